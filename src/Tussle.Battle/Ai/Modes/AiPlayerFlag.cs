namespace Tussle.Battle.Ai;

/// <summary>The computer player of the flag mode: it takes the enemy's flag, brings it home, and guards or hunts carriers.</summary>
public sealed class AiPlayerFlag : AiPlayerCommon
{
    private const long OnTheSpot = FixedMath.One / 100;
    private const long HuntRadius = 5 * FixedMath.One;
    private const long MinEscortRadius = 4 * FixedMath.One;
    private const long GuardRadius = 8 * FixedMath.One;

    private FlagModeContext Mode => (FlagModeContext)Context;

    protected override void DealWithGameTarget(Entity target)
    {
        if (Mode.GetFlag(Camps.OpponentOf(Entity.CampId)) is not { } enemyFlag || Mode.GetFlag(Entity.CampId) is not { } ownFlag)
        {
            return;
        }

        if (enemyFlag.DirectOwner is not { } carrier)
        {
            RunTo(enemyFlag);
        }
        else if (carrier == Entity)
        {
            Deliver(ownFlag);
        }
        else if (IsWorthEscorting(carrier, enemyFlag, ownFlag))
        {
            Move.PatrolAround(enemyFlag, MinEscortRadius, GuardRadius, intervalMs: 1200, checkDangerouse: true);
        }
        else
        {
            KeepNear(ownFlag, HuntRadius);
        }
    }

    private static long HpRatioOf(Entity entity) => entity.Attr.GetAttrRatio(AttrType.Hp);

    // Nothing can be delivered while the own flag is away: a healthy carrier goes after the thief, any other waits at home.
    private void Deliver(Entity ownFlag)
    {
        if (ownFlag.DirectOwner is not { } thief)
        {
            RunTo(ownFlag);
        }
        else if (HpRatio > FixedMath.Half && HpRatio > HpRatioOf(thief))
        {
            KeepNear(ownFlag, HuntRadius);
        }
        else if (Mode.GetFlagBase(Entity.CampId) is { } home)
        {
            KeepNear(home.Entity, GuardRadius);
        }
    }

    /// <summary>
    /// With both flags taken, whether the friendly carrier is nearer than the thief, or not much further and weaker.
    /// </summary>
    private bool IsWorthEscorting(Entity carrier, Entity enemyFlag, Entity ownFlag)
    {
        if (ownFlag.DirectOwner is not { } thief || thief.CampId == Entity.CampId)
        {
            return false;
        }

        var toCarrier = DistanceTo(enemyFlag);
        var toThief = DistanceTo(ownFlag);
        return toCarrier < toThief || (toCarrier / 2 < toThief && HpRatioOf(carrier) < HpRatioOf(thief));
    }

    private void RunTo(Entity flag) =>
        Move.PathFindingToTarget(flag, OnTheSpot, intervalMs: 2000, dynIntervalMs: 1200, checkDangerouse: true);

    private void KeepNear(Entity center, long radius) =>
        Move.PatrolAround(center, 0, radius, intervalMs: 1000, checkDangerouse: true);
}
