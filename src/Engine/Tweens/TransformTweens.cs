using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Tween shortcuts on a transform. Each tween has the transform as its target and reads its start value when it
/// starts; it ends silently at its next advance once the transform's object is destroyed.
/// </summary>
public static class TransformTweens
{
    static Tween Make(SceneTransform transform, TweenProp prop, TweenShape shape, Float4 to, float duration, int axis = 0)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var t = TweenSystem.Of(transform.sceneObject.app).OnTransform(transform, prop, shape, to, duration);
        t.axis = axis;
        return new Tween(t);
    }

    static Float4 Of(Float3 v) => new(v, 0f);

    public static Tween MoveTween(this SceneTransform transform, Float3 to, float duration)
        => Make(transform, TweenProp.Position, TweenShape.Line, Of(to), duration);

    public static Tween LocalMoveTween(this SceneTransform transform, Float3 to, float duration)
        => Make(transform, TweenProp.LocalPosition, TweenShape.Line, Of(to), duration);

    public static Tween MoveXTween(this SceneTransform transform, float to, float duration)
        => Make(transform, TweenProp.PositionAxis, TweenShape.Line, new Float4(to, 0, 0, 0), duration, 0);

    public static Tween MoveYTween(this SceneTransform transform, float to, float duration)
        => Make(transform, TweenProp.PositionAxis, TweenShape.Line, new Float4(to, 0, 0, 0), duration, 1);

    public static Tween MoveZTween(this SceneTransform transform, float to, float duration)
        => Make(transform, TweenProp.PositionAxis, TweenShape.Line, new Float4(to, 0, 0, 0), duration, 2);

    public static Tween LocalMoveXTween(this SceneTransform transform, float to, float duration)
        => Make(transform, TweenProp.LocalPositionAxis, TweenShape.Line, new Float4(to, 0, 0, 0), duration, 0);

    public static Tween LocalMoveYTween(this SceneTransform transform, float to, float duration)
        => Make(transform, TweenProp.LocalPositionAxis, TweenShape.Line, new Float4(to, 0, 0, 0), duration, 1);

    public static Tween LocalMoveZTween(this SceneTransform transform, float to, float duration)
        => Make(transform, TweenProp.LocalPositionAxis, TweenShape.Line, new Float4(to, 0, 0, 0), duration, 2);

    public static Tween ScaleTween(this SceneTransform transform, Float3 to, float duration)
        => Make(transform, TweenProp.LocalScale, TweenShape.Line, Of(to), duration);

    /// <summary>A uniform local scale.</summary>
    public static Tween ScaleTween(this SceneTransform transform, float to, float duration)
        => Make(transform, TweenProp.LocalScale, TweenShape.Line, new Float4(to, to, to, 0), duration);

    /// <summary>World rotation to Euler degrees: the shortest way, or each angle from its current value.</summary>
    public static Tween RotateTween(this SceneTransform transform, Float3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => Make(transform, TweenProp.Rotation, mode == RotateMode.Shortest ? TweenShape.Slerp : TweenShape.Line, Of(euler), duration);

    public static Tween LocalRotateTween(this SceneTransform transform, Float3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => Make(transform, TweenProp.LocalRotation, mode == RotateMode.Shortest ? TweenShape.Slerp : TweenShape.Line, Of(euler), duration);

    /// <summary>Turns by an angle of any size (720 is two turns) about an axis of the transform's own.</summary>
    public static Tween SpinTween(this SceneTransform transform, Float3 localAxis, float degrees, float duration)
    {
        var t = Make(transform, TweenProp.LocalRotation, TweenShape.Spin, Float4.Zero, duration);
        var core = (ValueTween)t.core!;
        core.spinAxis = localAxis;
        core.amount = degrees;
        return t;
    }

    /// <summary>Punches the local scale by <paramref name="punch"/> and back exactly to where it started.</summary>
    public static Tween PunchScaleTween(this SceneTransform transform, Float3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(Make(transform, TweenProp.LocalScale, TweenShape.Punch, Of(punch), duration), vibrato, elasticity);

    /// <summary>Punches the local rotation by Euler degrees and back.</summary>
    public static Tween PunchRotationTween(this SceneTransform transform, Float3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(Make(transform, TweenProp.LocalRotation, TweenShape.Punch, Of(punch), duration), vibrato, elasticity);

    static Tween Punch(Tween t, int vibrato, float elasticity)
    {
        var core = (ValueTween)t.core!;
        core.vibrato = vibrato;
        core.elasticity = elasticity;
        return t;
    }

    /// <summary>
    /// Shakes the local position: vibrato x duration segments (at least 2), each in a random direction within
    /// <paramref name="randomness"/> degrees of the opposite of the last, scaled per axis by
    /// <paramref name="strength"/>, fading when asked, and back to the start at the end.
    /// </summary>
    public static Tween ShakePositionTween(this SceneTransform transform, float duration, Float3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var t = Make(transform, TweenProp.LocalPosition, TweenShape.Shake, Of(strength), duration);
        var core = (ValueTween)t.core!;
        core.vibrato = vibrato;
        core.randomness = randomness;
        core.fadeOut = fadeOut;
        return t;
    }

    /// <summary>
    /// Jumps to a world point: the path and the base height follow the tween's ease, and each of
    /// <paramref name="jumps"/> arcs adds up to <paramref name="height"/>; it lands exactly on the point.
    /// </summary>
    public static Tween JumpTween(this SceneTransform transform, Float3 to, float height, int jumps, float duration)
    {
        var t = Make(transform, TweenProp.Position, TweenShape.Jump, Of(to), duration);
        var core = (ValueTween)t.core!;
        core.amount = height;
        core.jumps = Math.Max(1, jumps);
        return t;
    }
}
