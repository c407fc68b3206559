using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>
/// Bounces its target between two local positions, +delta and -delta. Enabled with <see cref="_loopOnStart"/>, it
/// starts bouncing for ever after its start delay. Before each new bounce and when disabled it puts the target's
/// scale (not its position) back to one.
/// </summary>
public class PositionBouncer : AnimationModule
{
    [Authored] internal bool _loopOnStart = true;
    [Authored] internal float _startDelay;
    [Authored] internal bool _killOnReUse = true;
    [Authored] internal SceneTransform? _target;
    [Authored] internal Float3 _delta;
    [Authored] internal float _moveTime = 0.5f;
    [Authored] internal Ease _ease = Ease.InOutSine;

    Tween _bounceTweener;
    readonly Action _bounceLoop;

    public PositionBouncer() => _bounceLoop = BounceLoop;

    SceneTransform target => _target ?? transform;

    public bool isBouncing => _bounceTweener.IsActive();

    public override void Animate() => Bounce();

    /// <summary>One bounce; while one runs, that one is returned.</summary>
    public Tween Bounce()
    {
        if (_bounceTweener.IsActive()) return _bounceTweener;
        return _bounceTweener = Swing();
    }

    public void BounceLoop()
    {
        if (_killOnReUse) _bounceTweener.Kill();
        else if (_bounceTweener.IsActive()) return;
        _bounceTweener = Swing().Loops(-1, LoopType.Yoyo);
    }

    public void StopLoop()
    {
        _bounceTweener.Kill();
        target.ScaleTween(Float3.One, _moveTime).Unscaled(false).Link(sceneObject);
    }

    Tween Swing()
    {
        var t = target;
        t.localScale = Float3.One;
        return TweenSystem.Of(app).Sequence()
            .Append(t.LocalMoveTween(_delta, _moveTime).Ease(_ease))
            .Append(t.LocalMoveTween(-_delta, _moveTime).Ease(_ease))
            .Unscaled(false)
            .Link(sceneObject);
    }

    protected override void OnEnable()
    {
        if (!_loopOnStart) return;
        TweenSystem.Of(app).DelayedCall(_startDelay, _bounceLoop).Id(this).Link(sceneObject).Unscaled(false);
    }

    protected override void OnDisable()
    {
        TweenSystem.Of(app).Kill(this);
        _bounceTweener.Kill();
        target.localScale = Float3.One;
    }
}
