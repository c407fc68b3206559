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
        sparks.blend = EffectBlend.Additive;
        return (bubblePool, sparkPool);
    }

    static ParticleSystem Effect(SceneObject effects, string name, out ParticlePool pool)
    {
        var obj = new SceneObject(name, effects);
        pool = obj.AddComponent<ParticlePool>();
        // a fish is played where its origin is; its body swims above that
        pool._positionDelta = new Float3(0f, FishPrefabs.SwimHeight, 0f);
        var template = new SceneObject(name + " Item", obj);
        template.SetActive(false);
        var system = template.AddComponent<ParticleSystem>();
        var item = template.AddComponent<ParticleItem>();
        pool._particlePool._prefab = item;
        pool._particlePool._size = 3;
        pool._particlePool._parent = obj.transform;
        return system;
    }

    static void Burst(ParticleSystem particles, int count, Color color, FloatRange speed, FloatRange size, FloatRange life)
    {
        particles.looping = false;
        particles.playOnEnable = false;
        particles.duration = 0.5f;
        particles.startLifetime = life;
        particles.startSpeed = speed;
        particles.startSize = size;
        particles.startColor = color;
        particles.drag = 1.5f;
        particles.shape = ParticleShape.Sphere;
        particles.shapeRadius = 0.2f;
        particles.emissionRate = 0f;
        particles.bursts = new List<ParticleBurst> { new(0f, count) };
        particles.maxParticles = count * 2;
        particles.simulationSpace = SimulationSpace.World;
        particles.colorOverLifetime = new Gradient
        {
            colorKeys = { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
            alphaKeys = { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.8f, 0.6f), new GradientAlphaKey(0f, 1f) },
        };
    }
}
