/*
 * Stores three raw long coordinates in millionths and supplies the column arithmetic that Mat3d
 * builds on. The operators * and / take plain numbers; fixed-point scaling means multiplying first
 * and then dividing by FixedMath.One, as FixMul does. Distance and Normalize both measure through
 * the private Length. The void methods overwrite the vector they are called on, while the
 * operators and readonly methods return a new value.
 */
using System.Numerics;

namespace Tussle.Core.Numerics;

/// <summary>A fixed-point vector with three coordinates.</summary>
public struct Vector3d(long X, long Y, long Z)
{
    public static readonly Vector3d Front = new(0, 0, FixedMath.One);
    public static readonly Vector3d Back = new(0, 0, -FixedMath.One);
    public static readonly Vector3d Up = new(0, FixedMath.One, 0);
    public static readonly Vector3d Right = new(FixedMath.One, 0, 0);
    public static readonly Vector3d Down = new(0, -FixedMath.One, 0);
    public static readonly Vector3d Left = new(-FixedMath.One, 0, 0);
    public static readonly Vector3d One = new(FixedMath.One, FixedMath.One, FixedMath.One);
    public static readonly Vector3d Half = new(FixedMath.Half, FixedMath.Half, FixedMath.Half);
    /// <summary>
    /// Static fields are initialised in textual order, so this has to stay below One; above it, One
    /// would still be all zeros.
    /// </summary>
    public static readonly Vector3d Negative = -One;
    public static readonly Vector3d Zero = new(0, 0, 0);

    [Fixed] public long x = X;
    [Fixed] public long y = Y;
    [Fixed] public long z = Z;

    public Vector3d(Vector3 vector)
        : this(FixedMath.FloatToFix(vector.X), FixedMath.FloatToFix(vector.Y), FixedMath.FloatToFix(vector.Z))
    {
    }

    public readonly long LongStateHash => x * 31 + y * 7 + z * 11;

    /// <summary>
    /// The remainder brings the sum into the range of int before the cast and keeps its sign.
    /// </summary>
    public readonly int StateHash => (int)(LongStateHash % int.MaxValue);

    // Unlike in Vector2d, each coordinate is squared and rounded on its own.
    private readonly long Length => FixedMath.FixSqrt(x.FixSquare() + y.FixSquare() + z.FixSquare());

    public static Vector3d operator +(Vector3d a, Vector3d b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3d operator -(Vector3d a, Vector3d b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3d operator -(Vector3d v) => new(-v.x, -v.y, -v.z);

    /// <summary>
    /// Takes a long, so a fixed-point factor compiles here, but the product then carries the scale
    /// twice until it is divided by FixedMath.One.
    /// </summary>
    public static Vector3d operator *(Vector3d v, long mul) => new(v.x * mul, v.y * mul, v.z * mul);

    public static Vector3d operator /(Vector3d v, long div) =>
        new(FixedMath.Quotient(v.x, div), FixedMath.Quotient(v.y, div), FixedMath.Quotient(v.z, div));

    /// <summary>
    /// Adds the raw products before the single division, so fractions that are too small alone can
    /// still count together.
    /// </summary>
    public static long Dot(Vector3d v1, Vector3d v2) => (v1.x * v2.x + v1.y * v2.y + v1.z * v2.z) / FixedMath.One;

    /// <summary>
    /// The order of the arguments sets the sign: Right × Up gives Front, and Up × Right gives Back.
    /// </summary>
    public static Vector3d Cross(Vector3d a, Vector3d b) =>
        new Vector3d(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x) / FixedMath.One;

    public void Set(long newX, long newY, long newZ) => this = new Vector3d(newX, newY, newZ);

    public void SetZero() => this = Zero;

    /// <summary>
    /// Replaces x and y and keeps the present z.
    /// </summary>
    public void SetVector2d(Vector2d v) => Set(v.x, v.y, z);

    public void Add(ref Vector2d other) => this += other.ToVector3d();

    public void Add(ref Vector3d other) => this += other;

    public void Add(Vector3d other) => this += other;

    /// <summary>Scales by a fixed-point factor.</summary>
    public void Mul(long f1) => this = FixMul(f1);

    /// <summary>Scales by a whole number.</summary>
    public void Mul(int i) => this *= i;

    /// <summary>
    /// Multiplying comes first to keep the fraction: 1,500,000 × 500,000 / 1,000,000 gives 750,000,
    /// whereas dividing 1,500,000 first would leave only 1.
    /// </summary>
    public readonly Vector3d FixMul(long mag) => this * mag / FixedMath.One;

    public readonly long Distance(Vector3d other) => (other - this).Length;

    /// <summary>Makes this a unit vector; it must not be of length 0.</summary>
    public void Normalize() => this = this * FixedMath.One / Length;

    public readonly Vector2d ToVector2d() => new(x, y);

    public readonly Vector3 ToVector3() => new(x / FixedMath.OneF, y / FixedMath.OneF, z / FixedMath.OneF);

    /// <summary>
    /// Swaps y and z while they are still raw, then converts.
    /// </summary>
    public readonly Vector3 ToVector3Xzy() => new Vector3d(x, z, y).ToVector3();

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on every machine, so it cannot be
    /// confused with the separating commas.
    /// </summary>
    public override readonly string ToString() =>
        FormattableString.Invariant($"({x.FixToDouble()}, {y.FixToDouble()}, {z.FixToDouble()})");
}
