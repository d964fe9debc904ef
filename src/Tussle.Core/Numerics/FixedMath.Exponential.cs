/*
 * Computes exponentials, logarithms and powers with integer steps only. FixExp multiplies a whole
 * power of e by a series for the fraction, while FixLog scales its argument by e until a series
 * can finish it. FixPow chains the two.
 */
namespace Tussle.Core.Numerics;

public static partial class FixedMath
{
    /// <summary>
    /// e to the power 29.85276 is about 9.22e12, which nearly fills a long once scaled by One.
    /// </summary>
    private const long LargestExponent = 29_852_760;

    // The logarithm's series converges quickly between these two bounds.
    private const long LogSeriesMin = 735_758;
    private const long LogSeriesMax = 1_462_117;

    // Below this bound the argument is raised at twelve decimals, as six would lose too much of it.
    private const long LogFineReductionLimit = 537_882;

    public static long FixExp(this long f)
    {
        if (f == 0)
        {
            return One;
        }

        if (f < 0)
        {
            // The series needs a non-negative fraction, hence the inverse. It truncates to 0 once
            // the positive power exceeds One squared, from about -13.8 down.
            return f < -LargestExponent ? 0 : FixInv(FixExp(-f));
        }

        return f > LargestExponent ? long.MaxValue : FixMulSafe(ExpOfWhole(f / One), ExpOfFraction(f % One));
    }

    /// <summary>The natural logarithm; <c>long.MinValue</c> for anything that is not positive.</summary>
    public static long FixLog(this long f1)
    {
        if (f1 <= 0)
        {
            return long.MinValue;
        }

        long whole = 0;
        while (f1 > LogSeriesMax)
        {
            f1 = FixDivSafe(f1, ExpBase);
            whole++;
        }

        if (f1 < LogFineReductionLimit)
        {
            long fine = f1 * One;
            while (fine < LogFineReductionLimit * One)
            {
                fine = FixMul(fine, ExpBase);
                whole--;
            }

            f1 = fine / One;
        }

        // Runs at most once: even 735,757 only grows to 1,999,995, which keeps the series argument
        // above -One so that it converges.
        while (f1 < LogSeriesMin)
        {
            f1 = FixMul(f1, ExpBase);
            whole--;
        }

        // For 2.0, one division by e leaves 735,758, and 1,000,000 plus its logarithm of about
        // -306,854 gives about 693,146.
        return whole * One + LogOfOneMinus(One - f1);
    }

    /// <summary>The logarithm of <paramref name="f1"/> to the base <paramref name="f2"/>.</summary>
    public static long FixLog(this long f1, long f2) => FixDiv(FixLog(f1), FixLog(f2));

    /// <summary>
    /// Uses e^(f2 · ln f1), so the base must be positive.
    /// </summary>
    public static long FixPow(this long f1, long f2) => FixExp(FixMul(FixLog(f1), f2));

    private static long ExpOfWhole(long exponent)
    {
        long result = One;
        long power = ExpBase;
        for (long bit = 1; bit <= exponent; bit <<= 1)
        {
            if ((exponent & bit) != 0)
            {
                result = FixMulSafe(result, power);
            }

            // From exponent 16 on, the last squaring overflows, but the loop ends before that
            // power is used.
            power = FixMulSafe(power, power);
        }

        return result;
    }

    private static long ExpOfFraction(long fraction)
    {
        long sum = One + fraction;
        long term = fraction;
        // Stops when a term truncates to 0: for 500,000 the terms 125,000, 20,833, 2,604, 260, 21
        // and 1 bring the sum to 1,648,719.
        for (int k = 2; term > 0; k++)
        {
            term = FixMul(term, fraction) / k;
            sum += term;
        }

        return sum;
    }

    private static long LogOfOneMinus(long y)
    {
        long sum = 0;
        long power = y;
        long term = y;
        // A negative y makes the terms alternate in sign, so the test is for zero, not for
        // positive.
        for (int i = 2; term != 0; i++)
        {
            sum -= term;
            power = FixMul(power, y);
            term = power / i;
        }

        return sum;
    }
}
