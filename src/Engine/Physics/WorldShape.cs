using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A collider's shape in world space with its bounds. A sphere is a segment of zero length; a box keeps its centre in
/// <see cref="a"/> and its world axes.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    public Float3 a;
    public Float3 b;
    public float radius;
    public Float3 axisX;
    public Float3 axisY;
    public Float3 axisZ;
    public Float3 half;
    public Float3 min;
    public Float3 max;

    public static WorldShape Rounded(Float3 a, Float3 b, float radius)
    {
        var r = new Float3(radius);
        return new WorldShape
        {
            kind = ShapeKind.Rounded,
            a = a,
            b = b,
            radius = radius,
            min = Float3.Min(a, b) - r,
            max = Float3.Max(a, b) + r,
        };
    }

    public static WorldShape Box(Float3 centre, Quaternion rotation, Float3 half)
    {
        var x = Float3.Transform(VectorX.Right, rotation);
        var y = Float3.Transform(VectorX.Up, rotation);
        var z = Float3.Transform(VectorX.Forward, rotation);
        var extent = Float3.Abs(x) * half.X + Float3.Abs(y) * half.Y + Float3.Abs(z) * half.Z;
        return new WorldShape
        {
            kind = ShapeKind.Box,
            a = centre,
            b = centre,
            axisX = x,
            axisY = y,
            axisZ = z,
            half = half,
            min = centre - extent,
            max = centre + extent,
        };
    }

    public Float3 centre => kind == ShapeKind.Box ? a : (a + b) * 0.5f;

    public void Translate(Float3 delta)
    {
        a += delta;
        b += delta;
        min += delta;
        max += delta;
    }

    /// <summary>Half the shape's extent along a unit direction.</summary>
    public float HalfExtentAlong(Float3 dir)
    {
        if (kind == ShapeKind.Rounded) return MathF.Abs(Float3.Dot(b - a, dir)) * 0.5f + radius;
        return MathF.Abs(Float3.Dot(axisX, dir)) * half.X + MathF.Abs(Float3.Dot(axisY, dir)) * half.Y + MathF.Abs(Float3.Dot(axisZ, dir)) * half.Z;
    }

    /// <summary>The smallest half thickness; moves longer than about half of it are split so that nothing tunnels.</summary>
    public float thickness => kind == ShapeKind.Rounded ? radius : MathF.Min(half.X, MathF.Min(half.Y, half.Z));

    public Float3 ToLocal(Float3 p)
    {
        var d = p - a;
        return new Float3(Float3.Dot(d, axisX), Float3.Dot(d, axisY), Float3.Dot(d, axisZ));
    }

    public Float3 ToWorldDirection(Float3 local) => axisX * local.X + axisY * local.Y + axisZ * local.Z;

    public static bool BoundsOverlap(in WorldShape p, in WorldShape q)
        => p.min.X <= q.max.X && p.max.X >= q.min.X
        && p.min.Y <= q.max.Y && p.max.Y >= q.min.Y
        && p.min.Z <= q.max.Z && p.max.Z >= q.min.Z;
}
