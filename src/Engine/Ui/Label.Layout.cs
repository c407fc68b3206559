/*
 * Turns the label's text into positioned glyphs and keeps the result until something it was made
 * from changes. EnsureLayout compares the dirty flag, font, face versions and rectangle with those
 * of the last layout and calls Layout on a difference. Layout parses the text and measures each
 * visible character into _chars; BreakLines then cuts these into _lines, and PlaceGlyphs fills
 * _glyphs, the text size and the ink bounds. The arrays are reused and only grow, so entries past
 * the current counts are stale, and readers go through EnsureLayout first.
 */
using Engine.Core;

namespace Engine.Ui;

public sealed partial class Label
{
    /// <summary>Extra stroke, in em, that draws bold from a regular face.</summary>
    internal const float FauxBoldWeight = 0.025f;

    /// <summary>
    /// The origin is the pen point on the baseline in the element's space, y up. The run index lets
    /// Emit look up the colour while drawing.
    /// </summary>
    struct LaidGlyph
    {
        public Float2 origin;
        public float size;
        public int codepoint;
        public int run;
        public FontFace face;
        public float weight;
    }

    /// <summary>
    /// One entry per char of the visible text, at the same index. The metrics are in em, while the
    /// advance is already multiplied by the size.
    /// </summary>
    struct CharInfo
    {
        public int codepoint;
        public int run;
        public float size;
        public float advance;
        public GlyphMetrics metrics;
        public FontFace face;
        public float weight;
    }

    /// <summary>
    /// The end is exclusive, and the space or newline a line broke at belongs to neither line.
    /// </summary>
    struct Line
    {
        public int start, end;
        public float width, ascent, descent, gap;
    }

    readonly RichText _parsed = new();
    readonly List<Line> _lines = new();
    CharInfo[] _chars = new CharInfo[32];
    LaidGlyph[] _glyphs = new LaidGlyph[32];
    int _glyphCount;
    Float2 _textSize;
    Rect _ink;
    int _lineCount;

    Font? _laidFont;
    int _laidRegular, _laidBold;
    Rect _laidRect;

    Font resolvedFont => _font ?? UiSystem.Of(app).defaultFont;

    void EnsureLayout() => EnsureLayout(rectTransform.rect);

    void EnsureLayout(Rect r)
    {
        var f = resolvedFont;
        int regular = f.regular.version, boldVersion = f.bold?.version ?? 0;
        // The whole rectangle is compared, not just its size, because glyph origins are stored
        // relative to its edges: moving the pivot alone needs a new layout.
        if (!_dirty && ReferenceEquals(f, _laidFont) && regular == _laidRegular && boldVersion == _laidBold && r == _laidRect) return;
        _dirty = false;
        _laidFont = f;
        _laidRegular = regular;
        _laidBold = boldVersion;
        _laidRect = r;
        Layout(f, r);
    }

    /// <summary>Counts the layouts made, so tests can see a cached one being kept.</summary>
    internal int layoutCount;

    void Layout(Font font, Rect r)
    {
        layoutCount++;
        _parsed.Set(_text, _richText);
        var visible = _parsed.visible;
        int n = visible.Length;
        if (_chars.Length < n) _chars = new CharInfo[Math.Max(n, _chars.Length * 2)];
        for (int ri = 0; ri < _parsed.runs.Count; ri++)
        {
            var run = _parsed.runs[ri];
            bool wantBold = run.bold || _bold;
            var face = font.Face(wantBold);
            // A real bold face gets no extra stroke, or it would be thickened twice.
            float weight = wantBold && font.bold == null ? FauxBoldWeight : 0f;
            float size = run.SizeFor(_fontSize);
            for (int i = run.start; i < run.start + run.length; i++)
            {
                ref var ci = ref _chars[i];
                char ch = visible[i];
                ci.run = ri;
                ci.size = size;
                ci.face = face;
                ci.weight = weight;
                if (ch < ' ' || char.IsLowSurrogate(ch))
                {
                    // control characters take no room (a tab four spaces); the second half of a pair went with the first
                    face.Resolve(' ', out var space);
                    // As a space, a trailing tab is left out of the line's width; BreakLines tests
                    // the character itself, so it does not wrap at a tab.
                    ci.codepoint = ch == '\t' ? ' ' : 0;
                    ci.metrics = new GlyphMetrics(ch == '\t' ? space.advance * 4f : 0f, 0f, 0f, 0f, 0f);
                }
                else
                {
                    ci.codepoint = face.Resolve(ch, out ci.metrics);
                }
                ci.advance = ci.metrics.advance * size;
            }
        }

        // Without the width test, an empty rectangle would put nearly every character on its own
        // line.
        BreakLines(visible, r.width, _wordWrap && r.width > 0f, font);
        PlaceGlyphs(visible, r);
    }

