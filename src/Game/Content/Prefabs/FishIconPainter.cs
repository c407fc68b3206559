/*
 * Draws a fish icon in code from the proportions and colours of a FishLook. Paint builds one
 * Shape, whose constructor lays out the body ellipse, tail, back fin and eye in pixels, then asks
 * it for the colour of each pixel. ColorAt works with signed distances, negative inside a part:
 * the smallest one gives the distance to the whole outline, and that value chooses between fill,
 * rim and transparent. Shape does not change after its constructor, so the pixels do not depend on
 * each other.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Content.Prefabs;

/// <summary>
/// Paints the icon of a fish kind, facing right: its body in the look's back and belly colours with its stripes, the
/// tail, the back fin and an eye, inside a dark rim that keeps it readable on any card.
/// </summary>
public static class FishIconPainter
{
    public const int Width = 128, Height = 96;
    /// <summary>
    /// The layout subtracts the rim from the space for the fish, so a wider rim makes the fish
    /// smaller instead of running off the texture.
    /// </summary>
    const float Rim = 3f;
    static readonly Color RimColor = new(0.04f, 0.1f, 0.18f, 1f);
    static readonly Color Pupil = new(0.05f, 0.06f, 0.1f, 1f);

    public static Sprite Paint(FishLook look, string name)
    {
        var shape = new Shape(look);
        var texture = new Texture("Icon " + name, Width, Height) { repeat = false };
        // Samples at pixel centres, hence the added half, because the distances below are blended
        // over single pixels.
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                texture.SetPixel(x, y, shape.ColorAt(x + 0.5f, y + 0.5f));
        texture.version++;
        return new Sprite(name, texture, new Rect(0, 0, Width, Height));
    }

    /// <summary>The fish in pixels: x to the right, y down from the top row.</summary>
    readonly struct Shape
    {
        readonly FishLook _look;
        readonly Float2 _centre, _radii;
        readonly Float2 _tailRoot, _tailTop, _tailBottom, _notch;
        readonly Float2 _finFront, _finBack, _finTop;
        readonly Float2 _eye;
        readonly float _eyeRadius;

        public Shape(FishLook look)
        {
            _look = look;
            // From nose to tail root is 0.91 of the body length (0.5 plus 0.82 of the other half),
            // and the tail adds its own share, so the fish spans x = 6 to 122 whatever its look. A
            // tailLength of 0.26 gives a share of 0.338 and a body of 116 / 1.248, about 93
            // pixels.
            float tail = MathX.Clamp(look.tailLength, 0.2f, 0.45f) * 1.3f;
            // the body and tail share the width; a tall fish is held to the icon's height
            float bodyLength = (Width - 2f * Rim - 6f) / (0.91f + tail);
            float bodyHeight = MathF.Min(bodyLength * MathX.Clamp(look.height, 0.18f, 0.75f), Height - 2f * Rim - 26f);
            _radii = new Float2(bodyLength * 0.5f, bodyHeight * 0.5f);
            // Four pixels below the middle, which leaves more room above for the back fin.
            _centre = new Float2(Width - Rim - 3f - _radii.X, Height * 0.5f + 4f);
            float tailLength = bodyLength * tail;
            float tailHalf = MathF.Min(bodyLength * MathX.Clamp(look.tailHeight, 0.2f, 0.45f) * 1.25f, Height - 2f * Rim - 8f) * 0.5f;
            _tailRoot = new Float2(_centre.X - _radii.X * 0.82f, _centre.Y);
            _tailTop = new Float2(_tailRoot.X - tailLength, _centre.Y - tailHalf);
            _tailBottom = new Float2(_tailRoot.X - tailLength, _centre.Y + tailHalf);
            // A deeper fork moves the notch from the tail's rear edge towards the root, at most
            // 55% of the tail length.
            _notch = new Float2(_tailTop.X + tailLength * 0.55f * MathX.Clamp01(look.tailFork), _centre.Y);
            float finHeight = MathF.Max(6f, bodyLength * MathX.Clamp(look.dorsalHeight, 0.05f, 0.3f));
            _finFront = new Float2(_centre.X + _radii.X * 0.25f, _centre.Y - _radii.Y * 0.9f);
            _finBack = new Float2(_centre.X - _radii.X * 0.55f, _centre.Y - _radii.Y * 0.75f);
            // Stops the tip at y = 4 so that the rim still fits above it. The Angelfish needs
            // this: its body is capped at 64 pixels, and 52 - 32 - 24.7 would lie above the top
            // row.
            _finTop = new Float2(_centre.X - _radii.X * 0.35f, MathF.Max(Rim + 1f, _centre.Y - _radii.Y - finHeight));
            _eyeRadius = MathF.Max(4f, bodyLength * look.eyeSize * 0.9f);
            _eye = new Float2(_centre.X + _radii.X * 0.58f, _centre.Y - _radii.Y * 0.22f);
        }

        public Color ColorAt(float x, float y)
        {
            var p = new Float2(x, y);
            float body = Ellipse(p);
            // The larger of one distance and the negated other cuts the notch triangle out of the
            // tail; the minimum two lines on joins the parts.
            float tail = MathF.Max(Triangle(p, _tailRoot, _tailTop, _tailBottom), -Triangle(p, _notch, _tailTop, _tailBottom));
            float fin = Triangle(p, _finFront, _finBack, _finTop);
            float all = MathF.Min(body, MathF.Min(tail, fin));
            if (all > Rim + 1f) return Color.clear;

            // The body covers the tail and fin where they overlap. Elsewhere the colour runs from
            // fin to finTip towards the tail's end; the back fin lies right of the tail root, so
            // its ratio clamps to 0 and it stays plain fin colour.
            Color fill;
            if (body <= 0.5f) fill = BodyColor(p);
            else fill = Color.Lerp(_look.fin, _look.finTip, MathX.Clamp01((_tailRoot.X - x) / MathF.Max(1f, _tailRoot.X - _tailTop.X)));
            float eye = (p - _eye).Length() - _eyeRadius;
            if (eye < 0.5f)
            {
                var eyeColor = (p - _eye - new Float2(_eyeRadius * 0.2f, 0f)).Length() < _eyeRadius * 0.55f ? Pupil : Color.white;
                fill = Color.Lerp(eyeColor, fill, MathX.Clamp01(eye + 0.5f));
            }
            // inside: the fill, blended into the rim over a pixel; outside: the rim fading over its last pixel
            if (all <= 0f) return Color.Lerp(fill, RimColor, MathX.Clamp01(all + 1f));
            // Opaque up to 2.5 pixels outside the outline, gone at 3.5.
            var rim = RimColor;
            rim.a = MathX.Clamp01(Rim + 0.5f - all);
            return rim;
        }

        Color BodyColor(Float2 p)
        {
            float v = MathX.Clamp01((p.Y - (_centre.Y - _radii.Y)) / (2f * _radii.Y));
            var c = Color.Lerp(_look.back, _look.bellyColor, MathX.SmoothStep(0.25f, 0.8f, v));
            if (_look.stripes > 0)
            {
                // Stripes fill the stretch from 0.12 to 0.92 of the body, counted from the tail.
                // Four stripes give a period of 0.2, and a stripeWidth of 0.35 colours the first
                // 56% of each.
                float u = (p.X - (_centre.X - _radii.X)) / (2f * _radii.X);
                float period = 0.8f / _look.stripes;
                float phase = (u - 0.12f) / period;
                if (u > 0.12f && u < 0.92f && phase - MathF.Floor(phase) < _look.stripeWidth * 1.6f) c = _look.stripe;
            }
            return c;
        }

        /// <summary>Roughly the distance in pixels outside the body ellipse (negative inside).</summary>
        float Ellipse(Float2 p)
        {
            var q = (p - _centre) / _radii;
            // Scaling by the smaller radius makes this exact along the shorter axis only; along
            // the longer one it reads less than the true distance.
            return (q.Length() - 1f) * MathF.Min(_radii.X, _radii.Y);
        }

        /// <summary>The signed distance to a triangle (negative inside), either winding.</summary>
        static float Triangle(Float2 p, Float2 a, Float2 b, Float2 c)
        {
            float d = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
            bool inside = SameSide(p, a, b, c) && SameSide(p, b, c, a) && SameSide(p, c, a, b);
            return inside ? -d : d;
        }

        static bool SameSide(Float2 p, Float2 a, Float2 b, Float2 other)
        {
            // Compares p with the triangle's third corner instead of a fixed sign, which is why
            // the winding does not matter. A point on the edge gives 0 and counts as inside.
            float s1 = Cross(b - a, p - a), s2 = Cross(b - a, other - a);
            return s1 * s2 >= 0f;
        }

        static float Cross(Float2 u, Float2 v) => u.X * v.Y - u.Y * v.X;

        static float Segment(Float2 p, Float2 a, Float2 b)
        {
            var ab = b - a;
            // The floor on the divisor keeps a segment of zero length from dividing by zero; t is
            // then 0 and the result is the distance to a.
            float t = MathX.Clamp01(Float2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f));
            return (p - (a + ab * t)).Length();
        }
    }
}
