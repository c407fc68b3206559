using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Animations;

namespace Game.Content.Prefabs;

/// <summary>
/// Tells a fish's swim animation how hard it turns: its yaw rate each frame over <see cref="_fullTurnRate"/>, from -1
/// (left) to 1 (right), so the body arcs into its turns. A jump of the heading (the fish was placed) reads as straight.
/// </summary>
public sealed class FishTurnAnimator : Behaviour
{
    /// <summary>Degrees per second that read as a full turn.</summary>
    [Authored] internal float _fullTurnRate = 120f;
    [Authored] internal AnimationApplier? _turnAnimation;
    float _lastYaw;
    bool _hasYaw;

    protected override void OnEnable() => _hasYaw = false;

    protected override void OnLateUpdate()
    {
        float yaw = transform.eulerAngles.Y;
        float dt = Time.deltaTime;
        float ratio = 0f;
        if (_hasYaw && dt > 0f && _fullTurnRate > 0f)
        {
            float delta = MathX.DeltaAngle(_lastYaw, yaw);
            if (MathF.Abs(delta) < 30f) ratio = Math.Clamp(delta / dt / _fullTurnRate, -1f, 1f);
        }
        _lastYaw = yaw;
        _hasYaw = true;
        if (_turnAnimation.IsAlive()) _turnAnimation!.ApplyFloat(ratio);
    }
}
