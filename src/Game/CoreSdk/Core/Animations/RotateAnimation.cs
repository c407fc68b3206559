using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>Turns its object from a start to an end local rotation (Euler degrees, the shortest way) each time it is enabled.</summary>
public class RotateAnimation : Behaviour
{
    [Authored] internal Float3 _startRotate;
    [Authored] internal Float3 _endRotate;
    [Authored] internal float _duration;
    [Authored] internal float _delay;
    /// <summary>The tweens' own default ease unless the designer picks one.</summary>
    [Authored] internal Ease _ease = Ease.OutQuad;

    Tween _tween;

    protected override void OnEnable()
    {
        _tween.Kill();
        transform.localRotation = Rotation.Euler(_startRotate);
        _tween = transform.LocalRotateTween(_endRotate, _duration).Ease(_ease).Delay(_delay).Unscaled(false).Link(sceneObject);
    }

    protected override void OnDisable() => _tween.Kill();
}
