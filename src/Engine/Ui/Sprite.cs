using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>A region of a texture, with optional nine-slice borders.</summary>
public sealed class Sprite : Assets.IAsset
{
    /// <param name="rect">Texture pixels: x from the left, y down from row 0 (the top of the picture).</param>
    /// <param name="border">Nine-slice borders in texture pixels: left, bottom, right, top.</param>
    public Sprite(string name, Texture texture, Rect rect, Float4 border = default)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.border = border;
    }

    public string name { get; }
    public Texture texture { get; }
    public Rect rect { get; }
    public Float4 border { get; }
    public Float2 size => rect.size;
    public bool hasBorder => border != Float4.Zero;

    /// <summary>Texture coordinates of the region: u0, v0 (top), u1, v1 (bottom).</summary>
    public Float4 uv => new(rect.x / texture.width, rect.y / texture.height, rect.xMax / texture.width, rect.yMax / texture.height);

    public override string ToString() => name;
}
