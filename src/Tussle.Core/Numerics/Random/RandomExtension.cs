using System.Numerics;

namespace Tussle.Core.Numerics;

/// <summary>
/// Ranges, samples and positions from a random source. Clients stay in step only while they draw equally often, so it matters
/// that an empty range draws nothing. Upper bounds are exclusive.
/// </summary>
public static class RandomExtension
{
    private const long FloatSteps = 1_000_000;
    private const long DoubleSteps = 1_000_000_000_000;

    public static long NextLong(this IRandom r, long max) => max == 0 ? 0 : r.NextRandom() % max;

    public static long NextLong(this IRandom r, long min, long max) => min + r.NextLong(max - min);

    public static int NextInt(this IRandom r, int max) => (int)r.NextLong(max);

    public static int NextInt(this IRandom r, int min, int max) => min + r.NextInt(max - min);

    public static float NextFloat(this IRandom r) => r.NextLong(FloatSteps) / (float)FloatSteps;

    public static float NextFloat(this IRandom r, float max) => r.NextFloat() * max;

    public static float NextFloat(this IRandom r, float min, float max) => (max - min) * r.NextFloat() + min;

    public static double NextDouble(this IRandom r) => r.NextLong(DoubleSteps) / (double)DoubleSteps;

    public static double NextDouble(this IRandom r, double max) => r.NextDouble() * max;

    public static double NextDouble(this IRandom r, double min, double max) => (max - min) * r.NextDouble() + min;

    /// <summary>Overwrites the first <paramref name="count"/> elements with distinct ascending values below max.</summary>
    public static void NextArray(this IRandom r, int max, int count, int[] result) => FillSample(r, max, count, result);

    public static void NextArray(this IRandom r, long max, long count, long[] result) => FillSample(r, max, count, result);

    /// <summary>Like <c>NextArray</c>: the list must already hold <paramref name="count"/> elements.</summary>
    public static void NextList(this IRandom r, int max, int count, IList<int> result) => FillSample(r, max, count, result);

    public static void NextList(this IRandom r, long max, long count, IList<long> result) => FillSample(r, max, count, result);

    /// <summary>A point of the disc around the origin, spread evenly over its area.</summary>
    public static Vector2d NextPosInRadius(this IRandom r, long raidus) =>
        raidus <= 0 ? Vector2d.Zero : r.NextPosInRadius(0, raidus);

    /// <summary>A point of the ring around the origin. The angle is drawn first.</summary>
    public static Vector2d NextPosInRadius(this IRandom r, long minRaidus, long maxRaidus)
    {
        Vector2d direction = Vector2d.CreateRotation(r.NextLong(FixedMath.TwoPi));
        long squaredDistance = r.NextLong(minRaidus.FixSquare(), maxRaidus.FixSquare());
        return direction.FixMul(squaredDistance.FixSqrt());
    }

    public static Vector2d NextPosOnRectEdge(this IRandom r, Vector2d leftBottom, long width, long height)
    {
        long walked = r.NextRandom() % (2 * (width + height));
        return leftBottom + WalkBorder(walked, width, height);
    }

    private static Vector2d WalkBorder(long walked, long width, long height)
    {
        if (walked < width)
        {
            return new Vector2d(walked, 0);
        }

        if (walked - width < height)
        {
            return new Vector2d(width, walked - width);
        }

        if (walked - width - height < width)
        {
            return new Vector2d(2 * width + height - walked, height);
        }

        return new Vector2d(0, 2 * (width + height) - walked);
    }

    private static void FillSample<T>(IRandom random, long max, long count, IList<T> result)
        where T : IBinaryInteger<T>
    {
        for (int filled = 0; filled < count; filled++)
        {
            T drawn = T.CreateTruncating(random.NextLong(max + filled - count));

            // The values that make room also grow by one, which keeps them all distinct.
            int place = filled;
            while (place > 0 && result[place - 1] >= drawn)
            {
                result[place] = result[place - 1] + T.One;
                place--;
            }

            result[place] = drawn;
        }
    }
}
