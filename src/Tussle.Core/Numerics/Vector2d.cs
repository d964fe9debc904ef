/*
 * Stores two raw long coordinates in millionths and does the arithmetic that treats each
 * coordinate on its own. The operators work on raw values with whole-number factors, while FixMul,
 * FixScale and FixDiv take fixed-point factors and leave the scaling to FixedMath. Methods marked
 * readonly return a new vector; the void ones, such as Set and the instance Lerp, overwrite the
 * vector they are called on, so calling them on a copy leaves the source as it was. Floating-point
 * values enter through constructors and leave through the conversions near the end.
 */
using System.Numerics;

namespace Tussle.Core.Numerics;

/// <summary>A fixed-point position or direction. Integer arguments are raw: <c>new Vector2d(1, 0)</c> is 0.000001 long.</summary>
public partial struct Vector2d : IEquatable<Vector2d>
{
    public static readonly Vector2d Up = new(0, FixedMath.One);
    public static readonly Vector2d Right = new(FixedMath.One, 0);
    public static readonly Vector2d Down = new(0, -FixedMath.One);
    public static readonly Vector2d Left = new(-FixedMath.One, 0);
    /// <summary>
    /// Both coordinates are 1, so its length is about 1.414; it is not a unit vector.
    /// </summary>
    public static readonly Vector2d One = new(FixedMath.One, FixedMath.One);
    public static readonly Vector2d Half = new(FixedMath.Half, FixedMath.Half);
    public static readonly Vector2d Negative = new(-FixedMath.One, -FixedMath.One);
    public static readonly Vector2d Zero = new(0, 0);

    /// <summary>
    /// Raw millionths: a coordinate of 2.5 is stored as 2,500,000.
    /// </summary>
    [Fixed] public long x;
    [Fixed] public long y;

    public Vector2d(long xFixed, long yFixed)
    {
        x = xFixed;
        y = yFixed;
    }

    /// <summary>
    /// Scales real units to raw ones, so 1.5f becomes 1,500,000. One float argument is enough to
    /// select this overload: in new Vector2d(1, 0.5f) the 1 is scaled too.
    /// </summary>
    public Vector2d(float xFloat, float yFloat)
        : this(FixedMath.FloatToFix(xFloat), FixedMath.FloatToFix(yFloat))
    {
    }

    public Vector2d(double xDoub, double yDoub)
        : this(FixedMath.DoubleToFix(xDoub), FixedMath.DoubleToFix(yDoub))
    {
    }

    public Vector2d(Vector2 vector)
        : this(vector.X, vector.Y)
    {
    }

    /// <summary>
    /// The Z coordinate is dropped.
    /// </summary>
    public Vector2d(Vector3 vector)
        : this(vector.X, vector.Y)
    {
    }

