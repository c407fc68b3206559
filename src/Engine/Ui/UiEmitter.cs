using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Writes one graphic at a time into the draw list: the interface pass sets the placement, alpha, clip and effect,
/// and the graphic adds quads or glyphs in its own space (pivot at the origin).
/// </summary>
internal sealed class UiEmitter
{
    internal UiDrawList list = null!;
    internal Matrix3x2 matrix = Matrix3x2.Identity;
    internal float alpha = 1f;
    internal bool clipped;
    internal Rect clip;
    internal Rect bounds;
    internal bool shine;
    internal float shineIntensity;
    internal float shineRate;
    internal Color shineGlow;

    /// <summary>A graphic's colour as it shows: its tint and the groups' alpha applied.</summary>
    internal Color Final(Color color, Color tint)
        => new(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a * alpha);

    UiDrawCommand Look(UiDrawKind kind) => new()
    {
        kind = kind,
        clipped = clipped,
        clip = clip,
        shine = shine,
        shineIntensity = shineIntensity,
        shineRate = shineRate,
        shineGlow = shineGlow,
        bounds = bounds,
    };

    public void Quad(Texture? texture, Float2 a, Float2 b, Float2 c, Float2 d,
        Float2 uvA, Float2 uvB, Float2 uvC, Float2 uvD, Color color, float blur = 0f, Float4 region = default)
    {
        var look = Look(UiDrawKind.Quads);
        look.texture = texture;
        look.blur = blur;
        look.region = region;
        ref var cmd = ref list.Open(look);
        ref var q = ref list.AddQuad();
        q.a = Float2.Transform(a, matrix);
        q.b = Float2.Transform(b, matrix);
        q.c = Float2.Transform(c, matrix);
        q.d = Float2.Transform(d, matrix);
        q.uvA = uvA;
        q.uvB = uvB;
        q.uvC = uvC;
        q.uvD = uvD;
        q.color = color;
        cmd.count++;
    }

    /// <summary>An axis-aligned rectangle with its texture region (u0, v0 at the top, u1, v1 at the bottom).</summary>
    public void Rect(Texture? texture, Rect r, Float4 uv, Color color, float blur = 0f, Float4 region = default)
    {
        if (r.width <= 0f || r.height <= 0f) return;
        Quad(texture,
            new Float2(r.xMin, r.yMin), new Float2(r.xMax, r.yMin), new Float2(r.xMax, r.yMax), new Float2(r.xMin, r.yMax),
            new Float2(uv.X, uv.W), new Float2(uv.Z, uv.W), new Float2(uv.Z, uv.Y), new Float2(uv.X, uv.Y),
            color, blur, region);
    }

    public void Glyph(FontFace face, float weight, Float2 origin, float size, int codepoint, Color color)
    {
        var look = Look(UiDrawKind.Text);
        look.face = face;
        look.weight = weight;
        ref var cmd = ref list.Open(look);
        ref var g = ref list.AddGlyph();
        g.origin = Float2.Transform(origin, matrix);
        g.right = Float2.TransformNormal(new Float2(size, 0f), matrix);
        g.up = Float2.TransformNormal(new Float2(0f, size), matrix);
        g.codepoint = codepoint;
        g.color = color;
        cmd.count++;
    }
}
