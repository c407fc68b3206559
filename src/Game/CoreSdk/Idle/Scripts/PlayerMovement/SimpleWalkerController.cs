using Engine.Assets;
using Engine.Core;
using Engine.Movement;
using Engine.Physics;

namespace Tarvel.Idle;

/// <summary>
/// Turns the stick into a target velocity, camera-relative or along the model's facing, and on every physics step
/// eases the body's velocity toward it: at the friction rate when speeding up or turning, at the brake rate when
/// slowing down. A frozen body holds no momentum, so the fish sets off again from rest once it is let go.
/// </summary>
public class SimpleWalkerController : MovementController
{
    [Authored] internal float _gravity;
    [Authored] internal float _friction;
    [Authored] internal float _brakeSpeed;
    [Authored] internal float _idleSpeedMultiplier = 0.25f;
    [Authored] internal ModifiedValue<float> _speed = new();
    [Authored] internal bool _forceForwardMovement;
    [Authored] internal SceneTransform? _rotateModel;
    Mover? _mover;
    RigidBody? _body;
    SceneTransform? _cameraTransform;
    Float3 _currentInput;
    Float3 _inputVelocity;
    Float3 _currentVelocity;

    public float gravity => _gravity;

    /// <summary>The move speed: start value and limit come from the player's configuration.</summary>
    public ModifiedValue<float> speed => _speed;
    public float movementSpeed => _speed.Value;

    /// <summary>Nothing grounds a swimming fish.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>The target velocity of the last input.</summary>
    public Float3 lastVelocity { get; private set; }

    /// <summary>What the walker asks of the body now.</summary>
    public Float3 currentVelocity => _currentVelocity;
    public Float3 inputVelocity => _inputVelocity;

    public Mover? mover => _mover.IsAlive() ? _mover : _mover = GetComponent<Mover>();

    RigidBody? body
    {
        get
        {
            if (_body.IsAlive()) return _body;
            var m = mover;
            return _body = m != null ? m.GetComponent<RigidBody>() : GetComponent<RigidBody>();
        }
    }

    SceneTransform? cameraTransform
    {
        get
        {
            if (!_cameraTransform.IsAlive()) _cameraTransform = Engine.Rendering.Camera.Main(app)?.transform;
            return _cameraTransform;
        }
    }

    SceneTransform modelTransform => _rotateModel.IsAlive() ? _rotateModel! : transform;

    public override Float3 GetVelocity() => lastVelocity;
    public override Float3 GetMovementVelocity() => lastVelocity;
    public override bool IsGrounded() => isGrounded;

    public void EnterInput(Float2 input)
    {
        _currentInput = new Float3(input.X, input.Y, 0f);
        _inputVelocity = MovementDirection(input) * movementSpeed;
        lastVelocity = _inputVelocity;
        mover?.SetExtendedSensorRange(isGrounded);
    }

    /// <summary>The stick on the camera's view of the body's ground plane; the player's model turns toward it.</summary>
    public Float3 CameraRelativeDirection(Float2 input)
    {
        var up = (body?.transform ?? transform).up;
        return GroundAxes.Direction(cameraTransform, up, input.X, input.Y);
    }

    Float3 MovementDirection(Float2 input)
    {
        if (_forceForwardMovement) return ForwardDirection(input.LengthSquared());
        return CameraRelativeDirection(input);
    }

    Float3 ForwardDirection(float inputSquared)
    {
        var forward = modelTransform.forward;
        return inputSquared <= 0.1f ? forward * _idleSpeedMultiplier : forward;
    }

    protected override void OnPhysicsStep()
    {
        if (_forceForwardMovement) _inputVelocity = ForwardDirection(_currentInput.LengthSquared()) * movementSpeed;
        var b = body;
        if (b != null && b.constraints == BodyConstraints.FreezeAll)
        {
            _currentVelocity = Float3.Zero;
            return;
        }
        float rate = _currentVelocity.LengthSquared() > _inputVelocity.LengthSquared() ? _brakeSpeed : _friction;
        float t = MathX.Clamp01(rate * Time.fixedDeltaTime);
        _currentVelocity += (_inputVelocity - _currentVelocity) * t;
        mover?.SetVelocity(_currentVelocity);
    }
}
