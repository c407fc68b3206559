using System.Globalization;
using Engine.Backends.Headless;
using Engine.Input;
using Engine.Routines;
using Engine.Time;

namespace Engine.Core;

/// <summary>
/// One running game: clocks, random, log, scenes and the frame loop. Each frame runs, in this order:
/// 1 platform poll and app events; 2 clocks (then <see cref="FramePhase.Input"/>); 3 a pending scene switch;
/// 4 main-thread continuations; 5 first-frame hooks; 6 fixed physics steps (physics-step hooks, then
/// <see cref="FramePhase.FixedStep"/>); 7 updates; 8 <see cref="FramePhase.AfterUpdate"/>; 9 routines;
/// 10 tweens; 11 late updates; 12 <see cref="FramePhase.Simulate"/>; 13 render; 14 end-of-frame routines;
/// 15 deferred destroys.
/// </summary>
public sealed partial class Application
{
    [ThreadStatic] static Application? s_current;

    static Application()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
    }

    /// <summary>
    /// The application last made or stepped on this thread, for code that has no object to ask
    /// (plain models, <c>new SceneObject(name)</c>).
    /// </summary>
    public static Application current => s_current ?? throw new InvalidOperationException("No application runs on this thread.");
    public static Application? currentOrNull => s_current;

    readonly List<(IFrameSystem system, int order)>[] _systems;
    float _fixedAccumulator;
    bool _wasMinimized;
    bool _wasFocused = true;
    bool _quitRequested;

    public Application(ApplicationOptions? options = null)
    {
        options ??= new ApplicationOptions();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        platform = options.platform ?? new HeadlessPlatform();
        random = options.seed is int seed ? new EngineRandom(seed) : new EngineRandom();
        dataPath = options.dataPath ?? ApplicationOptions.DefaultDataPath();
        log = new Log();
        log.AddSink(memoryLog);
        foreach (var sink in options.logSinks) log.AddSink(sink);
        log.frameSource = () => time.frameCount;
        lifecycle = new Lifecycle(this);
        routines = new RoutineScheduler(this);
        syncContext = new MainThreadContext(e => log.Exception(e));
        info = new AppInfo(this);
        activeScene = setupScene = new Scene("Untitled");
        persistentScene = new Scene("KeepAcrossScenes", persistent: true);
        _systems = new List<(IFrameSystem, int)>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _systems.Length; i++) _systems[i] = new List<(IFrameSystem, int)>();
        _wasFocused = platform.isFocused;
        _wasMinimized = platform.isMinimized;
        s_current = this;
        platform.Attach(this);
    }

    public IPlatform platform { get; }
    public Clock time { get; } = new();
    public EngineRandom random { get; }
    public Log log { get; }
    public MemoryLogSink memoryLog { get; } = new();
    public RawInput input { get; } = new();
    public AppInfo info { get; }
    public RoutineScheduler routines { get; }
    public MainThreadContext syncContext { get; }
    public string dataPath { get; }
    internal Lifecycle lifecycle { get; }

    public Scene activeScene { get; private set; }

    /// <summary>The scene active from construction until the first switch; project setup happens while it is active.</summary>
    public Scene setupScene { get; }
    public Scene persistentScene { get; }

    /// <summary>Raised after a scene's objects were all destroyed, before the next scene is built.</summary>
    public event Action<Scene>? sceneTornDown;

    /// <summary>Raised once when the application quits, after every component's quit hook.</summary>
    public event Action? quitting;

    public bool isQuitting { get; private set; }

    /// <summary>Makes this the current application of the calling thread.</summary>
    public void MakeCurrent() => s_current = this;

    /// <summary>Adds a facility at its phase; lower orders run first, equal orders in the order added.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system, int order = 0)
    {
        var list = _systems[(int)phase];
        int at = list.Count;
        while (at > 0 && list[at - 1].order > order) at--;
        list.Insert(at, (system, order));
    }

    public void RemoveSystem(FramePhase phase, IFrameSystem system)
        => _systems[(int)phase].RemoveAll(e => ReferenceEquals(e.system, system));

    /// <summary>The first added system of type T, in any phase.</summary>
    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var list in _systems)
            foreach (var (s, _) in list)
                if (s is T t) return t;
        return null;
    }

    /// <summary>The application's one system of type T, made and added at its phase on first request.</summary>
    public T GetOrAddSystem<T>(FramePhase phase, Func<Application, T> create, int order = 0) where T : class, IFrameSystem
    {
        if (_services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create(this);
        _services[typeof(T)] = made;
        AddSystem(phase, made, order);
        return made;
    }

    /// <summary>
    /// Per-application services that are not frame systems (the asset registry, the save serializer, ...):
    /// one instance per type, made on first request.
    /// </summary>
    public T GetService<T>(Func<Application, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create(this);
        _services[typeof(T)] = made;
        return made;
    }

    public T? FindService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    readonly Dictionary<Type, object> _services = new();
    readonly Dictionary<object, object?> _locals = new(ReferenceEqualityComparer.Instance);

    internal object? GetLocal(object slot) => _locals.TryGetValue(slot, out var v) ? v : null;
    internal void SetLocal(object slot, object? value) => _locals[slot] = value;

    void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            var system = list[i].system;
            try { system.Run(this); }
            catch (Exception e) { log.Exception(e, system.GetType().Name); }
        }
    }

    /// <summary>Runs one frame headless (or by the real loop) with the given real elapsed seconds.</summary>
    public void Step(double realElapsed)
    {
        s_current = this;
        var previousContext = SynchronizationContext.Current;
        if (previousContext is not MainThreadContext) SynchronizationContext.SetSynchronizationContext(syncContext);
        try { RunFrame(realElapsed); }
        finally
        {
            if (previousContext is not MainThreadContext) SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Steps n frames of dt seconds each.</summary>
    public void Step(int frames, double dt)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Steps frames of dt until the condition holds; false when maxFrames ran out first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000, double dt = 1.0 / 60.0)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(dt);
        }
        return condition();
    }

    void RunFrame(double realElapsed)
    {
        // 1
        input.BeginFrame();
        platform.Poll(input);
        DispatchAppEvents();
        // 2
        time.Advance(realElapsed);
        RunSystems(FramePhase.Input);
        // 3
        RunSystems(FramePhase.SceneSwitch);
        // 4
        syncContext.Drain();
        // 5
        lifecycle.FlushStarts();
        // 6
        RunFixedSteps();
        // 7
        lifecycle.update.Run(this, static c => c.OnUpdate());
        // 8
        RunSystems(FramePhase.AfterUpdate);
        // 9
        routines.ResumeFrame();
        // 10
        RunSystems(FramePhase.Tweens);
        // 11
        lifecycle.lateUpdate.Run(this, static c => c.OnLateUpdate());
        // 12
        RunSystems(FramePhase.Simulate);
        // 13
        try { platform.Render(this); }
        catch (Exception e) { log.Exception(e, "Render"); }
        // 14
        routines.ResumeEndOfFrame();
        // 15
        lifecycle.FlushDestroys();
        if (_quitRequested && !isQuitting) RaiseQuit();
    }

    void RunFixedSteps()
    {
        float step = time.fixedDeltaTime;
        _fixedAccumulator += time.deltaTime;
        int maxSteps = time.maxFixedStepsPerFrame;
        int n = 0;
        while (_fixedAccumulator >= step - 1e-6f && n < maxSteps)
        {
            _fixedAccumulator -= step;
            n++;
            time.EnterFixedStep(time.fixedTime + step);
            try
            {
                lifecycle.physicsStep.Run(this, static c => c.OnPhysicsStep());
                RunSystems(FramePhase.FixedStep);
            }
            finally { time.ExitFixedStep(); }
        }
        if (_fixedAccumulator < 0f || n == maxSteps) _fixedAccumulator = MathF.Max(0f, MathF.Min(_fixedAccumulator, step));
    }

    void DispatchAppEvents()
    {
        bool minimized = platform.isMinimized;
        if (minimized != _wasMinimized)
        {
            _wasMinimized = minimized;
            lifecycle.appPause.Run(this, minimized ? static c => c.OnAppPause(true) : static c => c.OnAppPause(false));
        }
        bool focused = platform.isFocused;
        if (focused != _wasFocused)
        {
            _wasFocused = focused;
            lifecycle.appFocus.Run(this, focused ? static c => c.OnAppFocus(true) : static c => c.OnAppFocus(false));
        }
        if (platform.closeRequested) _quitRequested = true;
    }

    /// <summary>Asks to quit: the quit hooks run at the end of the current frame, once.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Raises the quit hooks now if they have not run.</summary>
    public void QuitNow()
    {
        _quitRequested = true;
        if (!isQuitting) RaiseQuit();
    }

    void RaiseQuit()
    {
        isQuitting = true;
        lifecycle.appQuit.Run(this, static c => c.OnAppQuit());
        try { quitting?.Invoke(); }
        catch (Exception e) { log.Exception(e); }
    }

    public bool quitRequested => _quitRequested;
}
