namespace Tussle.Battle.Entities;

/// <summary>A decoy that passes for a player: it is as wounded as its owner, wanders about and fights with its skills.</summary>
[ResMeta(typeof(ResFakePlayerUnit))]
[RequireCom(typeof(ComMovement))]
public sealed class ComFakePlayer : FightingUnit
{
    public override UnitType UnitType => UnitType.Player;

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        if (Entity.GetOwnerEntity().Unit is { } owner)
        {
            HpAttr.SetBaseValue(FixedMath.FixMul(HpAttr.MaxValue, owner.HpAttr.ValueRatio), Entity);
        }
    }

    protected override IEnumerator<int> IdleCoroutine() => Wander();

    protected override void AiEnterIdle() => StartIdleRoutine();

    protected override void AiUpdateIdle()
    {
        if (!TryAttack(LockTarget) && !TryAttack(FindAttackerInView()))
        {
            TryAttack(FindEnemyInView(Pos));
        }
    }

    protected override void AiExitIdle() => StopIdleRoutine();

    protected override void AiEnterAttack() => Move?.StopMove();

    protected override void AiUpdateAttack()
    {
        CurrentAttackTarget = ChooseTarget();
        if (CurrentAttackTarget is { } target)
        {
            FightWithSkills(target.Entity);
        }
        else
        {
            ChangeAiState(AiState.Idle);
        }
    }

    protected override void AiExitAttack() => Move?.StopMove();

    private ComGameUnit? FindAttackerInView()
    {
        if (!WasJustHit || LastAttacker is not { IsAlive: true } attacker)
        {
            return null;
        }

        return CheckSelection(attacker.Entity) && attacker.EdgeDistanceTo(Pos) <= ViewDistance ? attacker : null;
    }

    private ComGameUnit? ChooseTarget()
    {
        if (LockTarget is { IsAlive: true } locked)
        {
            return locked;
        }

        if (CurrentAttackTarget is { IsAlive: true } current
            && CheckSelection(current.Entity)
            && IsWithin(Pos, current.Entity, ViewDistance))
        {
            return current;
        }

        return FindEnemyInView(Pos);
    }
}

/// <summary>The settings of <see cref="ComFakePlayer"/>.</summary>
public sealed class ResFakePlayerUnit : ResMetaGameUnit;
