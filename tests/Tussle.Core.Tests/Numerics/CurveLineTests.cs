/*
 * Checks fixed-point curves that are copied from keyframes through CurveOf, comparing exact values
 * in millionths and the float curve converted back.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Tests.Numerics;

public class CurveLineTests
{
    /// <summary>
    /// With flat ends, t = 0.25 gives 3t² - 2t³ = 0.15625. A start slope of 2 adds 2(t³ - 2t² + t)
    /// = 0.28125, making 0.4375, and slopes of 1 give a straight line.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -5, 0)]
    [InlineData(0, 0, 250_000, 156_250)]
    [InlineData(0, 0, 999_999, 1_000_000)]
    [InlineData(0, 0, 2_000_000, 1_000_000)]
    [InlineData(2, 0, 250_000, 437_500)]
    [InlineData(1, 1, 250_000, 250_000)]
    public void InterpolatesBetweenKeysAndHoldsOutsideThem(float startSlope, float endSlope, long time, long value)
    {
        CurveLine curve = CurveOf(new Keyframe(0, 0, OutTangent: startSlope), new Keyframe(1, 1, InTangent: endSlope));

        Assert.Equal(value, curve.Evaluate(time));
        Assert.Equal(value.FixToFloat(), curve.ToAnimationCurve().Evaluate(time.FixToFloat()), tolerance: 0.0001f);
    }

    [Fact]
    public void TwoKeysAtOneTimeMakeAStep()
    {
        CurveLine curve = CurveOf(new(0, 0), new(1, 1), new(1, 5), new(2, 5));

        // At the shared time the first key wins, giving 1; just past it the second takes over,
        // giving 5. A curve without keys evaluates to 0.
        Assert.Equal((1_000_000L, 5_000_000L), (curve.Evaluate(1_000_000), curve.Evaluate(1_500_000)));
        Assert.Equal(0, new CurveLine().Evaluate(1));
    }

    private static CurveLine CurveOf(params Keyframe[] keys)
    {
        var curve = new CurveLine();
        curve.CopyFromAnimationCurve(new AnimationCurve(keys));
        return curve;
    }
}
