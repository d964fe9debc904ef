namespace Tussle.Battle.Ai;

/// <summary>The computer player of the hook mode, whose maps are islands: it does not try to walk to another one.</summary>
public sealed class AiPlayerHook : AiPlayerCommon
{
    private static readonly AiValueWithFactor PatrolInterval = new(1500, -1000);

    /// <summary>A team mate nearer than this stands on the same spot, the two names one over the other.</summary>
    private const long CrowdDistance = FixedMath.One;

    protected override void DealWithGameTarget(Entity target)
    {
        if (target.Transform2D.LandId != Entity.Transform2D.LandId)
        {
            WanderApartFromMates();
        }
        else
        {
            Move.PatrolAround(target, 0, GameTargetRadius, PatrolInterval.GetVal(AiLvl), AvoidsDanger);
        }
    }

    /// <summary>
    /// Wanders on the own bank. A wanderer that meets the water turns along it, so the banks' narrow ends gather the
    /// wanderers of a camp, and the team mate fishing there: one that stands on a team mate first walks off it.
    /// </summary>
    private void WanderApartFromMates()
    {
        if (NearestMate() is { } mate && DistanceTo(mate) < CrowdDistance)
        {
            var away = Pos - mate.Transform2D.Pos;
            Move.MoveDirection(away == Vector2d.Zero ? Vector2d.CreateRotation(Context.Random.NextLong(FixedMath.TwoPi)) : away);
            return;
        }

        Wander(moveTimeMin: 1000, moveTimeMax: 2000);
    }

    private Entity? NearestMate()
    {
        Entity? nearest = null;
        foreach (var player in Context.PlayerMgr.PlayerList)
        {
            if (player.RoleEntity is { } hero && hero != Entity && hero.CampId == Entity.CampId && hero.Unit is { IsAlive: true }
                && (nearest is null || DistanceTo(hero) < DistanceTo(nearest)))
            {
                nearest = hero;
            }
        }

        return nearest;
    }
}
