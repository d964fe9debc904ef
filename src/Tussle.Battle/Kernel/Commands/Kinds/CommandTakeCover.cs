namespace Tussle.Battle.Kernel;

/// <summary>The role goes into cover, or comes out of it.</summary>
[CommandType(SEQTYPE.WeaponSwitch)]
public sealed class CommandTakeCover : PlayerCommand
{
    protected override void Exec(BattlePlayer player)
    {
        if (player.RoleEntity?.WeaponCtrl is { } weapons)
        {
            weapons.TakeCover = !weapons.TakeCover;
        }
    }
}
