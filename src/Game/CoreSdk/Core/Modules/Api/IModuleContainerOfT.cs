using Engine.Core;

namespace CoreSdk.Core.Local;

/// <summary>Module look-up by type over a container's object trees.</summary>
public interface IModuleContainer<T> : IModuleContainer
{
    /// <summary>The objects visited by the creation scan, in visiting order.</summary>
    List<SceneObject> scope { get; }

    /// <summary>From the registry, else the first matching component of the trees (inactive included), remembered.</summary>
    TM? GetModule<TM>() where TM : class;

    TM? AddModel<TM>() where TM : class;

    /// <summary>Registers an object made after the scan (a pooled or spawned object).</summary>
    void Initialize(SceneObject obj);
}
