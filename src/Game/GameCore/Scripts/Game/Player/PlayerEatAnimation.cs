using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Injection;
using GameCore.Scripts.Game.Characters;
using Tarvel.Core.Tools.Haptic;
using Tarvel.Core.UI.Messages;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// The player's eat animations: a light buzz on each bite and swallow, one refusal message at a time over a fish
/// too big to eat, the slow-down of a bitten fish and a burst of speed when a swallow starts.
/// </summary>
public class PlayerEatAnimation : EatAnimation, ILocalContainerUser
{
    public const float FailMessageDuration = 1.5f;

    [Inject(optional: true)] internal IHapticService? haptic;
    [Inject(optional: true)] internal UiMessagePresenter? messagePresenter;
    MessageViewModel? _messageViewModel;
    readonly Action _forgetMessage;

    public PlayerEatAnimation() => _forgetMessage = () => _messageViewModel = null;

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    PlayerEatModule? eatModule => modules?.GetModule<PlayerEatModule>();

    public override EatConfig? config => eatModule?.eatConfig;

    public override SceneTransform? punchTarget => modules?.GetModule<ViewModelsContainer>()?.fxRoot;

    /// <summary>The refusal message on screen, or null.</summary>
    public MessageViewModel? failMessage => _messageViewModel;

    protected override void OnFailAttack(CharacterView view)
    {
        if (_messageViewModel != null || messagePresenter == null) return;
        var settings = config;
        var model = messagePresenter.GetMessageView(view.transform.position + (settings?.messageDelta ?? Float3.Zero))
            .SetMessage(settings?.failAttackMessage ?? "")
            .SetIcon(null)
            .SetDuration(FailMessageDuration);
        _messageViewModel = model;
        model.onHide.Once(_forgetMessage);
    }

    protected override void OnApplyDamage(CharacterView view)
    {
        haptic?.LightImpact();
        ApplyTargetSpeedBuff(view);
    }

    protected override void OnEat(CharacterView view) => ApplySpeedBuff(eatModule?.playerView?.movement?.speed, config?.playerEatBuff);

    protected override void OnStartEat(CharacterView view) => haptic?.LightImpact();
}
