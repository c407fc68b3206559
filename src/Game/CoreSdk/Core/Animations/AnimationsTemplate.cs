/*
 * Builds scale tweens with back eases: ZoomIn overshoots the zoom before settling on it, and
 * ZoomOut swells slightly before shrinking to zero.
 */
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>Zoom shortcuts on scaled time.</summary>
public static class AnimationsTemplate
{
    public static Tween ZoomIn(SceneTransform target, float zoom, float duration)
        => target.ScaleTween(zoom, duration).Ease(Ease.OutBack).Unscaled(false);

    public static Tween ZoomOut(SceneTransform target, float duration)
        => target.ScaleTween(0f, duration).Ease(Ease.InBack).Unscaled(false);
}
