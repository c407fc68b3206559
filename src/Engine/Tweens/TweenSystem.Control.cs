namespace Engine.Tweens;

public sealed partial class TweenSystem
{
    /// <summary>
    /// Ends every tween or sequence whose id equals <paramref name="idOrTarget"/> (by value, so one boxed true
    /// matches another) or whose target is that very object. Sequence members are governed by their sequence and
    /// never match. With <paramref name="complete"/> each jumps to its end first. Returns how many ended.
    /// </summary>
    public int Kill(object? idOrTarget, bool complete = false)
    {
        if (idOrTarget == null) return 0;
        return KillMatching(_active, idOrTarget, complete) + KillMatching(_pending, idOrTarget, complete);
    }

    /// <summary>Ends every tween of this application, whatever its scene.</summary>
    public int KillAll(bool complete = false)
        => KillMatching(_active, null, complete) + KillMatching(_pending, null, complete);

    /// <summary>True while a tween whose id or target matches has not ended (paused and delayed ones included).</summary>
    public bool IsTweening(object? idOrTarget)
    {
        if (idOrTarget == null) return false;
        return AnyMatching(_active, idOrTarget) || AnyMatching(_pending, idOrTarget);
    }

    /// <summary>
    /// Pre-allocates bodies for this many tweens and sequences, so that reaching them later allocates nothing.
    /// It never caps: more tweens can run at any time.
    /// </summary>
    public void SetCapacity(int tweens, int sequences)
    {
        if (tweens < 0 || sequences < 0)
        {
            app.log.Error($"SetCapacity({tweens}, {sequences}): counts cannot be negative; negative counts are read as 0.");
            tweens = Math.Max(0, tweens);
            sequences = Math.Max(0, sequences);
        }
        while (_freeTweens.Count + _liveTweens < tweens) _freeTweens.Push(new ValueTween(this));
        while (_freeSequences.Count + _liveSequences < sequences) _freeSequences.Push(new SequenceCore(this));
        _active.EnsureCapacity(tweens + sequences);
        _pending.EnsureCapacity(Math.Max(64, (tweens + sequences) / 4));
    }

    static bool Matches(TweenCore t, object? key)
        => key == null || Equals(t.id, key) || ReferenceEquals(t.target, key);

    static int KillMatching(List<TweenCore> list, object? key, bool complete)
    {
        int killed = 0;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var t = list[i];
            if (t.dead || t.parent != null || !Matches(t, key)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    static bool AnyMatching(List<TweenCore> list, object key)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.dead && t.parent == null && !t.cutOff && Matches(t, key)) return true;
        }
        return false;
    }
}
