namespace Engine.Ui;

/// <summary>
/// Where a label's text sits in its rectangle. The top, middle and bottom rows place the lines' full height; the
/// midline row centres the ink of the characters themselves, which looks centred beside an icon.
/// </summary>
public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
    MidlineLeft, Midline, MidlineRight,
}
