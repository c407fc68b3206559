using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// One textured quad in window pixels (y up): corners lower-left, lower-right, upper-right, upper-left, drawn as the
/// triangles (a, b, c) and (a, c, d); a triangle repeats its last corner. Texture coordinates run with v down the
/// texture's rows.
/// </summary>
public struct UiQuad
{
    public Float2 a, b, c, d;
    public Float2 uvA, uvB, uvC, uvD;
    public Color color;
}
