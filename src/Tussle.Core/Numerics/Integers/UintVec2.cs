/*
 * A pair of unsigned integers that compares by value and converts implicitly to and from a single
 * ulong key.
 */
namespace Tussle.Core.Numerics;

/// <summary>Grid coordinates as two unsigned 32-bit integers; arithmetic wraps.</summary>
public struct UintVec2(uint x, uint y) : IEquatable<UintVec2>
{
    public static readonly UintVec2 MinValue = new(uint.MinValue, uint.MinValue);
    public static readonly UintVec2 MaxValue = new(uint.MaxValue, uint.MaxValue);

    public uint x = x;
    public uint y = y;

    /// <summary>A key with x in its low half and y in its high half.</summary>
    public static implicit operator ulong(UintVec2 v) => ((ulong)v.y << 32) + v.x;

    /// <summary>
    /// The cast to uint drops y from the key: 8,589,934,595 is 2·2^32 + 3 and becomes &lt;3,2&gt;.
    /// </summary>
    public static implicit operator UintVec2(ulong key) => new((uint)key, (uint)(key >> 32));

    public static UintVec2 operator +(UintVec2 a, UintVec2 b) => new(a.x + b.x, a.y + b.y);

    /// <summary>
    /// There are no negative coordinates, so 0 - 1 gives 4,294,967,295.
    /// </summary>
    public static UintVec2 operator -(UintVec2 a, UintVec2 b) => new(a.x - b.x, a.y - b.y);

    public static bool operator ==(UintVec2 a, UintVec2 b) => a.Equals(b);

    public static bool operator !=(UintVec2 a, UintVec2 b) => !a.Equals(b);

    public readonly bool Equals(UintVec2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is UintVec2 other && Equals(other);

    /// <summary>
    /// HashCode.Combine is seeded per process, so this value must not be stored or compared between
    /// clients; the ulong key is stable.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => FormattableString.Invariant($"<{x},{y}>");
}
