/*
 * A pair of unsigned short integers that compares by value and converts implicitly to and from a
 * single uint key.
 */
namespace Tussle.Core.Numerics;

/// <summary>Grid coordinates as two unsigned 16-bit integers; arithmetic wraps.</summary>
public struct UshortVec2(ushort x, ushort y) : IEquatable<UshortVec2>
{
    public static readonly UshortVec2 MinValue = new(ushort.MinValue, ushort.MinValue);
    public static readonly UshortVec2 MaxValue = new(ushort.MaxValue, ushort.MaxValue);

    public ushort x = x;
    public ushort y = y;

    /// <summary>A key with x in its low half and y in its high half.</summary>
    public static implicit operator uint(UshortVec2 v) => ((uint)v.y << 16) + v.x;

    /// <summary>
    /// The narrowing cast keeps the low 16 bits as x: the key 131,075 is 2·65,536 + 3 and becomes
    /// &lt;3,2&gt;.
    /// </summary>
    public static implicit operator UshortVec2(uint key) => new((ushort)key, (ushort)(key >> 16));

    /// <summary>
    /// The sum is formed as int and cut back to 16 bits for each coordinate, so 65,535 + 1 gives 0
    /// and x does not carry into y.
    /// </summary>
    public static UshortVec2 operator +(UshortVec2 a, UshortVec2 b) => new((ushort)(a.x + b.x), (ushort)(a.y + b.y));

    public static UshortVec2 operator -(UshortVec2 a, UshortVec2 b) => new((ushort)(a.x - b.x), (ushort)(a.y - b.y));

    public static bool operator ==(UshortVec2 a, UshortVec2 b) => a.Equals(b);

    public static bool operator !=(UshortVec2 a, UshortVec2 b) => !a.Equals(b);

    public readonly bool Equals(UshortVec2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is UshortVec2 other && Equals(other);

    /// <summary>
    /// The seed of HashCode.Combine differs between processes, so use the uint key where a lasting
    /// value is needed.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => FormattableString.Invariant($"<{x},{y}>");
}
