using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Game.Content.Prefabs;

/// <summary>
/// Makes a pick-up's model alive: it pops up each time it is shown, bobs over the floor, turns round and lets its
/// glow breathe. Each copy starts at its own point of the bob, so a group of pick-ups never moves in step.
/// </summary>
public sealed class PickupMotion : Behaviour
{
    /// <summary>Units up and down from its rest height.</summary>
    [Authored] internal float _bobHeight = 0.1f;
    /// <summary>Full bobs per second.</summary>
    [Authored] internal float _bobRate = 0.45f;
    /// <summary>Degrees per second about the vertical.</summary>
    [Authored] internal float _spinSpeed = 90f;
    /// <summary>Seconds of the pop-up when the model is shown; 0 shows it at once.</summary>
    [Authored] internal float _popDuration = 0.35f;
    /// <summary>The glow that swells and shrinks, if any.</summary>
    [Authored] internal SceneTransform? _pulse;
    [Authored] internal float _pulseAmount = 0.12f;
    /// <summary>Pulses per second.</summary>
    [Authored] internal float _pulseRate = 0.8f;

    Float3 _restPosition;
    Float3 _restScale = Float3.One;
    Float3 _pulseScale = Float3.One;
    float _phase;
    float _yaw;

    protected override void OnCreate()
    {
        _restPosition = transform.localPosition;
        _restScale = transform.localScale;
        if (_pulse != null) _pulseScale = _pulse.localScale;
    }

    protected override void OnEnable()
    {
        _phase = Random.Range(0f, 1f);
        _yaw = Random.Range(0f, 360f);
        Pose(0f);
        var tweens = TweenSystem.Of(app);
        tweens.Kill(transform);
        if (_popDuration <= 0f)
        {
            transform.localScale = _restScale;
            return;
        }
        transform.localScale = Float3.Zero;
        transform.ScaleTween(_restScale, _popDuration).Ease(Ease.OutBack).Link(sceneObject);
    }

    protected override void OnUpdate()
    {
        _yaw = (_yaw + _spinSpeed * Time.deltaTime) % 360f;
        Pose(Time.time);
    }

    void Pose(float time)
    {
        float bob = MathF.Sin((time * _bobRate + _phase) * 2f * MathF.PI) * _bobHeight;
        transform.localPosition = _restPosition + new Float3(0f, bob, 0f);
        transform.localRotation = Rotation.Euler(0f, _yaw, 0f);
        if (_pulse == null) return;
        float swell = 1f + MathF.Sin((time * _pulseRate + _phase) * 2f * MathF.PI) * _pulseAmount;
        _pulse.localScale = _pulseScale * swell;
    }
}
