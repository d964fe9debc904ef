/*
 * Chooses the enemy and decides how long to hold on to it. A search takes the nearest unit that
 * passes a filter, and the filter itself raises _attackTargetPriority as it goes; if nothing
 * passes, a recent attacker may be taken instead. Entering a fight searches at intervals, while a
 * fight in progress searches again only when its target is lost.
 */
namespace Tussle.Battle.Ai;

// Whom to fight.
public partial class AiPlayerCommon
{
    private const int RevengeLevel = 4;
    private const int RevengeTimeMs = 1500;

    /// <summary>From this level on, a target is followed into bushes.</summary>
    private const int TrackingLevel = 8;

    /// <summary>
    /// Kept in a field so that each search passes the same delegate instead of creating one.
    /// </summary>
    private readonly Func<SimCollider, bool> _isEnemyCollider;

    private PoolObjectHandle<Entity> _attackTarget;
    private int _attackTargetRefreshTime;
    private int _attackTargetPriority;

    public Entity? CurrentAttackTarget => _attackTarget.Value;

    protected virtual bool TryEnterAttack(int minPriority)
    {
        if (!HasPassed(Cfg.AttackRefreshTime, _attackTargetRefreshTime))
        {
            return false;
        }

        RefreshAttackTarget(minPriority);
        return ChangeStateIf(_attackTarget.HasValue, PlayerAiState.Attack);
    }

    protected virtual void RefreshAttackTarget(int minPriority)
    {
        // The filter reads this field as its bar, so it has to be set before the search. Starting
        // from 2, a candidate of priority 5 passes and raises it to 5, and one of priority 3 met
        // afterwards is refused.
        _attackTargetPriority = minPriority;
        _attackTargetRefreshTime = NowMs;

        var found = Context.CollisionMgr.FindNearestInCircle(
            Pos, SearchRadius, Entity.CampId, CampCheckType.EnemyCamp, (uint)PhysicsLayer.Unit, _isEnemyCollider);
        _attackTarget = found?.UserData as Entity;
        if (_attackTarget.HasValue)
        {
            return;
        }

        // The bar belonged to the failed search and describes no target, so it is cleared; the
        // attacker is measured against minPriority instead.
        _attackTargetPriority = 0;
        if (AiLvl >= RevengeLevel)
        {
            AnswerLastAttacker(minPriority);
        }
    }

    // Each candidate that passes raises the bar for those that the search meets later, however near they are.
    private bool CheckIsEnemyCollider(SimCollider collider)
    {
        if (collider.UserData is not Entity { Unit.IsAlive: true } enemy || enemy.CampId == Entity.CampId || !Unit.CheckSelection(enemy))
        {
            return false;
        }

        var priority = Context.GetAttackPriority(Entity, enemy);
        if (priority <= _attackTargetPriority)
        {
            return false;
        }

        _attackTargetPriority = priority;
        return true;
    }

    private void AnswerLastAttacker(int minPriority)
    {
        var clock = Context.FrameSynchr;
        // At 50 ms per frame, a hit 20 frames ago is 1000 ms old and is answered, while one 30
        // frames ago has reached the limit and is not.
        var sinceHitMs = (clock.CurrentFrame - Unit.LastBeAttackFrame) * clock.MsPerFrame;
        if (sinceHitMs >= RevengeTimeMs || Unit.LastAttacker is not { IsAlive: true, Entity: { } attacker })
        {
            return;
        }

        var priority = Context.GetAttackPriority(Entity, attacker);
        if (DistanceTo(attacker) < ViewDistance && priority > minPriority)
        {
            _attackTarget = attacker;
            _attackTargetPriority = priority;
        }
    }

    /// <summary>The held target if it can still be fought, or else the best new one.</summary>
    private Entity? KeepOrReplaceTarget()
    {
        // A target that can still be fought is kept without looking for a better one, so the
        // player does not waver between enemies.
        if (CurrentAttackTarget is { } held && CanStillFight(held))
        {
            return held;
        }

        // This search does not wait for the attack interval, as the fight would otherwise stand
        // without a target.
        RefreshAttackTarget(AnyPriority);
        AimAtTarget();
        return CurrentAttackTarget;
    }

    private bool CanStillFight(Entity target)
    {
        // Being invisible ends the fight at every level, but being hidden does so only while the
        // target is not exposed.
        var state = target.Abnormity;
        // A tower that was taken is alive again, and on this side.
        return target.Unit is { IsAlive: true }
            && target.CampId != Entity.CampId
            && (AiLvl >= TrackingLevel || Context.Map.IsGridVisable(target.Transform2D.Grid, Entity.CampId))
            && !state.Check(EntityAbnormityType.Invisable)
            && (!state.Check(EntityAbnormityType.Hidden) || state.Check(EntityAbnormityType.Expose))
            && DistanceTo(target) <= ViewDistance;
    }

    private void AimAtTarget()
    {
        // With no target the unit keeps its old one here; it is cleared when UpdateAttack then
        // leaves the state.
        if (CurrentAttackTarget is { } target)
        {
            Unit.CurrentAttackTarget = target.Unit;
        }
    }
}
