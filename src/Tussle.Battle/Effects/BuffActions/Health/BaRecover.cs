namespace Tussle.Battle.Effects;

/// <summary>What the amount of a buff's healing is measured by.</summary>
public enum HpRecoverType
{
    FixedValue,
    SelfTotalRatio,
    SelfCurrentRatio,
    SourceTotalRatio,
    SourceCurrentRatio,
}

/// <summary>The settings of <see cref="BaRecover"/>.</summary>
public sealed class BaRecoverMeta : HpChangeActionMeta
{
    public HpRecoverType ChangeType = HpRecoverType.FixedValue;

    internal override HpDamageType Measure => (HpDamageType)ChangeType;
}

/// <summary>Healing over time.</summary>
[ResMeta(typeof(BaRecoverMeta))]
public sealed class BaRecover : HpChangeAction<BaRecoverMeta>
{
    protected override void ChangeHp(ComGameUnit unit, long amount) => unit.Recover(amount, MainSource);
}
