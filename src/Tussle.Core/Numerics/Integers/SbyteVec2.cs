namespace Tussle.Core.Numerics;

/// <summary>Grid coordinates as two signed 8-bit integers; arithmetic wraps.</summary>
public struct SbyteVec2(sbyte x, sbyte y) : IEquatable<SbyteVec2>
{
    public static readonly SbyteVec2 MinValue = new(sbyte.MinValue, sbyte.MinValue);
    public static readonly SbyteVec2 MaxValue = new(sbyte.MaxValue, sbyte.MaxValue);

    public sbyte x = x;
    public sbyte y = y;

    /// <summary>A key that is unique per vector. A negative x borrows from y, so such a key converts back to y - 1.</summary>
    public static implicit operator short(SbyteVec2 v) => (short)((v.y << 8) + v.x);

    public static implicit operator SbyteVec2(short key) => new((sbyte)key, (sbyte)(key >> 8));

    public static SbyteVec2 operator +(SbyteVec2 a, SbyteVec2 b) => new((sbyte)(a.x + b.x), (sbyte)(a.y + b.y));

    public static SbyteVec2 operator -(SbyteVec2 a, SbyteVec2 b) => new((sbyte)(a.x - b.x), (sbyte)(a.y - b.y));

    public static SbyteVec2 operator -(SbyteVec2 v) => new((sbyte)(-v.x), (sbyte)(-v.y));

    public static bool operator ==(SbyteVec2 a, SbyteVec2 b) => a.Equals(b);

    public static bool operator !=(SbyteVec2 a, SbyteVec2 b) => !a.Equals(b);

    public readonly bool Equals(SbyteVec2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is SbyteVec2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => FormattableString.Invariant($"<{x},{y}>");
}
