using Engine.Core;

namespace Engine.Injection;

public sealed partial class Container
{
    /// <summary>Binds the contract to one instance of the implementation, made when the container is built.</summary>
    public void BindSingle<TContract, TImplementation>() where TImplementation : class, TContract
        => Add(new Provider(ProviderKind.Single, CheckPlain(typeof(TImplementation)), _installing), typeof(TContract));

    public void BindSingle<T>() where T : class => BindSingle<T, T>();

    /// <summary>Binds one instance, made when the container is built, under its own type and every interface it has.</summary>
    public void BindSelfAndInterfaces<T>() where T : class
    {
        var type = CheckPlain(typeof(T));
        var p = new Provider(ProviderKind.Single, type, _installing);
        Add(p, type);
        foreach (var i in type.GetInterfaces()) Add(p, i);
    }

    /// <summary>Binds an existing object as it is (it is not injected again).</summary>
    public void BindInstance<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        Add(new Provider(ProviderKind.Instance, instance.GetType(), _installing) { instance = instance, ready = true }, typeof(T));
    }

    /// <summary>Binds the first component of the type in the scene's hierarchy, inactive objects included.</summary>
    public void BindFromHierarchy<T>() where T : Component => BindFromHierarchy(typeof(T));

    public void BindFromHierarchy(Type componentType)
    {
        if (!typeof(Component).IsAssignableFrom(componentType))
            throw new ArgumentException($"{componentType.Name} is not a component type.", nameof(componentType));
        if (scene == null) throw new InvalidOperationException($"{name} has no scene to find {componentType.Name} in.");
        Add(new Provider(ProviderKind.Hierarchy, componentType, _installing), componentType);
    }

    void Add(Provider p, Type contract)
    {
        if (isBuilt) throw new InvalidOperationException($"{name} is already built; {contract.Name} cannot be bound any more.");
        if (!_bindings.TryGetValue(contract, out var list)) _bindings[contract] = list = new List<Provider>(1);
        if (!list.Contains(p)) list.Add(p);
        if (!_providers.Contains(p)) _providers.Add(p);
    }

    static Type CheckPlain(Type type)
    {
        if (typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is a component: bind it from the hierarchy or as an instance.");
        if (type.IsAbstract || type.IsInterface) throw new ArgumentException($"{type.Name} cannot be made: it is abstract.");
        return type;
    }

    void FindInHierarchy(Provider p)
    {
        p.ready = true;
        foreach (var r in scene!.GetRootObjects())
        {
            var found = r.GetComponentInChildren(p.type, includeInactive: true);
            if (found == null) continue;
            p.instance = found;
            return;
        }
        app.log.Error($"{name}: no {p.type.Name} in the scene to bind{(p.installer != null ? $" ({p.installer})" : "")}");
    }

    /// <summary>The bound object, made and injected on first need; null when it could not be made.</summary>
    object? Provide(Provider p)
    {
        if (p.ready) return p.instance;
        // ready before injection: two singles that need each other through fields both resolve
        p.ready = true;
        object made;
        try { made = Activator.CreateInstance(p.type, nonPublic: true)!; }
        catch (Exception e)
        {
            var cause = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
            app.log.Error($"{name}: {p} could not be made: {cause}");
            return null;
        }
        p.instance = made;
        Inject(made);
        // finished after what it needed, so it is disposed before that
        _made.Add(made);
        return made;
    }
}
