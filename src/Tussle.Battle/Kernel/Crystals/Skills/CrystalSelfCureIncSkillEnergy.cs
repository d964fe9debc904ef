namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalSelfCureIncSkillEnergy"/>.</summary>
public sealed class ResCrystalSelfCureIncSkillEnergy
{
    /// <summary>A factor on the charge that each skill gains from healing others.</summary>
    [Fixed] public long Ratio = FixedMath.One / 100;
}

/// <summary>Lets the healing that the bearer gives itself charge its skills.</summary>
[ResMeta(typeof(ResCrystalSelfCureIncSkillEnergy))]
public sealed class CrystalSelfCureIncSkillEnergy : Crystal<ResCrystalSelfCureIncSkillEnergy>
{
    protected override void OnAttach() => Bearer.Unit?.RecoverCallback += OnRecover;

    protected override void OnDetach() => Bearer.Unit?.RecoverCallback -= OnRecover;

    private void OnRecover(Entity source, ComGameUnit healed, long amount)
    {
        if (healed != Bearer.Unit || Bearer.Skill is null)
        {
            return;
        }

        foreach (var skill in Bearer.Skill.Skills)
        {
            if (skill.Res.RecoverCumulationRatio is > 0 and var perPoint)
            {
                skill.IncStoreRatio(perPoint.FixMul(amount).FixMul(Meta.Ratio), SkillStoreType.Recover);
            }
        }
    }
}
