using Engine.Assets;
using Engine.Core;
using Engine.Physics;

namespace Engine.Movement;

/// <summary>
/// Drives the rigid body of its object from a controller's velocity and keeps it hovering over a floor. Each fixed
/// step, after the physics-step hooks, a ray cast down (against the transform's up axis) from the collider's centre
/// looks for a floor; when one lies within range, the ground adjustment is the velocity that brings the body to the
/// hover height within that step, otherwise it is zero.
/// </summary>
public sealed class Mover : Behaviour, IGroundAdjuster
{
    [Authored] float _hoverHeight = 0.05f;
    [Authored] float _sensorRange = 0.5f;
    [Authored] int _groundLayers = PhysicsWorld.AllLayers;
    bool _extendedRange;
    Float3 _adjustment;
    Float3 _applied;
    RigidBody? _body;
    Collider? _collider;
    bool _warnedNoBody;

    /// <summary>Gap kept between the bottom of the collider and the floor.</summary>
    public float hoverHeight
    {
        get => _hoverHeight;
        set => _hoverHeight = value;
    }

    /// <summary>How far below the bottom of the collider a floor is sensed; doubled while the extended range is on.</summary>
    public float sensorRange
    {
        get => _sensorRange;
        set => _sensorRange = value;
    }

    public int groundLayers
    {
        get => _groundLayers;
        set => _groundLayers = value;
    }

    /// <summary>True when the last step sensed a floor within range.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>The body's velocity becomes v plus the mover's ground adjustment.</summary>
    public void SetVelocity(Float3 v)
    {
        var body = Body();
        if (body == null) return;
        body.velocity = v + _adjustment;
        _applied = _adjustment;
    }

    public void SetExtendedSensorRange(bool extended) => _extendedRange = extended;

    protected internal override void OnEnable() => PhysicsWorld.Of(app).AddAdjuster(this);

    protected internal override void OnDisable()
    {
        PhysicsWorld.Of(app).RemoveAdjuster(this);
        _adjustment = _applied = Float3.Zero;
        isGrounded = false;
    }

    RigidBody? Body()
    {
        if (_body.IsAlive()) return _body;
        _body = GetComponent<RigidBody>();
        if (_body == null && !_warnedNoBody)
        {
            _warnedNoBody = true;
            Log.Warning($"Mover on {name} has no RigidBody on its object", this);
        }
        return _body;
    }

    Collider? SensorCollider()
    {
        if (_collider.IsAlive() && !_collider!.isTrigger) return _collider;
        _collider = null;
        for (int i = 0; i < sceneObject.componentCount; i++)
            if (sceneObject.GetComponentAt(i) is Collider c && !c.destroyed && !c.isTrigger) { _collider = c; break; }
        return _collider;
    }

    void IGroundAdjuster.AdjustToGround(float dt)
    {
        var body = Body();
        if (body == null || dt <= 0f) return;
        var up = VectorX.Normalize(transform.up);
        var collider = SensorCollider();
        Float3 origin;
        float halfExtent;
        if (collider != null && collider.isActiveAndEnabled)
        {
            collider.RefreshShape();
            origin = collider.shape.centre;
            halfExtent = collider.shape.HalfExtentAlong(up);
        }
        else
        {
            origin = transform.position;
            halfExtent = 0f;
        }

        float range = _sensorRange * (_extendedRange ? 2f : 1f);
        var adjustment = Float3.Zero;
        isGrounded = PhysicsWorld.Of(app).Raycast(origin, -up, halfExtent + range, _groundLayers, body, out var hit);
        if (isGrounded) adjustment = up * ((halfExtent + _hoverHeight - hit.distance) / dt);

        body.velocity += adjustment - _applied;
        _applied = adjustment;
        _adjustment = adjustment;
    }
}
