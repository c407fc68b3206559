using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Animations;

namespace Game.Content.Prefabs;

/// <summary>
/// Tells a companion's swim animation how fast it goes through the water: its speed over the ground each frame over
/// <see cref="_fullSpeed"/>, kept within a range so that a resting companion still fans its tail.
/// </summary>
public sealed class CompanionSwimAnimator : Behaviour
{
    [Authored] internal AnimationApplier? _speedAnimation;
    /// <summary>World units per second that read as full speed.</summary>
    [Authored] internal float _fullSpeed = 4f;
    [Authored] internal Float2 _ratioRange = new(0.35f, 1.6f);
    Float3 _last;
    bool _hasLast;

    protected override void OnEnable() => _hasLast = false;

    protected override void OnLateUpdate()
    {
        var position = transform.position;
        float dt = Time.deltaTime;
        if (_hasLast && dt > 0f && _fullSpeed > 0f && _speedAnimation.IsAlive())
        {
            float ratio = (position - _last).Length() / dt / _fullSpeed;
            _speedAnimation!.ApplyFloat(Math.Clamp(ratio, _ratioRange.X, _ratioRange.Y));
        }
        _last = position;
        _hasLast = true;
    }
}
