using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Animations;

namespace Tarvel.Idle;

/// <summary>
/// Sets the model's swim-speed and turn floats from the walker's velocity. The speed float follows the velocity
/// smoothed, as a share of the maximum speed; the turn float eases toward -1, 0 or 1 by which side the velocity
/// swings away from the model's facing.
/// </summary>
public class AnimationControl : Behaviour
{
    [Authored] internal CMFMovement? _movement;
    [Authored] internal float _maxSpeed = 5f;
    [Authored] internal Float2 _angularSpeedRange;
    [Authored] internal AnimationApplier? _horizontalSpeedAnimation;
    [Authored] internal AnimationApplier? _angularSpeedAnimation;
    [Authored] internal float _smoothingFactor = 40f;
    SimpleWalkerController? _controller;
    float _currentAngularRatio;
    float _angularRatioTarget;
    Float3 _oldMovementVelocity;
    bool _overriding;
    float _overrideRatio;

    public float currentAngularRatio => _currentAngularRatio;
    public float angularRatioTarget => _angularRatioTarget;

    /// <summary>The walker on this object, else above it, else the mover's own.</summary>
    SimpleWalkerController? controller
    {
        get
        {
            if (_controller.IsAlive()) return _controller;
            _controller = GetComponentInParent<SimpleWalkerController>(includeInactive: true) ?? _movement?.controller;
            return _controller;
        }
    }

    /// <summary>Holds the speed float at the ratio until <see cref="DisableOverride"/>.</summary>
    public void EnableOverride(float ratio)
    {
        _overriding = true;
        _overrideRatio = ratio;
    }

    public void DisableOverride() => _overriding = false;

    protected override void OnUpdate()
    {
        if (_overriding)
        {
            _horizontalSpeedAnimation?.ApplyFloat(_overrideRatio);
            return;
        }
        float dt = Time.deltaTime;
        var v = controller?.GetVelocity() ?? Float3.Zero;
        var up = transform.parent?.up ?? VectorX.Up;
        if (up.LengthSquared() != 1f) up = VectorX.Normalize(up);
        var h = v - up * Float3.Dot(v, up);

        var d = _oldMovementVelocity - h;
        var f = _movement?.rotateModel?.model.forward ?? transform.forward;
        float target;
        if (Float3.Dot(d, f) > 0.85f) target = 0f;
        else
        {
            float c = d.X * f.Z - d.Z * f.X;
            target = c > 0.15f ? 1f : c < -0.15f ? -1f : 0f;
        }
        _angularRatioTarget = target;
        float turnRate = _movement?.configuration.angularSpeed ?? 0f;
        _currentAngularRatio = MathX.Lerp(_currentAngularRatio, target, MathX.Clamp01(turnRate * dt));
        _angularSpeedAnimation?.ApplyFloat(_currentAngularRatio);

        _oldMovementVelocity = VectorX.Lerp(_oldMovementVelocity, h, MathX.Clamp01(_smoothingFactor * dt));
        _horizontalSpeedAnimation?.ApplyFloat(MathX.Clamp01(_oldMovementVelocity.Length() / _maxSpeed));
    }
}
