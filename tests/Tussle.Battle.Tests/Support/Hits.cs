/*
 * Strikes a unit directly through BeAttack, with shortcuts for battle players and for reading hit
 * points.
 */
namespace Tussle.Battle.Tests.Support;

/// <summary>Deals damage without a weapon.</summary>
public static class Hits
{
    /// <summary>Returns the damage suffered.</summary>
    public static long Hit(this Entity target, double points, Entity? by = null, bool canKill = true)
    {
        var info = new AttackInfo { Attacker = by, AttackPoint = F(points), CanKill = canKill };
        // Passed by reference because BeAttack writes the damage dealt back into it.
        target.Unit!.BeAttack(ref info);
        return info.Damage;
    }

    public static void Hit(this BattlePlayer target, double points, BattlePlayer? by = null) =>
        target.RoleEntity!.Hit(points, by?.RoleEntity);

    public static long Hp(this Entity entity) => entity.Unit!.HpAttr.Value;
}
