using System.Globalization;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace Tarvel.Core.Extentions;

/// <summary>Motion tween shortcuts; each returns the tween or sequence it builds. Start values are read at the call.</summary>
public static class MotionTweenExtensions
{
    static TweenSystem TweensOf(SceneTransform target) => TweenSystem.Of(target.sceneObject.app);

    /// <summary>
    /// Moves the world y and z to the destination's with two separate tweens, and returns a sequence that lifts x
    /// by <paramref name="jumpPower"/> and then moves it to the destination's x. The sequence does not hold the
    /// y and z tweens: killing it leaves them running.
    /// </summary>
    public static Sequence DOJumpX(this SceneTransform target, SceneTransform destination, float jumpPower, float moveDuration,
        float jumpDuration, Ease moveEase)
    {
        var to = destination.position;
        target.MoveYTween(to.Y, moveDuration).Ease(moveEase);
        target.MoveZTween(to.Z, moveDuration).Ease(moveEase);
        return TweensOf(target).Sequence()
            .Append(target.MoveXTween(target.position.X + jumpPower, jumpDuration).Ease(Ease.InOutSine))
            .Append(target.MoveXTween(to.X, moveDuration - jumpDuration).Ease(Ease.InOutSine));
    }

    /// <summary>Scaled time, the id, and a link to the owner, so the owner can kill it by id and it dies with the owner.</summary>
    public static Tween ConfigureWithId(this Tween tween, object id, SceneObject owner)
        => tween.Unscaled(false).Id(id).Link(owner);

    /// <summary>Moves toward the destination's current position plus <paramref name="localDelta"/>, following it if it moves.</summary>
    public static Tween RelativeMove(this SceneTransform target, SceneTransform destination, Float3 localDelta, float duration)
    {
        var start = target.position;
        return TweensOf(target).Float(0f, 1f, duration, value =>
        {
            float k = MathX.Clamp01(value);
            target.position = start + (destination.position + localDelta - start) * k;
        }).Target(target);
    }

    /// <summary>Up to start + offset in half the time and back in the other half (local position, scaled time).</summary>
    public static Sequence Jump(this SceneTransform target, Float3 offset, float duration)
    {
        var start = target.localPosition;
        float half = duration * 0.5f;
        return TweensOf(target).Sequence()
            .Append(target.LocalMoveTween(start + offset, half).Ease(Ease.InOutSine))
            .Append(target.LocalMoveTween(start, half).Ease(Ease.InOutSine))
            .Unscaled(false);
    }

    public static Sequence MoveUpWithZoomIn(this SceneTransform target, Float3 offset, float scale, float duration)
    {
        var start = target.localPosition;
        return TweensOf(target).Sequence()
            .Append(target.LocalMoveTween(start + offset, duration).Ease(Ease.OutBack))
            .Join(target.ScaleTween(scale, duration));
    }

    /// <summary>The move eases in-quad and the scale in-back; <paramref name="ease"/> is not used.</summary>
    public static Sequence MoveWithZoomOut(this SceneTransform target, Float3 position, float scale, float duration, Ease ease = Ease.Linear)
        => TweensOf(target).Sequence()
            .Append(target.LocalMoveTween(position, duration).Ease(Ease.InQuad))
            .Join(target.ScaleTween(scale, duration).Ease(Ease.InBack));

    /// <summary>Up with a zoom in, then back to the start local position with a zoom to <paramref name="endScale"/>; <paramref name="ease"/> is not used.</summary>
    public static Sequence JumpUpWithScale(this SceneTransform target, Float3 offset, float scale, float inDuration, float outDuration,
        float endScale, Ease ease = Ease.Linear)
    {
        var start = target.localPosition;
        return TweensOf(target).Sequence()
            .Append(target.MoveUpWithZoomIn(offset, scale, inDuration))
            .Append(target.MoveWithZoomOut(start, endScale, outDuration));
    }

    /// <summary>Counts from <paramref name="start"/> to <paramref name="end"/>, writing each integer into the label.</summary>
    public static Tween DoCounter(this Label label, int start, int end, float duration, Action<int>? onTextChanged = null)
        => TweenSystem.Of(label.app).Int(start, end, duration, value =>
        {
            label.text = value.ToString(CultureInfo.InvariantCulture);
            onTextChanged?.Invoke(value);
        });

    /// <summary>For <paramref name="duration"/> seconds, turns the target by speed x frame time degrees about each of its own axes.</summary>
    public static Tween DoSmoothRotate(this SceneTransform target, float speed, float duration)
    {
        var app = target.sceneObject.app;
        return TweenSystem.Of(app).Float(0f, 1f, duration, _ =>
        {
            float angle = speed * app.time.deltaTime;
            target.Rotate(new Float3(angle, angle, angle), self: true);
        }).Unscaled(false).Target(target);
    }
}
