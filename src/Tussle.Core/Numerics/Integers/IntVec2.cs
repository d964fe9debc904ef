namespace Tussle.Core.Numerics;

/// <summary>Grid coordinates as two signed 32-bit integers; arithmetic wraps.</summary>
public struct IntVec2(int x, int y) : IEquatable<IntVec2>
{
    public static readonly IntVec2 MinValue = new(int.MinValue, int.MinValue);
    public static readonly IntVec2 MaxValue = new(int.MaxValue, int.MaxValue);

    public int x = x;
    public int y = y;

    /// <summary>A key that is unique per vector. A negative x borrows from y, so such a key converts back to y - 1.</summary>
    public static implicit operator long(IntVec2 v) => ((long)v.y << 32) + v.x;

    public static implicit operator IntVec2(long key) => new((int)key, (int)(key >> 32));

    public static IntVec2 operator +(IntVec2 a, IntVec2 b) => new(a.x + b.x, a.y + b.y);

    public static IntVec2 operator -(IntVec2 a, IntVec2 b) => new(a.x - b.x, a.y - b.y);

    public static IntVec2 operator -(IntVec2 v) => new(-v.x, -v.y);

    public static bool operator ==(IntVec2 a, IntVec2 b) => a.Equals(b);

    public static bool operator !=(IntVec2 a, IntVec2 b) => !a.Equals(b);

    public readonly bool Equals(IntVec2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is IntVec2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => FormattableString.Invariant($"<{x},{y}>");
}
