/*
 * Builds the two particle effects the companions share. AddToPlayer calls BuildEffects once for
 * its ring, then gives both pools to each companion's eat animation, so the companions draw from
 * the same pools instead of owning a system each. Effect makes the pooled system and Burst sets
 * its one-shot look.
 */
using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Pool;
using Tarvel.Core.Pool.Items;

namespace Game.Content.Prefabs;

public static partial class SummonContent
{
    /// <summary>The companions' shared effects: aqua bubbles where a fish is swallowed, a pale flash where a bite lands.</summary>
    static (ParticlePool bubbles, ParticlePool sparks) BuildEffects(SceneObject root)
    {
        var effects = new SceneObject("Effects", root);
        var bubbles = Effect(effects, "Companion Bubbles", out var bubblePool);
        Burst(bubbles, 12, new Color(0.7f, 1f, 0.95f, 0.85f), new FloatRange(0.5f, 1.5f), new FloatRange(0.05f, 0.14f), new FloatRange(0.45f, 0.9f));
        bubbles.gravity = -0.8f;
        var sparks = Effect(effects, "Companion Sparks", out var sparkPool);
        Burst(sparks, 8, new Color(0.8f, 1f, 0.95f), new FloatRange(1.2f, 2.5f), new FloatRange(0.04f, 0.1f), new FloatRange(0.2f, 0.35f));
        // Additive blending adds the pale colour to what lies behind, so sparks brighten the
        // picture like a flash.
        sparks.blend = EffectBlend.Additive;
        return (bubblePool, sparkPool);
    }

    static ParticleSystem Effect(SceneObject effects, string name, out ParticlePool pool)
        => ParticleBursts.Pooled(effects, name, 3, out pool);

    static void Burst(ParticleSystem particles, int count, Color color, FloatRange speed, FloatRange size, FloatRange life)
        => ParticleBursts.OneShot(particles, count, color, speed, size, life, radius: 0.2f);
}
