/*
 * A pair of bytes that compares by value and converts implicitly to and from a single ushort key.
 */
namespace Tussle.Core.Numerics;

/// <summary>Grid coordinates as two unsigned 8-bit integers; arithmetic wraps.</summary>
public struct ByteVec2(byte x, byte y) : IEquatable<ByteVec2>
{
    public static readonly ByteVec2 MinValue = new(byte.MinValue, byte.MinValue);
    public static readonly ByteVec2 MaxValue = new(byte.MaxValue, byte.MaxValue);

    public byte x = x;
    public byte y = y;

    /// <summary>A key with x in its low half and y in its high half.</summary>
    public static implicit operator ushort(ByteVec2 v) => (ushort)((v.y << 8) + v.x);

    /// <summary>
    /// The narrowing cast keeps the low byte as x: the key 515 is 2·256 + 3 and becomes
    /// &lt;3,2&gt;.
    /// </summary>
    public static implicit operator ByteVec2(ushort key) => new((byte)key, (byte)(key >> 8));

    public static ByteVec2 operator +(ByteVec2 a, ByteVec2 b) => new((byte)(a.x + b.x), (byte)(a.y + b.y));

    /// <summary>
    /// Bytes are widened to int before subtracting, and the cast back wraps, so 0 - 1 gives 255.
    /// </summary>
    public static ByteVec2 operator -(ByteVec2 a, ByteVec2 b) => new((byte)(a.x - b.x), (byte)(a.y - b.y));

    public static bool operator ==(ByteVec2 a, ByteVec2 b) => a.Equals(b);

    public static bool operator !=(ByteVec2 a, ByteVec2 b) => !a.Equals(b);

    public readonly bool Equals(ByteVec2 other) => x == other.x && y == other.y;

    /// <summary>
    /// A boxed ushort key is not equal to its vector, because the type test applies no implicit
    /// conversion.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is ByteVec2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => FormattableString.Invariant($"<{x},{y}>");
}
