namespace Tussle.Battle.Effects;

/// <summary>What the amount of a buff's damage is measured by.</summary>
public enum HpDamageType
{
    FixedValue,
    SelfTotalRatio,
    SelfCurrentRatio,
    SourceTotalRatio,
    SourceCurrentRatio,
}

/// <summary>The settings of <see cref="BaDamage"/>.</summary>
public sealed class BaDamageMeta : DamageActionMeta
{
    public HpDamageType ChangeType = HpDamageType.FixedValue;

    internal override HpDamageType Measure => ChangeType;
}

/// <summary>Damage over time.</summary>
[ResMeta(typeof(BaDamageMeta))]
public sealed class BaDamage : HpChangeAction<BaDamageMeta>
{
    protected override void ChangeHp(ComGameUnit unit, long amount) => Meta.Deal(unit, MainSource, amount);
}
