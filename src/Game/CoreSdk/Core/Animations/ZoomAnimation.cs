using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>
/// Zooms a transform from a start scale to an end scale: either looping, or once after a delay with an optional
/// zoom back after a pause. Runs on unscaled time when asked, so that it plays while the game is paused.
/// </summary>
public class ZoomAnimation : TweenAnimation<SceneTransform>
{
    [Authored] internal Float3 _startScale = Float3.Zero;
    [Authored] internal Float3 _endScale = Float3.One;
    [Authored] internal Ease _ease = Ease.OutBack;
    [Authored] internal float _duration = 1f;
    [Authored] internal float _delay;
    [Authored] internal bool _autoHide;
    [Authored] internal bool _loop;
    [Authored] internal int _loopsCount;
    [Authored] internal LoopType _loopType;
    [Authored] internal float _autoHideDelay;
    [Authored] internal Ease _hideEase = Ease.InBack;
    [Authored] internal bool _unscaledUpdate;

    public override Tween Animate() => Animate(transform);

    protected override void OnRestore() => transform.localScale = _startScale;

    public override void Prepare(SceneTransform source) => source.localScale = _startScale;

    public override Tween Animate(SceneTransform source)
    {
        if (_loop)
        {
            return source.ScaleTween(_endScale, _duration).Ease(_ease).Loops(_loopsCount, _loopType)
                .Unscaled(_unscaledUpdate).Link(source.sceneObject);
        }
        var sequence = TweenSystem.Of(app).Sequence()
            .AppendInterval(_delay)
            .Append(source.ScaleTween(_endScale, _duration).Ease(_ease));
        if (_autoHide)
        {
            sequence.AppendInterval(_autoHideDelay)
                .Append(source.ScaleTween(_startScale, _duration).Ease(_hideEase));
        }
        return sequence.Unscaled(_unscaledUpdate).Link(source.sceneObject);
    }
}
