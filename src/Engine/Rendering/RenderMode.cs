namespace Engine.Rendering;

/// <summary>How a material's surface is blended. Transparent and additive surfaces draw after the opaque ones and outlines.</summary>
public enum RenderMode
{
    Opaque,
    Transparent,
    Additive,
}
