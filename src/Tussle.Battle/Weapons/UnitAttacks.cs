namespace Tussle.Battle.Weapons;

/// <summary>The plain attack that weapons and bullets deal.</summary>
internal static class UnitAttacks
{
    public static void TakeAttack(this ComGameUnit unit, Entity attacker, AttackType type, long attackPoint)
    {
        var info = new AttackInfo { AtkType = type, Attacker = attacker, AttackPoint = attackPoint, CanKill = true };
        unit.BeAttack(ref info);
    }
}
