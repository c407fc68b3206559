namespace Engine.Tweens;

internal abstract partial class TweenCore
{
    /// <summary>One advance of a top-level tween: delay, start, the value, then the normal end.</summary>
    internal void StepTop(float dt)
    {
        if (cutOff) { End(); return; }
        if (paused) return;
        double step = dt;
        if (_delayElapsed < delay)
        {
            _delayElapsed += step;
            if (_delayElapsed < delay) return;
            step = _delayElapsed - delay;
        }
        if (!startedPass)
        {
            Begin();
            if (dead) return;
        }
        elapsed += step;
        double total = totalLength;
        if (elapsed >= total - Epsilon)
        {
            elapsed = total;
            Render(total, 0, notify: true);
            if (dead) return;
            Finish();
        }
        else Render(elapsed, 0, notify: true);
    }

    /// <summary>Moves a member to <paramref name="t"/> seconds after its place in the sequence (its delay included).</summary>
    internal void SeekMember(double t, bool forward, double cycles)
    {
        if (dead) return;
        double play = t - delay;
        if (!startedPass)
        {
            if (!forward || play < -Epsilon) return;
            Begin();
            if (dead) return;
        }
        double run = totalLength;
        double at = play < 0 ? 0 : play > run ? run : play;
        if (at != lastRendered)
        {
            lastRendered = at;
            elapsed = at;
            Render(at, cycles, notify: true);
            if (dead) return;
        }
        if (forward && !completedPass && play >= run - Epsilon)
        {
            completedPass = true;
            Call(onComplete);
        }
    }

    void Begin()
    {
        startedPass = true;
        if (!captured)
        {
            captured = true;
            try { Capture(); }
            catch (Exception e) { Fail(e); return; }
        }
        Call(onStart);
    }

    void Finish()
    {
        completedPass = true;
        Call(onComplete);
        End();
    }

    internal void Kill(bool complete)
    {
        if (dead) return;
        if (parent != null)
        {
            // a member stops writing; its sequence goes on with the same timing
            if (complete) SeekMember(memberSpan, forward: true, 0);
            End();
            return;
        }
        if (complete) CompleteNow();
        else End();
    }

    /// <summary>Jumps to the end (of the current loop when loops are endless) and ends normally.</summary>
    void CompleteNow()
    {
        _delayElapsed = delay;
        if (!startedPass)
        {
            Begin();
            if (dead) return;
        }
        double end = totalLength;
        if (double.IsPositiveInfinity(end))
        {
            double d = loopLength;
            end = (Math.Floor(elapsed / d) + 1) * d;
        }
        elapsed = end;
        Render(end, 0, notify: true);
        if (dead) return;
        Finish();
    }

    /// <summary>Every ending comes here once: members end first, then the on-kill callback.</summary>
    internal void End()
    {
        if (dead) return;
        dead = true;
        EndMembers();
        if (_killNotified) return;
        _killNotified = true;
        if (onKill == null) return;
        try { onKill(); }
        catch (Exception e) { system.LogFailure(e, this); }
    }

    protected virtual void EndMembers() { }

    /// <summary>Puts a member's values back to their start, without callbacks, for a restarting sequence.</summary>
    internal virtual void Rewind(double cycles)
    {
        if (!captured || dead) return;
        Render(0, cycles, notify: false);
    }

    internal virtual void ResetPass()
    {
        startedPass = false;
        completedPass = false;
        lastRendered = -1;
    }

    protected void Call(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>A callback or setter threw: it is logged and the tween it belongs to is ended.</summary>
    protected void Fail(Exception e)
    {
        system.LogFailure(e, this);
        top.End();
    }

    /// <summary>Back to the state of a fresh core, dropping every reference it held.</summary>
    internal virtual void Clear()
    {
        delay = 0; duration = 0; loops = 1; loopType = LoopType.Restart;
        ease = Ease.Linear; curve = null; easeFunction = null;
        id = null; SetTarget(null); link = null; unscaled = false; relative = false;
        onStart = onUpdate = onComplete = onKill = null;
        parent = null; scene = null;
        paused = stepped = captured = startedPass = completedPass = dead = _killNotified = false;
        _delayElapsed = 0; elapsed = 0; lastRendered = -1;
    }
}
