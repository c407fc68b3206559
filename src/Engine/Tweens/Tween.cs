using Engine.Core;
using EaseKind = Engine.Tweens.Ease;

namespace Engine.Tweens;

/// <summary>
/// A handle on a tween or a sequence. Setters chain and return the handle. A handle outlives its tween safely:
/// once the tween has ended every setter and control does nothing and every query reads "not active", also after
/// the pooled body was reused. <c>default(Tween)</c> is a handle on nothing.
/// Members of a sequence are governed by it: their id, link, update mode, pause and play have no effect.
/// </summary>
public readonly partial struct Tween : IEquatable<Tween>
{
    readonly TweenCore? _core;
    readonly int _version;

    internal Tween(TweenCore core) : this(core, core.version) { }

    internal Tween(TweenCore core, int version)
    {
        _core = core;
        _version = version;
    }

    internal TweenCore? core => _core != null && _core.version == _version ? _core : null;
    internal TweenCore? rawCore => _core;
    internal int version => _version;

    /// <summary>Sets the duration in seconds; zero or negative counts as 0.</summary>
    public Tween Lasting(float seconds) { core?.SetDuration(seconds); return this; }

    public Tween Ease(EaseKind ease) { core?.SetEase(ease); return this; }

    /// <summary>Eases by a curve: normalised time runs over the curve's key span; its value is the eased fraction.</summary>
    public Tween Ease(AnimationCurve curve) { core?.SetEase(curve); return this; }

    /// <summary>Eases by a function of normalised time; values outside 0..1 are allowed.</summary>
    public Tween Ease(Func<float, float> ease) { core?.SetEase(ease); return this; }

    /// <summary>Waits this many seconds before starting; start values are read when the wait ends.</summary>
    public Tween Delay(float seconds)
    {
        var c = core;
        if (c != null) c.delay = TweenCore.Seconds(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times; -1 (any negative) loops for ever, 0 counts as 1.</summary>
    public Tween Loops(int count, LoopType type = LoopType.Restart) { core?.SetLoops(count, type); return this; }

    /// <summary>Any object to find the tween by; ids match by value (<see cref="object.Equals(object, object)"/>).</summary>
    public Tween Id(object? id)
    {
        var c = core;
        if (c != null) c.id = id;
        return this;
    }

    /// <summary>
    /// What the tween animates; it matches kills by reference. When it is an engine object that gets destroyed,
    /// the tween ends silently at its next advance.
    /// </summary>
    public Tween Target(object? target) { core?.SetTarget(target); return this; }

    /// <summary>Ends the tween, without completing it, once the object is destroyed; deactivation changes nothing.</summary>
    public Tween Link(SceneObject? owner)
    {
        var c = core;
        if (c != null) c.link = owner;
        return this;
    }

    /// <summary>Advances by the unscaled delta, so that the time scale does not touch it.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        var c = core;
        if (c != null) c.unscaled = unscaled;
        return this;
    }

    /// <summary>The end value is an offset from the start value read when the tween starts.</summary>
    public Tween Relative(bool relative = true)
    {
        var c = core;
        if (c != null) c.relative = relative;
        return this;
    }

    /// <summary>Adds a callback run when the tween starts, after its delay.</summary>
    public Tween Started(Action callback)
    {
        var c = core;
        if (c != null) c.onStart += callback;
        return this;
    }

    /// <summary>Adds a callback run after each update of the value.</summary>
    public Tween Updated(Action callback)
    {
        var c = core;
        if (c != null) c.onUpdate += callback;
        return this;
    }

    /// <summary>Adds a callback run once at the normal end, after the final update and before the kill callbacks.</summary>
    public Tween Completed(Action callback)
    {
        var c = core;
        if (c != null) c.onComplete += callback;
        return this;
    }

    /// <summary>Adds a callback run once on every ending: normal end, kill, kill-all, link destruction, scene unload.</summary>
    public Tween Killed(Action callback)
    {
        var c = core;
        if (c != null) c.onKill += callback;
        return this;
    }

    /// <summary>Ends the tween now; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false) => core?.Kill(complete);

    /// <summary>Jumps to the end (of the current loop when loops are endless) and completes.</summary>
    public void Complete() => core?.Kill(complete: true);

    public void Pause()
    {
        var c = core;
        if (c != null) c.paused = true;
    }

    public void Play()
    {
        var c = core;
        if (c != null) c.paused = false;
    }

    /// <summary>True from creation until the tween ends; false for a handle on nothing.</summary>
    public bool IsActive() => core?.IsActive() ?? false;

    /// <summary>Active and not paused (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying() => core?.IsPlaying() ?? false;

    /// <summary>Seconds played since the delay, all loops (<paramref name="includeLoops"/>) or the current one.</summary>
    public float Elapsed(bool includeLoops = true) => core?.Elapsed(includeLoops) ?? 0f;

    /// <summary>Seconds of all loops (infinite for endless loops) or of one loop; the delay is not included.</summary>
    public float Duration(bool includeLoops = true) => core?.Duration(includeLoops) ?? 0f;

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _version == other._version;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(_core, _version);
}
