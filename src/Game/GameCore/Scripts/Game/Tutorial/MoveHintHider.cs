/*
 * Listens to the player's movement handler while enabled; the first move drops that subscription,
 * fades the canvas group to zero and then deactivates the object. The move is remembered, so
 * enabling the hint again neither subscribes nor fades a second time.
 */
using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using GameCore.Scripts.Game.Player;
using Tarvel.Idle;

namespace GameCore.Scripts.Game.Tutorial;

/// <summary>The movement hint of a level: it fades away on the player's first move.</summary>
public class MoveHintHider : Behaviour, ISceneModulesUser
{
    public const float FadeDuration = 0.35f;

    CanvasGroup? _canvasGroup;
    /// <summary>
    /// Set even when the lookup finds nothing, so a null group is remembered too and not searched
    /// for again.
    /// </summary>
    bool _groupLooked;
    MovementHandler? _handler;
    readonly Action<Float3> _onMove;
    bool _moved;

    public MoveHintHider() => _onMove = OnMove;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>The canvas group on the hint's own object, looked up once.</summary>
    public CanvasGroup? canvasGroup
    {
        get
        {
            if (_groupLooked) return _canvasGroup;
            _groupLooked = true;
            return _canvasGroup = GetComponent<CanvasGroup>();
        }
    }

    protected override void OnEnable()
    {
        if (_moved || _handler != null) return;
        var handler = modules?.GetModule<PlayerView>()?.movement?.handler;
        if (handler == null) return;
        _handler = handler;
        handler.OnMove += _onMove;
    }

    protected override void OnDisable() => StopListening();

    void StopListening()
    {
        var handler = _handler;
        _handler = null;
        // The handler may already be destroyed when the hint is disabled, hence the check; the
        // field is cleared either way, so a later OnEnable can subscribe anew.
        if (handler.IsAlive()) handler!.OnMove -= _onMove;
    }

    void OnMove(Float3 _)
    {
        if (_moved) return;
        _moved = true;
        StopListening();
        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        var group = canvasGroup;
        // Without a canvas group an empty call of the same 0.35 s takes the fade's place, so the
        // object is still deactivated.
        Tween fade = group != null ? group.FadeTween(0f, FadeDuration) : tweens.DelayedCall(FadeDuration, null);
        fade.Id(this).Link(sceneObject).Completed(() => sceneObject.SetActive(false));
    }
}
