/*
 * Builds, reads back, compares and blends quaternions, taking and returning angles in degrees
 * while the maths inside runs in radians. The extension members forward to ToEuler and
 * Quaternion.Normalize, and RotateTowards relies on Angle for its step. Directions are normalised
 * first, and one that comes out as zero gives identity instead of NaN. The class keeps no changing
 * state, so calls may come in any order.
 */
namespace Engine.Core;

/// <summary>
/// Quaternion helpers. Euler angles are degrees applied Z first, then X, then Y
/// (rotation = Ry · Rx · Rz); read-back is normalised to [0, 360).
/// </summary>
public static class Rotation
{
    public static readonly Quaternion Identity = Quaternion.Identity;

    extension(Quaternion q)
    {
        public Float3 eulerAngles => ToEuler(q);
        public Quaternion normalized => Quaternion.Normalize(q);
    }

    /// <summary>
    /// The library call takes yaw, pitch, roll, which is why y is passed before x.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z)
        => Quaternion.CreateFromYawPitchRoll(y * MathX.Deg2Rad, x * MathX.Deg2Rad, z * MathX.Deg2Rad);

    public static Quaternion Euler(Float3 euler) => Euler(euler.X, euler.Y, euler.Z);

    public static Quaternion AngleAxis(float degrees, Float3 axis)
    {
        Float3 n = VectorX.Normalize(axis);
        if (n == Float3.Zero) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(n, degrees * MathX.Deg2Rad);
    }

    public static Float3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        Float3 f = Float3.Transform(VectorX.Forward, q);
        Float3 u = Float3.Transform(VectorX.Up, q);
        Float3 r = Float3.Transform(VectorX.Right, q);
        // Rounding can push the sine slightly past 1, where Asin would return NaN.
        float x = MathF.Asin(MathX.Clamp(-f.Y, -1f, 1f));
        float y, z;
        // With forward almost straight up or down, yaw and roll turn about the same axis and
        // cannot be told apart. The other branch sets roll to 0 and gives yaw the whole turn:
        // Euler(90, 30, 10) reads back as about (90, 20, 0).
        if (MathF.Abs(f.Y) < 0.99999f)
        {
            y = MathF.Atan2(f.X, f.Z);
            z = MathF.Atan2(r.Y, u.Y);
        }
        else
        {
            z = 0f;
            y = MathF.Atan2(-r.Z, r.X);
        }
        return new Float3(Wrap360(x * MathX.Rad2Deg), Wrap360(y * MathX.Rad2Deg), Wrap360(z * MathX.Rad2Deg));
    }

    static float Wrap360(float degrees)
    {
        float w = MathX.Repeat(degrees, 360f);
        // Rounding noise just below zero, such as -0.00001, would otherwise read as almost 360.
        return w >= 359.9999f ? 0f : w;
    }

    /// <summary>A rotation whose +z looks along forward and whose +y leans toward up; identity for a zero forward.</summary>
    public static Quaternion LookRotation(Float3 forward, Float3 up)
    {
        Float3 z = VectorX.Normalize(forward);
        if (z == Float3.Zero) return Quaternion.Identity;
        Float3 x = Float3.Cross(up, z);
        if (x.LengthSquared() < 1e-10f)
        {
            // forward parallel to up: pick any perpendicular
            x = Float3.Cross(MathF.Abs(z.Y) < 0.9f ? VectorX.Up : VectorX.Forward, z);
        }
        x = Float3.Normalize(x);
        Float3 y = Float3.Cross(z, x);
        // System.Numerics multiplies row vectors, so the three axes go in as rows; columns would
        // give the inverse rotation.
        var m = new System.Numerics.Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Float3 forward) => LookRotation(forward, VectorX.Up);

    /// <summary>Yaw-only look: yaw = atan2(x, z), pitch and roll 0.</summary>
    public static Quaternion YawLook(Float3 direction)
        => Euler(0f, MathF.Atan2(direction.X, direction.Z) * MathX.Rad2Deg, 0f);

    public static Quaternion FromToRotation(Float3 from, Float3 to)
    {
        Float3 a = VectorX.Normalize(from), b = VectorX.Normalize(to);
        if (a == Float3.Zero || b == Float3.Zero) return Quaternion.Identity;
        float d = Float3.Dot(a, b);
        if (d >= 1f - 1e-6f) return Quaternion.Identity;
        // Opposite directions have no usable cross product, so any perpendicular axis serves for
        // the half turn; Up steps in when a lies along Right.
        if (d <= -1f + 1e-6f)
        {
            Float3 axis = Float3.Cross(VectorX.Right, a);
            if (axis.LengthSquared() < 1e-6f) axis = Float3.Cross(VectorX.Up, a);
            return Quaternion.CreateFromAxisAngle(Float3.Normalize(axis), MathF.PI);
        }
        Float3 c = Float3.Cross(a, b);
        // The cross product has length sin and d is cos of the full angle, so adding 1 to d and
        // normalising yields the half-angle quaternion. For 90 degrees, length 1 and w 1 become
        // sin 45 and cos 45.
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + d));
    }

    /// <summary>Normalised linear interpolation with the factor clamped to 0..1.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, MathX.Clamp01(t));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, MathX.Clamp01(t));

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, so the sign of the dot product is dropped; Min keeps
        // Acos in its domain.
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return d > 1f - 1e-6f ? 0f : MathF.Acos(d) * 2f * MathX.Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        // Angle returns 0 for differences under roughly 0.16 degrees, which then snap to the
        // target and avoid a division by zero. Otherwise 30 of 90 degrees slerps a third of the
        // way, and Min prevents overshoot.
        float angle = Angle(from, to);
        if (angle == 0f) return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Float3 Rotate(Quaternion q, Float3 v) => Float3.Transform(v, q);
}
