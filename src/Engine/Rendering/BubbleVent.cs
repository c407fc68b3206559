using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A column of bubbles rising from a point on the sea floor. The defaults are the sample reef's bubbles;
/// each scene sets what it wants different and calls <see cref="Add"/> once a vent.
/// </summary>
public sealed class BubbleVent
{
    public float rate = 7f;
    public FloatRange lifetime = new(2.5f, 3.5f);
    public FloatRange speed = new(0.8f, 1.4f);
    public FloatRange size = new(0.1f, 0.26f);
    public Color color = new(0.85f, 0.95f, 1f, 0.75f);
    public float gravity = -0.35f;
    public float drag = 0.2f;
    public float radius = 0.25f;
    public float angle = 12f;
    public int maxParticles = 1000;
    /// <summary>Colour over each bubble's life; left null, bubbles fade in just above the vent and out near the top.</summary>
    public Gradient? fade;

    public ParticleSystem Add(Application app, Float3 at, SceneObject? parent = null)
    {
        var o = new SceneObject(app, "Bubbles", parent);
        o.transform.position = at;
        o.transform.rotation = Rotation.Euler(-90f, 0f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.simulationSpace = SimulationSpace.World;
        p.emissionRate = rate;
        p.startLifetime = lifetime;
        p.startSpeed = speed;
        p.startSize = size;
        p.startColor = color;
        p.gravity = gravity;
        p.drag = drag;
        p.shapeRadius = radius;
        p.shapeAngle = angle;
        p.maxParticles = maxParticles;
        p.colorOverLifetime = fade ?? new Gradient
        {
            colorKeys = { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
            alphaKeys = { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.15f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f) },
        };
        return p;
    }
}
