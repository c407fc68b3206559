using Engine.Assets;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// An upright capsule moved by code rather than by a velocity: each <see cref="Move"/> slides it along static
/// colliders at once.
/// </summary>
public sealed class CharacterController : Collider
{
    [Authored] float _radius = 0.5f;
    [Authored] float _height = 2f;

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

    /// <summary>True when the last move pressed against something below it.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>The distance covered by the last move over the frame's delta time.</summary>
    public Float3 velocity { get; private set; }

    public Float3 up => transform.up;

    /// <summary>Moves by the displacement, sliding along what it meets; does nothing while disabled or inactive.</summary>
    public void Move(Float3 displacement)
    {
        if (!isActiveAndEnabled) return;
        var moved = world.MoveController(this, displacement, out bool grounded);
        if (moved != Float3.Zero) transform.position += moved;
        isGrounded = grounded;
        float dt = Time.deltaTime;
        velocity = dt > 0f ? moved / dt : Float3.Zero;
    }

    internal override WorldShape ComputeShape() => CapsuleCollider.Build(transform, center, _radius, _height, CapsuleAxis.Y);
}
