namespace Engine.Ui;

/// <summary>
/// One typeface: where its outlines come from (a TrueType file, or the backend's built-in font when the path is
/// null) and the measures that lay its text out.
/// </summary>
public sealed class FontFace
{
    IGlyphMetrics _metrics;

    public FontFace(string name, string? path, IGlyphMetrics metrics)
    {
        this.name = name;
        this.path = path;
        _metrics = metrics;
    }

    public string name { get; }
    /// <summary>The TrueType file, or null for the backend's built-in font.</summary>
    public string? path { get; }
    public bool isBuiltIn => path == null;

    /// <summary>Replacing the measures (a backend offering its built-in font's) lays every label of this face out again.</summary>
    public IGlyphMetrics metrics
    {
        get => _metrics;
        set
        {
            _metrics = value;
            version++;
        }
    }

    public int version { get; private set; }

    /// <summary>Baseline to baseline, in em.</summary>
    public float lineHeight => _metrics.ascent + _metrics.descent + _metrics.lineGap;

    /// <summary>The character drawn for a codepoint: itself, or '?' when the face lacks it.</summary>
    public int Resolve(int codepoint, out GlyphMetrics glyph)
    {
        if (_metrics.TryGetGlyph(codepoint, out glyph)) return codepoint;
        _metrics.TryGetGlyph(Charset.Missing, out glyph);
        return Charset.Missing;
    }

    public override string ToString() => name;
}
