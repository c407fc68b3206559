/*
 * Turns the bytes of a font into per-character advances and ink boxes, in em for layout and in raw
 * font units beside them. Load reads the file and hands it to Parse, which runs ParseCore and
 * translates its range and overflow errors. ParseCore locates the tables, reads the line measures,
 * picks one character map and looks up the codepoints of Charset through it. Both dictionaries are
 * filled together there and only read afterwards, so they share the same keys.
 */
using System.Buffers.Binary;

namespace Engine.Ui;

/// <summary>
/// Reads what layout needs straight from a TrueType file (the line measures, the character map, the advance widths
/// and the glyph boxes), so text can be measured with no window and no native library. Only the characters of
/// <see cref="Charset"/> are kept.
/// </summary>
public sealed class TrueTypeMetrics : IGlyphMetrics
{
    readonly Dictionary<int, GlyphMetrics> _glyphs = new();
    readonly Dictionary<int, (short x0, short y0, short x1, short y1)> _boxes = new();

    TrueTypeMetrics() { }

    public float ascent { get; private set; }
    public float descent { get; private set; }
    public float lineGap { get; private set; }
    public int unitsPerEm { get; private set; }
    /// <summary>The line measures in font units, as the file gives them (descender negative).</summary>
    public int ascenderUnits { get; private set; }
    public int descenderUnits { get; private set; }

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>The ink box in font units (empty for a blank character).</summary>
    public bool TryGetUnitBox(int codepoint, out (short x0, short y0, short x1, short y1) box) => _boxes.TryGetValue(codepoint, out box);

    /// <summary>
    /// Errors from reading the file itself pass through as they are; only Parse's failures become
    /// InvalidDataException.
    /// </summary>
    public static TrueTypeMetrics Load(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Throws <see cref="InvalidDataException"/> for a file that is not a usable TrueType font.</summary>
    public static TrueTypeMetrics Parse(ReadOnlySpan<byte> data)
    {
        // The reads below rely on this catch instead of testing every offset: a slice past the end
        // or a checked cast that overflows ends here.
        try { return ParseCore(data); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException("the font file is cut short or damaged", e);
        }
    }

    static TrueTypeMetrics ParseCore(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw new InvalidDataException("the file is too short for a font");
        uint version = U32(data, 0);
        if (version != 0x00010000 && version != 0x74727565) throw new InvalidDataException("not a TrueType outline font");
        int numTables = U16(data, 4);
        // -1 marks a table not yet found, as 0 could be an offset.
        int head = -1, hhea = -1, maxp = -1, hmtx = -1, cmap = -1, loca = -1, glyf = -1;
        for (int i = 0; i < numTables; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so record 2 starts at 44. The table's
            // offset sits 8 bytes into its record.
            int rec = 12 + i * 16;
            uint tag = U32(data, rec);
            int offset = checked((int)U32(data, rec + 8));
            switch (tag)
            {
                case 0x68656164: head = offset; break; // head
                case 0x68686561: hhea = offset; break; // hhea
                case 0x6D617870: maxp = offset; break; // maxp
                case 0x686D7478: hmtx = offset; break; // hmtx
                case 0x636D6170: cmap = offset; break; // cmap
                case 0x6C6F6361: loca = offset; break; // loca
                case 0x676C7966: glyf = offset; break; // glyf
            }
        }
        if (head < 0 || hhea < 0 || maxp < 0 || hmtx < 0 || cmap < 0 || loca < 0 || glyf < 0)
            throw new InvalidDataException("a table the text layout needs is missing");

        var m = new TrueTypeMetrics();
        m.unitsPerEm = U16(data, head + 18);
        if (m.unitsPerEm == 0) throw new InvalidDataException("the font gives no em size");
        // Zero means 16-bit loca entries, anything else 32-bit ones; this decides how the glyph
        // offsets below are read.
        bool longLoca = S16(data, head + 50) != 0;
        m.ascenderUnits = S16(data, hhea + 4);
        m.descenderUnits = S16(data, hhea + 6);
        float em = m.unitsPerEm;
        m.ascent = m.ascenderUnits / em;
        // The file's descender is negative, so the sign is flipped: -500 units at 2000 per em
        // gives a descent of 0.25.
        m.descent = -m.descenderUnits / em;
        m.lineGap = S16(data, hhea + 8) / em;
        int hMetrics = U16(data, hhea + 34);
        int glyphCount = U16(data, maxp + 4);
        if (hMetrics == 0) throw new InvalidDataException("the font has no advance widths");

        int map = FindCharacterMap(data, cmap, out int format);
        foreach (int cp in Charset.codepoints)
        {
            int g = format == 12 ? LookUp12(data, map, cp) : LookUp4(data, map, cp);
            // Glyph 0 stands for a missing character, so such codepoints get no entry and
            // TryGetGlyph returns false for them.
            if (g <= 0 || g >= glyphCount) continue;
            // Glyphs past the last full entry share its advance: with 3 entries, glyph 10 reads
            // entry 2.
            int advance = U16(data, hmtx + 4 * Math.Min(g, hMetrics - 1));
            // Entries g and g + 1 bound the outline. The short form stores half the byte offset,
            // so 150 means byte 300.
            int start = longLoca ? checked((int)U32(data, loca + 4 * g)) : U16(data, loca + 2 * g) * 2;
            int end = longLoca ? checked((int)U32(data, loca + 4 * g + 4)) : U16(data, loca + 2 * g + 2) * 2;
            (short x0, short y0, short x1, short y1) box = default;
            // Equal offsets mean no outline, as for a space; the box then stays all zero but the
            // advance is still kept.
            if (end > start)
            {
                // The box follows the glyph's 2-byte contour count.
                int at = glyf + start;
                box = (S16(data, at + 2), S16(data, at + 4), S16(data, at + 6), S16(data, at + 8));
            }
            m._boxes[cp] = box;
            m._glyphs[cp] = new GlyphMetrics(advance / em, box.x0 / em, box.y0 / em, box.x1 / em, box.y1 / em);
        }
        if (!m._glyphs.ContainsKey(Charset.Missing)) throw new InvalidDataException("the font has no '?' to stand in for missing characters");
        return m;
    }

    static int FindCharacterMap(ReadOnlySpan<byte> data, int cmap, out int format)
    {
        int count = U16(data, cmap + 2);
        int best = -1, bestRank = -1;
        format = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(data, rec), encoding = U16(data, rec + 2);
            int at = cmap + checked((int)U32(data, rec + 4));
            int f = U16(data, at);
            // Format 12 outranks format 4 because it reaches codepoints above 0xFFFF. Other maps
            // rank -1 and can't win, so the format handed back is 12 or 4, the two the caller can
            // read.
            int rank = (platform, encoding, f) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            if (rank > bestRank) { bestRank = rank; best = at; format = f; }
        }
        if (best < 0) throw new InvalidDataException("the font has no Unicode character map");
        return best;
    }

