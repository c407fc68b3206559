using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>One batch of the draw list: a run of quads or glyphs drawn alike, in order.</summary>
public struct UiDrawCommand
{
    public UiDrawKind kind;
    /// <summary>First index into the list's quads (Quads) or glyphs (Text).</summary>
    public int first;
    public int count;
    /// <summary>For quads; null draws plain colour.</summary>
    public Texture? texture;
    /// <summary>For text.</summary>
    public FontFace? face;
    /// <summary>Extra stroke weight for a bold look drawn from a regular face, in em; 0 for none.</summary>
    public float weight;
    public bool clipped;
    /// <summary>Window pixels, y up.</summary>
    public Rect clip;
    /// <summary>Vertical blur in the share of the element's height; 0 for none.</summary>
    public float blur;
    /// <summary>The sprite's texture region (u0, v0, u1, v1), which the blur and the glow sample within.</summary>
    public Float4 region;
    public bool shine;
    public float shineIntensity;
    public float shineRate;
    public Color shineGlow;
    /// <summary>The element's box in window pixels, the frame the light band sweeps across.</summary>
    public Rect bounds;

    internal readonly bool plain => blur <= 0f && !shine;
}
