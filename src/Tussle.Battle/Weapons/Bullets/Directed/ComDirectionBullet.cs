namespace Tussle.Battle.Weapons;

/// <summary>The bullets that are launched in a direction.</summary>
[BulletType(BulletType.Direction)]
[ResMeta(typeof(ResDirBullet))]
[RequireCom(typeof(ComPhysics2D))]
public class ComDirectionBullet : ComBullet
{
    // Within this, the target is as fast as the bullet and the quadratic has no leading term.
    private const long EqualSpeedTolerance = 100;

    /// <summary>The direction that leads a moving target, by <paramref name="predictRatio"/> of the full lead.</summary>
    public static Vector2d GetPredictDir(Vector2d targetOffset, Vector2d targetVel, long selfSpeed, long maxDist, long predictRatio)
    {
        return Predict(targetOffset, targetVel, null, selfSpeed, maxDist, predictRatio);
    }

    /// <summary>The same for a bullet that starts <paramref name="atkOffset"/> ahead of the firer.</summary>
    public static Vector2d GetPredictDir(
        Vector2d targetOffset, Vector2d targetVel, long atkOffset, long selfSpeed, long maxDist, long predictRatio)
    {
        return Predict(targetOffset, targetVel, atkOffset, selfSpeed, maxDist, predictRatio);
    }

    private static Vector2d Predict(
        Vector2d targetOffset, Vector2d targetVel, long? atkOffset, long selfSpeed, long maxDist, long predictRatio)
    {
        if (selfSpeed <= 0 || predictRatio <= 0 || targetVel.IsZero())
        {
            return targetOffset.Normalized;
        }

        var sightAngle = targetOffset.ToAngle();
        var turn = targetVel.ToAngle() - sightAngle;
        var speedRatio = FixedMath.FixDiv(targetVel.Magnitude(), selfSpeed);
        var approach = FixedMath.FixCos(turn - FixedMath.Pi);

        // A target that cannot be caught is led towards where it is heading.
        if (GetTargetTravel(targetOffset.Magnitude(), speedRatio, approach, atkOffset, maxDist) is { } travel)
        {
            turn = (targetOffset + targetVel.Normalized.FixMul(travel)).ToAngle() - sightAngle;
        }

        var lead = FixedMath.Repeat(turn, FixedMath.TwoPi, -FixedMath.Pi).FixMul(predictRatio);
        return Vector2d.CreateRotation(sightAngle + lead);
    }

    // How far the target goes before the bullet meets it, by the law of cosines; null when they never meet.
    // Without a muzzle offset the equation is solved in units of the distance.
    private static long? GetTargetTravel(long distance, long speedRatio, long approach, long? atkOffset, long maxDist)
    {
        var offset = atkOffset ?? 0;
        var side = atkOffset is null ? FixedMath.One : distance;
        var a = FixedMath.One - speedRatio.FixSquare();
        var b = speedRatio.FixMul(side).FixMul(approach) + offset;
        var c = offset.FixSquare() - side.FixSquare();
        var discriminant = b.FixSquare() - a.FixMul(c);
        if (discriminant < 0)
        {
            return null;
        }

        if (Math.Abs(a) <= EqualSpeedTolerance)
        {
            return approach <= 0 ? maxDist : distance.FixDiv(approach + approach);
        }

        var root = discriminant.FixSqrt();
        var first = (root - b).FixDiv(a);
        var second = (-root - b).FixDiv(a);
        var flight = first < 0 || second < 0 ? Math.Max(first, second) : Math.Min(first, second);
        return (atkOffset is null ? flight.FixMul(distance) : flight + offset).FixMul(speedRatio);
    }
}

/// <summary>The settings of a bullet that is launched in a direction.</summary>
public class ResDirBullet : ResMetaBullet
{
    public override BulletType BulletType => BulletType.Direction;
}
