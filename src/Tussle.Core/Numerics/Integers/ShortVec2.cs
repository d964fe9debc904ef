namespace Tussle.Core.Numerics;

/// <summary>Grid coordinates as two signed 16-bit integers; arithmetic wraps.</summary>
public struct ShortVec2(short x, short y) : IEquatable<ShortVec2>
{
    public static readonly ShortVec2 MinValue = new(short.MinValue, short.MinValue);
    public static readonly ShortVec2 MaxValue = new(short.MaxValue, short.MaxValue);

    public short x = x;
    public short y = y;

    /// <summary>A key that is unique per vector. A negative x borrows from y, so such a key converts back to y - 1.</summary>
    public static implicit operator int(ShortVec2 v) => (v.y << 16) + v.x;

    public static implicit operator ShortVec2(int key) => new((short)key, (short)(key >> 16));

    public static ShortVec2 operator +(ShortVec2 a, ShortVec2 b) => new((short)(a.x + b.x), (short)(a.y + b.y));

    public static ShortVec2 operator -(ShortVec2 a, ShortVec2 b) => new((short)(a.x - b.x), (short)(a.y - b.y));

    public static ShortVec2 operator -(ShortVec2 v) => new((short)(-v.x), (short)(-v.y));

    public static bool operator ==(ShortVec2 a, ShortVec2 b) => a.Equals(b);

    public static bool operator !=(ShortVec2 a, ShortVec2 b) => !a.Equals(b);

    public readonly bool Equals(ShortVec2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is ShortVec2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => FormattableString.Invariant($"<{x},{y}>");
}
