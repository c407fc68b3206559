using Engine.Assets;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A shape that takes part in physics while it is enabled on an active object. Size and centre are local; the world
/// shape follows the transform (position, rotation and world scale), recomputed only when the transform changed.
/// </summary>
public abstract class Collider : Behaviour
{
    [Authored] Float3 _center;
    PhysicsWorld? _world;

    // bookkeeping of the world
    internal int id;
    internal int slot = -1;
    internal int layer;
    internal int queryStamp;
    internal int contactCount;
    internal bool oversized;
    internal RigidBody? body;
    internal int bodyStamp = -1;
    internal WorldShape shape;
    int _shapeVersion = -1;
    bool _shapeDirty = true;

    /// <summary>A trigger raises enter, stay and exit events and never blocks a body.</summary>
    [field: Authored] public bool isTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Float3 center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    public PhysicsWorld world => _world ??= PhysicsWorld.Of(app);

    /// <summary>The rigid body this collider moves with (on its object or an ancestor), or null for a static collider.</summary>
    public RigidBody? attachedBody
    {
        get
        {
            if (slot >= 0) return body;
            return world.FindBody(transform);
        }
    }

    protected internal sealed override void OnEnable() => world.Register(this);
    protected internal sealed override void OnDisable() => world.Unregister(this);

    protected void MarkShapeDirty() => _shapeDirty = true;

    internal abstract WorldShape ComputeShape();

    /// <summary>Recomputes the world shape when the transform or a size changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        int v = transform.version;
        if (v == _shapeVersion && !_shapeDirty) return false;
        shape = ComputeShape();
        _shapeVersion = v;
        _shapeDirty = false;
        return true;
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
