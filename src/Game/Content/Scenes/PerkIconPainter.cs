/*
 * Paints the perk icons pixel by pixel and registers them as sprites. A row of the table holds an
 * id, a colour and a glyph, which is a function giving the signed distance from a pixel to the
 * shape, negative inside. Glyphs are composed from Circle, Box, Capsule and Polygon: MathF.Min
 * joins shapes, and MathF.Abs(d) - w turns an outline into a ring. Register calls Paint for ids
 * the AssetRegistry lacks, and Paint turns the distances into smooth edges.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Content.Scenes;

/// <summary>
/// The perk icons: a round badge in the family's colour with a white glyph of what the perk does, inside a dark rim
/// that keeps it readable on any card.
/// </summary>
public static class PerkIconPainter
{
    public const string IconFolder = "Icons/Perks/";
    /// <summary>
    /// Card and Badge share the folder with the painted icons and are registered first, so a row
    /// with either id would be skipped.
    /// </summary>
    public const string CardPath = IconFolder + "Card";
    public const string BadgePath = IconFolder + "Badge";
    /// <summary>
    /// The glyph coordinates and the disc radius in Paint are plain pixel numbers made for 96.
    /// Changing Size alone would leave the shapes small or cut off, and off centre.
    /// </summary>
    const int Size = 96;
    static readonly Color Rim = new(0.04f, 0.1f, 0.18f, 1f);

    /// <summary>Family id, badge colour, glyph in pixels (y down from the top, centre 48, 48).</summary>
    static readonly (string id, Color color, Func<Float2, float> glyph)[] Icons =
    {
        ("Bite", new Color(0.93f, 0.3f, 0.3f), p => Polygon(p, new Float2[] { new(30, 28), new(66, 28), new(48, 72) })),
        ("Reach", new Color(0.3f, 0.7f, 0.95f), p => MathF.Abs(Circle(p, new Float2(48, 48), 20f)) - 5f),
        ("Quick", new Color(0.98f, 0.75f, 0.2f), p => MathF.Min(MathF.Abs(Circle(p, new Float2(48, 48), 22f)) - 4f,
            MathF.Min(Capsule(p, new Float2(48, 48), new Float2(48, 32), 3.5f), Capsule(p, new Float2(48, 48), new Float2(60, 52), 3.5f)))),
        ("CritChance", new Color(0.95f, 0.55f, 0.15f), p => Polygon(p, StarPoints(new Float2(48, 50), 28f, 12f, 5))),
        ("CritDamage", new Color(0.85f, 0.25f, 0.6f), p => Polygon(p, StarPoints(new Float2(48, 48), 30f, 14f, 8))),
        ("Spines", new Color(0.55f, 0.45f, 0.85f), p => MathF.Min(Polygon(p, StarPoints(new Float2(48, 48), 30f, 10f, 6)), Circle(p, new Float2(48, 48), 12f))),
        ("Dodge", new Color(0.35f, 0.85f, 0.75f), p => MathF.Min(Capsule(p, new Float2(26, 36), new Float2(70, 36), 4f),
            MathF.Min(Capsule(p, new Float2(32, 50), new Float2(66, 50), 4f), Capsule(p, new Float2(38, 64), new Float2(62, 64), 4f)))),
        ("Vitality", new Color(0.9f, 0.25f, 0.35f), p => MathF.Min(MathF.Min(Circle(p, new Float2(38, 40), 12f), Circle(p, new Float2(58, 40), 12f)),
            Polygon(p, new Float2[] { new(27, 45), new(69, 45), new(48, 70) }))),
        ("Mend", new Color(0.3f, 0.8f, 0.4f), p => MathF.Min(Box(p, new Float2(48, 48), new Float2(8, 24), 3f), Box(p, new Float2(48, 48), new Float2(24, 8), 3f))),
        ("Growth", new Color(0.6f, 0.35f, 0.9f), p => Polygon(p, new Float2[] { new(48, 22), new(72, 50), new(58, 50), new(58, 72), new(38, 72), new(38, 50), new(24, 50) })),
        ("Shell", new Color(0.35f, 0.6f, 0.9f), p => Polygon(p, new Float2[] { new(48, 22), new(70, 30), new(66, 56), new(48, 74), new(30, 56), new(26, 30) })),
        ("Fins", new Color(0.25f, 0.75f, 0.95f), p => MathF.Min(Polygon(p, new Float2[] { new(28, 28), new(48, 48), new(28, 68), new(36, 48) }),
            Polygon(p, new Float2[] { new(50, 28), new(70, 48), new(50, 68), new(58, 48) }))),
        ("Pack", new Color(0.95f, 0.6f, 0.3f), p => MathF.Min(Circle(p, new Float2(36, 56), 12f), MathF.Min(Circle(p, new Float2(60, 56), 12f), Circle(p, new Float2(48, 34), 12f)))),
        ("Wisdom", new Color(0.4f, 0.55f, 0.95f), p => MathF.Min(MathF.Abs(Circle(p, new Float2(48, 48), 20f)) - 4f, Circle(p, new Float2(42, 42), 6f))),
        ("Predator", new Color(0.75f, 0.15f, 0.2f), p => MathF.Min(Polygon(p, new Float2[] { new(26, 30), new(46, 30), new(36, 66) }),
            Polygon(p, new Float2[] { new(50, 30), new(70, 30), new(60, 66) }))),
        ("Luck", new Color(0.3f, 0.75f, 0.35f), p => MathF.Min(MathF.Min(MathF.Min(Circle(p, new Float2(48, 32), 10f), Circle(p, new Float2(48, 56), 10f)),
            MathF.Min(Circle(p, new Float2(36, 44), 10f), Circle(p, new Float2(60, 44), 10f))), Capsule(p, new Float2(48, 56), new Float2(58, 74), 3f))),
        ("Treasure", new Color(0.95f, 0.7f, 0.15f), p => MathF.Min(Box(p, new Float2(48, 64), new Float2(20, 6), 4f),
            MathF.Min(Box(p, new Float2(44, 50), new Float2(20, 6), 4f), Box(p, new Float2(50, 36), new Float2(20, 6), 4f)))),
        ("LeechChance", new Color(0.75f, 0.12f, 0.25f), p => MathF.Min(Circle(p, new Float2(48, 56), 16f),
            Polygon(p, new Float2[] { new(48, 20), new(63, 50), new(33, 50) }))),
        ("LeechHeal", new Color(0.85f, 0.25f, 0.5f), p => MathF.Min(MathF.Min(Circle(p, new Float2(40, 58), 13f),
            Polygon(p, new Float2[] { new(40, 28), new(52, 52), new(28, 52) })),
            MathF.Min(Box(p, new Float2(64, 40), new Float2(3, 10), 1.5f), Box(p, new Float2(64, 40), new Float2(10, 3), 1.5f)))),
    };

    /// <summary>
    /// Zero on the edge and negative inside. Reach uses MathF.Abs(Circle) - 5 with radius 20, which
    /// fills the ring between radii 15 and 25.
    /// </summary>
    static float Circle(Float2 p, Float2 c, float r) => (p - c).Length() - r;

    static float Box(Float2 p, Float2 c, Float2 half, float radius)
    {
        // Shrinks the box by the corner radius, which the next line gives back as rounding, so
        // half is the full outer half size. Mend's (8, 24) with radius 3 is a 5 by 21 core grown
        // by 3.
        var d = Float2.Abs(p - c) - half + new Float2(radius);
        // The first term measures points outside the core and is zero within it; the second is
        // negative only inside.
        return Float2.Max(d, Float2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - radius;
    }

    static float Capsule(Float2 p, Float2 a, Float2 b, float r)
    {
        Float2 pa = p - a, ba = b - a;
        // Position of the nearest point along the segment, 0 at a and 1 at b; the clamp makes the
        // ends round. a and b must differ, or this divides zero by zero.
        float h = Math.Clamp(Float2.Dot(pa, ba) / Float2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    /// <summary>Signed distance to a closed polygon, negative inside.</summary>
    static float Polygon(Float2 p, Float2[] v)
    {
        // Distances stay squared through the loop, so one square root at the end is enough.
        float d = Float2.DistanceSquared(p, v[0]);
        float s = 1f;
        // j trails i and starts at the last vertex, so the closing edge is included and the first
        // point need not be repeated in v.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            // Two equal neighbouring points would make e zero and the division below undefined.
            Float2 e = v[j] - v[i], w = p - v[i];
            Float2 b = w - e * Math.Clamp(Float2.Dot(w, e) / Float2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // Flips the sign for each edge crossed on one side of p, so an odd number of flips
            // means inside, whichever way the points wind. Pairing >= with < counts a shared
            // vertex once. For Bite's triangle and p = (48, 40), only the edge between (66, 28)
            // and (48, 72) flips, giving a negative result.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if (c1 && c2 && c3 || !c1 && !c2 && !c3) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    static Float2[] StarPoints(Float2 c, float outer, float inner, int n)
    {
        var points = new Float2[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            // Starts a quarter turn back, which points up because y runs down, then steps by half
            // a spike: 36 degrees for n = 5. CritChance's first point is therefore (48, 22), 28
            // above its centre.
            float a = MathF.PI * i / n - MathF.PI / 2f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = c + new Float2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    public static void Register(Application app)
    {
        var assets = AssetRegistry.Of(app);
        var sprites = UiSystem.Of(app).sprites;
        // A sprite found under the path is kept, so one registered beforehand replaces the
        // default, and repeated calls do not paint again.
        if (assets.Load<Sprite>(CardPath) == null) assets.Register(CardPath, sprites.panel);
        if (assets.Load<Sprite>(BadgePath) == null) assets.Register(BadgePath, sprites.pill);
        foreach (var (id, color, glyph) in Icons)
            if (assets.Load<Sprite>(IconFolder + id) == null) assets.Register(IconFolder + id, Paint(id, color, glyph));
    }

    static Sprite Paint(string id, Color color, Func<Float2, float> glyph)
    {
        var texture = new Texture("Perk " + id, Size, Size) { repeat = false };
        var c = new Float2(Size / 2f, Size / 2f);
        var light = Color.Lerp(color, Color.white, 0.35f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Samples the pixel's middle, so the centre 48 falls between pixels 47 and 48 and
                // the badge comes out symmetrical.
                var p = new Float2(x + 0.5f, y + 0.5f);
                float disc = Circle(p, c, 45f);
                // Stays fully transparent from 1 pixel beyond the disc. In between, the rim colour
                // fades out: a distance of 0.25 gives alpha 0.75.
                Color px = new(0f, 0f, 0f, 0f);
                if (disc < 0f)
                {
                    // The rim is the outer 4 pixels, radii 41 to 45; inside it the lighter shade
                    // at the top runs into the full colour at the bottom.
                    px = disc > -4f ? Rim : Color.Lerp(light, color, Math.Clamp(p.Y / Size, 0f, 1f));
                    float g = glyph(p);
                    // Blends the glyph's edge over one pixel: g = -0.5 or less is pure white, 0 is
                    // half and half, 0.5 is bare badge. The disc test keeps glyphs off the rim.
                    if (g < 0.5f && disc < -4f) px = Color.Lerp(Color.white, px, Math.Clamp(g + 0.5f, 0f, 1f));
                }
                else if (disc < 1f) px = new Color(Rim.r, Rim.g, Rim.b, 1f - disc);
                texture.SetPixel(x, y, px);
            }
        // Raised once, after the last pixel is written, so the new number stands for the finished
        // picture.
        texture.version++;
        return new Sprite(id, texture, new Rect(0, 0, Size, Size));
    }
}
