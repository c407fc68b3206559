using Engine.Tweens;

namespace Tarvel.Core.Views;

/// <summary>Grows to full size when shown and shrinks to nothing when hidden, each replacing the running zoom.</summary>
public class ZoomViewFragment : TweenViewFragment
{
    Tween _zoomTween;

    protected override Tween OnShow()
    {
        _zoomTween.Kill();
        return _zoomTween = transform.ScaleTween(1f, inDuration);
    }

    protected override Tween OnHide()
    {
        _zoomTween.Kill();
        return _zoomTween = transform.ScaleTween(0f, outDuration);
    }
}
