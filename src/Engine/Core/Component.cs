using Engine.Routines;
using Engine.Time;

namespace Engine.Core;

/// <summary>
/// The base of everything attached to a scene object. Components are made only by
/// <see cref="SceneObject.AddComponent{T}"/> (or a template copy), never with a bare constructor.
/// Hooks run on the main thread in the order described on <see cref="Application"/>.
/// </summary>
public abstract partial class Component
{
    [ThreadStatic] internal static SceneObject? constructingFor;

    protected Component()
    {
        sceneObject = constructingFor ?? throw new InvalidOperationException(
            $"{GetType().Name} must be made with SceneObject.AddComponent.");
        typeInfo = ComponentTypeInfo.Of(GetType());
    }

    public SceneObject sceneObject { get; }
    public SceneTransform transform => sceneObject.transform;
    public string name => sceneObject.name;
    public Application app => sceneObject.app;

    /// <summary>The frame clocks of this component's application.</summary>
    protected Clock Time => sceneObject.app.time;
    protected EngineRandom Random => sceneObject.app.random;
    protected Log Log => sceneObject.app.log;

    internal readonly ComponentTypeInfo typeInfo;

    // lifecycle state
    internal bool created;
    internal bool started;
    internal bool running;       // enable hook ran and no disable hook since
    internal bool queuedForStart;
    internal bool pendingDestroy;
    internal bool destroyed;
    internal bool warnedDead;
    /// <summary>Set by the injector; an injected component gets its destroy hook even if it never woke.</summary>
    internal bool injected;

    /// <summary>Own flag; a plain component is always enabled.</summary>
    internal virtual bool enabledSelf => true;

    /// <summary>True when enabled and on an object active in hierarchy.</summary>
    public bool isActiveAndEnabled => !destroyed && enabledSelf && sceneObject.activeInHierarchy;

    /// <summary>Runs once: at creation on an active object, otherwise at the object's first activation.</summary>
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once, after the first enable and before the first update or physics step.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    /// <summary>After every update and the tween advance.</summary>
    protected internal virtual void OnLateUpdate() { }
    /// <summary>Each fixed physics step; Time.deltaTime reads the fixed step inside it.</summary>
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDisable() { }
    /// <summary>Runs once, after the disable hook, for components that woke or were injected.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppFocus(bool focused) { }
    /// <summary>Once, before the application shuts down.</summary>
    protected internal virtual void OnAppQuit() { }

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInParent<T>(includeInactive);
    public List<T> GetComponents<T>() where T : class => sceneObject.GetComponents<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);
    public bool TryGetComponent<T>(out T component) where T : class => sceneObject.TryGetComponent(out component);

    /// <summary>Destroys an object or component at the end of this frame.</summary>
    protected void Destroy(SceneObject obj) => app.Destroy(obj);
    protected void Destroy(Component component) => app.Destroy(component);

    public override string ToString() => $"{sceneObject.name} ({GetType().Name})";

    /// <summary>Logs once that something was asked of a dead component; true when it is dead.</summary>
    internal bool CheckDead(string operation)
    {
        if (!destroyed) return false;
        if (!warnedDead)
        {
            warnedDead = true;
            app.log.Warning($"{operation} called on destroyed {GetType().Name} of {sceneObject.name}", null);
        }
        return true;
    }

    // hook-list slots
    int _slotUpdate = -1, _slotLate = -1, _slotPhysics = -1, _slotPause = -1, _slotFocus = -1, _slotQuit = -1;

    internal void SetSlot(HookKind kind, int slot)
    {
        switch (kind)
        {
            case HookKind.Update: _slotUpdate = slot; break;
            case HookKind.LateUpdate: _slotLate = slot; break;
            case HookKind.PhysicsStep: _slotPhysics = slot; break;
            case HookKind.AppPause: _slotPause = slot; break;
            case HookKind.AppFocus: _slotFocus = slot; break;
            case HookKind.AppQuit: _slotQuit = slot; break;
        }
    }

    internal int GetSlot(HookKind kind) => kind switch
    {
        HookKind.Update => _slotUpdate,
        HookKind.LateUpdate => _slotLate,
        HookKind.PhysicsStep => _slotPhysics,
        HookKind.AppPause => _slotPause,
        HookKind.AppFocus => _slotFocus,
        HookKind.AppQuit => _slotQuit,
        _ => -1,
    };
}
