using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Content.Prefabs;

/// <summary>
/// Paints the talent cards: a face per rarity (a rounded card in the rarity's colours with a rim, a light behind the
/// icon and a dark band for the name) and the back (deep water with a net of scales and a shell emblem).
/// </summary>
public static class TalentCardPainter
{
    public const int Width = 180, Height = 252;
    const float Radius = 18f;
    const float RimWidth = 5f;
    public const float BandHeight = 62f;

    /// <summary>Top colour, bottom colour and rim of each rarity's face.</summary>
    public readonly record struct Palette(Color top, Color bottom, Color rim, Color light);

    public static Palette PaletteOf(Rarity rarity) => rarity switch
    {
        Rarity.Epic => new(new(0.72f, 0.36f, 0.95f), new(0.28f, 0.08f, 0.46f), new(1f, 0.8f, 0.3f), new(1f, 0.78f, 1f)),
        Rarity.Rare => new(new(0.28f, 0.58f, 1f), new(0.08f, 0.2f, 0.52f), new(0.72f, 0.9f, 1f), new(0.78f, 0.94f, 1f)),
        _ => new(new(0.3f, 0.72f, 0.62f), new(0.08f, 0.3f, 0.3f), new(0.82f, 0.96f, 0.9f), new(0.85f, 1f, 0.92f)),
    };

    public static Sprite Face(Rarity rarity)
    {
        var palette = PaletteOf(rarity);
        return Paint("Talent " + rarity, (x, y) => FaceColor(palette, x, y));
    }

    public static Sprite Back() => Paint("Talent Back", BackColor);

    static Sprite Paint(string name, Func<float, float, Color> colorAt)
    {
        var texture = new Texture(name, Width, Height) { repeat = false };
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                texture.SetPixel(x, y, colorAt(x + 0.5f, y + 0.5f));
        texture.version++;
        return new Sprite(name, texture, new Rect(0, 0, Width, Height));
    }

    /// <summary>x to the right, y down from the top row.</summary>
    static Color FaceColor(Palette p, float x, float y)
    {
        float edge = RoundedBox(x, y, Radius);
        if (edge > 1f) return Color.clear;
        float v = y / Height;
        var c = Color.Lerp(p.top, p.bottom, MathX.SmoothStep(0f, 1f, v));
        // the light behind the icon
        float dx = (x - Width * 0.5f) / (Width * 0.42f), dy = (y - Height * 0.4f) / (Height * 0.3f);
        float glow = MathX.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
        c = Color.Lerp(c, p.light, glow * glow * 0.55f);
        // soft diagonal sheen over the top half
        float sheen = MathX.Clamp01(1f - MathF.Abs((x + y * 0.6f) - Width * 0.55f) / 26f) * (1f - v) * 0.18f;
        c = Color.Lerp(c, Color.white, sheen);
        // the name band
        if (y > Height - BandHeight - RimWidth)
        {
            float t = MathX.Clamp01((y - (Height - BandHeight - RimWidth)) / 2f);
            c = Color.Lerp(c, Color.Lerp(p.bottom, Color.black, 0.45f), t * 0.85f);
            if (y < Height - BandHeight - RimWidth + 2f) c = Color.Lerp(c, p.rim, 0.7f);
        }
        // the rim, with a darker line inside it
        if (edge > -RimWidth) c = Color.Lerp(p.rim, Color.Lerp(p.rim, Color.black, 0.25f), MathX.Clamp01((edge + RimWidth) / RimWidth));
        else if (edge > -RimWidth - 2f) c = Color.Lerp(c, Color.black, 0.35f);
        return Coverage(c, edge);
    }

    static Color BackColor(float x, float y)
    {
        float edge = RoundedBox(x, y, Radius);
        if (edge > 1f) return Color.clear;
        float v = y / Height;
        var deep = new Color(0.04f, 0.16f, 0.3f);
        var top = new Color(0.1f, 0.36f, 0.55f);
        var c = Color.Lerp(top, deep, v);
        // a net of fish scales
        const float Cell = 22f;
        float row = MathF.Floor(y / Cell);
        float sx = x + (row % 2f) * Cell * 0.5f;
        float cx = (MathF.Floor(sx / Cell) + 0.5f) * Cell, cy = (row + 1f) * Cell;
        float d = MathF.Abs(MathF.Sqrt((sx - cx) * (sx - cx) + (y - cy) * (y - cy)) - Cell * 0.55f);
        c = Color.Lerp(c, new Color(0.4f, 0.8f, 0.95f), MathX.Clamp01(1.2f - d) * 0.22f);
        // the shell emblem in the middle
        float ex = x - Width * 0.5f, ey = y - Height * 0.5f;
        float r = MathF.Sqrt(ex * ex + ey * ey);
        if (r < 46f) c = Color.Lerp(c, new Color(0.05f, 0.2f, 0.35f), MathX.Clamp01(46f - r));
        float ring = MathF.Abs(r - 42f);
        c = Color.Lerp(c, new Color(1f, 0.72f, 0.3f), MathX.Clamp01(2.5f - ring));
        if (r < 34f && ey < 14f)
        {
            // a scallop: ribs fanning up from its hinge
            float angle = MathF.Atan2(ex, -(ey - 14f));
            float rib = MathF.Abs(MathF.Sin(angle * 4.5f));
            float fan = MathX.Clamp01((34f - r) / 3f) * MathX.Clamp01((14f - ey) / 3f);
            c = Color.Lerp(c, Color.Lerp(new Color(1f, 0.85f, 0.5f), new Color(0.95f, 0.55f, 0.25f), rib), fan);
        }
        if (edge > -RimWidth) c = Color.Lerp(new Color(0.45f, 0.85f, 0.98f), new Color(0.2f, 0.5f, 0.7f), MathX.Clamp01((edge + RimWidth) / RimWidth));
        return Coverage(c, edge);
    }

    /// <summary>Signed distance to the card's rounded outline (negative inside).</summary>
    static float RoundedBox(float x, float y, float radius)
    {
        float qx = MathF.Abs(x - Width * 0.5f) - (Width * 0.5f - radius - 0.5f);
        float qy = MathF.Abs(y - Height * 0.5f) - (Height * 0.5f - radius - 0.5f);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    static Color Coverage(Color c, float edge)
    {
        c.a *= MathX.Clamp01(0.5f - edge);
        return c;
    }
}
