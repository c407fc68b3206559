using Engine.Assets;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A capsule: the height is the full length, end caps included, along <see cref="axis"/>. In world space the height is
/// scaled by that axis of the world scale and the radius by the larger of the two cross axes; a height shorter than
/// the diameter leaves a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [Authored] float _radius = 0.5f;
    [Authored] float _height = 2f;
    [Authored] CapsuleAxis _axis = CapsuleAxis.Y;

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    public float height
    {
        get => _height;
        set { _height = value; MarkShapeDirty(); }
    }

    public CapsuleAxis axis
    {
        get => _axis;
        set { _axis = value; MarkShapeDirty(); }
    }

    public float worldRadius => WorldRadius(_radius, _axis, transform.lossyScale);
    public float worldHeight => WorldHeight(_height, _axis, transform.lossyScale);

    internal override WorldShape ComputeShape() => Build(transform, center, _radius, _height, _axis);

    internal static float WorldRadius(float radius, CapsuleAxis axis, Float3 s) => radius * axis switch
    {
        CapsuleAxis.X => MaxAbs(s.Y, s.Z),
        CapsuleAxis.Y => MaxAbs(s.X, s.Z),
        _ => MaxAbs(s.X, s.Y),
    };

    internal static float WorldHeight(float height, CapsuleAxis axis, Float3 s) => height * MathF.Abs(axis switch
    {
        CapsuleAxis.X => s.X,
        CapsuleAxis.Y => s.Y,
        _ => s.Z,
    });

    internal static WorldShape Build(SceneTransform t, Float3 center, float radius, float height, CapsuleAxis axis)
    {
        var scale = t.lossyScale;
        float r = WorldRadius(radius, axis, scale);
        float h = WorldHeight(height, axis, scale);
        float halfCore = MathF.Max(0f, h * 0.5f - r);
        var localAxis = axis switch
        {
            CapsuleAxis.X => VectorX.Right,
            CapsuleAxis.Y => VectorX.Up,
            _ => VectorX.Forward,
        };
        var dir = Float3.Transform(localAxis, t.rotation);
        var c = t.TransformPoint(center);
        return WorldShape.Rounded(c - dir * halfCore, c + dir * halfCore, r);
    }
}
