/*
 * Converts between ordinary numbers and fixed-point values for tests, and compares results within
 * a tolerance.
 */
namespace Tussle.Battle.Tests.Support;

/// <summary>Lets tests write fixed-point values as ordinary numbers.</summary>
public static class Fix
{
    public static long F(double value) => (long)Math.Round(value * FixedMath.One);

    public static Vector2d V(double x, double y) => new(F(x), F(y));

    /// <summary>
    /// Only the expected value and the tolerance are ordinary numbers; the actual value is raw
    /// fixed-point, and both bounds are inclusive.
    /// </summary>
    public static void AssertNear(double expected, long actual, double tolerance = 0.001)
    {
        Assert.InRange(actual, F(expected - tolerance), F(expected + tolerance));
    }

    public static void AssertNear(Vector2d expected, Vector2d actual, double tolerance = 0.001)
    {
        Assert.True(expected.Distance(actual) <= F(tolerance), $"Expected about {expected}, but found {actual}.");
    }
}
