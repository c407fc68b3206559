namespace Engine.Rendering;

/// <summary>A value drawn uniformly between two constants; equal ends make it a constant.</summary>
public struct FloatRange
{
    public float min;
    public float max;

    public FloatRange(float constant) { min = constant; max = constant; }
    public FloatRange(float min, float max) { this.min = min; this.max = max; }

    /// <summary>The upper constant.</summary>
    public readonly float constantMax => max;

    /// <summary>The value at t between the ends (t = 0 gives min).</summary>
    public readonly float Lerp(float t) => min + (max - min) * t;

    public static implicit operator FloatRange(float constant) => new(constant);
}
