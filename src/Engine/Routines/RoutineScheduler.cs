/*
 * Runs routines as stacks of iterators, moving each one from yield to yield. Start runs a new
 * routine at once up to its first yield. Advance steps the innermost iterator, and File puts the
 * routine into the waiting list or the end-of-frame list according to what was yielded.
 * ResumeFrame and ResumeEndOfFrame take routines out of those lists and call Advance again, which
 * files them anew. Stopping a routine only marks it, so both passes check IsRunning and drop
 * stopped entries themselves.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// Resumes routines: frame step 9 for next-frame, timed and polled waits, step 14 for end-of-frame waits.
/// A wait never ends in the frame it was yielded in, except an end-of-frame wait yielded before step 14.
/// </summary>
public sealed class RoutineScheduler
{
    readonly Application _app;
    /// <summary>
    /// An entry turns null while ResumeFrame walks the list, so indexes stay valid as Advance
    /// appends; the nulls are swept out afterwards.
    /// </summary>
    readonly List<Routine?> _waiting = new();
    List<Routine> _endOfFrame = new();
    /// <summary>
    /// Swapped with _endOfFrame for each pass, so a routine that yields end-of-frame again lands in
    /// the other list and waits for the next pass.
    /// </summary>
    List<Routine> _endOfFrameRunning = new();

    internal RoutineScheduler(Application app) => _app = app;

    /// <summary>
    /// Counts list entries, so a stopped routine still counts until a resume pass drops it.
    /// </summary>
    public int runningCount => _waiting.Count + _endOfFrame.Count;

    internal Routine Start(Component host, IEnumerator body)
    {
        // IsRunning must be true before Advance, whose loop would otherwise exit without running
        // the body.
        var r = new Routine(host, body) { IsRunning = true };
        (host.routines ??= new List<Routine>(2)).Add(r);
        Advance(r);
        return r;
    }

    /// <summary>Runs the routine up to its next yield and files it under that yield's wait.</summary>
    void Advance(Routine r)
    {
        // Entering or leaving a nested iterator loops again within the same call, so nesting costs
        // no frame.
        while (r.IsRunning)
        {
            if (r.stack.Count == 0) { Finish(r); return; }
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole routine; the outer iterators
                // are not resumed.
                _app.log.Error($"Routine failed on {r.host?.sceneObject.name}: {e}", r.host);
                Finish(r);
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and Pop would throw.
            if (!r.IsRunning) return;
            if (!more)
            {
                r.stack.Pop();
                continue;
            }
            object? y = top.Current;
            if (y is IEnumerator nested)
            {
                r.stack.Push(nested);
                continue;
            }
            File(r, y);
            return;
        }
    }

    void File(Routine r, object? y)
    {
        r.yieldFrame = _app.time.frameCount;
        r.waitObject = null;
        switch (y)
        {
            case WaitForEndOfFrame:
                r.wait = Routine.WaitKind.EndOfFrame;
                _endOfFrame.Add(r);
                return;
            case WaitForSeconds s:
                r.wait = Routine.WaitKind.Scaled;
                r.resumeAt = _app.time.time + s.seconds;
                break;
            case WaitForSecondsRealtime s:
                r.wait = Routine.WaitKind.Unscaled;
                r.resumeAt = _app.time.unscaledTime + s.seconds;
                break;
            case IRoutineWait w:
                r.wait = Routine.WaitKind.Poll;
                r.waitObject = w;
                break;
            case Routine other:
                r.wait = Routine.WaitKind.Routine;
                r.waitObject = other;
                break;
            case Task task:
                r.wait = Routine.WaitKind.Task;
                r.waitObject = task;
                break;
            // Null and unrecognised values wait one frame.
            default:
                r.wait = Routine.WaitKind.NextFrame;
                break;
        }
        _waiting.Add(r);
    }

    void Finish(Routine r) => r.Stop();

    bool Ready(Routine r)
    {
        // A routine filed in frame 100 is ready in frame 101 at the earliest, even after a wait of
        // zero seconds.
        if (r.yieldFrame >= _app.time.frameCount) return false;
        return r.wait switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.Scaled => _app.time.time >= r.resumeAt,
            Routine.WaitKind.Unscaled => _app.time.unscaledTime >= r.resumeAt,
            Routine.WaitKind.Poll => !PollKeepsWaiting(r),
            Routine.WaitKind.Routine => !((Routine)r.waitObject!).IsRunning,
            Routine.WaitKind.Task => ((Task)r.waitObject!).IsCompleted,
            _ => false,
        };
    }

    bool PollKeepsWaiting(Routine r)
    {
        try { return ((IRoutineWait)r.waitObject!).keepWaiting; }
        catch (Exception e)
        {
            _app.log.Error($"Routine wait failed on {r.host?.sceneObject.name}: {e}", r.host);
            r.Stop();
            // Reporting "still waiting" keeps ResumeFrame from advancing the routine just stopped.
            return true;
        }
    }

    /// <summary>Frame step 9.</summary>
    internal void ResumeFrame()
    {
        // Taken once, so routines filed during this pass are not visited until the next.
        int count = _waiting.Count;
        bool holes = false;
        for (int i = 0; i < count; i++)
        {
            var r = _waiting[i];
            if (r == null) continue;
            if (!r.IsRunning) { _waiting[i] = null; holes = true; continue; }
            if (!Ready(r)) continue;
            // its next yield files it again
            _waiting[i] = null;
            holes = true;
            Advance(r);
        }
        if (holes) _waiting.RemoveAll(static r => r == null || !r.IsRunning);
    }

    /// <summary>Frame step 14.</summary>
    internal void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        (_endOfFrame, _endOfFrameRunning) = (_endOfFrameRunning, _endOfFrame);
        _endOfFrame.Clear();
        foreach (var r in _endOfFrameRunning)
        {
            if (!r.IsRunning || r.wait != Routine.WaitKind.EndOfFrame) continue;
            Advance(r);
        }
        _endOfFrameRunning.Clear();
    }
}
