using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace CoreSdk.AutoBattlers.Combat.HealthBars;

/// <summary>
/// Shows a group while its bar keeps changing and fades it out <see cref="_hideDelay"/> seconds of game time after
/// the last change, so a fish's bar shows only around a fight.
/// </summary>
public class HealthBarAutoHider : Behaviour
{
    public const float FadeDuration = 0.35f;

    [Authored] internal CanvasGroup? _hideGroup;
    [Authored] internal float _hideDelay;
    [Authored] internal HealthBarBase? _healthBar;
    Tween _alphaTween;
    Tween _hideDelayTween;
    HealthBarBase? _listened;
    readonly Action _onChange;
    readonly Action _hide;

    public HealthBarAutoHider()
    {
        _onChange = OnChange;
        _hide = Hide;
    }

    /// <summary>The set bar, else the one on this object, looked up once.</summary>
    public HealthBarBase? healthBar => _healthBar.IsAlive() ? _healthBar : _healthBar = GetComponent<HealthBarBase>();

    protected override void OnEnable()
    {
        _alphaTween.Kill();
        _hideDelayTween.Kill();
        _listened = healthBar;
        _listened?.onChange.On(_onChange);
        Hide();
    }

    protected override void OnDisable()
    {
        _listened?.onChange.Off(_onChange);
        _listened = null;
    }

    void OnChange()
    {
        _hideDelayTween.Kill();
        Show();
        _hideDelayTween = TweenSystem.Of(app).DelayedCall(_hideDelay, _hide).Unscaled(false).Link(sceneObject);
    }

    void Show() => FadeTo(1f);

    void Hide() => FadeTo(0f);

    void FadeTo(float alpha)
    {
        _alphaTween.Kill();
        if (!_hideGroup.IsAlive()) return;
        _alphaTween = _hideGroup!.FadeTween(alpha, FadeDuration).Unscaled(false).Link(_hideGroup!.sceneObject);
    }
}
