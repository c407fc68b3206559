using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>
/// Punches its target's rotation. Enabled with <see cref="_loopOnStart"/>, it punches at once and again each time a
/// punch ends, turning the other way every time.
/// </summary>
public class RotationPuncher : AnimationModule
{
    [Authored] internal bool _loopOnStart = true;
    [Authored] internal bool _killOnReUse = true;
    [Authored] internal SceneTransform? _target;
    /// <summary>Euler degrees.</summary>
    [Authored] internal Float3 _punch;
    [Authored] internal int _vibrato = 2;
    [Authored] internal float _elasticity = 1f;
    [Authored] internal float _zoomTime = 0.5f;

    Tween _punchTweener;
    float _direction = 1f;
    readonly Action _loopStep;

    public RotationPuncher() => _loopStep = LoopStep;

    SceneTransform target => _target ?? transform;

    public bool isPunching => _punchTweener.IsActive();

    /// <summary>1 or -1: the side of the last punch of the loop.</summary>
    public float direction => _direction;

    public override void Animate() => Punch();

    /// <summary>One punch; while one runs, that one is returned.</summary>
    public Tween Punch()
    {
        if (_punchTweener.IsActive()) return _punchTweener;
        var t = target;
        t.localScale = Float3.One;
        return _punchTweener = t.PunchRotationTween(_punch * _direction, _zoomTime, _vibrato, _elasticity)
            .Unscaled(false)
            .Link(sceneObject);
    }

    public void PunchLoop()
    {
        if (_killOnReUse) _punchTweener.Kill();
        else if (_punchTweener.IsActive()) return;
        _direction = -_direction;
        Punch().Completed(_loopStep);
    }

    // the ending punch is still active inside its own completion: forget it, or the loop would skip itself
    void LoopStep()
    {
        _punchTweener = default;
        PunchLoop();
    }

    public void StopLoop()
    {
        _punchTweener.Kill();
        target.ScaleTween(Float3.One, _zoomTime).Unscaled(false).Link(sceneObject);
    }

    protected override void OnEnable()
    {
        if (_loopOnStart) PunchLoop();
    }

    protected override void OnDisable() => _punchTweener.Kill();
}
