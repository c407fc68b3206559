namespace Engine.Core;

/// <summary>
/// A named object of a scene: a transform, ordered components and an active flag. A new object goes to the
/// root of its application's active scene unless a parent is given. Liveness is tested with IsAlive(), never ==.
/// </summary>
public sealed partial class SceneObject
{
    public string name;
    int _layer;
    bool _activeSelf = true;
    internal bool activeInHierarchyCache = true;
    internal bool born;
    internal bool pendingDestroy;
    internal bool destroyed;
    internal readonly List<Component> components = new(2);
    internal Scene? scene;

    /// <summary>On the active scene of <see cref="Application.current"/>.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(parent?.app ?? Application.current, name, parent) { }

    public SceneObject(Application app, string name, SceneObject? parent = null)
    {
        this.app = app;
        this.name = name;
        transform = new SceneTransform(this);
        born = app.lifecycle.holdDepth == 0;
        if (parent != null && parent.IsAlive())
        {
            transform.AttachTo(parent.transform);
            scene = parent.scene;
            activeInHierarchyCache = parent.activeInHierarchy;
        }
        else
        {
            scene = app.lifecycle.holdDepth > 0 && app.lifecycle.buildTarget != null ? app.lifecycle.buildTarget : app.activeScene;
            scene.AddRoot(this);
        }
    }

    public Application app { get; }
    public SceneTransform transform { get; }

    /// <summary>0 to 31, used by physics filters.</summary>
    public int layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(layer), value, "layer must be 0..31");
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => activeInHierarchyCache && !destroyed;
    public Scene? owningScene => scene;
    public bool isDestroyed => destroyed;

    /// <summary>Runs the enable or disable hooks of the subtree inside the call.</summary>
    public void SetActive(bool value)
    {
        if (destroyed) { app.log.Warning($"SetActive on destroyed object {name}"); return; }
        if (_activeSelf == value) return;
        _activeSelf = value;
        bool parentActive = transform.parent == null || transform.parent.sceneObject.activeInHierarchyCache;
        bool now = value && parentActive;
        if (now == activeInHierarchyCache) return;
        if (now) app.lifecycle.Activate(this);
        else app.lifecycle.Deactivate(this);
    }

    /// <summary>Sets the flag with no hooks, for objects still being built.</summary>
    internal void SetActiveRaw(bool value)
    {
        _activeSelf = value;
        RefreshActiveCache();
    }

    internal void RefreshActiveCache()
    {
        bool parentActive = transform.parent == null || transform.parent.sceneObject.activeInHierarchyCache;
        activeInHierarchyCache = _activeSelf && parentActive;
        var children = transform.children;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.RefreshActiveCache();
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (destroyed) throw new InvalidOperationException($"AddComponent on destroyed object {name}");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        var c = CreateComponent(type);
        components.Add(c);
        app.lifecycle.OnComponentAdded(c);
        return c;
    }

    /// <summary>The component of T on this object, or a new one.</summary>
    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    internal Component CreateComponent(Type type)
    {
        var previous = Component.constructingFor;
        Component.constructingFor = this;
        try { return (Component)Activator.CreateInstance(type, nonPublic: true)!; }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        finally { Component.constructingFor = previous; }
    }

    /// <summary>Adds a made component without hooks; for template copies.</summary>
    internal Component AddComponentRaw(Type type)
    {
        var c = CreateComponent(type);
        components.Add(c);
        return c;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public int componentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    public override string ToString() => name;
}
