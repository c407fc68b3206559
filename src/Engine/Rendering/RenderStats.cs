namespace Engine.Rendering;

/// <summary>What the backend drew in its last frame.</summary>
public struct RenderStats
{
    public int meshDraws;
    public int culled;
    public int outlineDraws;
    public int particles;
    public int trailSegments;
    /// <summary>CPU time spent building and submitting the 3D view, in milliseconds.</summary>
    public double submitMilliseconds;
    public float renderScale;
}
