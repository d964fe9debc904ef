/*
 * Pins the generator's output for fixed seeds, along with the rules that turn raw draws into
 * ranges, samples and points. Seeded makes a generator with a known state and Draw takes several
 * values from one. A change in the number or order of draws alters all later values, so the tests
 * watch that too.
 */
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Numerics;

public class RandomTests
{
    [Theory]
    [InlineData(1, 5_180_492_295_206_395_165, 3_156_925_108_060_775_709, 4_166_126_042_076_094_295)]
    [InlineData(0, 5_034_983_439_502_853_763, 3_815_548_613_224_513_139, 2_314_018_532_681_809_591)]
    [InlineData(12_345, 1_754_146_775_438_964_196, 4_669_874_696_164_064_484, 1_412_386_850_724_336_324)]
    public void ASeedFixesTheSequence(ulong seed, long first, long second, long third) =>
        Assert.Equal([first, second, third], Draw(seed, count: 3, random => random.NextRandom()));

    [Fact]
    public void RangesAreRemainders()
    {
        // These are the last two digits of the raw draws: the first for seed 1 ends in 65.
        Assert.Equal([65, 9, 95, 13, 28], Draw(1, count: 5, random => random.NextInt(100)));
        // A C# remainder takes its sign from the dividend, so a negative limit changes nothing.
        Assert.Equal([65, 9, 95, 13, 28], Draw(1, count: 5, random => random.NextInt(-100)));
        // The draw modulo the width 10 is added to the lower end: 65 gives 5, and -5 + 5 = 0.
        Assert.Equal([0, 4, 0, -2, 3], Draw(1, count: 5, random => random.NextInt(-5, 5)));
    }

    [Fact]
    public void ASampleIsDistinctAndAscending()
    {
        int[] sample = new int[4];
        Seeded(1).NextArray(10, sample.Length, sample);
        Assert.Equal([0, 2, 6, 8], sample);
    }

    [Fact]
    public void AnEmptyRangeDrawsNothing()
    {
        FastRandom random = Seeded(9);
        Assert.Equal((0, 7, Vector2d.Zero), (random.NextInt(0), random.NextInt(7, 7), random.NextPosInRadius(0)));
        // An unchanged seed proves that none of the three calls advanced the generator.
        Assert.Equal(9ul, random.CurrentSeed);
    }

    [Fact]
    public void APointOfADiscDrawsItsAngleBeforeItsDistance()
    {
        FastRandom twin = Seeded(3);
        Vector2d direction = Vector2d.CreateRotation(twin.NextRandom() % FixedMath.TwoPi);
        // The root of a draw below the squared radius (2² = 4) spreads points evenly over the area
        // rather than crowding them at the centre.
        long distance = FixedMath.FixSqrt(twin.NextRandom() % Fix(4));

        Assert.Equal(direction.FixMul(distance), Seeded(3).NextPosInRadius(Fix(2)));
    }

    [Fact]
    public void PointsOnARectangleCoverItsBorderAndNothingElse()
    {
        // These are raw units, so a 3 by 2 rectangle has 4 * 3 = 12 grid points, of which 2 lie
        // inside and 10 on the border.
        var corner = new Vector2d(10, 20);
        HashSet<Vector2d> points = [.. Draw(1, count: 200, random => random.NextPosOnRectEdge(corner, 3, 2) - corner)];

        Assert.Equal(10, points.Count);
        Assert.All(points, point => Assert.True(point is { x: 0 or 3, y: >= 0 and <= 2 } or { x: 1 or 2, y: 0 or 2 }));
    }

    private static FastRandom Seeded(ulong seed)
    {
        var random = new FastRandom();
        random.InitSeed(seed);
        return random;
    }

    /// <summary>
    /// Seeded runs once and Repeat hands out that same generator, so the draws continue one
    /// sequence instead of restarting.
    /// </summary>
    private static T[] Draw<T>(ulong seed, int count, Func<IRandom, T> draw) =>
        [.. Enumerable.Repeat(Seeded(seed), count).Select(draw)];
}
