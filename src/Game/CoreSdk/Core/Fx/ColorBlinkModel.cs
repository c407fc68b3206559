using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Fx;

/// <summary>
/// A colour that flashes to a target and back: fade in, fade out, then a rest of half a fade, on game time
/// (2.5 fades in all). A new blink restarts from the start colour.
/// </summary>
public abstract class ColorBlinkModel
{
    protected float _fadeDuration = 0.15f;
    public Color startColor = Color.white;
    public Color targetColor = Color.red;
    Tween _fadeTween;
    readonly Action<Color> _setColor;
    // models are plain objects: they blink on the application that made them
    readonly Application? _madeIn = Application.currentOrNull;

    protected ColorBlinkModel() => _setColor = SetColor;

    protected ColorBlinkModel(Color startColor, Color targetColor) : this()
    {
        this.startColor = startColor;
        this.targetColor = targetColor;
    }

    public virtual bool CanApplyBlink() => true;
    public abstract Color GetColor();
    public abstract void SetColor(Color color);

    /// <summary>The application whose tweens run the blink.</summary>
    protected virtual Application app => _madeIn ?? Application.current;

    /// <summary>Starts the blink anew, stopping a running one; null, and nothing started, when the model cannot blink.</summary>
    public Tween? ApplyBlink()
    {
        if (!CanApplyBlink()) return null;
        _fadeTween.Kill();
        var tweens = TweenSystem.Of(app);
        Color from = startColor, to = targetColor;
        float fade = _fadeDuration;
        _fadeTween = tweens.Sequence()
            .Append(tweens.To(() => from, _setColor, to, fade))
            .Append(tweens.To(() => to, _setColor, from, fade))
            .AppendInterval(fade / 2f)
            .Unscaled(false);
        return _fadeTween;
    }

    public ColorBlinkModel SetDuration(float duration)
    {
        _fadeDuration = duration;
        return this;
    }

    /// <summary>Shows the start colour at once; a running blink goes on and paints over it.</summary>
    public void RemoveBlink() => SetColor(startColor);

    /// <summary>Stops a running blink and shows the start colour.</summary>
    public void Reset()
    {
        _fadeTween.Kill();
        SetColor(startColor);
    }
}
