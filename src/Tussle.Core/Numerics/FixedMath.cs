using System.Globalization;

namespace Tussle.Core.Numerics;

/// <summary>
/// Decimal fixed-point arithmetic on plain <c>long</c> values (1.0 is 1,000,000). Products wrap and quotients truncate toward
/// zero. Every client of a battle must get the same bits, so no rounding here may change.
/// </summary>
public static partial class FixedMath
{
    public const long SqrtOne = 1_000;
    public const long One = 1_000_000;
    public const long CeilOfOne = One - 1;
    public const long Zero = 0;
    public const long Half = One / 2;
    public const long Two = One * 2;
    public const long Pi = 3_141_592;
    public const long TwoPi = Pi * 2;
    public const long PiOver2 = Pi / 2;
    public const long TenDegrees = 173_600;
    public const long Epsilon = 256;
    public const long Rad2Deg = 57_295_791;
    public const long Deg2Rad = 17_453;
    public const long ExpBase = 2_718_282;
    public const long AtanParam = 280_000;
    public const float OneF = One;
    public const double OneD = One;

    private const long HalfTurnInDegrees = 180 * One;
    private const long LargestPlainDividend = long.MaxValue / Two;

    public static long LongToFix(long v) => v * One;

    public static long IntToFix(int v) => v * One;

    public static long DoubleToFix(double v) => RoundHalfToEven(v * OneD);

    /// <summary>Scales in single precision, so the result can differ from <see cref="DoubleToFix"/> of the same number.</summary>
    public static long FloatToFix(float v) => RoundHalfToEven((float)(v * OneF));

    public static long Create(long Numerator, long Denominator) => FixDiv(Numerator, Denominator);

    /// <summary>Reads decimal text without floating point. Digits beyond the sixth decimal are dropped.</summary>
    public static bool TryParse(string s, out long result)
    {
        result = 0;
        string[] pieces = s.Split('.');
        if (pieces.Length > 2 || !TryParseInteger(pieces[0], out long whole))
        {
            return false;
        }

        long fraction = 0;
        if (pieces.Length == 2 && !TryParseFraction(pieces[1], out fraction))
        {
            return false;
        }

        // The sign is read from the text because the whole part of "-0.5" has none.
        bool negative = pieces[0].Contains('-');
        result = whole * One + (negative ? -fraction : fraction);
        return true;
    }

    public static long FixToLong(this long v) => v / One;

    public static int FixToInt(this long f) => (int)(f / One);

    public static float FixToFloat(this long f) => (float)(f / OneD);

    public static double FixToDouble(this long f) => f / OneD;

    public static string FixGetString(this long f) => ToRoundedText(f, decimals: 4);

    public static long FixRad2Deg(this long rad) => rad * HalfTurnInDegrees / Pi;

    public static long FixDeg2Rad(this long degrees) => degrees * Pi / HalfTurnInDegrees;

    public static long FixMul(this long f1, long f2) => f1 * f2 / One;

    /// <summary>The value of <see cref="FixMul"/>, also where the raw product would not fit in 64 bits.</summary>
    public static long FixMulSafe(this long f1, long f2)
    {
        if (f1 == 0 || f2 == 0)
        {
            return 0;
        }

        (long larger, long smaller) = Quotient(f1, f2) != 0 ? (f1, f2) : (f2, f1);
        return larger / One * smaller + larger % One * smaller / One;
    }

    public static long FixDiv(this long f1, long f2) => Quotient(f1 * One, f2);

    /// <summary>The value of <see cref="FixDiv"/>, also where the scaled dividend would not fit in 64 bits.</summary>
    public static long FixDivSafe(this long f1, long f2)
    {
        if (f1 is >= -LargestPlainDividend and <= LargestPlainDividend)
        {
            return FixDiv(f1, f2);
        }

        if (f2 is > LargestPlainDividend or < -LargestPlainDividend)
        {
            return f1 / (f2 / One);
        }

        return Quotient(f1, f2) * One + FixDiv(Remainder(f1, f2), f2);
    }

    public static long FixInv(this long v) => One * One / v;

    public static long FixMod(this long f1, long f2)
    {
        long remainder = Remainder(f1, f2);
        return remainder < 0 ? remainder + f2 : remainder;
    }

