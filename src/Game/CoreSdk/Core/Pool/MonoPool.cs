using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Pool;

/// <summary>A pool set up in the editor, held as a field of a scene component; a template copy gets its own empty pool.</summary>
[Serializable]
public class MonoPool<T> : PoolBase<T> where T : Component, IPoolItem<T>
{
    [Authored] internal T? _prefab;
    [Authored] internal int _size;
    [Authored] internal SceneTransform? _parent;

    public override T? prefab => _prefab;
    public override int size => _size;
    public override SceneTransform? parent => _parent;

    /// <summary>The pool, initialised first when it was not.</summary>
    public MonoPool<T> GetInitializedInstance()
    {
        Initialize();
        return this;
    }
}
