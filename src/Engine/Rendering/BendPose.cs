namespace Engine.Rendering;

/// <summary>
/// A travelling sideways wave along a mesh's bend range (see <see cref="Mesh.bendStart"/>): the tail of a
/// swimming fish. The sway grows with the square of the distance into the range.
/// </summary>
public struct BendPose
{
    /// <summary>Radians; advance it to make the wave travel toward the tail.</summary>
    public float phase;
    /// <summary>Sideways sway at the end of the range, in local units.</summary>
    public float amplitude;
    /// <summary>A steady sideways arc at the end of the range (+x bends the end to the right).</summary>
    public float curve;
    /// <summary>Wavelengths along the range.</summary>
    public float waves;

    public BendPose(float phase, float amplitude, float curve, float waves)
    {
        this.phase = phase;
        this.amplitude = amplitude;
        this.curve = curve;
        this.waves = waves;
    }

    /// <summary>
    /// The sideways offset at local z for a range; the same formula the backend's shader uses, so that tests and
    /// effects can follow the drawn shape.
    /// </summary>
    public readonly float OffsetAt(float z, float start, float length)
    {
        if (length <= 0f) return 0f;
        float t = Math.Clamp((start - z) / length, 0f, 1f);
        float s = MathF.Sin(phase - waves * 2f * MathF.PI * t);
        return (amplitude * s + curve) * t * t;
    }
}
