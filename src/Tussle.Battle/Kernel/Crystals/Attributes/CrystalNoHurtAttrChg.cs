namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalNoHurtAttrChg"/>.</summary>
public sealed class ResCrystalNoHurtAttrChg : ResConditionalAttrCrystal
{
    public int DelayMs;
}

/// <summary>Changes attributes while the bearer has not been hit for some time.</summary>
[ResMeta(typeof(ResCrystalNoHurtAttrChg))]
public sealed class CrystalNoHurtAttrChg : ConditionalAttrCrystal<ResCrystalNoHurtAttrChg>
{
    protected override bool ConditionHolds()
    {
        return Bearer.Unit is { LastBeAttackFrame: var lastHit } && (lastHit < 1 || TimeSinceMs(lastHit) >= Meta.DelayMs);
    }
}
