using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations.Configs;

/// <summary>A push: a world move along a direction, as far as the force times a multiplier.</summary>
public class ForceConfig : MoveConfig
{
    public float force;

    public Float3 GetForceDelta(Float3 forceDirection, float forceMultiplier) => forceDirection * force * forceMultiplier;

    /// <summary>The target's world position now, pushed by <see cref="GetForceDelta"/>.</summary>
    public Float3 GetForceDestination(SceneTransform target, Float3 forceDirection, float forceMultiplier)
        => target.position + GetForceDelta(forceDirection, forceMultiplier);

    /// <summary>Moves the target to its destination (fixed at this call) with this duration and ease, on scaled time.</summary>
    public Tween GetForce(SceneTransform target, Float3 forceDirection, float forceMultiplier)
        => target.MoveTween(GetForceDestination(target, forceDirection, forceMultiplier), duration).Ease(ease).Unscaled(false);
}
