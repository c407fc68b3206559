using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Pool;

namespace CoreSdk.AutoBattlers.Combat.Fx;

/// <summary>Plays one pooled particle effect where this component stands on every hit.</summary>
public class TakeDamageParticle : TakeDamageFx
{
    [Authored] internal ParticlePool? _particlePool;

    protected override void OnApplyDamage(DamageInfo damage)
    {
        if (_particlePool.IsAlive()) _particlePool!.Play(transform.position);
    }
}
