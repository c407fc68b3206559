using Engine.Assets;
using Engine.Core;
using Tarvel.Core.DI;

namespace Tarvel.Idle;

/// <summary>
/// Turns the player's model toward the way the stick points on screen, eased each frame by the angular speed; the
/// model holds still while the handler is off or the movement blocker is held.
/// </summary>
public class CMFRotateModel : InjectableMono, IHandlerUser
{
    [Authored] internal CMFMovement? _movement;
    [Authored] internal SceneTransform? _rotateModel;
    ModifiedValue<float>? _angularSpeedModifier;
    Quaternion _rotationDestination = Quaternion.Identity;
    bool _initialized;
    MovementHandler? _handler;
    readonly Action<Float3> _turnReaction;

    public CMFRotateModel() => _turnReaction = OnMove;

    /// <summary>The transform turned; this object when none is set.</summary>
    public SceneTransform model => _rotateModel.IsAlive() ? _rotateModel! : transform;

    /// <summary>Made on first use from the configuration's angular speed.</summary>
    public ModifiedValue<float> angularSpeedModifier
        => _angularSpeedModifier ??= new ModifiedValue<float>(_movement?.configuration.angularSpeed ?? 0f);

    public Quaternion rotationDestination => _rotationDestination;

    /// <summary>Takes a facing given from outside (a landing) as the one to hold until the next move.</summary>
    public void HoldFacing(Quaternion rotation) => _rotationDestination = rotation;

    public MovementHandler? handler => _handler;

    public override void InjectAwake() => _movement?.inputSystem?.AddUser(this);

    /// <summary>The model keeps its present facing until the first move.</summary>
    public void SetHandler(MovementHandler movementHandler)
    {
        if (_handler != null) _handler.OnMove -= _turnReaction;
        else _rotationDestination = model.rotation;
        _handler = movementHandler;
        movementHandler.OnMove += _turnReaction;
        _initialized = true;
    }

    void OnMove(Float3 input)
    {
        var flat = new Float2(input.X, input.Z);
        var direction = _movement?.controller != null ? _movement.controller.CameraRelativeDirection(flat) : input;
        // a stick with no direction keeps the last facing
        if (new Float2(direction.X, direction.Z).Length() <= VectorX.NormalizeEpsilon) return;
        _rotationDestination = Rotation.YawLook(direction);
    }

    protected override void OnUpdate()
    {
        if (!_initialized || _handler == null || !_handler.IsEnabled) return;
        if (_movement != null && _movement.blocker.isBlocked) return;
        var m = model;
        m.rotation = Rotation.Lerp(m.rotation, _rotationDestination, angularSpeedModifier.Value * Time.deltaTime);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_handler != null) _handler.OnMove -= _turnReaction;
        _handler = null;
        _angularSpeedModifier?.Dispose();
    }
}
