using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.Pool;

/// <summary>
/// A simpler pool of any component that can also fill itself over several frames. A returned item keeps its
/// parent; it is reset, deactivated and listed last.
/// </summary>
public class ManualPool<TItem> : IDisposable where TItem : Component
{
    readonly List<TItem> _items = new();
    bool _needToInject;
    Container? _container;

    public ManualPool(TItem prefab, int count, SceneTransform? parent, Action<TItem>? onCreate = null, Action<TItem>? onReturn = null)
    {
        this.prefab = prefab;
        this.parent = parent;
        startPoolSize = count;
        this.onCreate = onCreate;
        this.onReturn = onReturn;
    }

    public TItem prefab { get; }
    public SceneTransform? parent { get; }
    public int startPoolSize { get; } = 1;
    public bool initialized { get; private set; }

    /// <summary>The free items, oldest return first.</summary>
    public List<TItem> items => _items;
    public Action<TItem>? onCreate { get; set; }
    public Action<TItem>? onReturn { get; set; }
    public bool resetTransform { get; set; } = true;

    /// <summary>Makes the items through the container from now on, so that what it makes is injected.</summary>
    public ManualPool<TItem> SetContainer(Container container)
    {
        _needToInject = true;
        _container = container;
        return this;
    }

    /// <summary>Once only; makes <see cref="startPoolSize"/> items when asked.</summary>
    public void Initialize(bool spawnInstances = true)
    {
        if (initialized) return;
        if (spawnInstances)
            for (int i = 0; i < startPoolSize; i++) Spawn();
        initialized = true;
    }

    /// <summary>
    /// Fills the pool on the routine host: one item every <paramref name="delay"/> seconds of game time, then
    /// <paramref name="onComplete"/>. It does not mark the pool initialised.
    /// </summary>
    public Routine SpawnInstancesDelayed(float delay, Action? onComplete = null) => Coroutines.StartRoutine(SpawnInstances(delay, onComplete));

    /// <summary>The filling routine of <see cref="SpawnInstancesDelayed"/>, not started.</summary>
    public IEnumerator SpawnInstances(float delay, Action? onComplete = null)
    {
        for (int i = 0; i < startPoolSize; i++)
        {
            yield return new WaitForSeconds(delay);
            Spawn();
        }
        onComplete?.Invoke();
    }

    /// <summary>A new item, created and returned into the pool; it is also the result.</summary>
    public TItem Spawn()
    {
        var under = parent?.sceneObject;
        var item = _needToInject && _container != null
            ? _container.Instantiate(prefab, under)
            : prefab.app.Instantiate(prefab, under);
        onCreate?.Invoke(item);
        Return(item);
        return item;
    }

    /// <summary>The first free item, or a new one when none is free; activated.</summary>
    public TItem Get()
    {
        if (!initialized) Initialize();
        TItem? item = null;
        while (_items.Count > 0 && item == null)
        {
            var first = _items[0];
            _items.RemoveAt(0);
            // an item destroyed by other code is dropped
            if (first.IsAlive()) item = first;
        }
        if (item == null)
        {
            item = Spawn();
            _items.Remove(item);
        }
        item.sceneObject.SetActive(true);
        return item;
    }

    /// <summary>Ignored for an item already free, missing or destroyed.</summary>
    public void Return(TItem item)
    {
        if (!item.IsAlive() || _items.Contains(item)) return;
        if (resetTransform)
        {
            var t = item.transform;
            t.localPosition = Float3.Zero;
            t.localScale = Float3.One;
            t.localRotation = Quaternion.Identity;
        }
        onReturn?.Invoke(item);
        item.sceneObject.SetActive(false);
        _items.Add(item);
    }

    /// <summary>Destroys every free item at once; items that are out are not touched.</summary>
    public void Dispose()
    {
        prefab.app.log.Warning($"Pool of {prefab.name} disposed with {_items.Count} free items", prefab);
        foreach (var item in _items)
            if (item.IsAlive()) item.app.DestroyImmediate(item.sceneObject);
        _items.Clear();
    }
}
