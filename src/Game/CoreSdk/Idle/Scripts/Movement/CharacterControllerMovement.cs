using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities;

namespace Tarvel.Idle;

/// <summary>
/// A walker on the engine's character controller: each move event slides it along the camera-relative input at its
/// speed, a push added by <see cref="AddForce"/> fades out over time, and its model turns toward the last direction.
/// While airborne the direction also leans one unit down, so the walker falls back to the ground.
/// </summary>
public class CharacterControllerMovement : CharacterMovement
{
    /// <summary>Below this the push counts as spent.</summary>
    const float SpentForce = 1e-4f;

    [Authored] internal CharacterController? _characterController;
    [Authored] internal SceneObject? _rotationModel;
    [Authored] internal ModifiedValue<float> _speed = new();
    [Authored] internal ModifiedValue<float> _angularSpeed = new();
    [Authored] internal bool _stopRotateOnStopMove;
    [Authored] internal bool _useCamera = true;
    [Authored] internal float _forceSpeed;
    Quaternion _rotationDestination = Quaternion.Identity;
    bool _isMoving;
    MovementHandler? _handler;
    Float3 _force;
    readonly Action _stopSignalReaction;

    public CharacterControllerMovement() => _stopSignalReaction = DispatchStopMove;

    public CharacterController? controller => _characterController;

    /// <summary>The model turned toward the move direction; this object when none is set.</summary>
    public SceneTransform rotateModel => _rotationModel != null ? _rotationModel.transform : transform;

    public ModifiedValue<float> speed => _speed;
    public ModifiedValue<float> angularSpeed => _angularSpeed;

    /// <summary>While held, move events do nothing and the model keeps its rotation.</summary>
    public Blocker blocker { get; } = new();

    public bool initializedHandler { get; private set; }

    /// <summary>The displacement of each move.</summary>
    public TheSignal<Float3> onMove { get; } = new();
    public TheSignal onStopMove { get; } = new();

    public Float3 force => _force;

    protected override float currentSpeed => _speed.Value;
    public override float actualSpeed => _speed.Value;
    public override bool isMoving => _characterController != null && _characterController.velocity.Length() > 0.15f;

    bool handlerEnabled => _handler != null && _handler.IsEnabled;

    public void AddForce(Float3 force) => _force += force;

    public void DisableHandle(object sender)
    {
        blocker.Add(sender);
        handler?.DisableHandle(sender);
    }

    public void EnableHandle(object sender)
    {
        blocker.Remove(sender);
        handler?.EnableHandle(sender);
    }

    protected override void OnSetHandler(MovementHandler movementHandler)
    {
        _handler = movementHandler;
        initializedHandler = true;
        movementHandler.OnStopMove += _stopSignalReaction;
    }

    protected override void OnResetHandler()
    {
        if (_handler != null) _handler.OnStopMove -= _stopSignalReaction;
        _handler = null;
        initializedHandler = false;
    }

    protected override void OnStartMove() => _isMoving = true;
    protected override void OnStopMove() => _isMoving = false;

    void DispatchStopMove() => onStopMove.Dispatch();

    protected override void Move(Float3 input)
    {
        if (!handlerEnabled || blocker.isBlocked) return;
        var direction = GetDirection(input);
        // a direction with no horizontal part keeps the last facing instead of snapping to the world's forward
        if (new Float2(direction.X, direction.Z).LengthSquared() > VectorX.NormalizeEpsilon * VectorX.NormalizeEpsilon)
            _rotationDestination = Rotation.YawLook(direction);
        var displacement = direction * _speed.Value * Time.deltaTime;
        _characterController?.Move(displacement);
        onMove.Dispatch(displacement);
    }

    /// <summary>The input on the camera's ground plane (normalised when longer than 1), or the input itself without the camera.</summary>
    public Float3 GetDirection(Float3 input)
    {
        if (!_useCamera) return input;
        var up = _characterController != null ? _characterController.up : transform.up;
        var d = GroundAxes.Direction(_handler?.cam?.transform, up, input.X, input.Z);
        if (_characterController != null && !_characterController.isGrounded) d.Y -= 1f;
        return d;
    }

    protected override void OnUpdate()
    {
        if (!handlerEnabled) return;
        float dt = Time.deltaTime;
        if (_force != Float3.Zero)
        {
            if (sceneObject.activeInHierarchy) _characterController?.Move(_force * dt);
            _force = VectorX.Lerp(_force, Float3.Zero, MathX.Clamp01(_forceSpeed * dt));
            if (_force.LengthSquared() < SpentForce * SpentForce) _force = Float3.Zero;
        }
        if (blocker.isBlocked || (_stopRotateOnStopMove && !_isMoving)) return;
        var model = rotateModel;
        model.rotation = Rotation.Lerp(model.rotation, _rotationDestination, _angularSpeed.Value * dt);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _speed.Dispose();
        _angularSpeed.Dispose();
        blocker.Dispose();
    }
}
