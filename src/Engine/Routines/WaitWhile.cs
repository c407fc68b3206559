/*
 * Waits as long as the predicate, called at each poll, returns true.
 */
namespace Engine.Routines;

public sealed class WaitWhile(Func<bool> predicate) : IRoutineWait
{
    public bool keepWaiting => predicate();
}
