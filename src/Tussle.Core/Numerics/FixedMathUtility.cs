namespace Tussle.Core.Numerics;

/// <summary>Conversions between positions and grid cells, and lines in the form a·x + b·y + c = 0.</summary>
public static class FixedMathUtility
{
    public static void GetLineAbc(Vector2d p0, Vector2d dir, out long a, out long b, out long c)
    {
        a = dir.y;
        b = -dir.x;
        c = dir.Cross(p0);
    }

    /// <summary>Positive on the side that the normal (a, b) points to.</summary>
    public static long PointLineDistance(Vector2d point, long a, long b, long c) =>
        FixedMath.FixDiv(c + a.FixMul(point.x) + b.FixMul(point.y), FixedMath.FixSqrt(a.FixSquare() + b.FixSquare()));

    /// <summary>The cell that contains the point.</summary>
    public static IntVec2 ToIntVec2(this Vector2d vec) => new(vec.x.FixFloorToInt(), vec.y.FixFloorToInt());

    public static ShortVec2 ToShortVec2(this Vector2d vec) => new((short)vec.x.FixFloorToInt(), (short)vec.y.FixFloorToInt());

    /// <summary>The cell's lower left corner.</summary>
    public static Vector2d ToVector2D(this IntVec2 vec) => new(vec.x * FixedMath.One, vec.y * FixedMath.One);

    public static Vector2d ToVector2D(this ShortVec2 vec) => new(vec.x * FixedMath.One, vec.y * FixedMath.One);
}
