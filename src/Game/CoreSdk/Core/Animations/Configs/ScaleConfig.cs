using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations.Configs;

public class ScaleConfig : MoveConfig
{
    /// <summary>The target's local scale to <paramref name="scale"/> with this duration and ease, on scaled time.</summary>
    public Tween GetTween(Float3 scale, SceneTransform target)
        => target.ScaleTween(scale, duration).Ease(ease).Unscaled(false);
}
