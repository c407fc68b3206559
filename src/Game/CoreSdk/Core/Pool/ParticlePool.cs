using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Pool.Items;

namespace Tarvel.Core.Pool;

/// <summary>Plays pooled particle effects at world points.</summary>
public class ParticlePool : Behaviour
{
    [Authored] internal MonoPool<ParticleItem> _particlePool = new();
    [Authored] internal Float3 _positionDelta;

    public MonoPool<ParticleItem> pool => _particlePool.initialized ? _particlePool : _particlePool.GetInitializedInstance();

    /// <summary>
    /// Plays an effect at <paramref name="position"/> plus the editor offset. With <paramref name="world"/> the effect
    /// leaves the pool's object and stays where it was played while the owner moves.
    /// </summary>
    public void Play(Float3 position, bool world = false)
    {
        var item = pool.Get();
        var particles = item.system;
        particles?.Clear(true);
        particles?.Stop(true);
        if (world) item.transform.SetParent((SceneTransform?)null, keepWorld: true);
        item.transform.position = position + _positionDelta;
        particles?.Play();
        item.Play();
    }
}
