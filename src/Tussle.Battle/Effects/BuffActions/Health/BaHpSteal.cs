namespace Tussle.Battle.Effects;

/// <summary>What the amount of a buff's drain is measured by.</summary>
public enum HpStealType
{
    FixedValue,
    SelfTotalRatio,
    SelfCurrentRatio,
    SourceTotalRatio,
    SourceCurrentRatio,
}

/// <summary>The settings of <see cref="BaHpSteal"/>.</summary>
public sealed class BaHpStealMeta : DamageActionMeta
{
    public HpStealType ChangeType = HpStealType.FixedValue;

    internal override HpDamageType Measure => (HpDamageType)ChangeType;
}

/// <summary>Damage over time that heals its source by as much as the bearer suffered.</summary>
[ResMeta(typeof(BaHpStealMeta))]
public sealed class BaHpSteal : HpChangeAction<BaHpStealMeta>
{
    protected override void ChangeHp(ComGameUnit unit, long amount) => EffectAttack.StealHp(Meta.Deal(unit, MainSource, amount));
}
