using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace CoreSdk.Plugins.HandPointer;

/// <summary>A hint hand that shows a swipe: press, slide to the end point, let go, slide back.</summary>
public class HandPointerSlider : HandPointerBase
{
    [Authored] internal bool _startSlidingOnStart;
    [Authored] internal Float3 _startLocalPos;
    [Authored] internal Float3 _endLocalPos;
    [Authored] internal float _moveDuration = 0.6f;
    [Authored] internal float _moveBackDuration = 0.3f;

    public Tween Slide() => Own(transform.LocalMoveTween(_endLocalPos, _moveDuration).Ease(Ease.InOutSine));

    public Tween SlideBack() => Own(transform.LocalMoveTween(_startLocalPos, _moveBackDuration).Ease(Ease.Linear));

    /// <summary>From the start point: press, slide, let go and slide back, <paramref name="loops"/> times (-1: for ever).</summary>
    public Tween StartSliding(int loops)
    {
        transform.localPosition = _startLocalPos;
        var sliding = tweens.Sequence();
        sliding.Append(Press());
        sliding.Append(Slide());
        sliding.Append(Repel());
        sliding.Append(SlideBack());
        return Own(sliding.Loops(loops));
    }

    public override void ResetToDefault()
    {
        base.ResetToDefault();
        transform.localPosition = _startLocalPos;
    }

    protected override void OnEnable()
    {
        if (_startSlidingOnStart) StartSliding(-1);
    }
}
