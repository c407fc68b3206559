namespace Tarvel.Idle;

/// <summary>The three move events of an input source; each is a chain that users append their reactions to.</summary>
public interface IMovementEvents
{
    Action? OnStartMove { get; set; }
    Action? OnStopMove { get; set; }
    /// <summary>The move vector (x, 0, z) in the source's -1..1 range.</summary>
    Action<Float3>? OnMove { get; set; }
}
