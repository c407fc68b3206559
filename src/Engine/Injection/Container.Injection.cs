using Engine.Core;

namespace Engine.Injection;

public sealed partial class Container
{
    /// <summary>The bound object, looked up here and then in the parents; logs an error and gives null when unbound.</summary>
    public T? Resolve<T>() where T : class
    {
        if (Find(typeof(T), out var value, out var problem) == Lookup.Found) return (T?)value;
        app.log.Error($"{name}: {problem}");
        return null;
    }

    /// <summary>The bound object without an error when there is none.</summary>
    public bool TryResolve<T>(out T? value) where T : class
    {
        bool found = Find(typeof(T), out var v, out _) == Lookup.Found;
        value = v as T;
        return found && value != null;
    }

    enum Lookup { Found, Unbound, Ambiguous }

    Lookup Find(Type contract, out object? value, out string? problem)
    {
        if (contract == typeof(Container))
        {
            value = this;
            problem = null;
            return Lookup.Found;
        }
        for (var c = this; c != null; c = c.parent)
        {
            if (!c._bindings.TryGetValue(contract, out var list)) continue;
            if (list.Count > 1)
            {
                value = null;
                problem = $"{contract.Name} is bound {list.Count} times in {c.name} ({string.Join(", ", list)})";
                return Lookup.Ambiguous;
            }
            value = c.Provide(list[0]);
            problem = null;
            return Lookup.Found;
        }
        value = null;
        problem = $"nothing is bound as {contract.Name}";
        return Lookup.Unbound;
    }

    /// <summary>
    /// Fills the object's [Inject] members and then runs its injection methods, base class first. An object is
    /// injected once only; a second call does nothing. A required member that cannot be resolved is logged and stays
    /// null. A component with something to inject counts as injected from then on, so it gets its destroy hook even
    /// if it never wakes (a pooled copy that subscribed at injection releases there).
    /// </summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var plan = InjectionPlan.For(target.GetType());
        if (plan.isEmpty) return;
        if (target is Component c)
        {
            if (c.injected || c.destroyed) return;
            c.injected = true;
        }
        else
        {
            var table = root._injectedPlain!;
            if (table.TryGetValue(target, out _)) return;
            table.Add(target, this);
        }

        object context = target is Component ? target : target.GetType().Name;
        foreach (var m in plan.members)
        {
            var found = Find(m.type, out var value, out var problem);
            if (found == Lookup.Found)
            {
                if (value != null) m.set(target, value);
            }
            else if (!m.optional || found == Lookup.Ambiguous)
            {
                app.log.Error($"Injection into {m.name} ({m.type.Name}) in {name}: {problem}", context);
            }
        }
        foreach (var m in plan.methods)
        {
            try { m.call(target); }
            catch (Exception e) { app.log.Error($"Injection method {m.name} failed: {e}", context); }
        }
    }

    /// <summary>Injects every component of the subtree in hierarchy order (depth first, component order), inactive ones included.</summary>
    public void InjectTree(SceneObject obj)
    {
        if (obj.isDestroyed) return;
        var comps = obj.components;
        for (int i = 0; i < comps.Count; i++) Inject(comps[i]);
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) InjectTree(children[i].sceneObject);
    }

    /// <summary>Injects every component of this container's scene, roots in root order.</summary>
    public void InjectScene()
    {
        if (scene == null) throw new InvalidOperationException($"{name} has no scene.");
        foreach (var r in scene.GetRootObjects()) InjectTree(r);
    }
}
