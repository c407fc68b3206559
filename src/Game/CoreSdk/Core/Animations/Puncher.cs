using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>
/// Breathes its target's scale: out to one plus the punch and back. Enabled with <see cref="_loopOnStart"/>, it
/// starts breathing for ever after its start delay; disabled, it stops and snaps the scale back to one.
/// </summary>
public class Puncher : AnimationModule
{
    [Authored] internal bool _loopOnStart = true;
    [Authored] internal float _startDelay;
    [Authored] internal bool _killOnReUse = true;
    [Authored] internal SceneTransform? _target;
    [Authored] internal Float3 _punch;
    [Authored] internal float _zoomTime = 0.5f;
    [Authored] internal Ease _ease = Ease.InOutSine;

    Tween _punchTweener;
    readonly Action _punchLoop;

    public Puncher() => _punchLoop = PunchLoop;

    /// <summary>The editor's target, or the puncher's own object when none was set.</summary>
    SceneTransform target => _target ?? transform;

    public bool isPunching => _punchTweener.IsActive();

    public override void Animate() => Punch();

    /// <summary>One breath; while one runs, that one is returned.</summary>
    public Tween Punch()
    {
        if (_punchTweener.IsActive()) return _punchTweener;
        return _punchTweener = Breath();
    }

    /// <summary>Breathes for ever: a running breath is killed first, or with kill-on-reuse off the call is skipped.</summary>
    public void PunchLoop()
    {
        if (_killOnReUse) _punchTweener.Kill();
        else if (_punchTweener.IsActive()) return;
        _punchTweener = Breath().Loops(-1, LoopType.Yoyo);
    }

    public void StopLoop()
    {
        _punchTweener.Kill();
        target.ScaleTween(Float3.One, _zoomTime).Unscaled(false).Link(sceneObject);
    }

    Tween Breath()
    {
        var t = target;
        t.localScale = Float3.One;
        return TweenSystem.Of(app).Sequence()
            .Append(t.ScaleTween(Float3.One + _punch, _zoomTime).Ease(_ease))
            .Append(t.ScaleTween(Float3.One, _zoomTime).Ease(_ease))
            .Unscaled(false)
            .Link(sceneObject);
    }

    protected override void OnEnable()
    {
        if (!_loopOnStart) return;
        TweenSystem.Of(app).DelayedCall(_startDelay, _punchLoop).Id(this).Link(sceneObject).Unscaled(false);
    }

    protected override void OnDisable()
    {
        TweenSystem.Of(app).Kill(this);
        _punchTweener.Kill();
        target.localScale = Float3.One;
    }
}
