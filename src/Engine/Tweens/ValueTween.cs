/*
 * Turns elapsed time into a value and hands it to a setter, a transform or a rotation. `Capture`
 * must run before the first `Render`, because it reads the start and works out what `Apply` needs:
 * `change`, the two rotations, or the segment count and shake targets. `Render` then reduces the
 * total time to a progress `p` within one loop and a cycle count `k`, and `Apply` picks the
 * formula by `shape`. Nothing accumulates between frames: each value is computed afresh from the
 * captured start.
 */
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Every tween that is not a sequence: timers, virtual values, getter/setter values and the transform shortcuts.
/// Values travel as Float4 whatever their type; a rotation property carries Euler angles in x, y and z.
/// </summary>
internal sealed partial class ValueTween : TweenCore
{
    internal ValueTween(TweenSystem system) : base(system) { }

    internal TweenProp prop;
    internal TweenShape shape;
    internal int axis;
    internal SceneTransform? transform;
    internal Delegate? getter;
    internal Delegate? setter;
    /// <summary>
    /// For Line and Jump `to` is the end value, for Slerp it holds Euler angles, and for Punch and
    /// Shake it is the strength per axis.
    /// </summary>
    internal Float4 from, to, change;
    internal long fromInt, toInt;
    Quaternion _fromRotation, _toRotation;
    internal Float3 spinAxis;
    /// <summary>Jump height, or the spin angle in degrees.</summary>
    internal float amount;
    internal int vibrato;
    internal int jumps;
    internal float elasticity;
    internal float randomness;
    internal bool fadeOut;
    /// <summary>
    /// Grows when more segments are needed and outlives `Clear`, so it can be longer than
    /// `_segments`; only the first `_segments` entries belong to the current shake.
    /// </summary>
    Float3[]? _shakeTargets;
    int _segments;

    internal override double loopLength => duration;

    protected override void Capture()
    {
        switch (shape)
        {
            case TweenShape.None:
                return;
            case TweenShape.Slerp:
                _fromRotation = ReadRotation();
                var aim = Engine.Core.Rotation.Euler(new Float3(to.X, to.Y, to.Z));
                // Multiplying on the right applies the relative turn in the start rotation's own
                // frame, not the world's.
                _toRotation = relative ? _fromRotation * aim : aim;
                return;
            case TweenShape.Spin:
                _fromRotation = ReadRotation();
                return;
        }
        // With neither a getter nor a transform, `from` keeps the value it was given beforehand.
        if (getter != null || transform != null) from = Read();
        if (shape is TweenShape.Line or TweenShape.Jump)
        {
            if (relative)
            {
                // The target is overwritten with an absolute one, so a second capture without
                // setting `to` again would add the start twice.
                to += from;
                toInt += fromInt;
            }
            change = to - from;
        }
        else change = Float4.Zero;
        if (shape is TweenShape.Punch or TweenShape.Shake) _segments = TweenShapes.SegmentCount(vibrato, duration);
        if (shape == TweenShape.Shake)
        {
            if (_shakeTargets == null || _shakeTargets.Length < _segments) _shakeTargets = new Float3[Math.Max(_segments, 16)];
            TweenShapes.FillShake(_shakeTargets, _segments, new Float3(to.X, to.Y, to.Z), randomness, fadeOut, system.app.random);
        }
    }

    internal override void Render(double total, double cycles, bool notify)
    {
        if (shape != TweenShape.None && !targetDead)
        {
            LoopOf(total, out int loop, out double local);
            // A zero duration counts as finished, which also avoids dividing by zero. On odd yoyo
            // loops progress is mirrored: a quarter of the way through loop 1 gives p = 0.75.
            float p = duration > 0 ? (float)(local / duration) : 1f;
            if (loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
            float k = (float)CyclesAt(cycles, loop);
            // An exception from a getter, setter or easing goes to `Fail`, and `onUpdate` is
            // skipped for that frame.
            try { Apply(p, k); }
            catch (Exception e) { Fail(e); return; }
        }
        if (notify) Call(onUpdate);
    }

    void Apply(float p, float k)
    {
        switch (shape)
        {
            case TweenShape.Line:
            {
                float e = EaseAt(p);
                if (prop == TweenProp.Int)
                {
                    WriteInt(e, k);
                    return;
                }
                // At e = 1 the exact target is written, since `from + (to - from)` can miss it by
                // a rounding error. Each cycle then adds a whole `change`: from 0 to 10 with e =
                // 0.5 and k = 2 gives 5 + 20 = 25.
                Float4 v = e == 1f ? to : from + change * e;
                if (k != 0f) v += change * k;
                Write(v);
                return;
            }
            case TweenShape.Punch:
                Write(from + new Float4(TweenShapes.Punch(p, new Float3(to.X, to.Y, to.Z), _segments, elasticity), 0f));
                return;
            case TweenShape.Shake:
                Write(from + new Float4(TweenShapes.Shake(p, _shakeTargets!, _segments), 0f));
                return;
            case TweenShape.Jump:
            {
                float e = EaseAt(p);
                Float4 v = e == 1f ? to : from + change * e;
                if (k != 0f) v += change * k;
                v.Y += amount * TweenShapes.JumpArc(p, jumps);
                Write(v);
                return;
            }
            case TweenShape.Slerp:
            {
                var q = Quaternion.Slerp(_fromRotation, _toRotation, EaseAt(p));
                // The quotient is the turn that carries the start to the end; raised to `k` and
                // put on the left, it moves the whole arc on. With k = 1 and e = 0, `q` is the
                // start and the result is the end rotation.
                if (k != 0f) q = TweenShapes.Power(_toRotation * Quaternion.Inverse(_fromRotation), k) * q;
                WriteRotation(q);
                return;
            }
            case TweenShape.Spin:
                // Working from an angle lets the spin pass a half turn, where a slerp between two
                // rotations could not: 360 degrees at e = 0.25 and k = 1 gives 450.
                WriteRotation(_fromRotation * Engine.Core.Rotation.AngleAxis(amount * (EaseAt(p) + k), spinAxis));
                return;
        }
    }

    void WriteInt(float e, float k)
    {
        // Long and double arithmetic keeps large integers exact where a float would round them,
        // and the difference of two ints cannot overflow. `Math.Round` takes halves to the even
        // number, so 0 to 5 at e = 0.5 writes 2. The clamp catches easings or cycles that run past
        // the int range.
        long value = e == 1f && k == 0f
            ? toInt
            : (long)Math.Round(fromInt + (toInt - fromInt) * ((double)e + k));
        ((Action<int>)setter!)((int)Math.Clamp(value, int.MinValue, int.MaxValue));
    }

    /// <summary>
    /// Drops the delegates and the transform so that a cleared tween does not keep its target
    /// alive.
    /// </summary>
    internal override void Clear()
    {
        base.Clear();
        prop = TweenProp.None;
        shape = TweenShape.None;
        axis = 0;
        transform = null;
        getter = null;
        setter = null;
        from = to = change = Float4.Zero;
        fromInt = toInt = 0;
        _fromRotation = _toRotation = Quaternion.Identity;
        spinAxis = Float3.Zero;
        amount = 0;
        vibrato = 0;
        jumps = 0;
        elasticity = 0;
        randomness = 0;
        fadeOut = false;
        _segments = 0;
    }
}
