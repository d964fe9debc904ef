/*
 * Holds the buff for as long as the using state lasts, so entering that state gives it and leaving
 * takes it back, whatever the reason. UpdateReady lets a living, hurt owner in once it has gone
 * unhit for the cooldown's length. UpdateUsing then ends on full health, or returns to cooldown on
 * a hit, death or loss of the buff.
 */
namespace Tussle.Battle.Skills;

/// <summary>Regeneration: keeps a buff on a hurt owner who has not been hit for the length of the cooldown.</summary>
[ResMeta(typeof(SkillRecoverMeta))]
public sealed class SkillRecover : PassiveBuffSkill<SkillRecoverMeta>
{
    private int _startUsingFrame;

    private bool IsHurt => Entity.Unit is { IsAlive: true, HpAttr.ValueRatio: < FixedMath.One };

    protected override void OnInitialize() => _startUsingFrame = 0;

    protected override void UpdateCooldown()
    {
        if (WasJustHit)
        {
            CdLeftRatio = FixedMath.One;
        }

        base.UpdateCooldown();
    }

    protected override void UpdateReady()
    {
        if (UnhurtTimeMs < TotalCdTimeMs)
        {
            ChangeState(SkillState.Cooldown);
        }
        else if (IsHurt && !Entity.Abnormity.Check(EntityAbnormityType.ForbidNormalBuff))
        {
            ChangeState(SkillState.Using);
        }
    }

    protected override void EnterUsing()
    {
        _startUsingFrame = FrameSynchr.CurrentFrame;
        GiveBuff();
    }

    protected override void UpdateUsing()
    {
        // The comparison includes the starting frame, so a hit in the same frame as the buff ends
        // it too.
        if (Entity.Unit is not { IsAlive: true } unit || unit.LastBeAttackFrame >= _startUsingFrame || !HasBuff)
        {
            ChangeState(SkillState.Cooldown);
        }
        else if (!IsHurt)
        {
            ChangeState(SkillState.Ready);
        }
    }

    protected override void ExitUsing() => TakeBuff();
}

/// <summary>The settings of <see cref="SkillRecover"/>.</summary>
public sealed class SkillRecoverMeta : PassiveBuffMeta;
