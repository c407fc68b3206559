using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// RGBA pixels made in code, uploaded by the backend on first use, for meshes and the interface alike. Rows lie in
/// memory order with row 0 at texture coordinate v = 0: the bottom for a mesh's coordinates (and for
/// <see cref="SetPixel"/>), the top of an interface sprite, whose rectangles count rows down from row 0.
/// Bump <see cref="version"/> after changing the pixels so the backend uploads them again.
/// </summary>
public sealed class Texture
{
    public string name = "Texture";
    /// <summary>Bilinear (mipmapped in the interface) when true, nearest pixel when false.</summary>
    public bool smooth = true;
    /// <summary>Repeats outside 0..1 when true, clamps to the edge when false.</summary>
    public bool repeat = true;
    public int version;

    byte[]? _pixels;
    readonly byte[]? _shared;

    public Texture(int width, int height) : this("Texture", width, height) { }

    public Texture(string name, int width, int height)
    {
        CheckSize(width, height);
        this.name = name;
        this.width = width;
        this.height = height;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// A texture whose pixels start as a copy of a read-only array shared with other textures, made when the pixels
    /// are first read (the upload, or code that paints): until then the texture costs no pixel memory of its own.
    /// </summary>
    internal Texture(string name, int width, int height, byte[] sharedPixels)
    {
        CheckSize(width, height);
        if (sharedPixels.Length != width * height * 4)
            throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes, got {sharedPixels.Length}", nameof(sharedPixels));
        this.name = name;
        this.width = width;
        this.height = height;
        _shared = sharedPixels;
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Four bytes a pixel (r, g, b, a), row 0 first.</summary>
    public byte[] pixels => _pixels ??= (byte[])_shared!.Clone();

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

    public override string ToString() => $"{name} ({width} x {height})";

    static void CheckSize(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"texture size must be at least 1 x 1, got {width} x {height}");
    }

    static byte ToByte(float v) => (byte)MathF.Round(MathX.Clamp01(v) * 255f);
}
