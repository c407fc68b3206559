namespace Tarvel.Idle;

/// <summary>Takes the scene's movement handler from <see cref="InputSystem.AddUser"/>.</summary>
public interface IHandlerUser
{
    void SetHandler(MovementHandler movementHandler);
}
