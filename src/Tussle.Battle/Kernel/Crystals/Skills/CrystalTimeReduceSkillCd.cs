namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalTimeReduceSkillCd"/>.</summary>
public sealed class ResCrystalTimeReduceSkillCd : ResRechargingCrystal
{
    /// <summary>The share of the cooldown that is cut, and of a charge that is added.</summary>
    [Fixed] public long Ratio;
}

/// <summary>Shortens the next cooldown of a skill in one of the first two slots.</summary>
[ResMeta(typeof(ResCrystalTimeReduceSkillCd))]
public sealed class CrystalTimeReduceSkillCd : RechargingCrystal<ResCrystalTimeReduceSkillCd>
{
    private readonly Action<Skill> _onCooldown;

    public CrystalTimeReduceSkillCd()
    {
        _onCooldown = OnCooldown;
    }

    protected override void Subscribe() => Bearer.Skill?.SkillCooldownCallback += _onCooldown;

    protected override void Unsubscribe() => Bearer.Skill?.SkillCooldownCallback -= _onCooldown;

    private void OnCooldown(Skill skill)
    {
        if (Bearer.Skill?.GetSlotIndex(skill) is not (0 or 1))
        {
            return;
        }

        if (skill.TotalCdTimeMs > 0)
        {
            skill.ReduceCd((int)(skill.TotalCdTimeMs * Meta.Ratio / FixedMath.One));
        }

        if (skill.MaxStoreCount > 0)
        {
            skill.IncStoreRatio(Meta.Ratio, SkillStoreType.Time);
        }

        Discharge();
    }
}
