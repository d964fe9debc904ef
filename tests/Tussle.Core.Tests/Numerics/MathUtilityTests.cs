/*
 * Covers the integer, line, triangle, fitting and operator helpers with small hand-checked inputs,
 * many of them at a boundary: touching shapes, reversed limits, overflow and samples that define
 * no line.
 */
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Numerics;

public class MathUtilityTests
{
    [Fact]
    public void WholeNumberHelpers()
    {
        uint[] values = [0, 1, 7, 8, int.MaxValue, 1u << 31];
        // The result is strictly greater than the input, so 8 gives 16, and for 2^31 it wraps to
        // 0.
        Assert.Equal([1u, 2, 8, 16, 1u << 31, 0], values.Select(MathUtility.NextPowerOfTwo));
        // The lower limit is tested first, which decides the case of reversed limits: 4 is below 5
        // and gives 5, while 10 passes that test and is cut to 3.
        Assert.Equal((3, 5), (MathUtility.Clamp(10, 5, 3), MathUtility.Clamp(4, 5, 3)));
        Assert.Equal(int.MinValue, MathUtility.Abs(int.MinValue));
        Assert.Equal((669, 2, 4_999), (MathUtility.PrimAry.Length, MathUtility.PrimAry[0], MathUtility.PrimAry[^1]));
    }

    [Fact]
    public void PointsKnowTheirSideOfALine()
    {
        FixedMathUtility.GetLineAbc(At(0, 1), Vector2d.Right, out long a, out long b, out long c);
        // The sign tells the side: points to the left of the line's direction are negative, here
        // and in the next check.
        Assert.Equal(Fix(-2), FixedMathUtility.PointLineDistance(At(5, 3), a, b, c));
        Assert.Equal(Fix(-1), MathUtility.EvaluatePointToLine(At(0, 1), At(0, 0), At(1, 0)));
        Assert.True(MathUtility.IsPointInTriangle(At(1, 0), At(0, 0), At(2, 0), At(0, 2)));
        Assert.False(MathUtility.IsPointInTriangle(At(2, 2), At(0, 0), At(2, 0), At(0, 2)));
    }

    /// <summary>
    /// The centre is 1 above the segment's line, so a radius of 1 just touches. In the last row the
    /// segment starts at x = 2, out of reach although its line is touched.
    /// </summary>
    [Theory]
    [InlineData(1, -5, true)]
    [InlineData(0.999999, -5, false)]
    [InlineData(1, 2, false)]
    public void ACircleThatTouchesASegmentMeetsIt(double radius, double segmentStart, bool meets) =>
        Assert.Equal(meets, MathUtility.IsCircleIntersectLineSeg(At(0, 1), Fix(radius), At(segmentStart, 0), At(5, 0)));

    [Fact]
    public void FitsALineOrFallsBackToTheFirstSample()
    {
        // The count of 3 leaves out the stray sample (9, 0); the others lie on y = 2x + 1.
        Fitting.Compute([0, 1, 2, 9], [1, 3, 5, 0], dataCnt: 3, out float slope, out float offset);
        Assert.Equal((2f, 1f), (slope, offset));

        // Both samples share x = 1, so no slope can be computed and the result is a flat line
        // through the first y.
        Fitting.Compute([new(1, 4), new(1, 5)], out slope, out offset);
        Assert.Equal((0f, 4f), (slope, offset));
    }

    [Fact]
    public void GenericOperatorsWrapPrimitivesAndFindDeclaredOperators()
    {
        Assert.Equal(0, GenericOperators.Add<byte>(255, 1));
        Assert.Equal(char.MaxValue, GenericOperators.Dec('\0'));
        // 2^24 + 1 has no float of its own, so the sum rounds back to 2^24.
        Assert.Equal(16_777_216f, GenericOperators.Inc(16_777_216f));

        Vector2d vector = At(1, 2);
        GenericOperators.Sub(ref vector, At(1, 1));
        // Vector2d offers a subtraction but no increment, and the failed call must leave the
        // vector as it was.
        Assert.Throws<InvalidOperationException>(() => GenericOperators.Inc(ref vector));
        Assert.Equal(At(0, 1), vector);
    }
}
