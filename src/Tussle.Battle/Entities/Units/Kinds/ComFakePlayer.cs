/*
 * Plays a decoy with two AI states: Idle wanders and looks for someone to fight, and Attack uses
 * skills on a target in view until none is left. Initialization copies the owner's share of hit
 * points, not the amount. Leaving either state stops what it started, the idle routine or the
 * movement.
 */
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
            // Needs base.OnInitialize first, because that creates HpAttr. With a maximum of 1000
            // and an owner at 40 percent, the decoy gets 400.
            HpAttr.SetBaseValue(FixedMath.FixMul(HpAttr.MaxValue, owner.HpAttr.ValueRatio), Entity);
        }
    }

    protected override IEnumerator<int> IdleCoroutine() => Wander();

    protected override void AiEnterIdle() => StartIdleRoutine();

    protected override void AiUpdateIdle()
    {
        // The order is the priority: locked target, fresh attacker, then an enemy in view. The
        // first attempt that succeeds skips the rest.
        if (!TryAttack(LockTarget) && !TryAttack(FindFreshAttacker(Pos, ignoreLayer: false)))
        {
            TryAttack(FindEnemyInView(Pos));
        }
    }

    protected override void AiExitIdle() => StopIdleRoutine();

    protected override void AiEnterAttack() => Move?.StopMove();

    protected override void AiUpdateAttack()
    {
        CurrentAttackTarget = ChooseTargetInView(Pos, ignoreLayer: false);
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
}

/// <summary>The settings of <see cref="ComFakePlayer"/>.</summary>
public sealed class ResFakePlayerUnit : ResMetaGameUnit;
