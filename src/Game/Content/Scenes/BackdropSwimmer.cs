using Engine.Animation;
using Engine.Core;

namespace Game.Content.Scenes;

/// <summary>
/// A fish of the menu's backdrop: swims round a flat ellipse at a steady pace, bobbing gently, and tells its
/// animator how fast it goes and how hard it turns. Game time.
/// </summary>
public sealed class BackdropSwimmer : Behaviour
{
    public Float3 centre;
    /// <summary>Half widths of the ellipse along x and z.</summary>
    public Float2 radii = new(12f, 5f);
    /// <summary>Degrees per second round the ellipse; negative swims the other way.</summary>
    public float angularSpeed = 10f;
    public float startAngle;
    public float bob = 0.3f;
    public float bobRate = 0.7f;
    /// <summary>The speed that reads as full speed for the tail.</summary>
    public float fullSpeed = 4f;

    Animator? _animator;
    Float3 _heading;
    bool _moved;

    protected override void OnStart() => _animator = GetComponentInChildren<Animator>();

    protected override void OnUpdate()
    {
        float t = Time.time;
        float dt = MathF.Max(Time.deltaTime, 1e-4f);
        Float3 now = At(t);
        Float3 velocity = (now - At(t - dt)) / dt;
        Float3 heading = VectorX.Normalize(velocity);
        transform.position = now;
        if (heading == Float3.Zero) return;
        transform.rotation = Rotation.LookRotation(heading);
        if (_animator != null)
        {
            float turn = _moved ? VectorX.SignedAngle(_heading, heading, VectorX.Up) / dt : 0f;
            _animator.SetFloat("Speed", velocity.Length() / fullSpeed);
            _animator.SetFloat("Turn", MathX.Clamp(turn / 60f, -1f, 1f));
        }
        _heading = heading;
        _moved = true;
    }

    /// <summary>Where the fish is at a time.</summary>
    public Float3 At(float time)
    {
        float angle = (startAngle + angularSpeed * time) * MathX.Deg2Rad;
        float lift = MathF.Sin(time * bobRate + startAngle) * bob;
        return centre + new Float3(MathF.Sin(angle) * radii.X, lift, MathF.Cos(angle) * radii.Y);
    }
}
