using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace CoreSdk.Plugins.HandPointer;

/// <summary>
/// A hint hand that presses where the player should tap: the hand dips while a circle grows and shows under it,
/// then lets go. Every motion runs on scaled time, is linked to this object and carries this component as its id;
/// disabling puts everything back at rest.
/// </summary>
public abstract class HandPointerBase : Behaviour
{
    const float FadeDuration = 0.35f;
    static readonly Float2 PressedHandPosition = new(-1.5f, 4.5f);
    static readonly Float3 PressedHandScale = new(1f, 0.8f, 1f);

    [Authored] internal RectTransform? _hand;
    [Authored] internal RectTransform? _circle;
    [Authored] internal CanvasGroup? _circleCanvasGroup;
    [Authored] internal float _clickDelay;
    [Authored] internal float _clickDuration = 0.3f;
    [Authored] internal float _repelDuration = 0.3f;

    RectTransform? _rectTransform;
    CanvasGroup? _canvasGroup;
    Tween _fade;

    public RectTransform rectTransform => _rectTransform.IsAlive() ? _rectTransform! : _rectTransform = RectTransform.Of(sceneObject);

    /// <summary>The group that <see cref="Show"/> and <see cref="Hide"/> fade; added when the object has none.</summary>
    public CanvasGroup canvasGroup => _canvasGroup.IsAlive() ? _canvasGroup! : _canvasGroup = sceneObject.GetOrAddComponent<CanvasGroup>();

    protected TweenSystem tweens => TweenSystem.Of(app);

    /// <summary>
    /// After the click delay the hand dips and the circle grows and shows; once shown the circle fades out again over
    /// the click duration, beside whatever comes next.
    /// </summary>
    public Tween Press()
    {
        if (_circle.IsAlive()) _circle!.localScale = Float3.Zero;
        tweens.Kill(this);
        float at = _clickDelay;
        var press = tweens.Sequence().AppendInterval(at);
        if (_hand.IsAlive())
        {
            press.Insert(at, _hand!.AnchoredMoveTween(PressedHandPosition, _clickDuration).Ease(Ease.InOutSine));
            press.Insert(at, _hand!.transform.ScaleTween(PressedHandScale, _clickDuration).Ease(Ease.InOutSine));
        }
        if (_circle.IsAlive()) press.Insert(at, _circle!.transform.ScaleTween(2f, _clickDuration).Ease(Ease.InOutSine));
        if (_circleCanvasGroup.IsAlive())
            press.Insert(at, _circleCanvasGroup!.FadeTween(1f, _clickDuration).Ease(Ease.InOutSine).Completed(FadeCircleOut));
        return Own(press);
    }

    /// <summary>The hand rises back to rest and the circle shrinks away.</summary>
    public Tween Repel()
    {
        tweens.Kill(this);
        var repel = tweens.Sequence();
        if (_hand.IsAlive())
        {
            repel.Insert(0f, _hand!.AnchoredMoveTween(Float2.Zero, _repelDuration).Ease(Ease.InOutSine));
            repel.Insert(0f, _hand!.transform.ScaleTween(Float3.One, _repelDuration).Ease(Ease.InOutSine));
        }
        if (_circle.IsAlive()) repel.Insert(0f, _circle!.transform.ScaleTween(0f, _repelDuration).Ease(Ease.InOutSine));
        return Own(repel);
    }

    public Tween Show() => Fade(1f);

    public Tween Hide() => Fade(0f);

    /// <summary>Stops every motion and puts the hand and the circle at rest: circle hidden, hand unpressed.</summary>
    public virtual void ResetToDefault()
    {
        tweens.Kill(this);
        if (_circle.IsAlive()) _circle!.localScale = Float3.Zero;
        if (_circleCanvasGroup.IsAlive()) _circleCanvasGroup!.alpha = 0f;
        if (_hand.IsAlive())
        {
            _hand!.anchoredPosition = Float2.Zero;
            _hand.localScale = Float3.One;
        }
    }

    protected override void OnDisable() => ResetToDefault();

    /// <summary>Gives a tween or sequence this pointer's id and link, on scaled time.</summary>
    protected Tween Own(Tween tween) => tween.Id(this).Link(sceneObject).Unscaled(false);

    void FadeCircleOut()
    {
        if (_circleCanvasGroup.IsAlive()) Own(_circleCanvasGroup!.FadeTween(0f, _clickDuration).Ease(Ease.InOutSine));
    }

    Tween Fade(float alpha)
    {
        _fade.Kill();
        _fade = canvasGroup.FadeTween(alpha, FadeDuration).Link(sceneObject).Unscaled(false);
        return _fade;
    }
}
