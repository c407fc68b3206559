using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// RGBA pixels made in code, uploaded by the backend on first use. Row 0 is the bottom row.
/// Bump <see cref="version"/> after changing the pixels so the backend uploads them again.
/// </summary>
public sealed class Texture
{
    public string name = "Texture";
    /// <summary>Bilinear when true, nearest pixel when false.</summary>
    public bool smooth = true;
    /// <summary>Repeats outside 0..1 when true, clamps to the edge when false.</summary>
    public bool repeat = true;
    public int version;

    public Texture(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"texture size must be at least 1 x 1, got {width} x {height}");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Four bytes a pixel (r, g, b, a), rows bottom to top.</summary>
    public byte[] pixels { get; }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>A texture filled by a function of the pixel centre in 0..1.</summary>
    public static Texture Create(int width, int height, Func<float, float, Color> fill)
    {
        var t = new Texture(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                t.SetPixel(x, y, fill((x + 0.5f) / width, (y + 0.5f) / height));
        return t;
    }

    static byte ToByte(float v) => (byte)MathF.Round(MathX.Clamp01(v) * 255f);
}
