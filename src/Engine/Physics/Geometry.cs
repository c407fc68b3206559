/*
 * Computes closest points between points, segments and boxes, on which the contact and ray tests
 * build. Segments are handled by a parameter from 0 to 1, found by minimising squared distance and
 * then clamped to the ends. Segments of almost no length are treated as points, so no division by
 * their length takes place. SegmentBox expects its input already in the box's frame, and its
 * results are in that frame too.
 */
using Engine.Core;

namespace Engine.Physics;

/// <summary>Closest-point helpers behind the contact and ray tests.</summary>
internal static partial class Geometry
{
    const float Tiny = 1e-12f;

    public static Float3 ClosestOnSegment(Float3 p, Float3 a, Float3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 <= Tiny) return a;
        float t = MathX.Clamp01(Float3.Dot(p - a, ab) / len2);
        return a + ab * t;
    }

    /// <summary>Squared distance between two segments and the closest point on each.</summary>
    public static float SegmentSegment(Float3 p1, Float3 q1, Float3 p2, Float3 q2, out Float3 c1, out Float3 c2)
    {
        Float3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Float3.Dot(d1, d1), e = Float3.Dot(d2, d2), f = Float3.Dot(d2, r);
        float s, t;
        // Each near-zero length gets its own case, because the general solution divides by both a
        // and e.
        if (a <= Tiny && e <= Tiny)
        {
            s = t = 0f;
        }
        else if (a <= Tiny)
        {
            s = 0f;
            t = MathX.Clamp01(f / e);
        }
        else
        {
            float c = Float3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = MathX.Clamp01(-c / a);
            }
            else
            {
                float b = Float3.Dot(d1, d2);
                float denom = a * e - b * b;
                // For parallel segments denom is near zero and many pairs are equally close, so s
                // starts at 0 and the steps below settle t and correct s.
                s = denom > Tiny ? MathX.Clamp01((b * f - c * e) / denom) : 0f;
                // The best t for this s. If it falls outside 0..1 it is clamped, and s must be
                // solved again for that end. For (0,0)-(4,0) and (6,3)-(6,1), t comes to 1.5, is
                // clamped to 1, s becomes 1 and the squared distance is 5.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = MathX.Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = MathX.Clamp01((b - c) / a);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    static float PointBox(Float3 p, Float3 half, out Float3 onBox)
    {
        // A point inside the box is its own closest point, which gives distance zero.
        onBox = Float3.Clamp(p, -half, half);
        return (p - onBox).LengthSquared();
    }

    /// <summary>
    /// Squared distance between a segment and a box, both in the box's frame (box centred at the origin). The distance
    /// is a convex piecewise quadratic of the segment parameter; each piece between the face crossings is minimised exactly.
    /// </summary>
    public static float SegmentBox(Float3 s0, Float3 s1, Float3 half, out Float3 onSegment, out Float3 onBox)
    {
        var d = s1 - s0;
        // Room for both ends and at most two face crossings on each of three axes.
        Span<float> ts = stackalloc float[8];
        int n = 0;
        ts[n++] = 0f;
        ts[n++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            float di = d[i];
            if (MathF.Abs(di) <= Tiny) continue;
            float lo = (-half[i] - s0[i]) / di, hi = (half[i] - s0[i]) / di;
            if (lo > 0f && lo < 1f) ts[n++] = lo;
            if (hi > 0f && hi < 1f) ts[n++] = hi;
        }
        // Insertion sort: the loop below needs the cuts in ascending order to form its pieces.
        for (int i = 1; i < n; i++)
        {
            float v = ts[i];
            int j = i - 1;
            while (j >= 0 && ts[j] > v) { ts[j + 1] = ts[j]; j--; }
            ts[j + 1] = v;
        }

        float best = float.MaxValue;
        onSegment = s0;
        onBox = s0;
        for (int k = 0; k + 1 < n; k++)
        {
            float t0 = ts[k], t1 = ts[k + 1];
            // No face plane is crossed within a piece, so its midpoint tells which faces the whole
            // piece lies beyond.
            var mid = s0 + d * ((t0 + t1) * 0.5f);
            float num = 0f, den = 0f;
            for (int i = 0; i < 3; i++)
            {
                float c;
                if (mid[i] < -half[i]) c = -half[i];
                else if (mid[i] > half[i]) c = half[i];
                else continue;
                // Only axes on which the piece is outside add to the distance; -num / den is where
                // the sum of their squares is least.
                num += (s0[i] - c) * d[i];
                den += d[i] * d[i];
            }
            // A den near zero means the distance is constant along the piece, inside the box or
            // parallel to a face, so its start serves. From (-3,2,0) to (3,2,0) with half 1, the
            // middle piece starts at t = 1/3 with squared distance 1.
            float t = den > Tiny ? MathX.Clamp(-num / den, t0, t1) : t0;
            var p = s0 + d * t;
            float f = PointBox(p, half, out var cp);
            if (f < best)
            {
                best = f;
                onSegment = p;
                onBox = cp;
            }
        }
        return best;
    }
}
