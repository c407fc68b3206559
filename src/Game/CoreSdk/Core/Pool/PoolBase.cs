using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Tarvel.Core.Signals;

namespace Tarvel.Core.Pool;

/// <summary>
/// The pool core. <see cref="Get"/> hands out the first free item and makes one more, without limit, only when
/// every item is out; a new item passes through the return step once before it is handed out. A warm pool makes
/// and destroys nothing.
/// </summary>
public abstract class PoolBase<T> : IPool<T> where T : Component, IPoolItem<T>
{
    readonly List<T> _pool = new();
    Container? _container;
    bool _needToInject;
    bool _initialized;
    int _totalSpawnedCount;

    protected PoolBase()
    {
        onReturn = new TheSignal<T>();
    }

    public abstract T? prefab { get; }
    public abstract int size { get; }
    public abstract SceneTransform? parent { get; }

    /// <summary>The free items, in the order they came back.</summary>
    public List<T> pool => _pool;
    public bool initialized => _initialized;
    public bool disableOnReturn { get; set; } = true;
    public bool resetTransform { get; set; } = true;

    /// <summary>Runs for every new item with its index among the items made (from 0).</summary>
    public Action<int, T>? onSpawn { get; protected set; }

    /// <summary>Raised after every return, also the one a new item passes through.</summary>
    public TheSignal<T> onReturn { get; }

    /// <summary>
    /// Once only: deactivates the template's own object and, when the free list is empty, makes <see cref="size"/>
    /// items through the same road as growth. A pool without a template makes nothing.
    /// </summary>
    public virtual void Initialize()
    {
        if (_initialized) return;
        var template = prefab;
        if (template.IsAlive()) template!.sceneObject.SetActive(false);
        _initialized = true;
        if (_pool.Count > 0 || !template.IsAlive()) return;
        for (int i = 0; i < size; i++) AddItem(Spawn());
    }

    public virtual void Initialize(Container container)
    {
        if (_initialized) return;
        _needToInject = true;
        _container = container;
        Initialize();
    }

    /// <summary>The first free item, or a new one when every item is out; placed under the pool's parent and activated.</summary>
    public virtual T Get()
    {
        if (!_initialized) Initialize();
        var item = TakeFree();
        if (item == null)
        {
            item = Spawn();
            AddItem(item);
            _pool.Remove(item);
        }
        item.isTook = true;
        ResetPlacement(item);
        item.TakeItem();
        item.sceneObject.SetActive(true);
        return item;
    }

    T? TakeFree()
    {
        for (int i = 0; i < _pool.Count; i++)
        {
            var item = _pool[i];
            if (!item.IsAlive())
            {
                // destroyed by other code: it can never be handed out again
                _pool.RemoveAt(i--);
                continue;
            }
            if (item.isTook) continue;
            _pool.RemoveAt(i);
            return item;
        }
        return null;
    }

    /// <summary>
    /// Gives an item back: listed once in the free list, its hook run, reset and deactivated as the two flags say,
    /// then <see cref="onReturn"/>. Items of another pool join this one; missing or destroyed ones are ignored.
    /// </summary>
    public virtual void Return(T poolItem)
    {
        if (!poolItem.IsAlive()) return;
        if (!_pool.Contains(poolItem)) _pool.Add(poolItem);
        poolItem.isTook = false;
        poolItem.ReturnItem();
        if (resetTransform) ResetPlacement(poolItem);
        if (disableOnReturn) poolItem.sceneObject.SetActive(false);
        onReturn.Dispatch(poolItem);
    }

    /// <summary>A new item under the pool's parent, not yet in the pool: injected when the pool has a container.</summary>
    public T Spawn()
    {
        var template = prefab;
        if (!template.IsAlive()) throw new InvalidOperationException($"{GetType().Name} of {typeof(T).Name} has no template to copy.");
        var under = parent?.sceneObject;
        var item = _needToInject && _container != null
            ? _container.Instantiate(template!, under)
            : template!.app.Instantiate(template!, under);
        onSpawn?.Invoke(_totalSpawnedCount, item);
        _totalSpawnedCount++;
        return item;
    }

    /// <summary>Adopts an item that is not free here yet: it becomes this pool's and goes through <see cref="Return"/>.</summary>
    public void AddItem(T item)
    {
        if (_pool.Contains(item)) return;
        item.pool = this;
        Return(item);
    }

    void ResetPlacement(T item)
    {
        var t = item.transform;
        t.SetParent(parent, keepWorld: false);
        t.localPosition = Float3.Zero;
        t.localScale = Float3.One;
        t.localRotation = Quaternion.Identity;
    }
}
