using Engine.Core;

namespace Engine.Tweens;

/// <summary>The punch, shake and jump shapes as offsets from the start value, on linear normalised time.</summary>
internal static class TweenShapes
{
    internal static int SegmentCount(int vibrato, float duration)
        => Math.Max(2, (int)MathF.Floor(vibrato * duration));

    static float OutQuad(float f) => f * (2f - f);

    /// <summary>
    /// Segment i lasts in proportion to i + 1. Targets: +v, then -v x elasticity and +v by turns, the strength
    /// falling by |v|/n a segment, and 0 last; each segment eases out.
    /// </summary>
    internal static Float3 Punch(float p, Float3 v, int n, float elasticity)
    {
        float weights = n * (n + 1) / 2f;
        float start = 0f;
        Float3 previous = Float3.Zero;
        for (int i = 0; i < n; i++)
        {
            float end = (i + 1) * (i + 2) / 2f / weights;
            Float3 target = PunchTarget(i, v, n, elasticity);
            if (p < end || i == n - 1)
            {
                float f = end > start ? MathX.Clamp01((p - start) / (end - start)) : 1f;
                return previous + (target - previous) * OutQuad(f);
            }
            previous = target;
            start = end;
        }
        return Float3.Zero;
    }

    static Float3 PunchTarget(int i, Float3 v, int n, float elasticity)
    {
        if (i == n - 1) return Float3.Zero;
        float strength = 1f - i / (float)n;
        return (i & 1) == 1 ? -v * (elasticity * strength) : v * strength;
    }

    /// <summary>Equal segments between precomputed targets, each easing out; the last target is zero.</summary>
    internal static Float3 Shake(float p, Float3[] targets, int n)
    {
        float scaled = MathX.Clamp01(p) * n;
        int i = Math.Min((int)scaled, n - 1);
        float f = scaled - i;
        Float3 from = i == 0 ? Float3.Zero : targets[i - 1];
        return from + (targets[i] - from) * OutQuad(MathX.Clamp01(f));
    }

    /// <summary>
    /// Fills the shake targets: each direction lies within <paramref name="randomness"/> degrees of the opposite of
    /// the previous one, the magnitude fades linearly when asked, and the last segment returns to the start.
    /// </summary>
    internal static void FillShake(Float3[] targets, int n, Float3 strength, float randomness, bool fadeOut, EngineRandom random)
    {
        Float3 direction = Float3.Zero;
        for (int i = 0; i < n - 1; i++)
        {
            direction = i == 0 ? random.onUnitSphere : Near(-direction, randomness, random);
            float fade = fadeOut ? 1f - i / (float)n : 1f;
            targets[i] = direction * strength * fade;
        }
        targets[n - 1] = Float3.Zero;
    }

    static Float3 Near(Float3 axis, float maxDegrees, EngineRandom random)
    {
        float theta = random.Range(0f, MathX.Clamp(maxDegrees, 0f, 180f)) * MathX.Deg2Rad;
        float phi = random.Range(0f, MathF.PI * 2f);
        Float3 u = VectorX.Normalize(Float3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? VectorX.Up : VectorX.Right));
        Float3 w = Float3.Cross(axis, u);
        return axis * MathF.Cos(theta) + (u * MathF.Cos(phi) + w * MathF.Sin(phi)) * MathF.Sin(theta);
    }

    /// <summary>The arc height fraction 4s(1 - s), s being the linear time within the current jump.</summary>
    internal static float JumpArc(float p, int jumps)
    {
        float x = MathX.Clamp01(p) * jumps;
        float s = x - MathF.Floor(x);
        return 4f * s * (1f - s);
    }

    /// <summary>The rotation q turned k times.</summary>
    internal static Quaternion Power(Quaternion q, float k)
    {
        q = Quaternion.Normalize(q);
        if (q.W < 0f) q = Quaternion.Negate(q);
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        if (s < 1e-6f) return Quaternion.Identity;
        float angle = 2f * MathF.Acos(MathX.Clamp(q.W, -1f, 1f));
        return Quaternion.CreateFromAxisAngle(new Float3(q.X, q.Y, q.Z) / s, angle * k);
    }
}
