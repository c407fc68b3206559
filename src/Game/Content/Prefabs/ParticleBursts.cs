using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Pool;
using Tarvel.Core.Pool.Items;

namespace Game.Content.Prefabs;

/// <summary>The one-off particle bursts of the content's effects: a pool of one burst, and the burst's settings.</summary>
static class ParticleBursts
{
    /// <summary>
    /// A pool under <paramref name="effects"/> of <paramref name="size"/> copies of a switched-off burst; the system
    /// returned is the copies' template, to be set up by the caller.
    /// </summary>
    public static ParticleSystem Pooled(SceneObject effects, string name, int size, out ParticlePool pool)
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
        pool._particlePool._size = size;
        pool._particlePool._parent = obj.transform;
        return system;
    }

    /// <summary>
    /// Makes <paramref name="particles"/> a single burst of <paramref name="count"/> motes thrown out of a small sphere
    /// into the world, slowing in the water and fading as they go (by <paramref name="fade"/>, or <see cref="Fade"/>).
    /// </summary>
    public static void OneShot(ParticleSystem particles, int count, Color color, FloatRange speed, FloatRange size, FloatRange life,
        float radius, float duration = 0.5f, float drag = 1.5f, Gradient? fade = null)
    {
        particles.looping = false;
        particles.playOnEnable = false;
        particles.duration = duration;
        particles.startLifetime = life;
        particles.startSpeed = speed;
        particles.startSize = size;
        particles.startColor = color;
        particles.drag = drag;
        particles.shape = ParticleShape.Sphere;
        particles.shapeRadius = radius;
        particles.emissionRate = 0f;
        particles.bursts = new List<ParticleBurst> { new(0f, count) };
        particles.maxParticles = count * 2;
        particles.simulationSpace = SimulationSpace.World;
        particles.colorOverLifetime = fade ?? Fade();
    }

    /// <summary>White over the motes' life, fully seen at the start, down to <paramref name="midAlpha"/> at <paramref name="midTime"/>, gone at the end.</summary>
    public static Gradient Fade(float midAlpha = 0.8f, float midTime = 0.6f) => new()
    {
        colorKeys = { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
        alphaKeys = { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(midAlpha, midTime), new GradientAlphaKey(0f, 1f) },
    };
}
