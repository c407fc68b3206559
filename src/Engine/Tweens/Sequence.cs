using Engine.Core;
using EaseKind = Engine.Tweens.Ease;

namespace Engine.Tweens;

/// <summary>
/// A handle on a sequence: a timeline of tweens, intervals and callbacks, built before its first advance. Join
/// places a piece at the start time of the last piece added (an interval included); a member's own delay shifts it
/// inside the sequence; a member's endless loops count as one. The sequence governs its members' id, link and update
/// mode. Callbacks and member callbacks fire as the play head passes them on the way out; a yoyo's way back
/// only replays values. The timeline plays linearly unless an ease is given.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    readonly SequenceCore? _core;
    readonly int _version;

    internal Sequence(SequenceCore core)
    {
        _core = core;
        _version = core.version;
    }

    SequenceCore? core => _core != null && _core.version == _version ? _core : null;

    public static implicit operator Tween(Sequence s) => s._core == null ? default : new Tween(s._core, s._version);

    /// <summary>Places the tween at the end of the timeline so far.</summary>
    public Sequence Append(Tween tween)
    {
        core?.Append(tween.rawCore, tween.version);
        return this;
    }

    /// <summary>Places the tween at the start time of the last piece added.</summary>
    public Sequence Join(Tween tween)
    {
        core?.Join(tween.rawCore, tween.version);
        return this;
    }

    /// <summary>Places the tween at <paramref name="time"/> seconds; later joins start there too.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        core?.Insert(time, tween.rawCore, tween.version);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        core?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Calls back when the play head reaches the end of the timeline so far (at the first advance when that is 0).</summary>
    public Sequence AppendCallback(Action callback)
    {
        core?.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        core?.InsertCallback(time, callback, "InsertCallback");
        return this;
    }

    Tween handle => this;

    public Sequence Ease(EaseKind ease) { handle.Ease(ease); return this; }
    public Sequence Ease(AnimationCurve curve) { handle.Ease(curve); return this; }
    public Sequence Ease(Func<float, float> ease) { handle.Ease(ease); return this; }
    public Sequence Delay(float seconds) { handle.Delay(seconds); return this; }
    public Sequence Loops(int count, LoopType type = LoopType.Restart) { handle.Loops(count, type); return this; }
    public Sequence Id(object? id) { handle.Id(id); return this; }
    public Sequence Target(object? target) { handle.Target(target); return this; }
    public Sequence Link(SceneObject? owner) { handle.Link(owner); return this; }
    public Sequence Unscaled(bool unscaled = true) { handle.Unscaled(unscaled); return this; }
    public Sequence Started(Action callback) { handle.Started(callback); return this; }
    public Sequence Updated(Action callback) { handle.Updated(callback); return this; }
    public Sequence Completed(Action callback) { handle.Completed(callback); return this; }
    public Sequence Killed(Action callback) { handle.Killed(callback); return this; }

    public void Kill(bool complete = false) => handle.Kill(complete);
    public void Complete() => handle.Complete();
    public void Pause() => handle.Pause();
    public void Play() => handle.Play();
    public bool IsActive() => handle.IsActive();
    public bool IsPlaying() => handle.IsPlaying();
    public float Elapsed(bool includeLoops = true) => handle.Elapsed(includeLoops);
    public float Duration(bool includeLoops = true) => handle.Duration(includeLoops);

    public bool Equals(Sequence other) => ReferenceEquals(_core, other._core) && _version == other._version;
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);
    public override int GetHashCode() => HashCode.Combine(_core, _version);
}
