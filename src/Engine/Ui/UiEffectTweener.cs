using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The effect's own animation: sweeps the <see cref="UiEffect"/> on its object from transition rate 0 to 1 over
/// <see cref="duration"/>, waits <see cref="interval"/>, and repeats while <see cref="loop"/> is set. Scaled time.
/// </summary>
public sealed class UiEffectTweener : Behaviour
{
    UiEffect? _effect;
    float _time;

    [field: Authored] public float duration { get; set; } = 1f;
    [field: Authored] public float interval { get; set; } = 1f;
    [field: Authored] public bool loop { get; set; } = true;
    [field: Authored] public bool playOnEnable { get; set; } = true;
    public bool isPlaying { get; private set; }

    UiEffect? effect => _effect.IsAlive() ? _effect : _effect = GetComponent<UiEffect>();

    public void Play()
    {
        isPlaying = true;
        Apply();
    }

    /// <summary>Holds the effect where it is.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Back to the start of the sweep.</summary>
    public void ResetTime()
    {
        _time = 0f;
        Apply();
    }

    protected internal override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected internal override void OnDisable() => isPlaying = false;

    protected internal override void OnUpdate()
    {
        if (!isPlaying) return;
        _time += Time.deltaTime;
        float cycle = MathF.Max(1e-4f, duration) + MathF.Max(0f, interval);
        if (_time >= cycle)
        {
            if (loop) _time %= cycle;
            else
            {
                _time = cycle;
                isPlaying = false;
            }
        }
        Apply();
    }

    void Apply()
    {
        var fx = effect;
        if (fx == null) return;
        fx.transitionRate = MathX.Clamp01(_time / MathF.Max(1e-4f, duration));
    }
}
