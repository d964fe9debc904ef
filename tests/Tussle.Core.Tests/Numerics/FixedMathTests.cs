/*
 * Pins the fixed-point arithmetic to exact results, where a long counts millionths and One is
 * 1,000,000. Many expected values differ slightly from true mathematics because they record the
 * approximations in use, so they must not be replaced by textbook values. The cases run from
 * products and quotients through roots, exponentials and angles to rounding, conversion and
 * parsing, with the ends of the long range among them.
 */
using Tussle.Core.Numerics;
using static Tussle.Core.Numerics.FixedMath;

namespace Tussle.Core.Tests.Numerics;

public class FixedMathTests
{
    /// <summary>
    /// The third row multiplies to a raw 1.5e19, beyond a long; the plain form wraps it by 2^64 to
    /// about -3.4467e18 before dividing by a million, while the safe form keeps the full product.
    /// The second row shows truncation toward zero: -0.000001 gives 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(1_500_000, -1_500_000, -2_250_000, -2_250_000)]
    [InlineData(-1, 1, 0, 0)]
    [InlineData(5_000_000_000_000, 3_000_000, -3_446_744_073_709, 15_000_000_000_000)]
    [InlineData(long.MinValue, -1, -9_223_372_036_854, 9_223_372_036_854)]
    public void ProductsTruncateAndOnlyThePlainFormWraps(long a, long b, long plain, long safe) =>
        Assert.Equal((plain, safe), (a.FixMul(b), a.FixMulSafe(b)));

    [Fact]
    public void QuotientsTruncateTowardZero()
    {
        Assert.Equal(-333_333, FixedMath.FixDiv(-One, 3 * One));
        Assert.Equal(333_333, FixedMath.FixInv(3 * One));
        // Scaling this dividend by a million first would give 1.5e19 and overflow, hence the safe
        // form.
        Assert.Equal(5_000_000_000_000, FixedMath.FixDivSafe(15_000_000_000_000, 3 * One));
        Assert.Equal(3 * One, FixedMath.FixDivSafe(15_000_000_000_000, 5_000_000_000_000));
    }

    [Fact]
    public void TheSmallestValueWrapsInsteadOfThrowing()
    {
        Assert.Equal(long.MinValue, Abs(long.MinValue));
        // 2^57 * 1,000,000 wraps to exactly long.MinValue, and a plain C# division of that by -1
        // would throw.
        Assert.Equal(long.MinValue, FixedMath.FixDiv(1L << 57, -1));
        Assert.Equal(0, FixedMath.FixMod(long.MinValue, -1));
        Assert.Equal(0, FixedMath.FixExp(long.MinValue));
    }

    /// <summary>
    /// The root is the whole root of the raw value times 1000: 2,000,000 gives 1414, hence 1.414,
    /// and 999 gives 31, hence 0.031. Negative input gives 0.
    /// </summary>
    [Theory]
    [InlineData(2_000_000, 1_414_000)]
    [InlineData(500_000, 707_000)]
    [InlineData(1, 1_000)]
    [InlineData(999, 31_000)]
    [InlineData(-5, 0)]
    [InlineData(long.MaxValue, 3_037_000_499_000)]
    public void RootsHaveThreeDecimals(long value, long root) => Assert.Equal(root, value.FixSqrt());

    /// <summary>
    /// 29.852760 is the last input whose result fits a long; one millionth more saturates at
    /// long.MaxValue. Far below zero the result vanishes to 0.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 2_718_282)]
    [InlineData(2_000_000, 7_389_057)]
    [InlineData(500_000, 1_648_719)]
    [InlineData(-1_000_000, 367_879)]
    [InlineData(10_000_000, 22_026_478_936)]
    [InlineData(29_852_760, 9_223_346_775_920_635_126)]
    [InlineData(29_852_761, long.MaxValue)]
    [InlineData(-30_000_000, 0)]
    public void Exponentials(long value, long expected) => Assert.Equal(expected, value.FixExp());

