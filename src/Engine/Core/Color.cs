/*
 * Holds a colour as four floats, with arithmetic, exact comparison and conversion to and from
 * text. The operators and constructor do not clamp, so results may leave 0..1; only Lerp's factor
 * and ToHex's channels are limited. TryParse sends names to a case-insensitive table and hex
 * digits to TryParseHex, which unpacks them through FromBytes.
 */
using System.Globalization;

namespace Engine.Core;

/// <summary>RGBA in 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    public static Color yellow => new(1, 0.92f, 0.016f, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Divides by 255 rather than 256, so that 255 maps to exactly 1.
    /// </summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Interpolates every channel with the factor clamped to 0..1.</summary>
    public static Color Lerp(Color x, Color y, float t)
    {
        // Factors outside 0..1 return an end colour instead of extrapolating.
        t = MathX.Clamp01(t);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales alpha along with the colour channels; use WithAlpha afterwards to keep a chosen
    /// opacity.
    /// </summary>
    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    /// <summary>
    /// Compares floats without tolerance, so colours reached by different arithmetic may differ.
    /// Both Equals methods rely on this.
    /// </summary>
    public static bool operator ==(Color x, Color y) => x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;
    public static bool operator !=(Color x, Color y) => !(x == y);

    public bool Equals(Color other) => this == other;
    public override bool Equals(object? obj) => obj is Color c && this == c;
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");

    /// <summary>
    /// The table's yellow is pure (1, 1, 0), unlike the yellow property with its green of 0.92.
    /// </summary>
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = white, ["black"] = black, ["red"] = red, ["green"] = green, ["blue"] = blue,
        ["yellow"] = FromBytes(255, 255, 0), ["orange"] = FromBytes(255, 128, 0), ["purple"] = FromBytes(160, 32, 240),
        ["grey"] = gray, ["gray"] = gray, ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1),
        ["lightblue"] = FromBytes(173, 216, 230), ["clear"] = clear,
    };

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA", "#RGB" or a colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = white;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        // An unknown name returns false and leaves color with all channels 0, whereas blank text
        // or bad hex leaves it white.
        if (text[0] != '#') return Named.TryGetValue(text, out color);
        ReadOnlySpan<char> hex = text.AsSpan(1);
        if (hex.Length == 3)
        {
            // Doubles each digit, so "#3AF" is read as 33AAFF.
            Span<char> wide = stackalloc char[6] { hex[0], hex[0], hex[1], hex[1], hex[2], hex[2] };
            return TryParseHex(wide, out color);
        }
        return TryParseHex(hex, out color);
    }

    static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = white;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so they move up one byte and an opaque FF fills the lowest:
        // 336699 becomes 336699FF. Both lengths then share one RRGGBBAA layout.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        // Each cast to byte keeps the low eight bits, which picks out one channel per shift.
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public string ToHex()
    {
        // Clamping first keeps every channel to two digits; 0.5 becomes 127.5, which rounds to 128
        // and prints as 80.
        static int B(float f) => (int)MathF.Round(MathX.Clamp01(f) * 255f);
        // Alpha is always written, giving the eight-digit form that TryParse accepts.
        return FormattableString.Invariant($"#{B(r):X2}{B(g):X2}{B(b):X2}{B(a):X2}");
    }
}
