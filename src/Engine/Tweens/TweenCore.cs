using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// The pooled body behind a handle: options, timing and the ending rules shared by value tweens and sequences.
/// A top-level core is stepped by its system once per advance; a member core is moved by its sequence's play head.
/// Times are kept in doubles so that long loops do not drift.
/// </summary>
internal abstract partial class TweenCore
{
    internal const double Epsilon = 1e-6;

    /// <summary>Zero, negative and NaN durations all count as 0.</summary>
    internal static float Seconds(float s) => float.IsNaN(s) || s < 0f ? 0f : s;

    protected TweenCore(TweenSystem system) => this.system = system;

    internal readonly TweenSystem system;

    /// <summary>Bumped each time the core goes back to the pool; handles carry the value they were made with.</summary>
    internal int version;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal AnimationCurve? curve;
    internal Func<float, float>? easeFunction;
    internal object? id;
    internal object? target;
    SceneObject? _targetObject;
    Component? _targetComponent;
    internal SceneObject? link;
    internal bool unscaled;
    internal bool relative;
    internal Action? onStart, onUpdate, onComplete, onKill;

    internal SequenceCore? parent;
    internal Scene? scene;

    internal bool paused;
    /// <summary>A top-level core reached an advance; it can no longer join a sequence.</summary>
    internal bool stepped;
    internal bool captured;
    internal bool startedPass;
    internal bool completedPass;
    internal bool dead;
    bool _killNotified;
    double _delayElapsed;
    /// <summary>Seconds since the delay ended, loops included.</summary>
    internal double elapsed;
    internal double lastRendered = -1;

    /// <summary>Length of one loop.</summary>
    internal abstract double loopLength { get; }

    /// <summary>Reads the start values; runs once, when the tween first starts.</summary>
    protected abstract void Capture();

    /// <summary>Shows the state at <paramref name="total"/> seconds into the run (loops included).</summary>
    /// <param name="cycles">Whole runs to offset by, for members of incremental sequences.</param>
    internal abstract void Render(double total, double cycles, bool notify);

    /// <summary>Loops counted: a member's infinite loops count as one.</summary>
    int effectiveLoops => loops < 0 && parent != null ? 1 : loops;

    /// <summary>All loops; infinite for endless loops; 0 when a loop takes no time, whatever the count.</summary>
    internal double totalLength
    {
        get
        {
            double d = loopLength;
            if (d <= 0) return 0;
            int n = effectiveLoops;
            return n < 0 ? double.PositiveInfinity : d * n;
        }
    }

    /// <summary>Time a member takes inside its sequence, its own delay included.</summary>
    internal double memberSpan => delay + totalLength;

    internal void LoopOf(double total, out int loop, out double local)
    {
        double d = loopLength;
        int n = effectiveLoops;
        if (d <= 0) { loop = 0; local = 0; return; }
        if (n >= 0 && total >= d * n) { loop = n - 1; local = d; return; }
        double q = Math.Floor(total / d);
        loop = q >= int.MaxValue ? int.MaxValue : (int)q;
        local = Math.Max(0, total - q * d);
    }

    /// <summary>Whole changes one full run adds up to, as an incremental parent repeats it.</summary>
    double runFactor
    {
        get
        {
            int n = effectiveLoops;
            if (n < 0) return 1;
            return loopType switch { LoopType.Incremental => n, LoopType.Yoyo => n & 1, _ => 1 };
        }
    }

    internal double CyclesAt(double cycles, int loop)
        => cycles * runFactor + (loopType == LoopType.Incremental ? loop : 0);

    internal float EaseAt(float p)
    {
        if (easeFunction != null) return easeFunction(p);
        if (curve != null) return Eases.Evaluate(curve, p);
        return Eases.Evaluate(ease, p);
    }

    internal bool hasPlainEase => easeFunction == null && curve == null && ease == Ease.Linear;

    internal void SetTarget(object? value)
    {
        target = value;
        _targetComponent = value as Component;
        _targetObject = value switch
        {
            SceneObject o => o,
            Component c => c.sceneObject,
            SceneTransform t => t.sceneObject,
            _ => null,
        };
    }

    /// <summary>Destroyed, or asked to be destroyed at the end of this frame.</summary>
    static bool Gone(SceneObject? o) => o != null && (o.destroyed || o.pendingDestroy);

    internal bool targetDead => Gone(_targetObject) || (_targetComponent != null && (_targetComponent.destroyed || _targetComponent.pendingDestroy));

    /// <summary>The link or the target of a top-level tween is being destroyed: it dies before it runs again.</summary>
    internal bool cutOff => Gone(link) || targetDead;

    internal TweenCore top
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    internal bool IsActive() => !dead && (parent == null ? !cutOff : parent.IsActive());

    internal bool IsPlaying() => IsActive() && (parent == null ? !paused : parent.IsPlaying());

    internal float Elapsed(bool includeLoops)
    {
        if (includeLoops) return (float)Math.Min(elapsed, totalLength);
        LoopOf(elapsed, out _, out double local);
        return (float)local;
    }

    internal float Duration(bool includeLoops) => (float)(includeLoops ? totalLength : Math.Max(0, loopLength));
}