    /// <summary>
    /// Zero has no logarithm and gives long.MinValue. The results for 2 and 0.5 are not mirror
    /// images: 0.693152 against -0.693147.
    /// </summary>
    [Theory]
    [InlineData(2_000_000, 693_152)]
    [InlineData(500_000, -693_147)]
    [InlineData(3_000_000, 1_098_613)]
    [InlineData(10_000_000, 2_302_584)]
    [InlineData(2_718_282, 1_000_000)]
    [InlineData(1_000_000, 0)]
    [InlineData(1, -13_815_510)]
    [InlineData(0, long.MinValue)]
    public void Logarithms(long value, long expected) => Assert.Equal(expected, value.FixLog());

    /// <summary>
    /// Errors of the logarithm carry through, so the base-2 logarithm of 8 comes out as 2.999978
    /// and not 3.
    /// </summary>
    [Fact]
    public void PowersAndBasesGoThroughTheNaturalLogarithm() =>
        Assert.Equal((1_414_215L, 2_999_978L), (Two.FixPow(FixedMath.Half), (8 * One).FixLog(Two)));

    /// <summary>
    /// The cosine is the three-decimal root of 1 - sin², with its sign set by the angle: a sine of
    /// -0.50095 gives 0.865. At a quarter turn the sine slightly exceeds 1, and the root of the
    /// negative remainder is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1_000_000)]
    [InlineData(523_598, 499_999, 866_000)]
    [InlineData(-523_598, -500_950, 865_000)]
    [InlineData(1_570_796, 1_000_004, 0)]
    [InlineData(3_141_592, -6_926, -999_000)]
    public void TheSineIsLopsidedAndItsCosineComesFromARoot(long angle, long sin, long cos)
    {
        angle.FixSinCos(out long actualSin, out long actualCos);
        Assert.Equal((sin, sin, cos), (angle.FixSin(), actualSin, actualCos));
    }

    [Fact]
    public void OtherAngleFunctions()
    {
        // These equal the sine of a quarter turn minus the angle: -PiOver2 gives the sine of Pi,
        // -0.006926.
        Assert.Equal([1_000_004, 500_000, -6_926], new long[] { 0, 1_047_197, -PiOver2 }.Select(angle => angle.FixCos()));
        Assert.Equal(1_000_151, FixedMath.FixTan(785_398));
        // Inputs beyond 1 or -1 are held at the limits, here and in the arccosine, which is
        // PiOver2 minus the arcsine: 1,570,796 - 528,077 = 1,042,719.
        Assert.Equal([528_077, PiOver2, -PiOver2], new[] { FixedMath.Half, Two, -Two }.Select(y => y.FixAsin()));
        Assert.Equal([1_042_719, Pi, 0, Pi], new[] { FixedMath.Half, -One, Two, -Two }.Select(x => x.FixAcos()));
        Assert.Equal((57_295_791L, PiOver2), (One.FixRad2Deg(), (90 * One).FixDeg2Rad()));
    }

    /// <summary>
    /// The other octants follow from two base angles: 3,141,592 - 789,546 = 2,352,046 and 1,570,796
    /// - 467,289 = 1,103,507. The last row, a quotient of a million, pins 1.071736 instead of an
    /// angle near a quarter turn.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 1_000_000, 789_546)]
    [InlineData(1_000_000, -1_000_000, 2_352_046)]
    [InlineData(-1_000_000, -1_000_000, -2_352_046)]
    [InlineData(0, -1_000_000, 3_141_592)]
    [InlineData(1_000_000, 2_000_000, 467_289)]
    [InlineData(2_000_000, 1_000_000, 1_103_507)]
    [InlineData(0, 0, 0)]
    [InlineData(1_000_000, 1, 1_071_736)]
    public void ArctangentsAlsoWhereTheyWrap(long y, long x, long angle) => Assert.Equal(angle, FixAtan2(y, x));

