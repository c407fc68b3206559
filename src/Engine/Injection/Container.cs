using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// Bindings and the objects made from them. A scene container falls back to its parent (the project container) for
/// what it does not bind itself. Every binding is one shared instance; single bindings are made when the container is
/// built, in binding order, each injected right after it is made. The container itself resolves as
/// <see cref="Container"/>.
/// </summary>
public sealed partial class Container : IDisposable
{
    readonly Dictionary<Type, List<Provider>> _bindings = new();
    readonly List<Provider> _providers = new();
    readonly List<object> _made = new();
    readonly ConditionalWeakTable<object, object>? _injectedPlain;
    string? _installing;

    public Container(Application app, string name, Container? parent = null, Scene? scene = null)
    {
        this.app = app;
        this.name = name;
        this.parent = parent;
        this.scene = scene;
        if (parent == null) _injectedPlain = new ConditionalWeakTable<object, object>();
    }

    public Application app { get; }
    public string name { get; }
    public Container? parent { get; }

    /// <summary>The scene whose hierarchy components are bound from; null for the project container.</summary>
    public Scene? scene { get; }
    public bool isBuilt { get; private set; }
    public bool isDisposed { get; private set; }

    Container root => parent?.root ?? this;

    /// <summary>Runs an installer's bindings; an installer that throws is logged and the others go on.</summary>
    public void Install(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        _installing = installer.GetType().Name;
        try { installer.Install(this); }
        catch (Exception e) { app.log.Error($"Installer {_installing} failed in {name}: {e}"); }
        finally { _installing = null; }
    }

    /// <summary>
    /// Closes the bindings: components bound from the hierarchy are found first, then every single binding is made and
    /// injected in binding order (a binding that another needs is made when first needed).
    /// </summary>
    public void Build()
    {
        if (isBuilt) return;
        isBuilt = true;
        foreach (var p in _providers)
            if (p.kind == ProviderKind.Hierarchy) FindInHierarchy(p);
        foreach (var p in _providers)
            if (p.kind == ProviderKind.Single) Provide(p);
    }

    /// <summary>
    /// Calls Dispose on every disposable object this container made, in reverse order of completion: an object goes
    /// before the objects it was given.
    /// </summary>
    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        for (int i = _made.Count - 1; i >= 0; i--)
        {
            if (_made[i] is not IDisposable d) continue;
            try { d.Dispose(); }
            catch (Exception e) { app.log.Error($"Dispose of {_made[i].GetType().Name} failed in {name}: {e}"); }
        }
        _made.Clear();
    }

    public override string ToString() => name;
}
