using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>A running routine: a stack of iterators (nested routines) on a host component.</summary>
public sealed class Routine
{
    public static readonly Routine NotRunning = new(null, null);

    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitKind wait;
    internal float resumeAt;
    internal int yieldFrame;
    internal object? waitObject;

    internal Routine(Component? host, IEnumerator? root)
    {
        this.host = host;
        if (root != null) stack.Push(root);
    }

    public Component? host { get; }
    public bool IsRunning { get; internal set; }

    /// <summary>Ends the routine; it is not resumed again.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        waitObject = null;
        host?.routines?.Remove(this);
    }

    internal enum WaitKind
    {
        NextFrame,
        EndOfFrame,
        Scaled,
        Unscaled,
        Poll,
        Routine,
        Task,
    }
}
