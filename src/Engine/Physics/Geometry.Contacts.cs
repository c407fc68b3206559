/*
 * Finds whether two world shapes overlap and the shortest push that parts them. Penetration picks
 * one of three routines by shape kind: two rounded shapes compare core segments, a rounded shape
 * against a box works in the box's frame, and two boxes go through a separating-axis test. In
 * each, the normal points the way the first shape must move, and depth is how far. Touching
 * without overlap counts as a miss.
 */
using Engine.Core;

namespace Engine.Physics;

internal static partial class Geometry
{
    /// <summary>True when the shapes overlap by more than touching.</summary>
    public static bool Overlaps(in WorldShape p, in WorldShape q)
    {
        // The bounds check rejects distant pairs before the costlier exact test; Penetration makes
        // no such check itself.
        if (!WorldShape.BoundsOverlap(p, q)) return false;
        return Penetration(p, q, out _, out _);
    }

    /// <summary>
    /// How far and along which unit normal <paramref name="p"/> must move to leave <paramref name="q"/>;
    /// false when they do not overlap.
    /// </summary>
    public static bool Penetration(in WorldShape p, in WorldShape q, out Float3 normal, out float depth)
    {
        if (p.kind == ShapeKind.Rounded)
        {
            if (q.kind == ShapeKind.Rounded) return RoundedRounded(p, q, out normal, out depth);
            return RoundedBox(p, q, out normal, out depth);
        }
        if (q.kind == ShapeKind.Rounded)
        {
            // RoundedBox wants the rounded shape first, so the arguments are swapped. Its normal
            // then moves q out of p, and negating it gives the move for p.
            bool hit = RoundedBox(q, p, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(p, q, out normal, out depth);
    }

    static bool RoundedRounded(in WorldShape p, in WorldShape q, out Float3 normal, out float depth)
    {
        float reach = p.radius + q.radius;
        float d2 = SegmentSegment(p.a, p.b, q.a, q.b, out var cp, out var cq);
        normal = default;
        depth = 0f;
        // Comparing squares saves a root on a miss, and >= keeps depth above zero on a hit. Radii
        // of 0.5 and 0.5 with cores 0.8 apart give a depth of 0.2.
        if (d2 >= reach * reach) return false;
        float d = MathF.Sqrt(d2);
        if (d > 1e-6f) normal = (cp - cq) / d;
        else
        {
            // centres coincide: push apart along the line of centres, or straight up
            var apart = p.centre - q.centre;
            normal = apart.LengthSquared() > 1e-12f ? Float3.Normalize(apart) : VectorX.Up;
        }
        depth = reach - d;
        return true;
    }

    static bool RoundedBox(in WorldShape p, in WorldShape box, out Float3 normal, out float depth)
    {
        var s0 = box.ToLocal(p.a);
        var s1 = box.ToLocal(p.b);
        float r = p.radius;
        float d2 = SegmentBox(s0, s1, box.half, out var onSeg, out var onBox);
        normal = default;
        depth = 0f;
        if (d2 >= r * r) return false;
        Float3 local;
        // Outside the box, the gap between the closest points gives the direction. Near zero
        // distance that division would be meaningless, so the other branch chooses a face.
        if (d2 > 1e-10f)
        {
            float d = MathF.Sqrt(d2);
            local = (onSeg - onBox) / d;
            depth = r - d;
        }
        else
        {
            // the core segment reaches into the box: leave through the face that needs the shortest push
            depth = float.MaxValue;
            local = VectorX.Up;
            for (int i = 0; i < 3; i++)
            {
                // The segment's extent on this axis, widened by the radius. With half 1, r 0.5 and
                // the segment at 0.8, lo is 0.3 and hi 1.3, so leaving upward costs 0.7 and
                // downward 2.3.
                float lo = MathF.Min(s0[i], s1[i]) - r, hi = MathF.Max(s0[i], s1[i]) + r;
                float up = box.half[i] - lo, down = hi + box.half[i];
                if (up < depth) { depth = up; local = Axis(i, 1f); }
                if (down < depth) { depth = down; local = Axis(i, -1f); }
            }
        }
        normal = box.ToWorldDirection(local);
        return true;
    }

    static Float3 Axis(int i, float sign) => i switch
    {
        0 => new Float3(sign, 0f, 0f),
        1 => new Float3(0f, sign, 0f),
        _ => new Float3(0f, 0f, sign),
    };

    static bool BoxBox(in WorldShape p, in WorldShape q, out Float3 normal, out float depth)
    {
        normal = default;
        depth = float.MaxValue;
        var t = q.a - p.a;
        Span<Float3> pa = stackalloc Float3[3] { p.axisX, p.axisY, p.axisZ };
        Span<Float3> qa = stackalloc Float3[3] { q.axisX, q.axisY, q.axisZ };
        for (int i = 0; i < 3; i++)
        {
            // One axis without overlap proves the boxes apart, so the search stops. The outputs
            // may then hold values from earlier axes and mean nothing.
            if (!TestAxis(pa[i], p, q, t, ref normal, ref depth)) return false;
            if (!TestAxis(qa[i], p, q, t, ref normal, ref depth)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Float3.Cross(pa[i], qa[j]);
                float len2 = axis.LengthSquared();
                // Nearly parallel edges give a cross product too short to normalise, and the face
                // axes already cover that case.
                if (len2 < 1e-8f) continue;
                // The axis must have unit length, or its overlap could not be compared as a
                // distance with the others.
                if (!TestAxis(axis / MathF.Sqrt(len2), p, q, t, ref normal, ref depth)) return false;
            }
        return true;
    }

    static bool TestAxis(Float3 axis, in WorldShape p, in WorldShape q, Float3 t, ref Float3 normal, ref float depth)
    {
        // Half the box's width as seen along the axis: each half extent scaled by how far its own
        // axis leans that way.
        float rp = p.half.X * MathF.Abs(Float3.Dot(p.axisX, axis)) + p.half.Y * MathF.Abs(Float3.Dot(p.axisY, axis)) + p.half.Z * MathF.Abs(Float3.Dot(p.axisZ, axis));
        float rq = q.half.X * MathF.Abs(Float3.Dot(q.axisX, axis)) + q.half.Y * MathF.Abs(Float3.Dot(q.axisY, axis)) + q.half.Z * MathF.Abs(Float3.Dot(q.axisZ, axis));
        float along = Float3.Dot(t, axis);
        float overlap = rp + rq - MathF.Abs(along);
        if (overlap <= 0f) return false;
        // Keeps the shallowest overlap. For rp 1, rq 1 and along 1.5 it is 0.5, and since q lies
        // ahead on the axis, p must move back along -axis. On a tie the axis tested first stays,
        // which favours faces over edges.
        if (overlap < depth)
        {
            depth = overlap;
            normal = along > 0f ? -axis : axis;
        }
        return true;
    }
}
