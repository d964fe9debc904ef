namespace Tussle.Battle.Skills;

/// <summary>Gives the owner a buff after every cooldown, and cools down when the buff is gone or the owner is hit.</summary>
[ResMeta(typeof(SkillTimeBuffMeta))]
public sealed class SkillTimeBuff : PassiveBuffSkill<SkillTimeBuffMeta>
{
    private bool IsBrokenByHit => Meta.BeAtkBreak && WasJustHit;

    protected override void EnterReady() => GiveBuff();

    protected override void UpdateReady()
    {
        if (IsBrokenByHit || !HasBuff)
        {
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void UpdateCooldown()
    {
        if (IsBrokenByHit)
        {
            CdLeftRatio = FixedMath.One;
        }

        base.UpdateCooldown();
    }
}

/// <summary>The settings of <see cref="SkillTimeBuff"/>.</summary>
public sealed class SkillTimeBuffMeta : PassiveBuffMeta
{
    /// <summary>Every hit on the owner starts the cooldown anew.</summary>
    public bool BeAtkBreak = true;
}
