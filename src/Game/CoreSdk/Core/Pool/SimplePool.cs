using Engine.Core;

namespace Tarvel.Core.Pool;

/// <summary>A pool made in code.</summary>
public class SimplePool<T> : PoolBase<T> where T : Component, IPoolItem<T>
{
    readonly T _prefab;
    readonly int _size;
    readonly SceneTransform? _parent;

    public SimplePool(T prefab, int size, SceneTransform? parent)
    {
        _prefab = prefab;
        _size = size;
        _parent = parent;
    }

    /// <summary><paramref name="onSpawn"/> runs for every new item with its index among the items made.</summary>
    public SimplePool(T prefab, int size, SceneTransform? parent, Action<int, T> onSpawn) : this(prefab, size, parent)
        => this.onSpawn = onSpawn;

    public override T? prefab => _prefab;
    public override int size => _size;
    public override SceneTransform? parent => _parent;
}