    /// <summary>
    /// FixRound sends halves upward, so -1.5 gives -1, while FixRoundToInt sends them away from
    /// zero, giving -2. The fraction is measured from the floor and is never negative: -0.000001
    /// gives 0.999999.
    /// </summary>
    [Theory]
    [InlineData(1_500_000, 2, 2, 1, 2, 500_000)]
    [InlineData(-1_500_000, -1, -2, -2, -1, 500_000)]
    [InlineData(-500_000, 0, -1, -1, 0, 500_000)]
    [InlineData(-500_001, -1, -1, -1, 0, 499_999)]
    [InlineData(-1_000_000, -1, -1, -1, -1, 0)]
    [InlineData(-1, 0, 0, -1, 0, 999_999)]
    [InlineData(1, 0, 0, 0, 1, 1)]
    public void TheTwoRoundingRulesDifferOnNegativeHalves(long value, int round, int roundToInt, int floor, int ceil, long fraction)
    {
        Assert.Equal((round * One, floor * One, ceil * One), (value.FixRound(), value.FixFloor(), value.FixCeil()));
        Assert.Equal((roundToInt, floor, ceil), (value.FixRoundToInt(), value.FixFloorToInt(), value.FixCeilToInt()));
        Assert.Equal(fraction, value.FixFractionalPart());
    }

    [Fact]
    public void WrappingAndBlending()
    {
        // The modulus is added once to a negative remainder, even when it is negative itself: -1 -
        // 3,000,000.
        Assert.Equal(-3_000_001, FixedMath.FixMod(-1, -3 * One));
        Assert.Equal((2_999_999L, One, 0L), (Repeat(-1, 3 * One, 0), Repeat(7 * One, 3 * One, One), Repeat(-3 * One, 3 * One, 0)));
        // The second blend sums to a raw -0.5 and truncates once, to 0. In the third a weight of 2
        // is held at 1, giving the end value 7.
        Assert.Equal((999_999L, 0L, 7L), (FixLerp(0, 3 * One, 333_333), FixLerp(-1, 1, 250_000), FixLerp(3, 7, Two)));
    }

    [Fact]
    public void FloatsAreScaledInTheirOwnPrecisionAndHalvesGoToEven()
    {
        // As a float the product lands on 1,000,000.5 and goes to the even neighbour, 1,000,000;
        // the double product rounds to 1,000,001.
        Assert.Equal((1_000_000L, 1_000_001L), (FloatToFix(1.0000005f), DoubleToFix(1.0000005)));
        // Floats of this size are 1024 apart, which explains the extra 24.
        Assert.Equal((16_777_217_024, 16_777_217_000), (FloatToFix(16777.217f), DoubleToFix(16777.217)));
        Assert.Equal((2L, -2L), (DoubleToFix(0.0000025), DoubleToFix(-0.0000015)));
        // Text keeps at most four decimals and drops trailing zeros.
        Assert.Equal(["1.5", "-0.3333", "2"], new long[] { 1_500_000, -333_333, Two }.Select(value => value.FixGetString()));
    }

    /// <summary>
    /// Digits past the sixth are cut, not rounded. The sign has to survive a whole part of zero, as
    /// in -0.5, and a point needs digits on both sides. Failure leaves 0 in the result.
    /// </summary>
    [Theory]
    [InlineData("2", true, 2_000_000)]
    [InlineData("10.05", true, 10_050_000)]
    [InlineData("0.1234567", true, 123_456)]
    [InlineData("0.33333333333333331", true, 333_333)]
    [InlineData("-1.5", true, -1_500_000)]
    [InlineData("-0.5", true, -500_000)]
    [InlineData("1.2.3", false, 0)]
    [InlineData("abc", false, 0)]
    [InlineData("1.", false, 0)]
    [InlineData(".5", false, 0)]
    public void ParsesDecimalsWithTheSignCoveringTheFraction(string text, bool parses, long value) =>
        Assert.Equal((parses, value), (TryParse(text, out long result), result));
}
