using System.Collections;
using Engine.Routines;

namespace Engine.Core;

public abstract partial class Component
{
    internal List<Routine>? routines;

    /// <summary>
    /// Runs the routine at once up to its first yield, then resumes it each frame. It stops when this component
    /// is destroyed or its object becomes inactive in hierarchy; disabling the component alone does not stop it.
    /// On an inactive object it logs an error and returns a handle that is not running.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (CheckDead(nameof(StartRoutine)) || pendingDestroy) return Routine.NotRunning;
        if (!sceneObject.activeInHierarchy)
        {
            app.log.Error($"Routine could not be started: {sceneObject.name} is inactive", this);
            return Routine.NotRunning;
        }
        return app.routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || !ReferenceEquals(routine.host, this)) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines == null) return;
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count) routines[i].Stop();
        }
    }
}
