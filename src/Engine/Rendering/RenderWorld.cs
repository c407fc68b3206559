using Engine.Core;

namespace Engine.Rendering;

/// <summary>What the backend draws: the enabled cameras, renderers and lights of one application, and the scene look.</summary>
public sealed class RenderWorld
{
    internal readonly List<Camera> cameras = new();
    internal readonly List<MeshRenderer> renderers = new();
    internal readonly List<DirectionalLight> lights = new();

    public static RenderWorld Of(Application app) => app.GetService(static _ => new RenderWorld());

    public Color ambient = new(0.35f, 0.42f, 0.5f);
    public Color fogColor = new(0.05f, 0.25f, 0.38f);
    /// <summary>Exponential fog per unit of distance; 0 turns it off.</summary>
    public float fogDensity = 0.02f;

    public IReadOnlyList<MeshRenderer> activeRenderers => renderers;
    public IReadOnlyList<DirectionalLight> activeLights => lights;

    /// <summary>The enabled camera of the highest depth; the first enabled wins ties.</summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (best == null || c.depth > best.depth) best = c;
            return best;
        }
    }
}
