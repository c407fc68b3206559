using Engine.Assets;
using Engine.Animation;
using Engine.Core;

namespace Engine.Samples;

/// <summary>
/// Swims around a big circle at a steady pace, held at an offset in the school's heading frame and wobbling a
/// little on its own; tells its animator how fast it goes and how hard it turns.
/// </summary>
public sealed class SampleDrift : Behaviour
{
    [Authored] public Float3 centre;
    [Authored] public float radius = 16f;
    /// <summary>Degrees per second around the circle; positive turns right.</summary>
    [Authored] public float angularSpeed = 11f;
    [Authored] public float startAngle;
    /// <summary>Place in the school: right, up and ahead of the school's centre.</summary>
    [Authored] public Float3 offset;
    [Authored] public float wobble = 0.6f;
    [Authored] public float phase;
    /// <summary>The speed that reads as full speed for the tail.</summary>
    [Authored] public float fullSpeed = 5f;

    Animator? _animator;
    Float3 _heading;
    bool _started;

    protected internal override void OnStart() => _animator = GetComponentInChildren<Animator>();

    protected internal override void OnUpdate()
    {
        float t = Time.time;
        float dt = MathF.Max(Time.deltaTime, 1e-4f);
        Float3 now = At(t);
        Float3 before = At(t - dt);
        Float3 velocity = (now - before) / dt;
        Float3 heading = VectorX.Normalize(velocity);
        transform.position = now;
        if (heading != Float3.Zero) transform.rotation = Rotation.LookRotation(heading);
        if (_animator != null)
        {
            float turn = _started && heading != Float3.Zero ? VectorX.SignedAngle(_heading, heading, VectorX.Up) / dt : 0f;
            _animator.SetFloat("Speed", velocity.Length() / fullSpeed);
            _animator.SetFloat("Turn", MathX.Clamp(turn / 60f, -1f, 1f));
        }
        if (heading != Float3.Zero) _heading = heading;
        _started = true;
    }

    Float3 At(float t)
    {
        float angle = (startAngle + angularSpeed * t) * MathX.Deg2Rad;
        var path = centre + new Float3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius;
        float sign = angularSpeed >= 0f ? 1f : -1f;
        var ahead = new Float3(MathF.Cos(angle), 0f, -MathF.Sin(angle)) * sign;
        var right = Float3.Cross(VectorX.Up, ahead);
        float w = t + phase;
        var sway = new Float3(MathF.Sin(w * 0.9f) * 0.8f, MathF.Sin(w * 1.3f + 1f) * 0.35f, MathF.Sin(w * 0.7f + 2f) * 0.6f) * wobble;
        return path + right * (offset.X + sway.X) + VectorX.Up * (offset.Y + sway.Y) + ahead * (offset.Z + sway.Z);
    }
}
