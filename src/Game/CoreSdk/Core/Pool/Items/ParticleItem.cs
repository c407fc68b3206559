using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Tarvel.Core.Pool.Items;

/// <summary>A pooled particle effect that goes back to its pool by itself once played out.</summary>
public class ParticleItem : Behaviour, IPoolItem<ParticleItem>
{
    ParticleSystem? _particleSystem;
    readonly Action _returnToPool;

    public ParticleItem() => _returnToPool = () => pool?.Return(this);

    /// <summary>The particle system of this object, looked up on first use.</summary>
    public ParticleSystem? system => _particleSystem.IsAlive() ? _particleSystem : _particleSystem = GetComponent<ParticleSystem>();

    public IPool<ParticleItem>? pool { get; set; }
    public bool isTook { get; set; }

    public void TakeItem() { }
    public void ReturnItem() { }

    /// <summary>
    /// Cancels a pending return and schedules a new one after the cycle plus the longest particle life, on unscaled
    /// time, so that a paused game still frees its effects.
    /// </summary>
    public void Play()
    {
        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        var particles = system;
        float seconds = particles == null ? 0f : particles.duration + particles.startLifetime.constantMax;
        tweens.DelayedCall(seconds, _returnToPool).Unscaled().Id(this).Link(sceneObject);
    }
}
