/*
 * Stateless vector maths for Float3 and Float2, usable as static calls or, for length and
 * normalising, as extension properties that forward to them. Methods that divide by a length check
 * for tiny or zero input first and return a defined result instead of NaN. Several compare squared
 * lengths, so the square root is taken only when it is needed.
 */
namespace Engine.Core;

/// <summary>Vector helpers in the engine's conventions (y up, +z forward, +x right).</summary>
public static class VectorX
{
    /// <summary>Lengths at or below this normalise to zero.</summary>
    public const float NormalizeEpsilon = 1e-5f;

    public static readonly Float3 Forward = new(0, 0, 1);
    public static readonly Float3 Back = new(0, 0, -1);
    public static readonly Float3 Up = new(0, 1, 0);
    public static readonly Float3 Down = new(0, -1, 0);
    public static readonly Float3 Right = new(1, 0, 0);
    public static readonly Float3 Left = new(-1, 0, 0);

    extension(Float3 v)
    {
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        public Float3 normalized => Normalize(v);
    }

    extension(Float2 v)
    {
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        public Float2 normalized => Normalize(v);
    }

    public static Float3 Normalize(Float3 v)
    {
        float m = v.Length();
        // A vector of length 1e-6 gives zero, not a unit vector made of rounding noise.
        return m > NormalizeEpsilon ? v / m : Float3.Zero;
    }

    public static Float2 Normalize(Float2 v)
    {
        float m = v.Length();
        return m > NormalizeEpsilon ? v / m : Float2.Zero;
    }

    /// <summary>
    /// The clamp on t keeps the result between a and b: from 0 to 10 with t = 1.5 gives 10.
    /// </summary>
    public static Float3 Lerp(Float3 a, Float3 b, float t) => a + (b - a) * MathX.Clamp01(t);
    public static Float2 Lerp(Float2 a, Float2 b, float t) => a + (b - a) * MathX.Clamp01(t);

    public static Float3 MoveTowards(Float3 current, Float3 target, float maxDistanceDelta)
    {
        Float3 to = target - current;
        float sq = to.LengthSquared();
        // The zero test prevents a division by zero below. The sign test is needed because
        // squaring drops the sign: without it, -5 would snap to a target 3 away, while a negative
        // step should move away from it.
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + to / MathF.Sqrt(sq) * maxDistanceDelta;
    }

    public static Float2 MoveTowards(Float2 current, Float2 target, float maxDistanceDelta)
    {
        Float2 to = target - current;
        float sq = to.LengthSquared();
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + to / MathF.Sqrt(sq) * maxDistanceDelta;
    }

    /// <summary>Projection onto a direction; zero when the direction is (almost) zero.</summary>
    public static Float3 Project(Float3 v, Float3 onNormal)
    {
        float sq = onNormal.LengthSquared();
        if (sq < MathX.Epsilon) return Float3.Zero;
        // Dividing by the squared length lets the direction have any length: (3, 4, 0) onto (2, 0,
        // 0) is 6 / 4 = 1.5 times it, so (3, 0, 0).
        return onNormal * (Float3.Dot(v, onNormal) / sq);
    }

    public static Float3 ProjectOnPlane(Float3 v, Float3 planeNormal)
    {
        float sq = planeNormal.LengthSquared();
        // Without a usable normal there is no plane, so the vector comes back unchanged.
        if (sq < MathX.Epsilon) return v;
        return v - planeNormal * (Float3.Dot(v, planeNormal) / sq);
    }

    public static Float3 ClampMagnitude(Float3 v, float max)
    {
        float sq = v.LengthSquared();
        // (3, 4, 0) with max 2 has 25 > 4, so it becomes (1.2, 1.6, 0). A zero vector fails the
        // test and is never divided.
        return sq > max * max ? v / MathF.Sqrt(sq) * max : v;
    }

    public static Float2 ClampMagnitude(Float2 v, float max)
    {
        float sq = v.LengthSquared();
        return sq > max * max ? v / MathF.Sqrt(sq) * max : v;
    }

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Float3 from, Float3 to)
    {
        float denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denom < 1e-15f) return 0f;
        // Rounding can push the cosine slightly past 1 for parallel vectors, and Acos would then
        // give NaN.
        return MathF.Acos(MathX.Clamp(Float3.Dot(from, to) / denom, -1f, 1f)) * MathX.Rad2Deg;
    }

    /// <summary>Signed angle about an axis; turning +z toward +x is positive about +y.</summary>
    public static float SignedAngle(Float3 from, Float3 to, Float3 axis)
    {
        float angle = Angle(from, to);
        float sign = MathF.Sign(Float3.Dot(axis, Float3.Cross(from, to)));
        // A zero sign keeps the angle positive, so exactly opposite directions give 180, not -180.
        return sign < 0 ? -angle : angle;
    }

    /// <summary>Invariant text "(x, y, z)" with two decimals.</summary>
    public static string ToText(Float3 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
    public static string ToText(Float2 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2})");
}
