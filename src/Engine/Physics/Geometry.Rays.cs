/*
 * Casts a ray against one shape and reports the nearest entry point and the outward surface
 * normal. A rounded shape is treated as two end spheres joined by a cylinder wall, with the
 * smallest distance winning. A box is solved in its own frame by narrowing the ray to the part
 * between each pair of faces. The direction must have unit length, because the sphere solution
 * assumes it and distances are read straight from the ray parameter.
 */
using Engine.Core;

namespace Engine.Physics;

internal static partial class Geometry
{
    /// <summary>
    /// First hit of a ray (unit direction) on a shape within maxDistance. A ray that starts inside the shape does not
    /// hit it, so a cast from a body's centre never finds the body itself.
    /// </summary>
    public static bool Raycast(in WorldShape s, Float3 origin, Float3 dir, float maxDistance, out float distance, out Float3 normal)
    {
        return s.kind == ShapeKind.Rounded
            ? RayRounded(s, origin, dir, maxDistance, out distance, out normal)
            : RayBox(s, origin, dir, maxDistance, out distance, out normal);
    }

    static bool RayRounded(in WorldShape s, Float3 o, Float3 dir, float maxDistance, out float distance, out Float3 normal)
    {
        distance = 0f;
        normal = default;
        float r = s.radius;
        // Strictly inside means nearer to the core segment than the radius; an origin exactly on
        // the surface goes on to the tests.
        if ((o - ClosestOnSegment(o, s.a, s.b)).LengthSquared() < r * r) return false;

        float best = float.MaxValue;
        if (RaySphere(s.a, r, o, dir, out float t) && t < best) best = t;
        if (s.b != s.a && RaySphere(s.b, r, o, dir, out t) && t < best) best = t;
        var axis = s.b - s.a;
        float len = axis.Length();
        if (len > 1e-6f && RayCylinder(s.a, axis / len, len, r, o, dir, out t) && t < best) best = t;
        // With no hit best is still float.MaxValue, so this one comparison covers both a miss and
        // a hit too far away.
        if (best > maxDistance) return false;
        distance = best;
        var point = o + dir * best;
        normal = VectorX.Normalize(point - ClosestOnSegment(point, s.a, s.b));
        return true;
    }

    static bool RaySphere(Float3 c, float r, Float3 o, Float3 dir, out float t)
    {
        t = 0f;
        var m = o - c;
        float b = Float3.Dot(m, dir);
        float cc = Float3.Dot(m, m) - r * r;
        // The origin is outside the sphere and the ray points away from it.
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The nearer root of t² + 2bt + cc = 0. A centre 5 ahead with radius 1 gives b = -5, cc =
        // 24, disc = 1 and t = 4.
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    static bool RayCylinder(Float3 a, Float3 u, float length, float r, Float3 o, Float3 dir, out float t)
    {
        t = 0f;
        var m = o - a;
        // Dropping the parts along the axis turns the problem into a ray against a circle.
        var dPerp = dir - u * Float3.Dot(dir, u);
        var mPerp = m - u * Float3.Dot(m, u);
        float qa = Float3.Dot(dPerp, dPerp);
        // A ray parallel to the axis never crosses the wall; it can enter only through an end
        // sphere.
        if (qa < 1e-12f) return false;
        float qb = 2f * Float3.Dot(mPerp, dPerp);
        float qc = Float3.Dot(mPerp, mPerp) - r * r;
        float disc = qb * qb - 4f * qa * qc;
        if (disc < 0f) return false;
        t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
        if (t < 0f) return false;
        float along = Float3.Dot(m + dir * t, u);
        // The wall ends at the segment's ends; beyond them the spheres decide.
        return along >= 0f && along <= length;
    }

    static bool RayBox(in WorldShape s, Float3 o, Float3 dir, float maxDistance, out float distance, out Float3 normal)
    {
        distance = 0f;
        normal = default;
        var lo = s.ToLocal(o);
        var ld = new Float3(Float3.Dot(dir, s.axisX), Float3.Dot(dir, s.axisY), Float3.Dot(dir, s.axisZ));
        var h = s.half;
        if (MathF.Abs(lo.X) < h.X && MathF.Abs(lo.Y) < h.Y && MathF.Abs(lo.Z) < h.Z) return false;
        float tEnter = 0f, tExit = maxDistance;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(ld[i]) < 1e-9f)
            {
                // A ray parallel to these faces never crosses them, so it misses unless it already
                // runs between them.
                if (lo[i] < -h[i] || lo[i] > h[i]) return false;
                continue;
            }
            float inv = 1f / ld[i];
            float t1 = (-h[i] - lo[i]) * inv, t2 = (h[i] - lo[i]) * inv;
            float sign = -1f;
            // t1 belongs to the negative face until a ray heading the negative way swaps the two,
            // which also flips the normal's sign. From -3 heading +1 with half 1, t1 is 2 and t2
            // is 4: entry at 2 through the negative face.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tEnter) { tEnter = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        // No face was entered at a distance above zero, as when the ray starts on the surface, so
        // there is no normal to report.
        if (enterAxis < 0) return false;
        distance = tEnter;
        normal = s.ToWorldDirection(Axis(enterAxis, enterSign));
        return true;
    }
}
