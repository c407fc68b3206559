using Engine.Assets;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A box turned with its object; its world size is the size times the world scale, axis by axis.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] Float3 _size = Float3.One;

    public Float3 size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    public Float3 worldSize => Float3.Abs(_size * transform.lossyScale);

    internal override WorldShape ComputeShape()
        => WorldShape.Box(transform.TransformPoint(center), transform.rotation, worldSize * 0.5f);
}
