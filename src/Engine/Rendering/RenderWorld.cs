using Engine.Core;

namespace Engine.Rendering;

/// <summary>What the backend draws for one application: the enabled cameras, renderers, lights and effects, and the look of the scene.</summary>
public sealed class RenderWorld
{
    internal readonly List<Camera> cameras = new();
    internal readonly List<MeshRenderer> renderers = new();
    internal readonly List<DirectionalLight> lights = new();
    internal readonly List<MeshOutline> outlines = new();
    internal readonly List<ParticleSystem> particleSystems = new();
    internal readonly List<TrailRenderer> trails = new();

    public static RenderWorld Of(Application app) => app.GetService(static a => new RenderWorld(a));

    RenderWorld(Application app)
    {
        // the look belongs to a scene: the next one starts from the defaults
        app.sceneTornDown += _ => ResetLook();
    }

    /// <summary>Puts ambient light, fog, caustics and the render-scale floor back to their defaults.</summary>
    public void ResetLook()
    {
        ambient = DefaultAmbient;
        fogColor = DefaultFogColor;
        fogDensity = DefaultFogDensity;
        fogStart = 0f;
        caustics = 0f;
        renderScaleFloor = 0f;
    }

    static readonly Color DefaultAmbient = new(0.35f, 0.42f, 0.5f);
    static readonly Color DefaultFogColor = new(0.05f, 0.25f, 0.38f);
    const float DefaultFogDensity = 0.02f;

    /// <summary>Light from every side; surfaces facing down get a little less of it.</summary>
    public Color ambient = DefaultAmbient;
    public Color fogColor = DefaultFogColor;
    /// <summary>How fast the fog thickens past <see cref="fogStart"/>, per unit of distance; 0 turns it off.</summary>
    public float fogDensity = DefaultFogDensity;
    /// <summary>Distance from the camera where the fog begins.</summary>
    public float fogStart;
    /// <summary>Strength of the moving light pattern on surfaces that face up; 0 turns it off.</summary>
    public float caustics;
    /// <summary>
    /// The lowest render scale the backend uses, whatever the application asks for; 1 keeps the 3D view at full
    /// resolution on a desktop.
    /// </summary>
    public float renderScaleFloor;

    /// <summary>Counts of the last drawn frame, written by the backend.</summary>
    public RenderStats stats;

    public IReadOnlyList<MeshRenderer> activeRenderers => renderers;
    public IReadOnlyList<DirectionalLight> activeLights => lights;
    public IReadOnlyList<MeshOutline> activeOutlines => outlines;
    public IReadOnlyList<ParticleSystem> activeParticleSystems => particleSystems;
    public IReadOnlyList<TrailRenderer> activeTrails => trails;

    /// <summary>The enabled camera flagged main with the highest depth; the first enabled wins ties. Null when there is none.</summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (c.isMain && (best == null || c.depth > best.depth)) best = c;
            return best;
        }
    }

    /// <summary>The scale the 3D view renders at: the application's render scale, at least the floor, at most 1.</summary>
    public float EffectiveRenderScale(Application app) => MathX.Clamp(MathF.Max(app.info.renderScale, renderScaleFloor), 0.1f, 1f);
}
