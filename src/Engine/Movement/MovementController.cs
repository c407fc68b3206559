using Engine.Core;

namespace Engine.Movement;

/// <summary>
/// The base of a movement controller that feeds a <see cref="Mover"/>: the velocity it aims for, the part of it that
/// comes from input, and whether it stands on ground. The landing and jumping events carry the velocity of the moment.
/// </summary>
public abstract class MovementController : Behaviour
{
    public abstract Float3 GetVelocity();
    public abstract Float3 GetMovementVelocity();
    public abstract bool IsGrounded();

    public event Action<Float3>? landed;
    public event Action<Float3>? jumped;

    protected void RaiseLanded(Float3 velocity) => landed?.Invoke(velocity);
    protected void RaiseJumped(Float3 velocity) => jumped?.Invoke(velocity);
}
