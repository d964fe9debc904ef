/*
 * Reloads the clip of the role's current weapon, and does nothing where any link to it is missing.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The reload button.</summary>
[CommandType(SEQTYPE.WeaponReload)]
public sealed class CommandReloadWeapon : PlayerCommand
{
    protected override bool AppliesTo(BattlePlayer player) => player.RoleEntity is not null;

    protected override void Exec(BattlePlayer player) => player.RoleEntity?.WeaponCtrl?.CurrentWeapon?.ReloadClip();
}
