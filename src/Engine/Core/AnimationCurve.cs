/*
 * Maps a time to a value through a list of keys: the constructor sorts them, and Evaluate finds
 * the pair around the time and blends between them.
 */
namespace Engine.Core;

/// <summary>Keys with tangents, evaluated by Hermite interpolation and clamped at both ends.</summary>
public sealed class AnimationCurve
{
    /// <summary>
    /// Must stay in ascending time; keys added directly to the list are not sorted.
    /// </summary>
    public List<Keyframe> keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys.AddRange(keys);
        StableSort.Sort(this.keys, (a, b) => a.time.CompareTo(b.time));
    }

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        // Equal times would divide by zero, so the slope is 0 then.
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1)
        => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value)
        => new(new Keyframe(t0, value), new Keyframe(t1, value));

    public int length => keys.Count;
    public float firstTime => keys.Count == 0 ? 0f : keys[0].time;
    public float lastTime => keys.Count == 0 ? 0f : keys[^1].time;

    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        if (n == 1 || time <= keys[0].time) return keys[0].value;
        if (time >= keys[n - 1].time) return keys[n - 1].value;
        int i = 1;
        while (keys[i].time < time) i++;
        Keyframe a = keys[i - 1], b = keys[i];
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        float t = (time - a.time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1, h10 = t3 - 2 * t2 + t, h01 = -2 * t3 + 3 * t2, h11 = t3 - t2;
        // An infinite tangent makes a step: the earlier value holds up to and including the time
        // of b, unless b is the last key.
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        // Tangents are slopes per unit of time, so dt scales them to the 0..1 span. Linear(0, 0,
        // 2, 4) at time 1 gives 0.5 + 2 - 0.5 = 2.
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }
}
