using Engine.Core;

namespace Tarvel.Core.Extentions;

/// <summary>
/// One-line vector helpers. The transform forms change the object's position in place. Random draws use
/// the given generator, or the running application's.
/// </summary>
public static class VectorExtensions
{
    public static Float3 SetX(this Float3 v, float x) => new(x, v.Y, v.Z);
    public static Float3 SetY(this Float3 v, float y) => new(v.X, y, v.Z);
    public static Float3 SetZ(this Float3 v, float z) => new(v.X, v.Y, z);
    public static Float2 SetX(this Float2 v, float x) => new(x, v.Y);
    public static Float2 SetY(this Float2 v, float y) => new(v.X, y);
    public static Float3 WithX(this Float3 v, float x) => v.SetX(x);
    public static Float3 WithY(this Float3 v, float y) => v.SetY(y);
    public static Float3 WithZ(this Float3 v, float z) => v.SetZ(z);
    public static Float2 WithX(this Float2 v, float x) => v.SetX(x);
    public static Float2 WithY(this Float2 v, float y) => v.SetY(y);

    public static void SetX(this SceneTransform t, float x) => t.position = t.position.SetX(x);
    public static void SetY(this SceneTransform t, float y) => t.position = t.position.SetY(y);
    public static void SetZ(this SceneTransform t, float z) => t.position = t.position.SetZ(z);
    public static void SetLocalX(this SceneTransform t, float x) => t.localPosition = t.localPosition.SetX(x);
    public static void SetLocalY(this SceneTransform t, float y) => t.localPosition = t.localPosition.SetY(y);
    public static void SetLocalZ(this SceneTransform t, float z) => t.localPosition = t.localPosition.SetZ(z);

    /// <summary>(x, z) of a world vector.</summary>
    public static Float2 XZ(this Float3 v) => new(v.X, v.Z);
    /// <summary>(x, 0, y): a ground-plane point from a 2D one.</summary>
    public static Float3 XZ(this Float2 v) => new(v.X, 0f, v.Y);
    public static Float3 XY(this Float2 v) => new(v.X, v.Y, 0f);

    public static float SqrDistance(this Float3 a, Float3 b) => Float3.DistanceSquared(a, b);
    public static float SqrDistance(this SceneTransform a, SceneTransform b) => Float3.DistanceSquared(a.position, b.position);

    /// <summary>True when a lies within maxDistance of (b.x, b.y, 0).</summary>
    public static bool IsSame(this Float3 a, Float2 b, float maxDistance) => a.SqrDistance(b.XY()) <= maxDistance * maxDistance;

    public static bool SameDirection(this Float3 a, Float3 b) => Float3.Dot(a, b) > 0f;
    public static bool SameDirection(this SceneTransform a, SceneTransform b) => a.forward.SameDirection(b.forward);

    /// <summary>Per component source / divider, but 0 where either component is 0.</summary>
    public static Float3 Divide(this Float3 source, Float3 divider)
        => new(SafeDivide(source.X, divider.X), SafeDivide(source.Y, divider.Y), SafeDivide(source.Z, divider.Z));

    public static Float2 Divide(this Float2 source, Float2 divider)
        => new(SafeDivide(source.X, divider.X), SafeDivide(source.Y, divider.Y));

    static float SafeDivide(float a, float b) => a == 0f || b == 0f ? 0f : a / b;

    /// <summary>True when the predicate holds for x, y or z, tested in that order.</summary>
    public static bool Have(this Float3 v, Func<float, bool> predicate) => predicate(v.X) || predicate(v.Y) || predicate(v.Z);

    /// <summary>A float from the smaller to the larger component, both included.</summary>
    public static float Random(this Float2 range) => range.Random(Application.current.random);

    public static float Random(this Float2 range, EngineRandom random) => random.Range(range.Min(), range.Max());

    /// <summary>An integer from the smaller to the larger component, both included.</summary>
    public static int Random(this Int2 range) => range.Random(Application.current.random);

    public static int Random(this Int2 range, EngineRandom random) => random.Range(range.Min(), range.Max() + 1);

    public static float Min(this Float2 v) => MathF.Min(v.X, v.Y);
    public static float Max(this Float2 v) => MathF.Max(v.X, v.Y);
    public static int Min(this Int2 v) => Math.Min(v.x, v.y);
    public static int Max(this Int2 v) => Math.Max(v.x, v.y);

    public static Float2 Abs(this Float2 v) => Float2.Abs(v);
    public static float Sum(this Float2 v) => v.X + v.Y;

    /// <summary>Per component 0 where it is above 0, else 1.</summary>
    public static Float3 NormalizeInvert(this Float3 v) => new(v.X > 0f ? 0f : 1f, v.Y > 0f ? 0f : 1f, v.Z > 0f ? 0f : 1f);

    public static float GetAverage(this Float3 v) => (v.X + v.Y + v.Z) / 3f;

    /// <summary>The nearest of the points to from; the earliest wins ties, and an empty list gives from itself.</summary>
    public static SceneTransform GetNearestPoint(this SceneTransform from, IReadOnlyList<SceneTransform> points)
    {
        SceneTransform nearest = from;
        float best = float.PositiveInfinity;
        Float3 origin = from.position;
        for (int i = 0; i < points.Count; i++)
        {
            float d = Float3.DistanceSquared(origin, points[i].position);
            if (d < best)
            {
                best = d;
                nearest = points[i];
            }
        }
        return nearest;
    }

    /// <summary>
    /// The ground-plane point (y = 0) at radius from center toward target; a target over the center gives
    /// the center's x and z.
    /// </summary>
    public static Float3 GetPointOnCircle(Float3 target, Float3 center, float radius)
    {
        var offset = new Float2(target.X - center.X, target.Z - center.Z);
        float length = offset.Length();
        if (length <= 0.00001f) return new Float3(center.X, 0f, center.Z);
        offset *= radius / length;
        return new Float3(center.X + offset.X, 0f, center.Z + offset.Y);
    }
}
