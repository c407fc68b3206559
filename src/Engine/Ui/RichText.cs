/*
 * Splits tagged label text into a buffer of characters to show and a list of runs saying how to
 * draw each stretch of it. Set scans the source once: a recognised tag first closes the text
 * before it through Flush, then changes the open styles through Apply, and everything else is
 * copied. Open colours and sizes are stacks and bold is a counter, so Flush takes the current
 * style from the innermost open tags. The runs cover the visible text in order without gaps. Set
 * reuses the buffers, so a span or run list taken earlier must not be kept across it.
 */
using System.Globalization;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A label's text split into visible characters and style runs. Tags: &lt;color=name&gt;, &lt;color=#RRGGBB&gt; and
/// &lt;color=#RRGGBBAA&gt; (quotes allowed) with &lt;/color&gt;; &lt;size=N%&gt; (of the label's size) or
/// &lt;size=N&gt; (canvas units) with &lt;/size&gt;; &lt;b&gt; with &lt;/b&gt;. A tag left open runs to the end;
/// anything between angle brackets that is not one of these is shown as it is written.
/// </summary>
public sealed class RichText
{
    public readonly struct Run
    {
        public Run(int start, int length, bool hasColor, Color color, float sizeScale, float size, bool bold)
        {
            this.start = start;
            this.length = length;
            this.hasColor = hasColor;
            this.color = color;
            this.sizeScale = sizeScale;
            this.size = size;
            this.bold = bold;
        }

        /// <summary>
        /// Counted in visible characters, not source characters: with a bold tag between a and c,
        /// the run for c starts at 1.
        /// </summary>
        public readonly int start, length;
        /// <summary>False: the label's own colour.</summary>
        public readonly bool hasColor;
        public readonly Color color;
        /// <summary>Share of the label's size; used when <see cref="size"/> is 0.</summary>
        public readonly float sizeScale;
        /// <summary>Canvas units, or 0.</summary>
        public readonly float size;
        public readonly bool bold;

        /// <summary>
        /// A canvas size wins over the share: on a label of size 40, a tag of 50% gives 20 and a
        /// tag of 24 gives 24.
        /// </summary>
        public float SizeFor(float labelSize) => size > 0f ? size : labelSize * sizeScale;
    }

    enum TagKind { Bold, EndBold, Color, EndColor, Size, EndSize }

    char[] _chars = new char[64];
    readonly List<Run> _runs = new();
    readonly List<Color> _colors = new();
    /// <summary>
    /// The innermost size replaces the outer one instead of multiplying it: 50% inside 50% is still
    /// half the label's size.
    /// </summary>
    readonly List<(float scale, float size)> _sizes = new();
    /// <summary>
    /// Counts open bold tags, so closing an inner one leaves the text bold until the outer one
    /// closes.
    /// </summary>
    int _bold;

    public int length { get; private set; }
    public ReadOnlySpan<char> visible => _chars.AsSpan(0, length);
    public IReadOnlyList<Run> runs => _runs;

    public override string ToString() => new(visible);

    public static RichText Parse(string? source, bool richText = true)
    {
        var r = new RichText();
        r.Set(source, richText);
        return r;
    }

    /// <summary>Parses again into the same buffers; without rich text every character shows.</summary>
    public void Set(string? source, bool richText = true)
    {
        length = 0;
        _runs.Clear();
        _colors.Clear();
        _sizes.Clear();
        _bold = 0;
        source ??= "";
        // A source character adds at most one visible character, so room for the whole source
        // keeps the copy loop inside the buffer. The old content is not carried over because it is
        // about to be rewritten.
        if (_chars.Length < source.Length) _chars = new char[Math.Max(source.Length, _chars.Length * 2)];

        int runStart = 0;
        int i = 0;
        while (i < source.Length)
        {
            char ch = source[i];
            if (richText && ch == '<')
            {
                int close = source.IndexOf('>', i + 1);
                // When this fails only the bracket itself is shown and the scan moves on by one,
                // so a real tag that starts before the same closing bracket is still found.
                if (close > i && TryParseTag(source.AsSpan(i + 1, close - i - 1), out var kind, out var color, out var size))
                {
                    // The text so far belongs to the style before this tag, so it must be flushed
                    // before Apply changes that style.
                    Flush(ref runStart);
                    Apply(kind, color, size);
                    i = close + 1;
                    continue;
                }
            }
            _chars[length++] = ch;
            i++;
        }
        Flush(ref runStart);
    }

