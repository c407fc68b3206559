namespace Engine.Rendering;

/// <summary>What the backend drew in its last frame.</summary>
public struct RenderStats
{
    /// <summary>Meshes drawn (instances), and the calls they took.</summary>
    public int meshDraws;
    public int drawCalls;
    public int culled;
    public int outlineDraws;
    public int particles;
    public int trailSegments;
    /// <summary>CPU time spent building and submitting the 3D view, in milliseconds, the graphics driver's share included.</summary>
    public double submitMilliseconds;
    /// <summary>The part of <see cref="submitMilliseconds"/> spent inside the graphics driver's draw calls and uploads.</summary>
    public double driverMilliseconds;
    public float renderScale;
}