    /// <summary>The square root to three decimals; 0 for anything that is not positive.</summary>
    public static long FixSqrt(this long f1)
    {
        if (f1 <= 0)
        {
            return 0;
        }

        long root = (f1 >> 1) + 1;
        long next = (f1 / root + root) >> 1;
        while (next < root)
        {
            root = next;
            next = (f1 / root + root) >> 1;
        }

        return root * SqrtOne;
    }

    /// <summary>The raw square, not rescaled: only good for comparing with other raw squares.</summary>
    public static long FastSquare(this long f1) => f1 * f1;

    public static long FixSquare(this long f1) => f1 * f1 / One;

    public static long Abs(long f1) => f1 < 0 ? -f1 : f1;

    /// <summary>Halves round toward positive infinity, unlike <see cref="FixRoundToInt"/>.</summary>
    public static long FixRound(this long f1) => DropFraction(f1 >= 0 ? f1 + Half : f1 - (Half - 1));

    public static long FixCeil(this long f1) => DropFraction(f1 >= 0 ? f1 + CeilOfOne : f1);

    public static long FixFloor(this long f1) => DropFraction(f1 < 0 ? f1 - CeilOfOne : f1);

    public static long FixFractionalPart(this long f) => FixMod(f, One);

    /// <summary>Halves round away from zero, unlike <see cref="FixRound"/>.</summary>
    public static int FixRoundToInt(this long f1) => (int)(f1 >= 0 ? (f1 + Half) / One : -((Half - f1) / One));

    public static int FixCeilToInt(this long f1) => FixToInt(f1 >= 0 ? f1 + CeilOfOne : f1);

    public static int FixFloorToInt(this long f1) => FixToInt(f1 < 0 ? f1 - CeilOfOne : f1);

    public static long Min(long f1, long f2) => f1 > f2 ? f2 : f1;

    public static long Max(long f1, long f2) => f1 < f2 ? f2 : f1;

    public static long Clamp(long f1, long min, long max) => f1 < min ? min : Min(f1, max);

    public static long FixClamp01(this long f1) => Clamp(f1, 0, One);

    public static int Sign(long f1) => Math.Sign(f1);

    public static long SignBy(long val, long s) => s >= 0 ? val : -val;

    public static long SignedBy(long val, int s) => SignBy(val, s);

    public static long FixLerp(long from, long to, long t)
    {
        if (t >= One)
        {
            return to;
        }

        return t <= 0 ? from : LerpNoClamp(from, to, t);
    }

    /// <summary>Wraps a value into [offset, offset + length).</summary>
    public static long Repeat(long v, long length, long offset = 0)
    {
        long distance = v - offset;
        if (distance < 0)
        {
            distance -= (Quotient(distance, length) - 1) * length;
        }

        return Remainder(distance, length) + offset;
    }

    internal static long LerpNoClamp(long from, long to, long t) => (from * (One - t) + to * t) / One;

    internal static string ToRoundedText(long f, int decimals) =>
        Math.Round(f / (decimal)One, decimals, MidpointRounding.AwayFromZero).ToString("0.######", CultureInfo.InvariantCulture);

    // The runtime throws on long.MinValue / -1 even in unchecked code; here that wraps like any other overflow.
    internal static long Quotient(long dividend, long divisor) => divisor == -1 ? -dividend : dividend / divisor;

    private static long Remainder(long dividend, long divisor) => divisor == -1 ? 0 : dividend % divisor;

    private static long DropFraction(long f) => f - f % One;

    private static long RoundHalfToEven(double scaled)
    {
        double whole = Math.Truncate(scaled);
        if (Math.Abs(scaled - whole) == 0.5)
        {
            return (long)Math.Round(scaled, MidpointRounding.ToEven);
        }

        return (long)(scaled >= 0 ? Math.Floor(scaled + 0.5) : Math.Ceiling(scaled - 0.5));
    }

    private static bool TryParseInteger(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool TryParseFraction(string digits, out long fraction)
    {
        if (!TryParseInteger(digits, out fraction))
        {
            return false;
        }

        // Scaled one digit at a time, so that a long run of decimals cannot overflow.
        const int decimals = 6;
        for (int length = digits.Length; length < decimals; length++)
        {
            fraction *= 10;
        }

        for (int length = digits.Length; length > decimals; length--)
        {
            fraction /= 10;
        }

        return true;
    }
}