    void Flush(ref int runStart)
    {
        // Tags in a row have no text between them and add no run.
        if (length > runStart)
        {
            bool hasColor = _colors.Count > 0;
            Color color = hasColor ? _colors[^1] : Color.white;
            var (scale, size) = _sizes.Count > 0 ? _sizes[^1] : (1f, 0f);
            var run = new Run(runStart, length - runStart, hasColor, color, scale, size, _bold > 0);
            // Tags that change nothing do not split the text: an empty bold pair between a and c
            // leaves one run of length 2.
            if (_runs.Count > 0 && SameStyle(_runs[^1], run))
            {
                var last = _runs[^1];
                _runs[^1] = new Run(last.start, last.length + run.length, run.hasColor, run.color, run.sizeScale, run.size, run.bold);
            }
            else
            {
                _runs.Add(run);
            }
        }
        runStart = length;
    }

    static bool SameStyle(in Run a, in Run b)
        => a.hasColor == b.hasColor && a.color == b.color && a.sizeScale == b.sizeScale && a.size == b.size && a.bold == b.bold;

    void Apply(TagKind kind, Color color, (float scale, float size) size)
    {
        // A closing tag with nothing open is still hidden from the text but changes nothing.
        switch (kind)
        {
            case TagKind.Bold: _bold++; break;
            case TagKind.EndBold: if (_bold > 0) _bold--; break;
            case TagKind.Color: _colors.Add(color); break;
            case TagKind.EndColor: if (_colors.Count > 0) _colors.RemoveAt(_colors.Count - 1); break;
            case TagKind.Size: _sizes.Add(size); break;
            case TagKind.EndSize: if (_sizes.Count > 0) _sizes.RemoveAt(_sizes.Count - 1); break;
        }
    }

    /// <summary>
    /// The out values count only when this returns true; on false the caller shows the tag as plain
    /// text.
    /// </summary>
    static bool TryParseTag(ReadOnlySpan<char> tag, out TagKind kind, out Color color, out (float scale, float size) size)
    {
        kind = default;
        color = Color.white;
        size = (1f, 0f);
        tag = tag.Trim();
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Bold; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndBold; return true; }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndColor; return true; }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndSize; return true; }
        if (TryValue(tag, "color", out var colorText))
        {
            kind = TagKind.Color;
            return Color.TryParse(colorText.ToString(), out color);
        }
        if (TryValue(tag, "size", out var sizeText))
        {
            kind = TagKind.Size;
            bool percent = sizeText.EndsWith("%");
            if (percent) sizeText = sizeText[..^1].TrimEnd();
            // The invariant culture reads 1.5 the same under any system language. Zero is refused
            // because a run's size of 0 means that the share applies.
            if (!float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || v <= 0f || !float.IsFinite(v)) return false;
            size = percent ? (v / 100f, 0f) : (1f, v);
            return true;
        }
        return false;
    }

    static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // There must be at least one character after the equals sign: size=1 passes, size= does
        // not.
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[name.Length..].TrimStart();
        // Turns away longer names with the same beginning, such as colorful=red, where the rest
        // starts with f.
        if (rest.IsEmpty || rest[0] != '=') return false;
        rest = rest[1..].Trim();
        // Quotes come off only as a matching pair, and a pair with nothing inside is refused
        // below.
        if (rest.Length >= 2 && (rest[0] == '"' || rest[0] == '\'') && rest[^1] == rest[0]) rest = rest[1..^1];
        if (rest.IsEmpty) return false;
        value = rest;
        return true;
    }
}
