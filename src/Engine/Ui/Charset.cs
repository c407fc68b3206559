namespace Engine.Ui;

/// <summary>The characters the interface can draw: printable Latin-1 and a few signs; others show as '?'.</summary>
public static class Charset
{
    static readonly int[] Extra =
    {
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
        0x2605, 0x2713, 0x221E,
    };

    static readonly int[] All = Build();

    static int[] Build()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(Extra);
        return list.ToArray();
    }

    public const int Missing = '?';

    /// <summary>Every codepoint, in the order the atlases hold them.</summary>
    public static ReadOnlySpan<int> codepoints => All;

    public static bool Contains(int codepoint)
    {
        if (codepoint >= 32 && codepoint < 127) return true;
        if (codepoint >= 160 && codepoint < 256) return true;
        return Array.IndexOf(Extra, codepoint) >= 0;
    }

    /// <summary>Position in <see cref="codepoints"/>, or -1.</summary>
    public static int IndexOf(int codepoint)
    {
        if (codepoint >= 32 && codepoint < 127) return codepoint - 32;
        if (codepoint >= 160 && codepoint < 256) return 95 + codepoint - 160;
        int i = Array.IndexOf(Extra, codepoint);
        return i < 0 ? -1 : 95 + 96 + i;
    }
}
