using Engine.Assets;
using Engine.Tweens;

namespace Tarvel.Core.Views;

/// <summary>
/// A fragment that tweens in and out, on game time, with its transform as the tween's id. With
/// <see cref="_sameValues"/> both ways take <see cref="_duration"/> and <see cref="_ease"/>.
/// </summary>
public abstract class TweenViewFragment : ViewFragment
{
    [Authored] internal bool _sameValues;
    [Authored] internal float _duration = 0.25f;
    [Authored] internal Ease _ease = Ease.OutQuad;
    [Authored] internal float _inDuration = 0.25f;
    [Authored] internal Ease _inEase = Ease.OutBack;
    [Authored] internal float _outDuration = 0.25f;
    [Authored] internal Ease _outEase = Ease.InBack;

    public float inDuration => _sameValues ? _duration : _inDuration;
    public Ease inEase => _sameValues ? _ease : _inEase;
    public float outDuration => _sameValues ? _duration : _outDuration;
    public Ease outEase => _sameValues ? _ease : _outEase;

    public override void Show() => OnShow().Ease(inEase).Id(transform).Unscaled(false).Link(sceneObject);

    public override void Hide() => OnHide().Ease(outEase).Id(transform).Unscaled(false).Link(sceneObject);

    /// <summary>Starts the tween in and returns it.</summary>
    protected abstract Tween OnShow();

    /// <summary>Starts the tween out and returns it.</summary>
    protected abstract Tween OnHide();
}
