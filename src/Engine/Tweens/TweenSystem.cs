using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// The tweens of one application, advanced at <see cref="FramePhase.Tweens"/> (after routines, before late
/// updates): scaled tweens by deltaTime, unscaled ones by unscaledDeltaTime, in creation order, so that the last
/// of several tweens on one property wins. A tween made at any time takes its first step at the next advance.
/// Tween bodies are pooled; a steady frame allocates nothing.
/// </summary>
public sealed partial class TweenSystem : IFrameSystem
{
    readonly List<TweenCore> _active = new(256);
    readonly List<TweenCore> _pending = new(64);
    readonly Stack<ValueTween> _freeTweens = new();
    readonly Stack<SequenceCore> _freeSequences = new();
    int _liveTweens;
    int _liveSequences;
    bool _advancing;

    TweenSystem(Application app)
    {
        this.app = app;
        app.sceneTornDown += OnSceneTornDown;
    }

    /// <summary>The application's tween system, made and added at its phase on first use.</summary>
    public static TweenSystem Of(Application app)
    {
        var system = app.FindService<TweenSystem>();
        if (system != null) return system;
        system = app.GetService(static a => new TweenSystem(a));
        app.AddSystem(FramePhase.Tweens, system);
        return system;
    }

    public Application app { get; }

    /// <summary>The project's default ease, given to each new tween (sequences play their timeline linearly).</summary>
    public Ease defaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences not yet ended, sequence members not counted.</summary>
    public int activeCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active) if (!t.dead) n++;
            foreach (var t in _pending) if (!t.dead && t.parent == null) n++;
            return n;
        }
    }

    internal int pooledTweens => _freeTweens.Count;
    internal int pooledSequences => _freeSequences.Count;

    public void Run(Application app)
    {
        if (_advancing) return;
        _advancing = true;
        try
        {
            float dt = app.time.deltaTime, unscaledDt = app.time.unscaledDeltaTime;
            for (int i = 0; i < _pending.Count; i++)
            {
                var t = _pending[i];
                if (t.dead) Recycle(t);
                else
                {
                    t.stepped = true;
                    _active.Add(t);
                }
            }
            _pending.Clear();

            // tweens made or killed by callbacks during the walk only change flags and the pending list
            int n = _active.Count;
            for (int i = 0; i < n; i++)
            {
                var t = _active[i];
                if (t.dead) continue;
                try { t.StepTop(t.unscaled ? unscaledDt : dt); }
                catch (Exception e)
                {
                    LogFailure(e, t);
                    t.End();
                }
            }

            int kept = 0;
            for (int i = 0; i < _active.Count; i++)
            {
                var t = _active[i];
                if (t.dead) Recycle(t);
                else _active[kept++] = t;
            }
            if (kept < _active.Count) _active.RemoveRange(kept, _active.Count - kept);
        }
        finally { _advancing = false; }
    }

    internal ValueTween RentTween()
    {
        var t = _freeTweens.Count > 0 ? _freeTweens.Pop() : new ValueTween(this);
        _liveTweens++;
        t.ease = defaultEase;
        Enlist(t);
        return t;
    }

    internal SequenceCore RentSequence()
    {
        var s = _freeSequences.Count > 0 ? _freeSequences.Pop() : new SequenceCore(this);
        _liveSequences++;
        s.ease = Ease.Linear;
        Enlist(s);
        return s;
    }

    void Enlist(TweenCore t)
    {
        // tweens made during project setup belong to no scene and survive every unload
        var scene = app.activeScene;
        t.scene = ReferenceEquals(scene, app.setupScene) ? null : scene;
        _pending.Add(t);
    }

    /// <summary>A tween joined a sequence: the sequence steps it from now on.</summary>
    internal void Adopt(TweenCore member)
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_pending[i], member)) continue;
            _pending.RemoveAt(i);
            return;
        }
    }

    void Recycle(TweenCore t)
    {
        if (t is SequenceCore s)
        {
            foreach (var e in s.entries)
                if (e.member != null) Recycle(e.member);
            s.Clear();
            s.version++;
            _liveSequences--;
            _freeSequences.Push(s);
        }
        else if (t is ValueTween v)
        {
            v.Clear();
            v.version++;
            _liveTweens--;
            _freeTweens.Push(v);
        }
    }

    /// <summary>
    /// A scene was unloaded: its unlinked tweens end, and so does every tween whose link died with it; a tween
    /// linked to an object that survives goes on.
    /// </summary>
    void OnSceneTornDown(Scene scene)
    {
        EndFromScene(_active, scene);
        EndFromScene(_pending, scene);
    }

    static void EndFromScene(List<TweenCore> list, Scene scene)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var t = list[i];
            if (t.dead || t.parent != null) continue;
            if (t.link != null ? !t.link.IsAlive() : ReferenceEquals(t.scene, scene)) t.End();
        }
    }

    internal void LogFailure(Exception e, TweenCore t)
    {
        var top = t.top;
        object context = (object?)top.link ?? top.target as SceneObject ?? (top.target as Component) ?? (object)"Tween";
        app.log.Exception(e, context);
    }
}
