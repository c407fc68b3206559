using Engine.Core;
using Tarvel.Core.Pool;

namespace Tarvel.Core.Sounds;

/// <summary>
/// Copies of the first active sound item below it, so that the same sound can overlap itself. The template is the
/// pool's first item; items stay active between plays.
/// </summary>
public class SoundPool : Behaviour, ISoundPool
{
    SoundItem? _soundItemCached;
    SimplePool<SoundItem>? _soundPool;
    bool _warned;

    protected override void OnCreate() => SetUp();

    public virtual void PlaySound() => Get()?.Play();

    /// <summary>A free item, or a new copy when every one plays; null (with a warning) when there is no template.</summary>
    public virtual SoundItem? Get()
    {
        SetUp();
        if (_soundPool == null)
        {
            if (!_warned) Log.Warning($"{GetType().Name} on {sceneObject.name} has no sound item to play.", this);
            _warned = true;
            return null;
        }
        return _soundPool.Get();
    }

    void SetUp()
    {
        if (_soundPool == null)
        {
            _soundItemCached ??= FindTemplate();
            if (!_soundItemCached.IsAlive()) return;
            _soundPool = new SimplePool<SoundItem>(_soundItemCached!, 0, transform) { disableOnReturn = false };
            _soundPool.AddItem(_soundItemCached!);
        }
        if (!_soundPool.initialized) _soundPool.Initialize();
    }

    // the items live under the pool, so a sound item on the pool's own object cannot be the template
    SoundItem? FindTemplate()
    {
        foreach (var item in GetComponentsInChildren<SoundItem>())
            if (item.sceneObject != sceneObject) return item;
        return null;
    }
}
