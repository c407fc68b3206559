namespace Engine.Rendering;

/// <summary>Edge ramps for procedural colours.</summary>
internal static class Ramp
{
    /// <summary>0 below edge0, 1 above edge1, smooth between (edges may run either way).</summary>
    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = edge1 == edge0 ? (x >= edge1 ? 1f : 0f) : Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
