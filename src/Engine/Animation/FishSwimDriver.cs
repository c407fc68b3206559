using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Swims a fish model: the tail beats faster and wider with the "Speed" float (0 idle .. 1 full speed), the body
/// arcs and banks with the "Turn" float (-1 left .. 1 right), and triggers play short snaps. It bends every
/// renderer below the animator whose mesh has a bend range, and poses <see cref="pose"/> (the model's body).
/// </summary>
public sealed class FishSwimDriver : AnimatorDriver
{
    [Authored] public string speedParameter = "Speed";
    [Authored] public string turnParameter = "Turn";
    /// <summary>Tail beats per second at speed 0 and at speed 1.</summary>
    [Authored] public float idleBeat = 1.1f, fullBeat = 3.4f;
    /// <summary>Sideways sway of the tail tip, in mesh units, at speed 0 and at speed 1.</summary>
    [Authored] public float idleSway = 0.05f, fullSway = 0.15f;
    /// <summary>Tail arc at a full turn, in mesh units.</summary>
    [Authored] public float turnCurve = 0.22f;
    /// <summary>Bank angle at a full turn, in degrees.</summary>
    [Authored] public float turnBank = 14f;
    /// <summary>Head sway against the tail, in degrees at full sway.</summary>
    [Authored] public float headYaw = 4f;
    /// <summary>Wavelengths along the bending part.</summary>
    [Authored] public float waves = 0.75f;
    /// <summary>How fast speed and turn follow their parameters, per second.</summary>
    [Authored] public float response = 6f;
    [Authored] public List<FishSnap> snaps = new()
    {
        new("Attack", FishSnapKind.Bite, 0.35f),
        new("Eat", FishSnapKind.Bite, 0.35f),
        new("Hit", FishSnapKind.Flinch, 0.4f),
        new("Fail", FishSnapKind.Shake, 0.4f),
        new("Jump", FishSnapKind.Flick, 0.6f),
        new("LevelUp", FishSnapKind.Flourish, 0.7f),
    };
    /// <summary>The transform the snaps move; by default the first bending renderer's object.</summary>
    [Authored] public SceneTransform? pose;

    readonly List<MeshRenderer> _renderers = new();
    bool _collected;
    bool _restTaken;
    Float3 _restPosition;
    Quaternion _restRotation;
    Float3 _restScale;
    float _phase, _speed, _turn;
    int _snap = -1;
    float _snapTime;

    /// <summary>Finds the bending renderers again (after the model under the animator changed).</summary>
    public void Refresh()
    {
        _collected = false;
        _restTaken = false;
    }

    public float currentSpeed => _speed;
    public float currentTurn => _turn;
    public bool isSnapping => _snap >= 0;

    protected internal override void Drive(Animator animator, float deltaTime)
    {
        if (!_collected) Collect(animator);
        float k = MathX.Clamp01(response * deltaTime);
        _speed += (MathF.Max(0f, animator.GetFloat(speedParameter)) - _speed) * k;
        _turn += (MathX.Clamp(animator.GetFloat(turnParameter), -1f, 1f) - _turn) * k;

        for (int i = 0; i < snaps.Count; i++)
        {
            if (!animator.ConsumeTrigger(snaps[i].trigger)) continue;
            _snap = i;
            _snapTime = 0f;
        }

        float speed01 = MathX.Clamp01(_speed);
        float beat = MathX.LerpUnclamped(idleBeat, fullBeat, _speed);
        float sway = MathX.LerpUnclamped(idleSway, fullSway, speed01);
        Float3 offset = Float3.Zero;
        Float3 euler = new(0f, 0f, -_turn * turnBank);
        float squash = 0f;

        if (_snap >= 0)
        {
            var snap = snaps[_snap];
            _snapTime += deltaTime;
            float t = snap.duration <= 0f ? 1f : MathX.Clamp01(_snapTime / snap.duration);
            float bell = MathF.Sin(t * MathF.PI);
            float fade = 1f - t;
            switch (snap.kind)
            {
                case FishSnapKind.Bite:
                    offset.Z = 0.18f * bell;
                    squash = 0.12f * bell;
                    beat *= 1f + 2f * bell;
                    sway *= 1f + 1.2f * bell;
                    break;
                case FishSnapKind.Flinch:
                    euler.Y += 22f * MathF.Sin(t * MathF.PI * 5f) * fade;
                    offset.X = 0.08f * MathF.Sin(t * MathF.PI * 3f) * fade;
                    squash = -0.08f * bell;
                    break;
                case FishSnapKind.Shake:
                    euler.Y += 14f * MathF.Sin(t * MathF.PI * 6f) * fade;
                    break;
                case FishSnapKind.Flick:
                    beat *= 1f + 2.5f * bell;
                    sway *= 1f + 1.5f * bell;
                    break;
                case FishSnapKind.Flourish:
                    euler.Z += 360f * MathX.SmoothStep(0f, 1f, t);
                    squash = 0.1f * bell;
                    break;
            }
            if (t >= 1f) _snap = -1;
        }

        _phase += beat * 2f * MathF.PI * deltaTime;
        if (_phase > 1000f) _phase -= 2f * MathF.PI * 159f;
        var bend = new BendPose(_phase, sway, _turn * turnCurve, waves);
        for (int i = 0; i < _renderers.Count; i++) _renderers[i].bend = bend;

        var body = pose;
        if (body != null && body.IsAlive() && _restTaken)
        {
            // the head swings against the tail, a quarter beat ahead
            euler.Y += -headYaw * (sway / MathF.Max(fullSway, 1e-4f)) * MathF.Sin(_phase + MathF.PI * 0.5f);
            body.localPosition = _restPosition + Float3.Transform(offset, _restRotation);
            body.localRotation = _restRotation * Rotation.Euler(euler);
            body.localScale = _restScale * new Float3(1f - squash * 0.5f, 1f - squash * 0.5f, 1f + squash);
        }
    }

    void Collect(Animator animator)
    {
        _collected = true;
        _renderers.Clear();
        animator.sceneObject.GetComponentsInChildren(_renderers, includeInactive: true);
        for (int i = _renderers.Count - 1; i >= 0; i--)
            if (_renderers[i].mesh == null || _renderers[i].mesh!.bendLength <= 0f) _renderers.RemoveAt(i);
        if (!pose.IsAlive() && _renderers.Count > 0 && !ReferenceEquals(_renderers[0].sceneObject, animator.sceneObject))
            pose = _renderers[0].transform;
        var body = pose;
        if (body != null && body.IsAlive())
        {
            _restPosition = body.localPosition;
            _restRotation = body.localRotation;
            _restScale = body.localScale;
            _restTaken = true;
        }
    }
}
