using Tarvel.Core.Signals;

namespace Tarvel.Idle;

/// <summary>
/// A mover that follows one movement handler: its move, start and stop reactions ride on the handler's chains from
/// <see cref="SetHandler"/> until <see cref="ResetHandler"/>.
/// </summary>
public abstract class CharacterMovement : Movement
{
    MovementHandler? _movementHandler;
    readonly Action<Float3> _moveReaction;
    readonly Action _startReaction;
    readonly Action _stopReaction;

    protected CharacterMovement()
    {
        _moveReaction = Move;
        _startReaction = OnStartMove;
        _stopReaction = OnStopMove;
    }

    public TheSignal<MovementHandler> onSetHandler { get; } = new();

    /// <summary>Raised with the handler let go of; null when there was none.</summary>
    public TheSignal<MovementHandler?> onResetHandler { get; } = new();

    public override MovementHandler? handler => _movementHandler;

    /// <summary>A mover follows one handler: a handler already set is let go of first, so no reaction runs twice.</summary>
    public void SetHandler(MovementHandler movementHandler)
    {
        if (_movementHandler != null) ResetHandler();
        _movementHandler = movementHandler;
        movementHandler.OnMove += _moveReaction;
        movementHandler.OnStartMove += _startReaction;
        movementHandler.OnStopMove += _stopReaction;
        OnSetHandler(movementHandler);
        onSetHandler.Dispatch(movementHandler);
    }

    public void ResetHandler()
    {
        var old = _movementHandler;
        if (old != null)
        {
            old.OnMove -= _moveReaction;
            old.OnStartMove -= _startReaction;
            old.OnStopMove -= _stopReaction;
        }
        onResetHandler.Dispatch(old);
        OnResetHandler();
        _movementHandler = null;
    }

    protected virtual void OnSetHandler(MovementHandler movementHandler) { }

    /// <summary>Runs while the handler is still set.</summary>
    protected virtual void OnResetHandler() { }

    protected abstract void Move(Float3 input);
    protected virtual void OnStartMove() { }
    protected virtual void OnStopMove() { }
}
