/*
 * Pairs two integers as a value compared by content; both Equals overloads and != go through ==,
 * so a change to equality belongs there and must be matched in GetHashCode.
 */
namespace Engine.Core;

public struct Int2 : IEquatable<Int2>
{
    public int x;
    public int y;

    public Int2(int x, int y) { this.x = x; this.y = y; }

    public static Int2 zero => default;

    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);
    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);
    public static bool operator ==(Int2 a, Int2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Int2 a, Int2 b) => !(a == b);

    public bool Equals(Int2 other) => this == other;
    public override bool Equals(object? obj) => obj is Int2 o && this == o;
    /// <summary>
    /// HashCode is seeded per process, so the result must not be saved or compared between runs.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y);

    /// <summary>Invariant text "(x, y)".</summary>
    public override string ToString() => FormattableString.Invariant($"({x}, {y})");
}
