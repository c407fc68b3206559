using Engine.Core;
using Engine.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// One face's glyph pictures in a texture, with where each picture sits around the pen point in em. A TrueType face
/// becomes a distance-field atlas made from the file at first use; the built-in face uses the backend's own bitmap
/// font and hands its measures to the face.
/// </summary>
internal sealed unsafe class RaylibFontAtlas
{
    /// <summary>Pixel height (ascender to descender) the distance field is rendered at.</summary>
    const int FieldSize = 64;
    /// <summary>The distance field's margin around each glyph, fixed by the rasteriser.</summary>
    const int FieldPadding = 4;
    /// <summary>Distance-field units per pixel, fixed by the rasteriser (of 255).</summary>
    const float FieldPerPixel = 64f / 255f;

    public struct Placement
    {
        public bool valid;
        /// <summary>The picture's box around the pen point, em, y up.</summary>
        public float x0, y0, x1, y1;
        /// <summary>u0, v0 (top), u1, v1 (bottom).</summary>
        public float u0, v0, u1, v1;
    }

    RaylibFontAtlas(Texture2D texture, Placement[] placements, bool isField, bool ownsTexture, float pixelsPerEm)
    {
        this.texture = texture;
        this.placements = placements;
        this.isField = isField;
        _ownsTexture = ownsTexture;
        _pixelsPerEm = pixelsPerEm;
    }

    readonly bool _ownsTexture;
    readonly float _pixelsPerEm;

    public Texture2D texture { get; }
    public Placement[] placements { get; }
    /// <summary>True for a distance field, drawn with the text shader; false for a plain bitmap.</summary>
    public bool isField { get; }

    /// <summary>The edge threshold that thickens strokes by the weight (em) on each side.</summary>
    public float Threshold(float weight) => MathX.Clamp(0.5f - weight * _pixelsPerEm * FieldPerPixel, 0.05f, 0.5f);

    public void Unload()
    {
        if (_ownsTexture) RL.UnloadTexture(texture);
    }

    public static RaylibFontAtlas Load(FontFace face, Log log)
    {
        if (face.path != null && face.metrics is TrueTypeMetrics tt)
        {
            try
            {
                var atlas = LoadField(face.path, tt);
                if (atlas != null) return atlas;
                log.Warning($"The font {face.path} gave no glyphs; text uses the built-in font.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The font {face.path} could not be read ({e.Message}); text uses the built-in font.");
            }
        }
        return LoadBuiltIn(face);
    }

    static RaylibFontAtlas? LoadField(string path, TrueTypeMetrics tt)
    {
        byte[] data = File.ReadAllBytes(path);
        var codepoints = Charset.codepoints.ToArray();
        int count = codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = RL.LoadFontData(d, data.Length, FieldSize, cps, count, FontType.Sdf);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = RL.GenImageFontAtlas(glyphs, &recs, count, FieldSize, FieldPadding, 1);
        var texture = RL.LoadTextureFromImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.UnloadImage(image);

        // the rasteriser scales the font so that ascender to descender spans the field size, and places each
        // picture at floor(box * scale) less its padding: the same sums give each picture's box in em
        float scale = FieldSize / (float)(tt.ascenderUnits - tt.descenderUnits);
        float ppem = scale * tt.unitsPerEm;
        var placements = new Placement[count];
        for (int i = 0; i < count; i++)
        {
            if (!tt.TryGetUnitBox(codepoints[i], out var box) || box.x1 <= box.x0 || box.y1 <= box.y0) continue;
            Rectangle rec = recs[i];
            if (rec.Width <= 0 || rec.Height <= 0) continue;
            float xoff = glyphs[i].OffsetX;
            float yoff = MathF.Floor(-box.y1 * scale) - FieldPadding;
            placements[i] = new Placement
            {
                valid = true,
                x0 = xoff / ppem,
                x1 = (xoff + rec.Width) / ppem,
                y1 = -yoff / ppem,
                y0 = -(yoff + rec.Height) / ppem,
                u0 = rec.X / texture.Width,
                u1 = (rec.X + rec.Width) / texture.Width,
                v0 = rec.Y / texture.Height,
                v1 = (rec.Y + rec.Height) / texture.Height,
            };
        }
        RL.UnloadFontData(glyphs, count);
        RL.MemFree(recs);
        return new RaylibFontAtlas(texture, placements, true, true, ppem);
    }

    /// <summary>The backend's bitmap font: its pictures, and measures that replace the face's stand-ins.</summary>
    static RaylibFontAtlas LoadBuiltIn(FontFace face)
    {
        var font = RL.GetFontDefault();
        float em = MathF.Max(1, font.BaseSize);
        var codepoints = Charset.codepoints;
        var placements = new Placement[codepoints.Length];
        var metrics = new BuiltInMetrics();
        for (int i = 0; i < codepoints.Length; i++)
        {
            int index = RL.GetGlyphIndex(font, codepoints[i]);
            if (index < 0 || index >= font.GlyphCount) continue;
            GlyphInfo g = font.Glyphs[index];
            Rectangle rec = font.Recs[index];
            if (g.Value != codepoints[i] && codepoints[i] != Charset.Missing) continue;
            float advance = (g.AdvanceX > 0 ? g.AdvanceX : rec.Width) + 1f;
            float x0 = g.OffsetX / em, top = BuiltInMetrics.Ascent - g.OffsetY / em;
            var p = new Placement
            {
                valid = rec.Width > 0 && rec.Height > 0,
                x0 = x0,
                x1 = x0 + rec.Width / em,
                y1 = top,
                y0 = top - rec.Height / em,
                u0 = rec.X / font.Texture.Width,
                u1 = (rec.X + rec.Width) / font.Texture.Width,
                v0 = rec.Y / font.Texture.Height,
                v1 = (rec.Y + rec.Height) / font.Texture.Height,
            };
            placements[i] = p;
            metrics.Add(codepoints[i], new GlyphMetrics(advance / em, p.x0, p.y0, p.x1, p.y1), p.valid);
        }
        if (face.isBuiltIn && face.metrics is not BuiltInMetrics) face.metrics = metrics;
        return new RaylibFontAtlas(font.Texture, placements, false, false, em);
    }

    sealed class BuiltInMetrics : IGlyphMetrics
    {
        public const float Ascent = 0.8f;
        readonly Dictionary<int, GlyphMetrics> _glyphs = new();

        public float ascent => Ascent;
        public float descent => 0.3f;
        public float lineGap => 0.1f;

        public void Add(int codepoint, GlyphMetrics g, bool hasPicture)
            => _glyphs[codepoint] = hasPicture ? g : new GlyphMetrics(g.advance, 0f, 0f, 0f, 0f);

        public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph) => _glyphs.TryGetValue(codepoint, out glyph);
    }
}
