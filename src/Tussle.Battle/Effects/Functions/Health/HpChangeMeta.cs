namespace Tussle.Battle.Effects;

/// <summary>Who changes whose hit points, and by how much.</summary>
public abstract class HpChangeMeta
{
    public EntitySelection SourceType = EntitySelection.ExecuterOwner;
    public EntitySelection TargetType = EntitySelection.Target;

    /// <summary>
    /// Hit points, or a factor on an attribute when both <see cref="AttrSource"/> and <see cref="AttrType"/> are set.
    /// </summary>
    [Fixed] public long Value;

    public EntitySelection AttrSource;
    public AttrType AttrType;

    /// <summary>0 when the entity whose attribute counts is missing.</summary>
    internal long GetAmount(Entity? executor, Entity? target)
    {
        if (AttrType == AttrType.None || AttrSource == EntitySelection.None)
        {
            return Value;
        }

        return Value.FixMul(AttrSource.GetEntity(executor, target)?.Attr.GetAttrValue(AttrType) ?? 0);
    }
}

/// <summary>The settings of a function that deals damage.</summary>
public abstract class DamageMeta : HpChangeMeta
{
    public AttackType AtkType = AttackType.Default;

    /// <summary>Lets the attacker's <see cref="AttrType.AttackPointRatio"/> count.</summary>
    public bool AtkEffect = true;

    public bool CanKill = true;

    /// <summary>The attack as it turned out; null when there was nothing to deal or nobody to take it.</summary>
    internal AttackInfo? Deal(Entity? executor, Entity? target)
    {
        var amount = GetAmount(executor, target);
        if (amount <= 0 || TargetType.GetEntity(executor, target)?.Unit is not { } unit)
        {
            return null;
        }

        return EffectAttack.Deal(unit, SourceType.GetEntity(executor, target), amount, AtkType, AtkEffect, CanKill);
    }
}
