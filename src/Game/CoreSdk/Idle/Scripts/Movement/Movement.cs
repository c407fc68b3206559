using Tarvel.Core.DI;

namespace Tarvel.Idle;

/// <summary>The base of a character's mover as the rest of the game reads it.</summary>
public abstract class Movement : InjectableMono
{
    public const float tolerance = 0.1f;

    protected abstract float currentSpeed { get; }
    public abstract bool isMoving { get; }
    public abstract float actualSpeed { get; }
    public abstract MovementHandler? handler { get; }
}
