/*
 * Groups three integers as a value compared by content, with != and both Equals overloads resting
 * on ==, so equality has one definition.
 */
namespace Engine.Core;

public struct Int3 : IEquatable<Int3>
{
    public int x;
    public int y;
    public int z;

    public Int3(int x, int y, int z) { this.x = x; this.y = y; this.z = z; }

    public static Int3 operator +(Int3 a, Int3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Int3 operator -(Int3 a, Int3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static bool operator ==(Int3 a, Int3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Int3 a, Int3 b) => !(a == b);

    public bool Equals(Int3 other) => this == other;
    public override bool Equals(object? obj) => obj is Int3 o && this == o;
    /// <summary>
    /// Must use the same fields as ==, or equal values could land in different dictionary buckets.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y, z);
    public override string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
