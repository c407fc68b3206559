/*
 * Wires modules to their users in two steps: Visit fills the registry and the user lists, and only
 * then does Scan hand out references, so a user may come before the module it needs. GetModule and
 * AddModel serve later look-ups from the same registry, and Initialize repeats the wiring for an
 * object made afterwards. Subclasses choose the trees through parents and add their own work in
 * the hooks at the end.
 */
using Engine.Core;

namespace CoreSdk.Core.Local;

/// <summary>
/// Scans its trees when it is created: registers every module under its concrete type, hands itself to the
/// whole-container users and the matching module to the single-module users. Later look-ups come from the
/// registry or from one search of the trees, remembered.
/// </summary>
public abstract class MonoModulesContainer<TModule, TUser> : MonoInitializer, IModuleContainer<TModule>
    where TModule : class
    where TUser : class, IModuleUser
{
    readonly List<SceneObject> _scope = new();
    protected readonly Dictionary<Type, TModule> _modules = new();
    protected readonly List<IModulesUser<TModule>> _modulesUser = new();
    protected readonly List<TUser> _singleModuleUsers = new();
    readonly List<Component> _componentScratch = new();

    public virtual List<SceneObject> scope => _scope;

    /// <summary>The trees the container scans: its own object by default.</summary>
    public virtual IReadOnlyList<SceneObject> parents => new[] { sceneObject };

    protected override void OnCreate() => Scan();

    void Scan()
    {
        // A duplicate ends the whole scan here: no user is wired and OnInitializeComplete does not
        // run.
        foreach (var root in parents)
            if (!Visit(root)) return;
        foreach (var user in _modulesUser) user.SetContainer(this);
        foreach (var user in _singleModuleUsers)
        {
            // The match is on the exact type; a user whose type has no entry is left as it was.
            if (_modules.TryGetValue(user.GetModuleType(), out var module)) user.SetModule((IModule)(object)module);
        }
        OnInitializeComplete();
    }

    /// <summary>Visits an object and its subtree, parents first; false when a duplicate module stopped the scan.</summary>
    bool Visit(SceneObject obj)
    {
        _scope.Add(obj);
        int count = obj.componentCount;
        for (int i = 0; i < count; i++)
        {
            var c = obj.GetComponentAt(i);
            if (c is not TModule module) continue;
            var type = c.GetType();
            if (_modules.TryGetValue(type, out var first))
            {
                string firstName = first is Component fc ? fc.sceneObject.name : first.ToString() ?? "?";
                Log.Error($"Duplicate module {type.Name} on {firstName} and {obj.name}", this);
                return false;
            }
            _modules[type] = module;
        }
        // A separate pass, because the loop above skips whatever is not a module, and one
        // component can be both module and user.
        for (int i = 0; i < count; i++)
        {
            var c = obj.GetComponentAt(i);
            if (c is IModulesUser<TModule> user) _modulesUser.Add(user);
            if (c is TUser single) _singleModuleUsers.Add(single);
        }
        // Called before the children are visited, so what a subclass collects here is in scan
        // order, parents first.
        CheckSceneObject(obj);
        var t = obj.transform;
        for (int i = 0; i < t.childCount; i++)
            if (!Visit(t.GetChild(i).sceneObject)) return false;
        return true;
    }

    public virtual TM? GetModule<TM>() where TM : class
    {
        if (_modules.TryGetValue(typeof(TM), out var module)) return (TM)(object)module;
        return AddModel<TM>();
    }

    public virtual TM? AddModel<TM>() where TM : class
    {
        foreach (var root in parents)
        {
            var found = root.GetComponentInChildren<TM>(includeInactive: true);
            if (found == null) continue;
            // Stored under the requested type, so a module found through an interface has a second
            // key beside its concrete type. The cast throws when the component is not a TModule.
            _modules[typeof(TM)] = (TModule)(object)found;
            return found;
        }
        Log.Error("Module not found: " + typeof(TM).Name, this);
        return null;
    }

    /// <summary>
    /// Unlike the scan, a module of a type already registered replaces the earlier one without an
    /// error, while users wired before keep the old one. The object joins neither the scope nor the
    /// user lists.
    /// </summary>
    public virtual void Initialize(SceneObject obj)
    {
        _componentScratch.Clear();
        obj.GetComponentsInChildren(_componentScratch, includeInactive: false);
        foreach (var c in _componentScratch)
            if (c is TModule module) _modules[c.GetType()] = module;
        foreach (var c in _componentScratch)
            if (c is IModulesUser<TModule> user) user.SetContainer(this);
        foreach (var c in _componentScratch)
        {
            if (c is not TUser single) continue;
            if (_modules.TryGetValue(single.GetModuleType(), out var module)) single.SetModule((IModule)(object)module);
        }
        _componentScratch.Clear();
        OnInitialize(obj);
    }

    protected virtual void CheckSceneObject(SceneObject obj) { }
    protected virtual void OnInitializeComplete() { }
    protected virtual void OnInitialize(SceneObject obj) { }
}
