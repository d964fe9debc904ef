using System.Numerics;

namespace Tussle.Core.Numerics;

/// <summary>Small helpers for plain numbers, and the fixed-point geometry tests that several shapes share.</summary>
public static class MathUtility
{
    private const int PrimeLimit = 5_000;

    /// <summary>The primes below 5,000 in ascending order.</summary>
    public static readonly int[] PrimAry = ListPrimes();

    /// <summary>The smallest power of two strictly above <paramref name="x"/>; 0 when that does not fit.</summary>
    public static uint NextPowerOfTwo(uint x) => (uint)(1UL << (32 - BitOperations.LeadingZeroCount(x)));

    public static bool IsPowerOfTwo(uint x) => BitOperations.IsPow2(x);

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/>, accepts bounds in the wrong order.</summary>
    public static T Clamp<T>(T v, T min, T max)
        where T : IBinaryInteger<T> => v <= min ? min : Min(v, max);

    public static T Min<T>(T f1, T f2)
        where T : INumber<T> => f1 <= f2 ? f1 : f2;

    public static T Max<T>(T f1, T f2)
        where T : INumber<T> => f1 >= f2 ? f1 : f2;

    /// <summary>Unlike <see cref="Math.Abs(int)"/>, leaves the smallest integer as it is.</summary>
    public static T Abs<T>(T v)
        where T : INumber<T> => v < T.Zero ? -v : v;

    public static void Swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);

    /// <summary>Negative when the point lies to the left of the direction p1 → p2, positive to the right.</summary>
    public static long EvaluatePointToLine(Vector2d p, Vector2d p1, Vector2d p2) =>
        p2.x.FixMul(p1.y) - p1.x.FixMul(p2.y) + (p2.y - p1.y).FixMul(p.x) + (p1.x - p2.x).FixMul(p.y);

    /// <summary>A point on an edge is inside.</summary>
    public static bool IsPointInTriangle(Vector2d p, Vector2d p1, Vector2d p2, Vector2d p3)
    {
        long first = EvaluatePointToLine(p, p1, p2);
        long second = EvaluatePointToLine(p, p2, p3);
        return first * second >= 0 && second * EvaluatePointToLine(p, p3, p1) >= 0;
    }

    /// <summary>True when the circle around <paramref name="p"/> touches or crosses the segment.</summary>
    public static bool IsCircleIntersectLineSeg(Vector2d p, long radius, Vector2d p1, Vector2d p2) =>
        p.SqrDistance(NearestPointOnSegment(p, p1, p2)) <= radius.FixSquare();

    private static Vector2d NearestPointOnSegment(Vector2d point, Vector2d start, Vector2d end)
    {
        Vector2d direction = end - start;
        long length = direction.Normalize();
        long along = (point - start).Dot(direction);
        if (along <= 0)
        {
            return start;
        }

        return along >= length ? end : start + direction.FixMul(along);
    }

    private static int[] ListPrimes()
    {
        var primes = new List<int>();
        bool[] composite = new bool[PrimeLimit];
        for (int number = 2; number < PrimeLimit; number++)
        {
            if (composite[number])
            {
                continue;
            }

            primes.Add(number);
            for (int multiple = number * number; multiple < PrimeLimit; multiple += number)
            {
                composite[multiple] = true;
            }
        }

        return [.. primes];
    }
}
