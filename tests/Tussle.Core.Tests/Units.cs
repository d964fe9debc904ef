using Tussle.Core.Numerics;

namespace Tussle.Core.Tests;

/// <summary>Lets tests write fixed-point values in world units.</summary>
internal static class Units
{
    public static long Fix(double units) => FixedMath.DoubleToFix(units);

    public static Vector2d At(double x, double y) => new(x, y);
}
