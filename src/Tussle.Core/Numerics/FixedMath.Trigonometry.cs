namespace Tussle.Core.Numerics;

public static partial class FixedMath
{
    /// <summary>
    /// The Taylor series up to the ninth power. It errs by 0.007 near ±pi and is not exactly odd; peers rely on both.
    /// </summary>
    public static long FixSin(this long theta)
    {
        long positive = theta >= 0 ? theta : Pi - theta;
        long x = (positive + Pi) % TwoPi - Pi;

        long square = FixSquare(x);
        long third = x * square;
        long fifth = third / One * square;
        long seventh = fifth / One * square;
        long ninth = seventh / One * square;

        return x - third / (6 * One) + fifth / (120 * One) - seventh / (5_040 * One) + ninth / (362_880 * One);
    }

    public static long FixCos(this long theta) => FixSin(PiOver2 - theta);

    /// <summary>This cosine comes from a square root, so it has three decimals and differs from <see cref="FixCos"/>.</summary>
    public static void FixSinCos(this long theta, out long s, out long c)
    {
        s = FixSin(theta);
        long magnitude = FixSinToCos(s);
        bool inRightHalf = (Abs(theta) + PiOver2) % TwoPi <= Pi;
        c = inRightHalf ? magnitude : -magnitude;
    }

    public static long FixSinToCos(this long sin) => FixSqrt(One - FixSquare(sin));

    public static long FixTan(this long theta)
    {
        FixSinCos(theta, out long sin, out long cos);
        return FixDiv(sin, cos);
    }

    /// <summary>Accurate to about 0.005 rad. Slopes above 3037 wrap to a wrong angle, the same one on every client.</summary>
    public static long FixAtan2(long y, long x)
    {
        if (x == 0)
        {
            return Sign(y) * PiOver2;
        }

        long slope = FixDiv(y, x);
        if (slope is <= -One or >= One)
        {
            return SignBy(PiOver2, y) - FixDiv(slope, FixSquare(slope) + AtanParam);
        }

        long angle = FixDiv(slope, FixMul(FixMul(slope, AtanParam), slope) + One);
        return x >= 0 ? angle : angle + SignBy(Pi, y);
    }

    public static long FixAtan(this long tangent) => FixAtan2(tangent, One);

    public static long FixAsin(this long y) => y is >= -One and <= One ? FixAtan2(y, FixSinToCos(y)) : SignBy(PiOver2, y);

    public static long FixAcos(this long x) => x switch
    {
        < -One => Pi,
        > One => 0,
        _ => FixAtan2(FixSinToCos(x), x),
    };
}
