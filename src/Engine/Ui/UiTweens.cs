/*
 * Each shortcut gives the application's TweenSystem a getter, a setter, an end value and a
 * duration, then marks the element as the tween's target.
 */
using Engine.Core;
using Engine.Tweens;

namespace Engine.Ui;

/// <summary>Tween shortcuts for interface elements; each targets the element, so a kill by target stops it.</summary>
public static class UiTweens
{
    static TweenSystem Tweens(Component c) => TweenSystem.Of(c.app);

    /// <summary>
    /// The canvas walk multiplies a group's alpha into the graphics below it, so this fades the
    /// whole subtree, and at 0 none of it draws.
    /// </summary>
    public static Tween FadeTween(this CanvasGroup group, float to, float duration)
        => Tweens(group).To(() => group.alpha, a => group.alpha = a, to, duration).Target(group);

    /// <summary>
    /// Drives the whole colour, alpha included, so it and a FadeTween on the same graphic would
    /// both write the alpha.
    /// </summary>
    public static Tween ColorTween(this Graphic graphic, Color to, float duration)
        => Tweens(graphic).To(() => graphic.color, c => graphic.color = c, to, duration).Target(graphic);

    /// <summary>Fades the graphic's alpha, keeping its colour.</summary>
    public static Tween FadeTween(this Graphic graphic, float to, float duration)
        => Tweens(graphic).To(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), to, duration).Target(graphic);

    public static Tween AnchoredMoveTween(this RectTransform rect, Float2 to, float duration)
        => Tweens(rect).To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, to, duration).Target(rect);

    public static Tween FillTween(this Image image, float to, float duration)
        => Tweens(image).To(() => image.fillAmount, f => image.fillAmount = f, to, duration).Target(image);

    public static Tween ValueTween(this Slider slider, float to, float duration)
        => Tweens(slider).To(() => slider.value, v => slider.value = v, to, duration).Target(slider);
}
