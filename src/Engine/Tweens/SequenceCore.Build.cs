/*
 * Builds the timeline: tweens go through Place and callbacks through InsertCallback, which add
 * entries, while _end marks the end so far and _lastStart the point where Join places its tween.
 * Build calls work only until the sequence starts or ends; a refused one logs an error and changes
 * nothing. Entries stay in the order they were added until Capture sorts them by time.
 */
namespace Engine.Tweens;

internal sealed partial class SequenceCore
{
    /// <summary>At the end of the timeline so far.</summary>
    internal void Append(TweenCore? member, int version) => Place(_end, member, version, "Append", true);

    /// <summary>At the start time of the last piece added (intervals included).</summary>
    internal void Join(TweenCore? member, int version) => Place(_lastStart, member, version, "Join", false);

    internal void Insert(double at, TweenCore? member, int version) => Place(Math.Max(0, at), member, version, "Insert", true);

    internal void AppendInterval(float seconds)
    {
        if (!CanBuild("AppendInterval")) return;
        // An interval adds no entry. With _end at 2, an interval of 1 sets _lastStart to 2 and
        // _end to 3, so a following Join starts at 2.
        _lastStart = _end;
        _end += Seconds(seconds);
    }

    internal void InsertCallback(double at, Action? callback, string operation)
    {
        if (!CanBuild(operation)) return;
        if (callback == null)
        {
            system.app.log.Error($"{operation}: the callback is null; nothing was added.");
            return;
        }
        double t = double.IsNaN(at) ? 0 : Math.Max(0, at);
        entries.Add(new SequenceEntry { at = t, callback = callback });
        _end = Math.Max(_end, t);
    }

    internal void AppendCallback(Action? callback) => InsertCallback(_end, callback, "AppendCallback");

    void Place(double at, TweenCore? member, int version, string operation, bool movesJoinPoint)
    {
        if (!CanBuild(operation)) return;
        if (double.IsNaN(at)) at = 0;
        // The null and version tests come first, so that the later ones read a body that still
        // belongs to the handle's tween.
        string? problem = member == null || member.version != version || member.dead ? "the tween has already ended"
            : member.system != system ? "the tween belongs to another application"
            : member.parent != null ? "the tween is already in a sequence"
            : member.stepped ? "the tween is already running"
            : Contains(member) ? "a sequence cannot hold itself"
            : null;
        if (problem != null)
        {
            system.app.log.Error($"{operation}: {problem}; nothing was added.");
            return;
        }
        system.Adopt(member!);
        member!.parent = this;
        member.scene = null;
        entries.Add(new SequenceEntry { at = at, member = member });
        if (movesJoinPoint) _lastStart = at;
        // A piece placed inside the timeline must not shorten it: at 1 with a span of 2, an _end
        // of 5 stays 5.
        _end = Math.Max(_end, at + member.memberSpan);
    }

    bool Contains(TweenCore candidate)
    {
        // Walks up from this sequence through its parents, since adding any of them here would
        // close a loop of members.
        for (TweenCore? s = this; s != null; s = s.parent)
            if (ReferenceEquals(s, candidate)) return true;
        return false;
    }

    bool CanBuild(string operation)
    {
        if (dead || captured || stepped || (parent != null && parent.captured))
        {
            system.app.log.Error($"{operation}: a sequence cannot change once it has started or ended.");
            return false;
        }
        return true;
    }
}
