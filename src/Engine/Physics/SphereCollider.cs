using Engine.Assets;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A sphere; its world radius is the radius times the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return _radius * MathF.Max(MathF.Abs(s.X), MaxAbs(s.Y, s.Z));
        }
    }

    internal override WorldShape ComputeShape()
    {
        var c = transform.TransformPoint(center);
        return WorldShape.Rounded(c, c, worldRadius);
    }
}
