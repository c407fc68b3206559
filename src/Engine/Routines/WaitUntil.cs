/*
 * Waits until the predicate, called at each poll, returns true.
 */
namespace Engine.Routines;

public sealed class WaitUntil(Func<bool> predicate) : IRoutineWait
{
    public bool keepWaiting => !predicate();
}
