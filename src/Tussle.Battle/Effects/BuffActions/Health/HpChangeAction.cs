namespace Tussle.Battle.Effects;

/// <summary>How much a buff takes or gives at each effect.</summary>
public abstract class HpChangeActionMeta
{
    /// <summary>Measures the amount anew at each effect, instead of once at the start.</summary>
    public bool RealTime;

    /// <summary>Hit points, or a share of what the change type names.</summary>
    [Fixed] public long Value;

    /// <summary>The change type. The three enumerations for it have the same values.</summary>
    internal abstract HpDamageType Measure { get; }
}

/// <summary>The settings of a buff action that deals damage.</summary>
public abstract class DamageActionMeta : HpChangeActionMeta
{
    public AttackType AtkType = AttackType.Default;

    /// <summary>Lets the main source's <see cref="AttrType.AttackPointRatio"/> count.</summary>
    public bool AtkEffect = true;

    public bool CanKill = true;

    internal AttackInfo Deal(ComGameUnit unit, Entity? attacker, long amount)
    {
        return EffectAttack.Deal(unit, attacker, amount, AtkType, AtkEffect, CanKill);
    }
}

/// <summary>Changes the hit points of a living bearer at each period of the buff, or once at the start when it has none.</summary>
public abstract class HpChangeAction<TMeta> : BuffAction<TMeta>
    where TMeta : HpChangeActionMeta, new()
{
    private long _chgVal;

    public override void OnStart()
    {
        _chgVal = Meta.RealTime ? 0 : Recompute();
        if (Buff.Res.EffectIntervalMs == 0)
        {
            OnEffect();
        }
    }

    public override void OnEffect()
    {
        var amount = Meta.RealTime ? Recompute() : _chgVal;
        if (amount > 0 && Owner.Unit is { IsAlive: true } unit)
        {
            ChangeHp(unit, amount);
        }
    }

    public override void OnStop() => _chgVal = 0;

    protected abstract void ChangeHp(ComGameUnit unit, long amount);

    private long Recompute() => Meta.Measure switch
    {
        HpDamageType.FixedValue => Meta.Value,
        HpDamageType.SelfTotalRatio => ShareOf(Owner, AttrType.MaxHp),
        HpDamageType.SelfCurrentRatio => ShareOf(Owner, AttrType.Hp),
        HpDamageType.SourceTotalRatio => ShareOf(MainSource, AttrType.MaxHp),
        HpDamageType.SourceCurrentRatio => ShareOf(MainSource, AttrType.Hp),
        _ => 0,
    };

    private long ShareOf(Entity? entity, AttrType type) => Meta.Value.FixMul(entity?.Attr.GetAttrValue(type) ?? 0);
}
