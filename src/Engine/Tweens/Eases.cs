/*
 * Turns linear progress into eased progress, either through a closed formula picked by an Ease
 * value or through an AnimationCurve. The Ease overload settles the ends first, then computes
 * simple eases in its switch and hands the Back and Bounce families to private helpers. The curve
 * overload shares none of that: it neither clamps its input nor forces its ends to 0 and 1.
 * Nothing here keeps state, so a result depends only on the arguments.
 */
using Engine.Core;

namespace Engine.Tweens;

/// <summary>Evaluates eases on a normalised time; 0 and 1 map exactly to 0 and 1.</summary>
public static class Eases
{
    const float BackOvershoot = 1.70158f;
    const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        // Some formulas miss their ends, so these guards are needed: InExpo would give 2^-10,
        // about 0.001, at 0. They also clamp input outside 0..1.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // In-out eases use two half-size pieces that must meet at 0.5 when t is 0.5; here t =
            // 0.75 gives 1 - 0.5² / 2 = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;
            case Ease.InBack:
            case Ease.OutBack:
            case Ease.InOutBack:
                return Back(ease, t);
            case Ease.InElastic:
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * MathF.PI / 3f));
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.InOutElastic:
            {
                // The 11.125 offset makes the sine -1 at t = 0.5, so both halves give 0.5 there.
                const float c = 2f * MathF.PI / 4.5f;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c) / 2f + 1f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // A value outside the enum eases linearly instead of throwing.
            default: return t;
        }
    }

    static float Back(Ease ease, float t)
    {
        // c1 sets the overshoot: InBack dips to about -0.1 near t = 0.42. Only the in-out branch
        // uses the larger c2.
        const float c1 = BackOvershoot, c3 = c1 + 1f, c2 = c1 * 1.525f;
        return ease switch
        {
            Ease.InBack => c3 * t * t * t - c1 * t * t,
            Ease.OutBack => 1f + c3 * Pow(t - 1f, 3) + c1 * Pow(t - 1f, 2),
            _ => t < 0.5f
                ? Pow(2f * t, 2) * ((c2 + 1f) * 2f * t - c2) / 2f
                : (Pow(2f * t - 2f, 2) * ((c2 + 1f) * (t * 2f - 2f) + c2) + 2f) / 2f,
        };
    }

    static float OutBounce(float t)
    {
        // n1 is d1 squared, so each of the four parabolas reaches 1 where it meets the next. For t
        // = 0.5 the second applies: 7.5625 × (0.5 - 0.5455)² + 0.75 = 0.7656.
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }

    /// <summary>
    /// Multiplies n - 1 times, so n must be at least 1; zero would return x, not 1. Callers here
    /// pass 2 to 5.
    /// </summary>
    static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// A curve as an ease: normalised time runs across the curve's first-to-last key span and the curve's value
    /// is the eased fraction (values outside 0..1 allowed). A curve without keys eases linearly.
    /// </summary>
    public static float Evaluate(AnimationCurve curve, float t)
    {
        var keys = curve.keys;
        if (keys.Count == 0) return t;
        float t0 = keys[0].time, t1 = keys[keys.Count - 1].time;
        // With keys from 2 to 6, t = 0.25 samples the curve at 3. A single key makes the span
        // zero, so its time is sampled for any finite t.
        return curve.Evaluate(t0 + (t1 - t0) * t);
    }
}
