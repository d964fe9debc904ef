namespace Tussle.Battle.Weapons;

/// <summary>What weapons and bullets share in choosing and hitting units.</summary>
internal static class UnitAttacks
{
    /// <summary>The camps that a collision query must cover to find all that the mask accepts.</summary>
    public static CampCheckType ToCampCheck(this CampTypeMask camps)
    {
        var own = (camps & (CampTypeMask.Self | CampTypeMask.FriendCamp)) != 0 ? CampCheckType.SelfCamp : 0;
        var others = (camps & CampTypeMask.EnemyCamp) != 0 ? CampCheckType.EnemyCamp : 0;
        return own | others;
    }

    public static void TakeAttack(this ComGameUnit unit, Entity attacker, AttackType type, long attackPoint)
    {
        var info = new AttackInfo { AtkType = type, Attacker = attacker, AttackPoint = attackPoint, CanKill = true };
        unit.BeAttack(ref info);
    }

    /// <summary>Points above 0 damage the unit; points below heal it, in the name of the source's root owner.</summary>
    public static void TakeAttackOrHeal(this ComGameUnit unit, Entity source, AttackType type, long attackPoint)
    {
        if (attackPoint > 0)
        {
            unit.TakeAttack(source, type, attackPoint);
        }
        else if (attackPoint < 0)
        {
            unit.Recover(-attackPoint, source.GetOwnerEntity());
        }
    }
}
