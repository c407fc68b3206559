/*
 * Plays the built timeline. Capture sorts the entries and fixes the length; Render then splits the
 * total time into a loop and a local time, has CrossLoops finish the loops passed since the last
 * call, and lets RenderTimeline seek the members. _lastPos tells which way the head moves,
 * _lastLoop which loop it was in, and the fired flags keep a callback from running twice in a
 * pass. A callback may end the sequence, so dead is tested before work goes on.
 */
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// A timeline of member tweens and callbacks. The play head moves members to their own local times; members pass
/// their start, updates and completion as it reaches them, in the order of their start times.
/// </summary>
internal sealed partial class SequenceCore : TweenCore
{
    const int MaxLoopsPerStep = 100;

    internal SequenceCore(TweenSystem system) : base(system) { }

    internal readonly List<SequenceEntry> entries = new(8);
    double _end;
    double _lastStart;
    double _timeline;
    double _lastPos;
    int _lastLoop;

    internal override double loopLength => captured ? _timeline : MeasureTimeline();

    /// <summary>
    /// Spans are read anew because a member's delay can still be set after it was added. A span
    /// that grew extends the result; one that shrank does not, since _end keeps the length noted at
    /// adding.
    /// </summary>
    double MeasureTimeline()
    {
        double d = _end;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.member != null) d = Math.Max(d, e.at + e.member.memberSpan);
        }
        return d;
    }

    protected override void Capture()
    {
        // stable by start time, so that a member inserted early also starts early
        for (int i = 1; i < entries.Count; i++)
        {
            var e = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].at > e.at)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
        // Once captured, loopLength returns this fixed value, so a later change to a member cannot
        // shift the loop boundaries.
        _timeline = MeasureTimeline();
    }

    internal override void Render(double total, double cycles, bool notify)
    {
        LoopOf(total, out int loop, out double local);
        if (loop > _lastLoop)
        {
            CrossLoops(loop, cycles);
            if (dead) return;
        }
        else if (loop < _lastLoop) _lastLoop = loop;
        RenderTimeline(TimelinePos(loop, local), CyclesAt(cycles, loop));
        if (dead) return;
        if (notify) Call(onUpdate);
    }

    /// <summary>Finishes each loop passed over, then restarts (rewinding the members) or turns back.</summary>
    void CrossLoops(int loop, double cycles)
    {
        // Limits the catch-up to 100 loops: going from loop 0 to 250, first is 150, so loops 0 to
        // 149 are skipped along with their callbacks.
        int first = Math.Max(_lastLoop, loop - MaxLoopsPerStep);
        for (int l = first; l < loop; l++)
        {
            RenderTimeline(TimelinePos(l, _timeline), CyclesAt(cycles, l));
            if (dead) return;
            if (loopType == LoopType.Yoyo)
            {
                // A yoyo pass is out and back, so entries reset only after an odd loop: l = 1
                // gives 2 & 1 = 0 and resets, l = 0 does not.
                if (((l + 1) & 1) == 0) ResetEntries();
            }
            else
            {
                RewindEntries(CyclesAt(cycles, l + 1));
                ResetEntries();
            }
            _lastLoop = l + 1;
        }
    }

    double TimelinePos(int loop, double local)
    {
        double d = _timeline;
        if (d <= 0) return 0;
        double f = local / d;
        // The flip comes before the ease, so the way back retraces the eased way out: 1.5 s into
        // loop 1 of a 2 s timeline gives 0.75, flipped to 0.25, and that is eased.
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) f = 1 - f;
        if (!hasPlainEase) f = MathX.Clamp01(EaseAt((float)f));
        return f * d;
    }

    void RenderTimeline(double pos, double cycles)
    {
        bool forward = pos >= _lastPos;
        _lastPos = pos;
        if (forward)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.member != null) e.member.SeekMember(pos - e.at, true, cycles);
                else if (!e.fired && pos >= e.at - Epsilon)
                {
                    // The entry is a struct copy, so the flag must be written back to the list;
                    // doing so before the call means it is already set while the callback runs.
                    e.fired = true;
                    entries[i] = e;
                    Call(e.callback);
                }
                if (dead) return;
            }
        }
        else
        {
            // backwards the earlier members write last, so that their values win
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                var m = entries[i].member;
                if (m == null) continue;
                m.SeekMember(pos - entries[i].at, false, cycles);
                if (dead) return;
            }
        }
    }

    internal override void Rewind(double cycles)
    {
        if (!captured || dead) return;
        // Runs from the last entry to the first, so that where members share a value the earliest
        // one writes last.
        for (int i = entries.Count - 1; i >= 0; i--) entries[i].member?.Rewind(cycles);
        _lastPos = 0;
        _lastLoop = 0;
    }

    void RewindEntries(double cycles)
    {
        for (int i = entries.Count - 1; i >= 0; i--) entries[i].member?.Rewind(cycles);
        _lastPos = 0;
    }

    void ResetEntries()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.fired = false;
            entries[i] = e;
            e.member?.ResetPass();
        }
    }

    internal override void ResetPass()
    {
        base.ResetPass();
        ResetEntries();
        _lastPos = 0;
        _lastLoop = 0;
    }

    protected override void EndMembers()
    {
        for (int i = 0; i < entries.Count; i++) entries[i].member?.End();
    }

    internal override void Clear()
    {
        base.Clear();
        entries.Clear();
        _end = _lastStart = _timeline = _lastPos = 0;
        _lastLoop = 0;
    }
}
