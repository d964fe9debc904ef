namespace Tussle.Battle.Weapons;

/// <summary>The bullets that are launched at a point of the map.</summary>
[BulletType(BulletType.Pos)]
public class ComPosBullet : ComBullet
{
    /// <summary>
    /// Where a moving target will be when a throw lands, kept within range. The times are those of a throw over no distance
    /// and over <paramref name="maxDist"/>.
    /// </summary>
    public static Vector2d GetPredictPos(
        Vector2d selfPos, Vector2d targetPos, Vector2d targetVel, int minTimeMs, int maxTimeMs, long maxDist, long predictRatio)
    {
        if (predictRatio > 0)
        {
            var offset = targetPos - selfPos;
            var longestLead = targetVel.FixMul(maxTimeMs * predictRatio / 1000);
            var timeNowMs = GetFlightTimeMs(offset, minTimeMs, maxTimeMs, maxDist);
            var timeLedMs = GetFlightTimeMs(offset + longestLead, minTimeMs, maxTimeMs, maxDist);
            targetPos += targetVel.FixMul((timeNowMs + timeLedMs) / 2 * FixedMath.One / 1000);
        }

        return KeepInRange(selfPos, targetPos, maxDist);
    }

    public static Vector2d KeepInRange(Vector2d selfPos, Vector2d targetPos, long maxDist)
    {
        var offset = targetPos - selfPos;
        return offset.Magnitude() > maxDist ? selfPos + offset.GetNormalizeTo(maxDist) : targetPos;
    }

    protected static long GetFlightTimeMs(Vector2d offset, int minTimeMs, int maxTimeMs, long maxDist)
    {
        return maxDist <= 0 ? maxTimeMs : FixedMath.FixLerp(minTimeMs, maxTimeMs, FixedMath.FixDiv(offset.Magnitude(), maxDist));
    }
}
