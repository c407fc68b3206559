namespace Engine.Ui;

/// <summary>A picture made by code, handed to the backend to upload: RGBA bytes, rows from the top.</summary>
public sealed class UiTexture
{
    public UiTexture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; }

    /// <summary>Bumped after the pixels change, so that the backend uploads them again.</summary>
    public int version { get; private set; }

    public void MarkChanged() => version++;

    public override string ToString() => $"{name} ({width} x {height})";
}