    public long this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException(),
        };
        // A wrong index throws while the new value is still being built, so the vector keeps its
        // old coordinates.
        set => this = index switch
        {
            0 => new Vector2d(value, y),
            1 => new Vector2d(x, value),
            _ => throw new IndexOutOfRangeException(),
        };
    }

    public static Vector2d operator +(Vector2d a, Vector2d b) => new(a.x + b.x, a.y + b.y);

    public static Vector2d operator -(Vector2d a, Vector2d b) => new(a.x - b.x, a.y - b.y);

    public static Vector2d operator -(Vector2d v) => new(-v.x, -v.y);

    /// <summary>
    /// The factor is a plain whole number. A long does not convert to int implicitly, so a
    /// fixed-point factor held in a long cannot slip in here and has to go through FixMul.
    /// </summary>
    public static Vector2d operator *(Vector2d v, int mul) => new(v.x * mul, v.y * mul);

    public static Vector2d operator /(Vector2d v, int div) => new(FixedMath.Quotient(v.x, div), FixedMath.Quotient(v.y, div));

    /// <summary>
    /// The shift rounds towards negative infinity, unlike integer division: a raw -3 shifted by 1
    /// gives -2, where -3 / 2 gives -1.
    /// </summary>
    public static Vector2d operator >>(Vector2d v, int shift) => new(v.x >> shift, v.y >> shift);

    public static Vector2d operator <<(Vector2d v, int shift) => new(v.x << shift, v.y << shift);

    /// <summary>
    /// Compares raw values exactly, without tolerance: a difference of 0.000001 makes two vectors
    /// unequal.
    /// </summary>
    public static bool operator ==(Vector2d a, Vector2d b) => a.Equals(b);

    public static bool operator !=(Vector2d a, Vector2d b) => !a.Equals(b);

    public static Vector2d Min(Vector2d v1, Vector2d v2) => new(Math.Min(v1.x, v2.x), Math.Min(v1.y, v2.y));

    public static Vector2d Max(Vector2d v1, Vector2d v2) => new(Math.Max(v1.x, v2.x), Math.Max(v1.y, v2.y));

    public static Vector2d Clamp(Vector2d v, Vector2d min, Vector2d max) => v.Clamp(min, max);

    public static Vector2d Lerp(Vector2d src, Vector2d target, long amount) => src.Lerped(target, amount);

    public static Vector2d LerpNoClamp(Vector2d src, Vector2d target, long amount) => src.LerpedNoClamp(target, amount);

    public void Set(long newX, long newY) => this = new Vector2d(newX, newY);

    public void Set(long newXy) => Set(newXy, newXy);

    public void SetZero() => this = Zero;

    public readonly bool IsZero() => x == 0 && y == 0;

    public readonly bool NotZero() => !IsZero();

    /// <summary>
    /// The argument is only read. Adding a vector to itself works, because the sum is complete
    /// before this is overwritten.
    /// </summary>
    public void Add(ref Vector2d other) => this += other;

    public void Subtract(ref Vector2d other) => this -= other;

    public readonly Vector2d FixMul(long mag) => FixScale(mag, mag);

    public readonly Vector2d FixScale(long sx, long sy) => new(FixedMath.FixMul(x, sx), FixedMath.FixMul(y, sy));

    public readonly Vector2d FixScale(Vector2d scale) => FixScale(scale.x, scale.y);

    /// <summary>
    /// The divisor is fixed-point: 3,000,000 divided by 2,000,000 gives 1,500,000. The / operator
    /// reaches the same result from a plain 2.
    /// </summary>
    public readonly Vector2d FixDiv(long div) => new(FixedMath.FixDiv(x, div), FixedMath.FixDiv(y, div));

    public readonly Vector2d Abs() => new(FixedMath.Abs(x), FixedMath.Abs(y));

    /// <summary>
    /// Limits each coordinate to a box and not the length, so the direction can change: (3, 1)
    /// clamped between (0, 0) and (2, 2) becomes (2, 1).
    /// </summary>
    public readonly Vector2d Clamp(Vector2d min, Vector2d max) =>
        new(FixedMath.Clamp(x, min.x, max.x), FixedMath.Clamp(y, min.y, max.y));

    public readonly Vector2d Lerped(Vector2d target, long amount) =>
        new(FixedMath.FixLerp(x, target.x, amount), FixedMath.FixLerp(y, target.y, amount));

    /// <summary>
    /// Overwrites this vector, whereas the static Lerp returns a new one.
    /// </summary>
    public void Lerp(Vector2d target, long amount) => this = Lerped(target, amount);

    public void Lerp(long targetX, long targetY, long amount) => Lerp(new Vector2d(targetX, targetY), amount);

    public readonly Vector2d LerpedNoClamp(Vector2d target, long amount) =>
        new(FixedMath.LerpNoClamp(x, target.x, amount), FixedMath.LerpNoClamp(y, target.y, amount));

    public void LerpNoClamp(Vector2d target, long amount) => this = LerpedNoClamp(target, amount);

    public void LerpNoClamp(long targetX, long targetY, long amount) => LerpNoClamp(new Vector2d(targetX, targetY), amount);

    /// <summary>
    /// The raw long becomes a float before the division. Beyond 16,777,216, about 16.8 units, a
    /// float cannot hold every raw step, so converting back may not return the same vector.
    /// </summary>
    public readonly Vector2 ToVector2() => new(x / FixedMath.OneF, y / FixedMath.OneF);

    public readonly Vector3 ToVector3(float z = 0) => new(ToVector2(), z);

    /// <summary>
    /// Puts y third and the given z in the middle, which lays the plane flat where the second axis
    /// points up.
    /// </summary>
    public readonly Vector3 ToVector3Xzy(float z = 0) => new(x / FixedMath.OneF, z, y / FixedMath.OneF);

    /// <summary>The third coordinate is y times the scale.</summary>
    public readonly Vector3 ToVector3Xyy(float scale) => new(x.FixToFloat(), y.FixToFloat(), y.FixToFloat() * scale);

    /// <summary>The third coordinate is the weighted sum of the other two.</summary>
    public readonly Vector3 ToVector3xypp(float px, float py) =>
        new(x.FixToFloat(), y.FixToFloat(), x.FixToFloat() * px + y.FixToFloat() * py);

    /// <summary>
    /// Here z is raw, unlike the float z of ToVector3: passing 1 means 0.000001.
    /// </summary>
    public readonly Vector3d ToVector3d(long z = 0) => new(x, y, z);

    /// <summary>
    /// Different vectors can share a value: raw (7, 0) and (0, 31) both give 217.
    /// </summary>
    public readonly long GetLongHashCode() => x * 31 + y * 7;

    /// <summary>What a checksum of the battle state takes from this vector.</summary>
    public readonly int GetStateHash() => (int)(GetLongHashCode() % int.MaxValue);

    public readonly bool Equals(Vector2d other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Vector2d other && Equals(other);

    /// <summary>
    /// Uses the same two coordinates as Equals, so equal vectors hash alike.
    /// </summary>
    public override readonly int GetHashCode() => GetStateHash();

    /// <summary>
    /// Two decimals hide small differences, so equal text does not prove equal vectors.
    /// </summary>
    public override readonly string ToString() =>
        $"({FixedMath.ToRoundedText(x, decimals: 2)}, {FixedMath.ToRoundedText(y, decimals: 2)})";
}
