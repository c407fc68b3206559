using Engine.Core;

namespace Engine.Tweens;

public sealed partial class TweenSystem
{
    /// <summary>Calls back after the given seconds; the wait is the tween's duration, the callback its completion.</summary>
    public Tween DelayedCall(float seconds, Action? callback)
    {
        var t = RentTween();
        t.duration = TweenCore.Seconds(seconds);
        t.onComplete = callback;
        return new Tween(t);
    }

    /// <summary>A value from one number to another, handed to <paramref name="onValue"/> at every update.</summary>
    public Tween Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var t = Value(TweenProp.Float, duration, null, onValue);
        t.from = new Float4(from, 0, 0, 0);
        t.to = new Float4(to, 0, 0, 0);
        return new Tween(t);
    }

    /// <summary>
    /// Whole numbers from one to another: each update hands over the float interpolation rounded to the nearest
    /// integer (halves to even), and the final update exactly <paramref name="to"/>.
    /// </summary>
    public Tween Int(int from, int to, float duration, Action<int> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var t = Value(TweenProp.Int, duration, null, onValue);
        t.fromInt = from;
        t.toInt = to;
        t.from = new Float4(from, 0, 0, 0);
        t.to = new Float4(to, 0, 0, 0);
        return new Tween(t);
    }

    /// <summary>From the getter's value, read when the tween starts, to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => To(TweenProp.Float, getter, setter, new Float4(end, 0, 0, 0), duration);

    public Tween To(Func<Float2> getter, Action<Float2> setter, Float2 end, float duration)
        => To(TweenProp.Float2, getter, setter, new Float4(end, 0, 0), duration);

    public Tween To(Func<Float3> getter, Action<Float3> setter, Float3 end, float duration)
        => To(TweenProp.Float3, getter, setter, new Float4(end, 0), duration);

    public Tween To(Func<Float4> getter, Action<Float4> setter, Float4 end, float duration)
        => To(TweenProp.Float4, getter, setter, end, duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => To(TweenProp.Color, getter, setter, new Float4(end.r, end.g, end.b, end.a), duration);

    /// <summary>
    /// Punches a value away from where it is when the tween starts and back exactly to it: vibrato x duration
    /// segments (at least 2), each easing out; the tween's own ease is not used.
    /// </summary>
    public Tween Punch(Func<Float3> getter, Action<Float3> setter, Float3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var t = To(TweenProp.Float3, getter, setter, new Float4(punch, 0), duration);
        var core = (ValueTween)t.core!;
        core.shape = TweenShape.Punch;
        core.vibrato = vibrato;
        core.elasticity = elasticity;
        return t;
    }

    /// <summary>An empty sequence; fill it before the next advance, when it starts.</summary>
    public Sequence Sequence() => new(RentSequence());

    Tween To(TweenProp prop, Delegate getter, Delegate setter, Float4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Value(prop, duration, getter, setter);
        t.to = end;
        return new Tween(t);
    }

    ValueTween Value(TweenProp prop, float duration, Delegate? getter, Delegate setter)
    {
        var t = RentTween();
        t.prop = prop;
        t.shape = TweenShape.Line;
        t.duration = TweenCore.Seconds(duration);
        t.getter = getter;
        t.setter = setter;
        return t;
    }

    /// <summary>A shortcut on a transform; the transform is its target.</summary>
    internal ValueTween OnTransform(SceneTransform transform, TweenProp prop, TweenShape shape, Float4 to, float duration)
    {
        var t = RentTween();
        t.prop = prop;
        t.shape = shape;
        t.transform = transform;
        t.SetTarget(transform);
        t.to = to;
        t.duration = TweenCore.Seconds(duration);
        return t;
    }
}
