namespace Tussle.Battle.Effects;

/// <summary>The attack that damaging functions and buff actions make.</summary>
internal static class EffectAttack
{
    public static AttackInfo Deal(ComGameUnit unit, Entity? attacker, long amount, AttackType type, bool atkEffect, bool canKill)
    {
        if (atkEffect && attacker is not null)
        {
            amount = amount.FixMul(attacker.Attr.GetAttrValue(AttrType.AttackPointRatio));
        }

        var info = new AttackInfo { AtkType = type, Attacker = attacker, AttackPoint = amount, CanKill = canKill };
        unit.BeAttack(ref info);
        return info;
    }

    /// <summary>Heals the attacker's unit by what the attack really took.</summary>
    public static void StealHp(in AttackInfo info) => info.Attacker.GetOwnerUnit()?.Recover(info.Damage, info.Attacker);
}