    void BreakLines(ReadOnlySpan<char> visible, float width, bool wrap, Font font)
    {
        _lines.Clear();
        int n = visible.Length;
        int start = 0;
        float pen = 0f;
        int lastSpace = -1;
        int i = 0;
        while (i < n)
        {
            char ch = visible[i];
            if (ch == '\n')
            {
                AddLine(start, i, font);
                start = i + 1;
                pen = 0f;
                lastSpace = -1;
                i++;
                continue;
            }
            float adv = _chars[i].advance;
            if (ch == ' ')
            {
                // A space never starts a wrap itself, so it may hang past the edge.
                lastSpace = i;
            }
            else if (wrap && pen + adv > width + 1e-3f && i > start)
            {
                if (lastSpace >= start)
                {
                    AddLine(start, lastSpace, font);
                    start = lastSpace + 1;
                    // Goes back to the start of the carried word, whose advances are added again
                    // from pen 0.
                    i = start;
                }
                else
                {
                    // A word wider than the line is cut before the character that overflowed.
                    AddLine(start, i, font);
                    start = i;
                }
                pen = 0f;
                lastSpace = -1;
                continue;
            }
            pen += adv;
            i++;
        }
        // Runs even when nothing is left, so empty text or a final newline still yields an empty
        // line.
        AddLine(start, n, font);
    }

    void AddLine(int start, int end, Font font)
    {
        var line = new Line { start = start, end = end };
        float pen = 0f, width = 0f;
        for (int i = start; i < end; i++)
        {
            ref readonly var ci = ref _chars[i];
            pen += ci.advance;
            // Spaces move the pen but not the width, so trailing ones do not shift centred or
            // right-aligned text.
            if (ci.codepoint != ' ') width = pen;
            var m = ci.face.metrics;
            line.ascent = MathF.Max(line.ascent, m.ascent * ci.size);
            line.descent = MathF.Max(line.descent, m.descent * ci.size);
            line.gap = MathF.Max(line.gap, m.lineGap * ci.size);
        }
        // A blank line has no characters to measure and takes its height from the regular face at
        // the label's own size.
        if (end <= start)
        {
            var m = font.regular.metrics;
            line.ascent = m.ascent * _fontSize;
            line.descent = m.descent * _fontSize;
            line.gap = m.lineGap * _fontSize;
        }
        line.width = width;
        _lines.Add(line);
    }

    void PlaceGlyphs(ReadOnlySpan<char> visible, Rect r)
    {
        _glyphCount = 0;
        _lineCount = _lines.Count;
        bool anyText = visible.Length > 0;
        float baseline = 0f, height = 0f, widest = 0f;
        float inkTop = float.MinValue, inkBottom = float.MaxValue, inkLeft = float.MaxValue, inkRight = float.MinValue;
        // Relies on the enum's order, three columns to a row: value 5 is column 2, row 1, so right
        // and middle.
        int column = (int)_alignment % 3;
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            // With ascent 30, descent 10 and gap 5, baselines fall at -30 and -75, and the height
            // is 85: the last gap is not counted.
            baseline = li == 0 ? -line.ascent : baseline - _lines[li - 1].descent - _lines[li - 1].gap - line.ascent;
            widest = MathF.Max(widest, line.width);
            float x = column switch
            {
                0 => r.xMin,
                1 => r.center.X - line.width * 0.5f,
                _ => r.xMax - line.width,
            };
            float pen = 0f;
            for (int i = line.start; i < line.end; i++)
            {
                ref readonly var ci = ref _chars[i];
                // Characters without ink only move the pen.
                if (ci.metrics.hasInk && ci.size > 0f)
                {
                    if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
                    ref var g = ref _glyphs[_glyphCount++];
                    g.origin = new Float2(x + pen, baseline);
                    g.size = ci.size;
                    g.codepoint = ci.codepoint;
                    g.run = ci.run;
                    g.face = ci.face;
                    g.weight = ci.weight;
                    inkLeft = MathF.Min(inkLeft, g.origin.X + ci.metrics.xMin * ci.size);
                    inkRight = MathF.Max(inkRight, g.origin.X + ci.metrics.xMax * ci.size);
                    inkBottom = MathF.Min(inkBottom, baseline + ci.metrics.yMin * ci.size);
                    inkTop = MathF.Max(inkTop, baseline + ci.metrics.yMax * ci.size);
                }
                pen += ci.advance;
            }
            height = -baseline + line.descent;
        }
        // Empty text still has one line, whose height must not count.
        if (!anyText) height = 0f;

        // the lines were placed from a top edge at 0; move them to their row of the rectangle
        int row = (int)_alignment / 3;
        bool hasInk = _glyphCount > 0;
        float shift = row switch
        {
            0 => r.yMax,
            1 => r.center.Y + height * 0.5f,
            2 => r.yMin + height,
            _ => hasInk ? r.center.Y - (inkTop + inkBottom) * 0.5f : r.center.Y + height * 0.5f,
        };
        for (int i = 0; i < _glyphCount; i++) _glyphs[i].origin.Y += shift;
        _textSize = new Float2(widest, height);
        _ink = hasInk ? new Rect(inkLeft, inkBottom + shift, inkRight - inkLeft, inkTop - inkBottom) : default;
    }
}
