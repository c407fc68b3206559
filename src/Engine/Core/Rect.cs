/*
 * Stores a corner and a size and works out edges, centre, hit tests and equality from those four
 * floats at each call, so a changed field shows in all of them at once.
 */
namespace Engine.Core;

/// <summary>An axis-aligned rectangle, origin at its bottom-left corner (y up).</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Float2 position => new(x, y);
    public Float2 size => new(width, height);
    public Float2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>
    /// Half-open: with x 0 and width 10, p.X 0 is inside and 10 is outside, so two rectangles
    /// sharing an edge do not both claim a point on it.
    /// </summary>
    public bool Contains(Float2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    /// <summary>
    /// Strict comparisons, so rectangles that only touch, such as x ranges 0..5 and 5..9, do not
    /// overlap.
    /// </summary>
    public bool Overlaps(Rect o) => o.xMax > xMin && o.xMin < xMax && o.yMax > yMin && o.yMin < yMax;

    public static bool operator ==(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;
    public static bool operator !=(Rect a, Rect b) => !(a == b);
    public bool Equals(Rect other) => this == other;
    public override bool Equals(object? obj) => obj is Rect r && this == r;
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override string ToString() => FormattableString.Invariant($"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
