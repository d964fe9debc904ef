namespace Tussle.Core.Numerics;

// Wherever raw products are summed here, the sum is divided once: dividing each product would round differently.
public partial struct Vector2d
{
    private const long FastNormalizeCorrection = 894_454;

    /// <summary>The unit vector in this direction; zero for a vector too short to measure.</summary>
    public readonly Vector2d Normalized
    {
        get
        {
            Vector2d unit = this;
            return unit.Normalize() == 0 ? Zero : unit;
        }
    }

    public readonly Vector2d rotatedRight => new(y, -x);

    public readonly Vector2d rotatedLeft => new(-y, x);

    public static long Dot(Vector2d v1, Vector2d v2) => v1.Dot(v2);

    public static long Cross(Vector2d v1, Vector2d v2) => v1.Cross(v2);

    public static Vector2d Cross(Vector2d v, long s) => v.Cross(s);

    public static Vector2d Cross(long s, Vector2d a) => a.FixMul(s).rotatedLeft;

    public static long SqrDistance(Vector2d v, Vector2d other) => v.SqrDistance(other);

    public static long Distance(Vector2d v, Vector2d other) => v.Distance(other);

    /// <summary>The unit vector (cosine, sine) of an angle in radians.</summary>
    public static Vector2d CreateRotation(long angle)
    {
        FixedMath.FixSinCos(angle, out long sin, out long cos);
        return new Vector2d(cos, sin);
    }

    public readonly long Dot(Vector2d other) => (x * other.x + y * other.y) / FixedMath.One;

    public readonly long AbsDot(Vector2d other) => FixedMath.Abs(x * other.x + y * other.y) / FixedMath.One;

    public readonly long Cross(Vector2d other) => (x * other.y - y * other.x) / FixedMath.One;

    public readonly Vector2d Cross(long s) => FixMul(s).rotatedRight;

    /// <summary>The raw squared length, in units of 10^-12: only good for comparing with other raw squares.</summary>
    public readonly long FastMagnitude() => x * x + y * y;

    public readonly long SqrMagnitude() => FastMagnitude() / FixedMath.One;

    /// <summary>The length to three decimals.</summary>
    public readonly long Magnitude() => FixedMath.FixSqrt(SqrMagnitude());

    /// <summary>The raw squared distance, in units of 10^-12: only good for comparing with other raw squares.</summary>
    public readonly long FastDistance(Vector2d other) => (this - other).FastMagnitude();

    public readonly long FastDistance(long otherX, long otherY) => FastDistance(new Vector2d(otherX, otherY));

    public readonly long SqrDistance(Vector2d other) => (this - other).SqrMagnitude();

    public readonly long Distance(Vector2d other) => (this - other).Magnitude();

    /// <summary>Makes this a unit vector, unless it is too short to measure, and returns the length it had.</summary>
    public long Normalize()
    {
        long length = Magnitude();
        if (length is not (0 or FixedMath.One))
        {
            this = FixDiv(length);
        }

        return length;
    }

    public void Normalize(out long mag) => mag = Normalize();

    public void NormalizeTo(long mag)
    {
        long length = Magnitude();
        if (length != 0)
        {
            Set(x * mag / length, y * mag / length);
        }
    }

    public readonly Vector2d GetNormalizeTo(long mag)
    {
        long length = Magnitude();
        return length == 0 ? Zero : new Vector2d(x * mag / length, y * mag / length);
    }

    /// <summary>A rough normalisation without a square root; the length can be off by about a tenth.</summary>
    public void FastNormalize()
    {
        Vector2d size = Abs();
        long estimate = Math.Max(size.x, size.y) + Math.Min(size.x, size.y) / 2;
        if (estimate != 0)
        {
            this = FixDiv(estimate).FixMul(FastNormalizeCorrection);
        }
    }

    public readonly Vector2d Rotated(long cos, long sin) =>
        new((x * cos - y * sin) / FixedMath.One, (x * sin + y * cos) / FixedMath.One);

    public readonly Vector2d Rotated(Vector2d rotation) => Rotated(rotation.x, rotation.y);

    public readonly Vector2d Rotated(long angle) => Rotated(CreateRotation(angle));

    public void Rotate(long cos, long sin) => this = Rotated(cos, sin);

    public void Rotate(long angle) => this = Rotated(angle);

    public void RotateInverse(long cos, long sin) => this = Rotated(cos, -sin);

    public void RotateRight() => this = rotatedRight;

    /// <summary>Turns a direction measured from the y axis into a (cosine, sine) pair.</summary>
    public readonly Vector2d ToRotation() => new(y, x);

    /// <summary>Turns a (cosine, sine) pair into a direction measured from the y axis.</summary>
    public readonly Vector2d ToDirection() => new(y, x);

    public readonly long ToAngle() => FixedMath.FixAtan2(y, x);

    /// <summary>The mirror image across the line through the origin along a unit axis.</summary>
    public readonly Vector2d Reflected(Vector2d axis) => Mirrored(axis, Dot(axis));

    public void Reflect(Vector2d axis) => this = Reflected(axis);

    public void Reflect(long axisX, long axisY, long projection) => this = Mirrored(new Vector2d(axisX, axisY), projection);

    private readonly Vector2d Mirrored(Vector2d axis, long projection) => axis.FixMul(projection) * 2 - this;
}
