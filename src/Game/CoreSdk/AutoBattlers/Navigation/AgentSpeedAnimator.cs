using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Tarvel.Core.Animations;
using Tarvel.Core.Extentions;

namespace CoreSdk.AutoBattlers.Navigation;

/// <summary>
/// Feeds an agent's swimming speed to an animation float each frame: the body's squared speed over
/// <see cref="_maxSpeed"/>, clamped to 0 .. the larger end of <see cref="_ratioRange"/>; 0 while the body is stopped.
/// </summary>
public class AgentSpeedAnimator : Behaviour
{
    [Authored] internal NavAgent? _path;
    [Authored] internal AnimationApplier? _speedAnimation;
    [Authored] internal Float2 _ratioRange = new(0f, 1f);
    [Authored] internal float _maxSpeed = 1f;

    protected override void OnUpdate()
    {
        float ratio = 0f;
        var agent = _path;
        if (agent.IsAlive() && agent!.hasBody)
        {
            var body = agent.body;
            if (!body.isStopped && _maxSpeed > 0f) ratio = TarvelMath.FastSqrt(body.velocity.LengthSquared(), 0.1f) / _maxSpeed;
        }
        ratio = Math.Clamp(ratio, 0f, MathF.Max(MathF.Max(_ratioRange.X, _ratioRange.Y), 0f));
        if (_speedAnimation.IsAlive()) _speedAnimation!.ApplyFloat(ratio);
    }
}
