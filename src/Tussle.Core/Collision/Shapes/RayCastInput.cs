using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>A ray of limited length with a unit direction.</summary>
public struct RayCastInput
{
    /// <summary>A rectangle that contains the start is not hit. The curved shapes do not read this.</summary>
    public bool IgnoreStart;
    public Vector2d StartPos;
    public Vector2d Direction;
    public long MaxDistance;

    public static RayCastInput FromSegment(Vector2d start, Vector2d end, bool ignoreStart = false)
    {
        Vector2d direction = end - start;
        long length = direction.Normalize();
        return new RayCastInput { IgnoreStart = ignoreStart, StartPos = start, Direction = direction, MaxDistance = length };
    }

    public readonly Vector2d PointAt(long distance) => StartPos + Direction.FixMul(distance);
}

/// <summary>Where along a ray a shape was hit.</summary>
public struct RayCastOutput
{
    public long Distance;
}
