using Engine.Assets;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A body moved by its velocity at each fixed step, sliding along static colliders. It has no gravity and no spin.
/// The transform is the truth: writing the transform's position teleports the body and the next step starts from there.
/// </summary>
public sealed class RigidBody : Behaviour
{
    Float3 _velocity;
    [Authored] BodyConstraints _constraints = BodyConstraints.None;

    // bookkeeping of the world
    internal int slot = -1;
    internal readonly List<Collider> attached = new(4);

    /// <summary>World units per second; zero under <see cref="BodyConstraints.FreezeAll"/>.</summary>
    public Float3 velocity
    {
        get => _constraints == BodyConstraints.FreezeAll ? Float3.Zero : _velocity;
        set
        {
            if (_constraints != BodyConstraints.FreezeAll) _velocity = value;
        }
    }

    /// <summary>Freezing all also zeroes the velocity, so that the body starts from rest when released.</summary>
    public BodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (value == BodyConstraints.FreezeAll) _velocity = Float3.Zero;
        }
    }

    internal bool frozen => _constraints == BodyConstraints.FreezeAll;

    protected internal override void OnEnable() => PhysicsWorld.Of(app).Register(this);
    protected internal override void OnDisable() => PhysicsWorld.Of(app).Unregister(this);
}
