/*
 * Evaluates a colour from two independent tracks, one of colour keys and one of alpha keys, which
 * may differ in number and position. Neither list is sorted here, so whoever fills them must keep
 * each in ascending time order.
 */
namespace Engine.Core;

/// <summary>Colour keys and alpha keys over 0..1, blended linearly and clamped at the ends.</summary>
public sealed class Gradient
{
    public List<GradientColorKey> colorKeys = new();
    public List<GradientAlphaKey> alphaKeys = new();

    public Gradient() { }

    public Gradient(Color from, Color to)
    {
        colorKeys.Add(new(from, 0f));
        colorKeys.Add(new(to, 1f));
        alphaKeys.Add(new(from.a, 0f));
        alphaKeys.Add(new(to.a, 1f));
    }

    public Color Evaluate(float t)
    {
        Color c = Color.white;
        int n = colorKeys.Count;
        if (n > 0)
        {
            if (t <= colorKeys[0].time) c = colorKeys[0].color;
            else if (t >= colorKeys[n - 1].time) c = colorKeys[n - 1].color;
            else
            {
                // The end checks above leave a last key later than t, so the scan stops in range.
                // With keys at 0.2 and 0.6, t = 0.3 blends by 0.1 / 0.4 = 0.25.
                int i = 1;
                while (colorKeys[i].time < t) i++;
                var a = colorKeys[i - 1];
                var b = colorKeys[i];
                float span = b.time - a.time;
                c = Color.Lerp(a.color, b.color, span <= 0 ? 1f : (t - a.time) / span);
            }
        }
        float alpha = 1f;
        int m = alphaKeys.Count;
        if (m > 0)
        {
            if (t <= alphaKeys[0].time) alpha = alphaKeys[0].alpha;
            else if (t >= alphaKeys[m - 1].time) alpha = alphaKeys[m - 1].alpha;
            else
            {
                int i = 1;
                while (alphaKeys[i].time < t) i++;
                var a = alphaKeys[i - 1];
                var b = alphaKeys[i];
                float span = b.time - a.time;
                alpha = MathX.Lerp(a.alpha, b.alpha, span <= 0 ? 1f : (t - a.time) / span);
            }
        }
        // The alpha stored in the colour keys is overwritten; without alpha keys the result is
        // opaque.
        c.a = alpha;
        return c;
    }
}
