using Engine.Assets;
using Engine.Core;

namespace Tarvel.Idle;

/// <summary>Hands the scene's one movement handler to every mover and rotator that asks for it.</summary>
public class InputSystem : Behaviour
{
    [Authored] internal MovementHandler? _handler;

    public MovementHandler? handler => _handler;

    /// <summary>Without a handler nothing is handed out and the scene is told why.</summary>
    public void AddUser(IHandlerUser user)
    {
        if (_handler == null)
        {
            Log.Error($"InputSystem on {name} has no movement handler; {user.GetType().Name} gets no input.", this);
            return;
        }
        user.SetHandler(_handler);
    }
}
