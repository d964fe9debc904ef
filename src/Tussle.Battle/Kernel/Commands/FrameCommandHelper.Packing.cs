namespace Tussle.Battle.Kernel;

// Directions as single integers. Peers rely on every rounding here.
public static partial class FrameCommandHelper
{
    /// <summary>A direction in <paramref name="dividePart"/> steps, counted from 1; 0 is the zero vector.</summary>
    public static uint PackDir(Vector2d dir, uint dividePart) => dir.IsZero() ? 0 : PackDirNoZero(dir, dividePart) + 1;

    /// <summary>The nearest step of the direction. A full turn is not wrapped to 0.</summary>
    public static uint PackDirNoZero(Vector2d dir, uint dividePart)
    {
        var turns = FixedMath.Repeat(FixedMath.FixAtan2(dir.y, dir.x).FixDiv(FixedMath.TwoPi), FixedMath.One);
        return (uint)(((turns * dividePart) + FixedMath.Half) / FixedMath.One);
    }

    public static Vector2d UnpackDir(uint packedDir, uint dividePart)
    {
        return packedDir == 0 ? Vector2d.Zero : StepToDirection(packedDir - 1, dividePart);
    }

    /// <summary>A stick vector: angle and squared length. An angle that rounds to a full turn carries into the length.</summary>
    public static uint PackDirAxis(Vector2d dirAxis, uint anglePart, uint raidusPart)
    {
        if (dirAxis.IsZero())
        {
            return 0;
        }

        var lengthStep = (uint)(dirAxis.SqrMagnitude().FixClamp01() * (raidusPart - 1) / FixedMath.One);
        return (lengthStep * anglePart) + PackDirNoZero(dirAxis, anglePart);
    }

    public static Vector2d UnpackDirAxis(uint packedDirAxis, uint anglePart, uint raidusPart)
    {
        if (packedDirAxis == 0)
        {
            return Vector2d.Zero;
        }

        var length = FixedMath.FixSqrt(packedDirAxis / anglePart * FixedMath.One / (raidusPart - 1));
        return StepToDirection(packedDirAxis % anglePart, anglePart).GetNormalizeTo(length);
    }

    private static Vector2d StepToDirection(uint step, uint stepCount)
    {
        var turns = step * FixedMath.One / stepCount;
        return Vector2d.CreateRotation(turns.FixMul(FixedMath.TwoPi));
    }
}
