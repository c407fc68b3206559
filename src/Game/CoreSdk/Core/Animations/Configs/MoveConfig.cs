using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations.Configs;

/// <summary>A duration with an ease: a standard one, or a designer's curve.</summary>
public class MoveConfig : TweenConfig
{
    public bool curve;
    [Authored] internal AnimationCurve _animationCurve = new();
    /// <summary>The tweens' own default ease unless the designer picks one.</summary>
    [Authored] internal Ease _ease = Ease.OutQuad;

    Func<float, float>? _easeFunction;

    /// <summary>
    /// The ease to give a tween (<c>tween.Ease(config.ease)</c>): the standard ease, or with <see cref="curve"/> the
    /// curve sampled across its own time span. It reads the settings when it runs.
    /// </summary>
    public Func<float, float> ease => _easeFunction ??= Evaluate;

    float Evaluate(float t)
    {
        if (!curve) return Eases.Evaluate(_ease, t);
        // a curve left empty eases linearly
        return _animationCurve is { } c ? Eases.Evaluate(c, t) : t;
    }
}
