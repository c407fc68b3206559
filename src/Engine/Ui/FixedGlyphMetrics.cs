namespace Engine.Ui;

/// <summary>
/// Even measures for every character: half an em wide, ink 0.7 em tall. Stands in when no font file is found, until
/// a backend offers the measures of its own built-in font, and keeps layout tests exact.
/// </summary>
public sealed class FixedGlyphMetrics : IGlyphMetrics
{
    public const float Advance = 0.5f;

    public float ascent => 0.8f;
    public float descent => 0.2f;
    public float lineGap => 0f;

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        if (!Charset.Contains(codepoint))
        {
            glyph = default;
            return false;
        }
        glyph = codepoint == ' ' || codepoint == 0xA0
            ? new GlyphMetrics(Advance, 0f, 0f, 0f, 0f)
            : new GlyphMetrics(Advance, 0.05f, 0f, 0.45f, 0.7f);
        return true;
    }
}
