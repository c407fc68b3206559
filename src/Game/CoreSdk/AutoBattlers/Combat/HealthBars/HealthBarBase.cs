using CoreSdk.AutoBattlers.Modules;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities;

namespace CoreSdk.AutoBattlers.Combat.HealthBars;

/// <summary>
/// A bar that follows one health module: its slider eases to the health share, its fill can take a colour from a
/// gradient, and it fades out while any holder keeps it hidden. The bar itself holds it hidden while health is 0.
/// </summary>
public abstract class HealthBarBase : Behaviour
{
    public const float FillDuration = 0.25f;
    public const float FadeDuration = 0.35f;

    [Authored] internal CanvasGroup? _canvasGroup;
    [Authored] internal Slider? _slider;
    [Authored] internal Image? _fillImage;
    [Authored] internal bool _useGradient;
    [Authored] internal Gradient? _gradient;

    HealthModule? _listened;
    readonly Action<float> _actualize;
    readonly Action _onRevive;
    readonly Action _onDie;

    protected HealthBarBase()
    {
        _actualize = Actualize;
        _onRevive = OnRevive;
        _onDie = FadeOut;
    }

    /// <summary>The holders that keep the bar hidden; the bar is one of them while health is 0.</summary>
    public Blocker showBlocker { get; } = new();

    /// <summary>Raised after every update of the bar, once its slider tween has started.</summary>
    public TheSignal onChange { get; } = new();

    /// <summary>The module shown; null shows nothing.</summary>
    public abstract HealthModule? health { get; }

    /// <summary>Releases the sender's hold; the bar fades in once no holder is left.</summary>
    public void Show(object sender)
    {
        showBlocker.Remove(sender);
        if (!showBlocker.isBlocked) FadeIn();
    }

    /// <summary>Holds the bar hidden until the same sender shows it again.</summary>
    public void Hide(object sender)
    {
        showBlocker.Add(sender);
        FadeOut();
    }

    protected virtual void OnChange() { }
    protected virtual void OnShow() { }
    protected virtual void OnHide() { }

    protected override void OnEnable()
    {
        var module = health;
        if (module == null) return;
        if (_canvasGroup.IsAlive()) _canvasGroup!.alpha = 1f;
        if (_slider.IsAlive())
        {
            TweenSystem.Of(app).Kill(_slider);
            _slider!.value = Share(module, module.amount);
        }
        _listened = module;
        module.onHealthChange.On(_actualize);
        module.onRevive.On(_onRevive);
        module.onDie.On(_onDie);
        Actualize(module.amount);
    }

    protected override void OnDisable()
    {
        if (_listened != null)
        {
            _listened.onHealthChange.Off(_actualize);
            _listened.onRevive.Off(_onRevive);
            _listened.onDie.Off(_onDie);
            _listened = null;
        }
        showBlocker.ClearAll();
    }

    protected override void OnDestroy() => showBlocker.Dispose();

    /// <summary>Brings the bar to <paramref name="currentHealth"/>: visibility first, then the slider, the colour and the hooks.</summary>
    protected void Actualize(float currentHealth)
    {
        var module = _listened ?? health;
        if (module == null) return;
        if (module.amount <= 0f) Hide(this);
        else Show(this);
        float share = Share(module, currentHealth);
        if (_slider.IsAlive())
        {
            TweenSystem.Of(app).Kill(_slider);
            _slider!.ValueTween(share, FillDuration).Unscaled(false).Id(_slider).Link(sceneObject);
        }
        if (_useGradient && _gradient != null && _fillImage.IsAlive()) _fillImage!.color = _gradient.Evaluate(share);
        OnChange();
        onChange.Dispatch();
    }

    // a revived fighter shows its bar again only when nobody else keeps it hidden
    void OnRevive()
    {
        if (!showBlocker.isBlocked) FadeIn();
    }

    void FadeIn() => Fade(1f, show: true);

    void FadeOut() => Fade(0f, show: false);

    void Fade(float alpha, bool show)
    {
        TweenSystem.Of(app).Kill(this);
        if (_canvasGroup.IsAlive())
            _canvasGroup!.FadeTween(alpha, FadeDuration).Unscaled(false).Id(this).Link(_canvasGroup!.sceneObject);
        if (show) OnShow();
        else OnHide();
    }

    /// <summary>The health as a share of the maximum, 0..1; 0 when there is no maximum.</summary>
    static float Share(HealthModule module, float currentHealth)
    {
        float max = module.maxHealthAmount;
        if (!(max > 0f)) return 0f;
        return MathX.Clamp01(currentHealth / max);
    }
}
