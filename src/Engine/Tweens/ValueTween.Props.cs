/*
 * Moves a value tween's state between a packed Float4 and whatever prop selects: a getter and
 * setter delegate, or a property of transform. Read and Write must agree on the packing, with
 * scalars and single axes in X. ReadRotation and WriteRotation bypass it and pass whole
 * quaternions instead of Euler angles.
 */
using Engine.Core;

namespace Engine.Tweens;

internal sealed partial class ValueTween
{
    static Float3 Xyz(Float4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// A getter that is null or of another type yields the stored from: the Float factory passes no
    /// getter and fills from itself. Int gets from through the default case.
    /// </summary>
    Float4 Read()
    {
        var t = transform;
        switch (prop)
        {
            case TweenProp.Float: return getter is Func<float> f ? new Float4(f(), 0, 0, 0) : from;
            case TweenProp.Float2: return getter is Func<Float2> f2 ? new Float4(f2(), 0, 0) : from;
            case TweenProp.Float3: return getter is Func<Float3> f3 ? new Float4(f3(), 0) : from;
            case TweenProp.Float4: return getter is Func<Float4> f4 ? f4() : from;
            case TweenProp.Color:
                if (getter is not Func<Color> fc) return from;
                var c = fc();
                return new Float4(c.r, c.g, c.b, c.a);
            case TweenProp.LocalPosition: return new Float4(t!.localPosition, 0);
            case TweenProp.Position: return new Float4(t!.position, 0);
            case TweenProp.LocalScale: return new Float4(t!.localScale, 0);
            case TweenProp.LocalPositionAxis: return new Float4(Axis(t!.localPosition), 0, 0, 0);
            case TweenProp.PositionAxis: return new Float4(Axis(t!.position), 0, 0, 0);
            case TweenProp.LocalRotation: return new Float4(t!.localEulerAngles, 0);
            case TweenProp.Rotation: return new Float4(t!.eulerAngles, 0);
            default: return from;
        }
    }

    void Write(Float4 v)
    {
        var t = transform;
        switch (prop)
        {
            // The casts rely on the factories pairing each prop with its delegate type; a mismatch
            // throws InvalidCastException. Int has no case, so nothing is written for it here.
            case TweenProp.Float: ((Action<float>)setter!)(v.X); break;
            case TweenProp.Float2: ((Action<Float2>)setter!)(new Float2(v.X, v.Y)); break;
            case TweenProp.Float3: ((Action<Float3>)setter!)(Xyz(v)); break;
            case TweenProp.Float4: ((Action<Float4>)setter!)(v); break;
            case TweenProp.Color: ((Action<Color>)setter!)(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenProp.LocalPosition: t!.localPosition = Xyz(v); break;
            case TweenProp.Position: t!.position = Xyz(v); break;
            case TweenProp.LocalScale: t!.localScale = Xyz(v); break;
            // The position is read again at each write, so the other two axes keep what was last
            // set. With axis 1, writing 6 over (2, 5, 7) gives (2, 6, 7).
            case TweenProp.LocalPositionAxis: t!.localPosition = WithAxis(t.localPosition, v.X); break;
            case TweenProp.PositionAxis: t!.position = WithAxis(t.position, v.X); break;
            case TweenProp.LocalRotation: t!.localRotation = Engine.Core.Rotation.Euler(Xyz(v)); break;
            case TweenProp.Rotation: t!.rotation = Engine.Core.Rotation.Euler(Xyz(v)); break;
        }
    }

    /// <summary>
    /// Any prop other than Rotation selects the local rotation, here and in WriteRotation.
    /// </summary>
    Quaternion ReadRotation() => prop == TweenProp.Rotation ? transform!.rotation : transform!.localRotation;

    void WriteRotation(Quaternion q)
    {
        if (prop == TweenProp.Rotation) transform!.rotation = q;
        else transform!.localRotation = q;
    }

    float Axis(Float3 v) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    Float3 WithAxis(Float3 v, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
        return v;
    }
}
