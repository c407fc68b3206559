namespace Engine.Routines;

/// <summary>A yield that is polled once a frame, after the updates, until it stops waiting.</summary>
public interface IRoutineWait
{
    bool keepWaiting { get; }
}
