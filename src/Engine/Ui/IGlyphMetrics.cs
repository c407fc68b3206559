namespace Engine.Ui;

/// <summary>What text layout needs of a font, in em, without a window.</summary>
public interface IGlyphMetrics
{
    /// <summary>Height above the baseline.</summary>
    float ascent { get; }
    /// <summary>Depth below the baseline, positive.</summary>
    float descent { get; }
    float lineGap { get; }
    bool TryGetGlyph(int codepoint, out GlyphMetrics glyph);
}
