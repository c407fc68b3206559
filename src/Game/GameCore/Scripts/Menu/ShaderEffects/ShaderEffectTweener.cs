using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace GameCore.Scripts.Menu.ShaderEffects;

/// <summary>
/// Plays the light effect on its object on game time: after a delay, the colour intensity runs over its range (and
/// back, ping-pong), while the light band sweeps over its range joined to the last colour piece (at once when there
/// is no colour part) and back after everything; the whole may loop.
/// </summary>
public class ShaderEffectTweener : Behaviour
{
    [Authored] internal bool _playOnEnable;
    [Authored] internal float _delay;
    [Authored] internal float _duration = 1f;
    [Authored] internal bool _pingPong;
    [Authored] internal bool _looped;
    [Authored] internal int _loops;
    [Authored] internal LoopType _loopType;
    [Authored] internal bool _colorFilter;
    [Authored] internal Float2 _colorIntensityRange;
    [Authored] internal bool _translationFilter;
    [Authored] internal Float2 _translationyRange;
    Tween _tween;
    UiEffect? _effect;
    bool _effectLooked;
    readonly Action<float> _setIntensity;
    readonly Action<float> _setRate;

    public ShaderEffectTweener()
    {
        _setIntensity = v =>
        {
            if (effect is { } fx) fx.colorIntensity = v;
        };
        _setRate = v =>
        {
            if (effect is { } fx) fx.transitionRate = v;
        };
    }

    /// <summary>The effect on the same object.</summary>
    public UiEffect? effect
    {
        get
        {
            if (!_effectLooked)
            {
                _effectLooked = true;
                _effect = GetComponent<UiEffect>();
            }
            return _effect.IsAlive() ? _effect : null;
        }
    }

    public bool isPlaying => _tween.IsActive();

    protected override void OnEnable()
    {
        if (_playOnEnable) Play();
    }

    protected override void OnDisable() => _tween.Kill();

    /// <summary>Starts again from the beginning, ending the run that plays.</summary>
    public void Play()
    {
        _tween.Kill();
        var tweens = TweenSystem.Of(app);
        var sequence = tweens.Sequence().Link(sceneObject).AppendInterval(_delay);
        if (_colorFilter)
        {
            sequence.Append(tweens.Float(_colorIntensityRange.X, _colorIntensityRange.Y, _duration, _setIntensity));
            if (_pingPong) sequence.Append(tweens.Float(_colorIntensityRange.Y, _colorIntensityRange.X, _duration, _setIntensity));
        }
        if (_translationFilter)
        {
            sequence.Join(tweens.Float(_translationyRange.X, _translationyRange.Y, _duration, _setRate));
            if (_pingPong) sequence.Append(tweens.Float(_translationyRange.Y, _translationyRange.X, _duration, _setRate));
        }
        if (_looped) sequence.Loops(_loops, _loopType);
        _tween = sequence;
    }
}
