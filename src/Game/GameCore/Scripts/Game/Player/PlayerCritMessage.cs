/*
 * Shows a short text at the player's mouth when the eat module's crit module triggers. Enabling
 * finds the eat module and subscribes; disabling unsubscribes and forgets it. OnCrit uses that
 * same module for the position, so nothing shows without it or without a message presenter.
 */
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Tarvel.Core.UI.Messages;

namespace GameCore.Scripts.Game.Player;

/// <summary>"CRIT" over the player's mouth when a bite lands a critical hit.</summary>
public class PlayerCritMessage : Behaviour, ILocalContainerUser
{
    public const string Text = "CRIT";

    [Authored] internal Color _color = new(1f, 0.85f, 0.2f);
    [Authored] internal float _duration = 1f;

    [Inject(optional: true)] internal UiMessagePresenter? messagePresenter;

    PlayerEatModule? _eat;
    readonly Action _onCrit;

    public PlayerCritMessage() => _onCrit = OnCrit;

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    protected override void OnEnable()
    {
        _eat = modules?.GetModule<PlayerEatModule>();
        _eat?.critModule.onTrigger.On(_onCrit);
    }

    protected override void OnDisable()
    {
        _eat?.critModule.onTrigger.Off(_onCrit);
        _eat = null;
    }

    void OnCrit()
    {
        if (messagePresenter == null || _eat == null) return;
        // Taken once, at the moment of the crit: a mouth at (3, 0, 1) with a delta of (0, 1, 0)
        // puts the text at (3, 1, 1). Without an eat config the text sits right on the module's
        // position.
        Float3 at = _eat.transform.position + (_eat.eatConfig?.messageDelta ?? Float3.Zero);
        messagePresenter.GetMessageView(at).SetMessage(Text).SetIcon(null).SetDuration(_duration).SetColor(_color);
    }
}
