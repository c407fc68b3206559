/*
 * Each punch flips one remembered angle to the other side, scales the axis by it to get Euler
 * degrees, and starts a local rotation tween on each live target. The targets share that angle, so
 * they swing together. Nothing turns them back to rest: they stay at the side reached until the
 * next punch.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>Swings its targets about an axis to one side and then the other on each punch, the first time to the negative side.</summary>
public class RotatePuncher : AnimationModule
{
    [Authored] internal bool _selfTarget;
    [Authored] internal List<SceneTransform> _targets = new();
    /// <summary>Degrees to each side.</summary>
    [Authored] internal float _rotateDelta;
    [Authored] internal Float3 _rotateAxis;
    [Authored] internal float _rotateDuration;

    /// <summary>
    /// Built on first use and then kept, so later edits to the authored targets are not picked up.
    /// </summary>
    List<SceneTransform>? _transforms;
    float _currentRotation;

    public float currentRotation => _currentRotation;

    List<SceneTransform> transforms
    {
        get
        {
            if (_transforms != null) return _transforms;
            _transforms = new List<SceneTransform>(_targets.Count + 1);
            foreach (var t in _targets)
                if (t != null) _transforms.Add(t);
            if (_selfTarget) _transforms.Add(transform);
            return _transforms;
        }
    }

    public override void Animate() => Punch();

    public void Punch()
    {
        // Zero counts as not negative: with a delta of 15 the angles run -15, 15, -15.
        float side = _currentRotation < 0f ? _rotateDelta : -_rotateDelta;
        _currentRotation = MathX.Clamp(side, -_rotateDelta, _rotateDelta);
        var euler = _rotateAxis * _currentRotation;
        foreach (var t in transforms)
        {
            if (!t.IsAlive()) continue;
            t.LocalRotateTween(euler, _rotateDuration).Unscaled(false).Link(t.sceneObject);
        }
    }
}
