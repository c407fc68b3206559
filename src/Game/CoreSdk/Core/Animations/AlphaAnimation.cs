/*
 * Fades the authored canvas group, or one the caller passes in, on scaled time. The tween is
 * linked to the faded group's scene object; without a live authored group the parameterless call
 * returns a default tween.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace Tarvel.Core.Animations;

/// <summary>Fades a canvas group from a start alpha to an end alpha after a delay.</summary>
public class AlphaAnimation : TweenAnimation<CanvasGroup>
{
    [Authored] internal CanvasGroup? _canvasGroup;
    [Authored] internal float _startValue;
    [Authored] internal float _endValue;
    [Authored] internal float _duration = 0.5f;
    [Authored] internal float _delay;

    public override Tween Animate() => _canvasGroup.IsAlive() ? Animate(_canvasGroup!) : default;

    /// <summary>
    /// Resets only the authored group; any other group passed to Animate gets its start alpha from
    /// Prepare.
    /// </summary>
    protected override void OnRestore()
    {
        if (_canvasGroup.IsAlive()) _canvasGroup!.alpha = _startValue;
    }

    public override void Prepare(CanvasGroup source) => source.alpha = _startValue;

    public override Tween Animate(CanvasGroup source)
    {
        Restore();
        return source.FadeTween(_endValue, _duration).Delay(_delay).Unscaled(false).Link(source.sceneObject);
    }
}
