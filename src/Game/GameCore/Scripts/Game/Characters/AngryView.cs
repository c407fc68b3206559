using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Navigation;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// The marker over a fish that chases the player. It shows when the chase starts and stays at least
/// <see cref="_minShowTime"/> seconds, and as long as any holder still wants it; then it shrinks away.
/// </summary>
public class AngryView : Behaviour, ILocalModule, ILocalContainerUser
{
    const float HideDuration = 0.35f;

    [Authored] internal float _minShowTime = 1.25f;
    [Authored] internal SceneObject? _model;
    Tween _scaleTween;
    readonly Blocker _hideBlocker = new();
    Cooldown? _hideCooldown;
    AgentMovementModule? _listened;
    readonly Action<SceneTransform> _onFollowTarget;
    readonly Action _onStopFollow;
    readonly Action _deactivateModel;
    readonly object _noModel = new();

    public AngryView()
    {
        _onFollowTarget = _ => Show(this);
        _onStopFollow = () => Hide(this);
        _deactivateModel = () => { if (_model.IsAlive()) _model!.SetActive(false); };
    }

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    public bool isHidden { get; private set; } = true;

    /// <summary>Made on first use: while it runs, the marker itself holds the show.</summary>
    public Cooldown cooldown => _hideCooldown ??= new Cooldown(_minShowTime)
        .OnStart(() => _hideBlocker.Add(modelHolder))
        .OnComplete(() =>
        {
            if (!isHidden) Hide(modelHolder);
        });

    object modelHolder => _model.IsAlive() ? _model! : _noModel;

    public void Show(object sender)
    {
        _hideBlocker.Add(sender);
        if (!isHidden) return;
        cooldown.StartCooldown();
        _scaleTween.Kill();
        isHidden = false;
        if (_model.IsAlive()) _model!.SetActive(true);
    }

    public void Hide(object sender)
    {
        _hideBlocker.Remove(sender);
        if (isHidden || _hideBlocker.isBlocked) return;
        isHidden = true;
        _scaleTween.Kill();
        if (!_model.IsAlive()) return;
        _scaleTween = _model!.transform.ScaleTween(0f, HideDuration).Ease(Ease.InBack).Link(sceneObject).Completed(_deactivateModel);
    }

    protected override void OnEnable()
    {
        // a fish handed out again starts with its marker put away
        isHidden = true;
        if (_model.IsAlive()) _model!.SetActive(false);
        var movement = modules?.GetModule<CharacterView>()?.movement;
        if (movement == null) return;
        _listened = movement;
        movement.onFollowTarget.On(_onFollowTarget);
        movement.onStopFollow.On(_onStopFollow);
    }

    protected override void OnDisable()
    {
        // a count left running would hide the marker of a pooled fish later
        if (_hideCooldown is { active: true }) _hideCooldown.CompleteCooldown();
        _scaleTween.Kill();
        _hideBlocker.ClearAll();
        if (_listened != null)
        {
            _listened.onFollowTarget.Off(_onFollowTarget);
            _listened.onStopFollow.Off(_onStopFollow);
            _listened = null;
        }
    }

    protected override void OnDestroy()
    {
        _hideCooldown?.Dispose();
        _hideBlocker.Dispose();
    }
}
