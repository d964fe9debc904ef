namespace Tussle.Battle.Ai;

/// <summary>The computer player of the hook mode, whose maps are islands: it does not try to walk to another one.</summary>
public sealed class AiPlayerHook : AiPlayerCommon
{
    private static readonly AiValueWithFactor PatrolInterval = new(1500, -1000);

    /// <summary>A team mate nearer than this stands on the same spot, the two names one over the other.</summary>
    private const long CrowdDistance = FixedMath.One;

    /// <summary>
    /// Whatever the state chose, a computer that stands on a team mate walks off it first. The mates of a camp make for the
    /// same spots: the bank's narrow ends, where wandering along the water leads, the brink nearest an enemy on the far
    /// bank, whom both would fish for, and the ring round the gem that both patrol.
    /// </summary>
    public override void UpdateState()
    {
        base.UpdateState();
        StepOffTeamMate();
    }

    protected override void DealWithGameTarget(Entity target)
    {
        if (target.Transform2D.LandId != Entity.Transform2D.LandId)
        {
            Wander(moveTimeMin: 1000, moveTimeMax: 2000);
        }
        else
        {
            Move.PatrolAround(target, 0, GameTargetRadius, PatrolInterval.GetVal(AiLvl), AvoidsDanger);
        }
    }

    private void StepOffTeamMate()
    {
        if (!Move.CanMove || NearestMate() is not { } mate || DistanceTo(mate) >= CrowdDistance)
        {
            return;
        }

        var away = Pos - mate.Transform2D.Pos;
        Move.MoveDirection(away == Vector2d.Zero ? Vector2d.CreateRotation(Context.Random.NextLong(FixedMath.TwoPi)) : away);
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
