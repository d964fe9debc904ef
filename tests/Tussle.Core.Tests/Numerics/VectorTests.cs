/*
 * Pins the exact results of the fixed-point vector, matrix and box types, whose coordinates are
 * longs counting millionths. At and Fix turn ordinary numbers into such values, while the
 * constructors take the raw millionths. The expected values therefore include the rounding and
 * wrapping of the integer arithmetic, and a change to either shows up here.
 */
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Numerics;

public class VectorTests
{
    [Fact]
    public void LengthsHaveThreeDecimalsAndTinyVectorsHaveNone()
    {
        Vector2d vector = At(3, 4);
        Assert.Equal(Fix(5), vector.Normalize());
        Assert.Equal(At(0.6, 0.8), vector);
        // The length of (1, 1) is cut to 1.414, and 1 / 1.414 gives 0.707213 rather than 0.707106.
        Assert.Equal(new Vector2d(707_213, 707_213), Vector2d.One.Normalized);

        var tiny = new Vector2d(999, 0);
        Assert.Equal(0, tiny.Normalize());
        // A length of 0 cannot be divided by, so Normalize leaves the vector as it was and
        // Normalized returns zero.
        Assert.Equal((999L, Vector2d.Zero), (tiny.x, tiny.Normalized));
        // The raw 3_100_000_000 squared is 9.61e18, more than a long can hold (about 9.22e18), and
        // the length then reads 0.
        Assert.Equal(0, At(3100, 0).Magnitude());
    }

    [Fact]
    public void SumsOfProductsAreDividedOnce()
    {
        var odd = new Vector2d(1, 1);
        // 500_000 + 500_000 is divided by 1_000_000 once and gives 1; dividing each product first
        // would give 0.
        Assert.Equal(1, odd.Dot(Vector2d.Half));
        Assert.Equal(new Vector2d(0, 1), odd.Rotated(Vector2d.Half));
    }

    [Fact]
    public void DividingTheSmallestCoordinateWrapsInsteadOfThrowing()
    {
        // Plain long division of long.MinValue by -1 overflows and throws, so the operator has to
        // treat this divisor specially.
        Assert.Equal(new Vector2d(long.MinValue, -7), new Vector2d(long.MinValue, 7) / -1);
        Assert.Equal(new Vector3d(1, -7, long.MinValue), new Vector3d(-1, 7, long.MinValue) / -1);
    }

    [Theory]
    [InlineData(0, 1_000_000, 0)]
    [InlineData(1_570_796, 0, 1_000_004)]
    [InlineData(3_141_592, -999_000, -6_926)]
    [InlineData(-1_570_796, 0, -1_000_004)]
    public void VectorsAndMatricesRotateAlike(long angle, long x, long y)
    {
        Assert.Equal(new Vector2d(x, y), Vector2d.Right.Rotated(angle));
        Assert.Equal(new Vector2d(x, y), new Mat2d(angle).FixMul(Vector2d.Right));
    }

    [Fact]
    public void AnglesReflectionsHashesAndTexts()
    {
        Assert.Equal(922_848, At(3, 4).ToAngle());
        Assert.Equal(At(2, -3), At(2, 3).Reflected(Vector2d.Right));
        Assert.Equal(At(5, 0), Vector2d.LerpNoClamp(At(1, 0), At(3, 0), Fix(2)));
        Assert.Equal((-31_000_000, 1_181_097_379), (At(-1, 0).GetStateHash(), At(100_000, 0).GetStateHash()));
        Assert.Equal("(1.23, -2.25)", At(1.234567, -2.25).ToString());
        Assert.Throws<IndexOutOfRangeException>(() => Vector2d.One[2]);
    }

    [Fact]
    public void BoxesHalveTowardZeroAndBoundsRoundDown()
    {
        // The raw -3 / 2 is cut to -1 for the box, but rounds down to -2 for the bound below.
        Assert.Equal(new Vector2d(-1, -1), new AABB2d(new Vector2d(-3, -3), Vector2d.Zero).Center);
        Assert.Equal(new Vector2d(-2, -2), new Bound2d(Vector2d.Zero, new Vector2d(-3, -3)).Extents);

        var bound = Bound2d.FromMinMax(At(0, 0), At(4, 4));
        bound.Min = At(2, -2);
        Assert.Equal((At(2, -2), At(4, 4)), (bound.Min, bound.Max));

        var box = new AABB2d(At(0, 0), At(1, 1));
        var touching = new AABB2d(At(1, 0), At(2, 1));
        // Sharing just the edge x = 1 is no overlap, yet a box contains itself, edges included.
        Assert.False(box.TestOverlap(ref touching));
        Assert.True(box.Contains(ref box));
    }

    [Fact]
    public void SolvingUndoesAMatrix()
    {
        var flat = new Mat2d(At(2, 1), At(2, 3));
        // The determinant is 2 * 3 - 2 * 1 = 4, so the inverse is exact in six decimals and the
        // round trip loses nothing.
        Assert.Equal(At(3, -1), flat.Solve(flat.FixMul(At(3, -1))));
        Assert.Equal(At(3, -1), flat.GetInverse().FixMul(flat.FixMul(At(3, -1))));
        // The sine of this angle comes out as 1.000004, and its square leaves 1.000008.
        Assert.Equal(1_000_008, new Mat2d(FixedMath.PiOver2).Det);

        var spatial = new Mat3d(At(2, 0).ToVector3d(Fix(1)), At(1, 3).ToVector3d(), At(0, 1).ToVector3d(Fix(4)));
        Vector3d point = At(1, -2).ToVector3d(Fix(3));
        Assert.Equal(point, spatial.Solve33(spatial.FixMul(point)));
    }

    [Fact]
    public void IntegerVectorsWrapAndNegativeKeysBorrowFromY()
    {
        Assert.Equal(new ByteVec2(4, 2), new ByteVec2(250, 3) + new ByteVec2(10, 255));
        Assert.Equal(new SbyteVec2(-128, -5), -new SbyteVec2(-128, 5));
        // The key is y * 2^32 + x, here -4 * 4_294_967_296 + 3.
        Assert.Equal(-17_179_869_181, (long)new IntVec2(3, -4));
        Assert.Equal("<3,-4>", ((IntVec2)(-17_179_869_181)).ToString());
        // 5 * 65_536 - 1 has 4 in its upper half and -1 in its lower one, so y comes back one
        // smaller.
        Assert.Equal(new ShortVec2(-1, 4), (ShortVec2)(int)new ShortVec2(-1, 5));
        Assert.Equal(new UshortVec2(65_535, 1), (UshortVec2)(uint)new UshortVec2(65_535, 1));
        Assert.Equal(new IntVec2(-1, 1), At(-0.5, 1.5).ToIntVec2());
    }
}
