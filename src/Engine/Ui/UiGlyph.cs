using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// One character of a text run in window pixels (y up): its pen point on the baseline and the window-space vectors of
/// one em along the text's right and up directions. The backend places the glyph's picture from these.
/// </summary>
public struct UiGlyph
{
    public Float2 origin;
    public Float2 right;
    public Float2 up;
    public int codepoint;
    public Color color;
}