    static int LookUp4(ReadOnlySpan<byte> data, int at, int cp)
    {
        if (cp > 0xFFFF) return 0;
        int segCount = U16(data, at + 6) / 2;
        // Four parallel arrays of 2-byte values, with 2 bytes of padding after the first. For 3
        // segments they begin at 14, 22, 28 and 34 bytes from the map's start.
        int ends = at + 14, starts = ends + segCount * 2 + 2, deltas = starts + segCount * 2, ranges = deltas + segCount * 2;
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(data, ends + s * 2);
            // Segments are sorted by end, so the first one ending at or after cp is the only
            // candidate; if it starts later, cp falls in a gap.
            if (cp > end) continue;
            int start = U16(data, starts + s * 2);
            if (cp < start) return 0;
            int delta = S16(data, deltas + s * 2);
            int rangeAt = ranges + s * 2;
            int range = U16(data, rangeAt);
            // The sum wraps at 65536: cp 65 with delta -29 gives glyph 36.
            if (range == 0) return (cp + delta) & 0xFFFF;
            // The range counts bytes from its own entry: range 4 and the fourth character of the
            // segment read 10 bytes past rangeAt. A stored 0 stays missing, without the delta.
            int g = U16(data, rangeAt + range + (cp - start) * 2);
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    static int LookUp12(ReadOnlySpan<byte> data, int at, int cp)
    {
        int groups = checked((int)U32(data, at + 12));
        for (int i = 0; i < groups; i++)
        {
            int rec = at + 16 + i * 12;
            uint start = U32(data, rec), end = U32(data, rec + 4);
            // Groups are sorted by start, so passing cp means no later group can hold it.
            if (cp < start) return 0;
            // Glyphs run on from the group's first: start 100 with glyph 500 maps cp 102 to 502.
            if (cp <= end) return checked((int)(U32(data, rec + 8) + (uint)cp - start));
        }
        return 0;
    }

    static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
    static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    static short S16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));
}
