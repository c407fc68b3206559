using Engine.Core;
using Engine.Injection;

namespace Tarvel.Core.Pool;

/// <summary>A pool of deactivated copies of a template; <see cref="Get"/> never refuses.</summary>
public interface IPool<T> where T : Component, IPoolItem<T>
{
    T? prefab { get; }
    /// <summary>How many items the pool makes up front.</summary>
    int size { get; }
    /// <summary>Where free items live; null for the scene's root.</summary>
    SceneTransform? parent { get; }
    void Initialize();
    /// <summary>Makes every item through the container, so that what it makes is injected.</summary>
    void Initialize(Container container);
    T Get();
    void Return(T poolItem);
}
