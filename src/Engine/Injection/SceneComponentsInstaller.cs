using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// Binds the listed component types from the scene's hierarchy: the first component of each type in root order,
/// depth first, inactive objects included. The list is explicit so that nothing is matched by accident.
/// </summary>
public sealed class SceneComponentsInstaller : Installer
{
    readonly Type[] _types;

    public SceneComponentsInstaller(params Type[] types)
    {
        foreach (var t in types)
            if (!typeof(Component).IsAssignableFrom(t))
                throw new ArgumentException($"{t.Name} is not a component type.", nameof(types));
        _types = types;
    }

    public IReadOnlyList<Type> types => _types;

    public override void Install(Container container)
    {
        foreach (var t in _types) container.BindFromHierarchy(t);
    }
}
