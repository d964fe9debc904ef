namespace Tussle.Battle.Kernel;

/// <summary>The role uses the nearest usable item, and picks up the nearest one that can be carried.</summary>
[CommandType(SEQTYPE.Prop)]
public sealed class CommandProp : PlayerCommand
{
    protected override void Exec(BattlePlayer player)
    {
        if (player.RoleEntity is not { } role)
        {
            return;
        }

        ComExecItem.FindNearestItem(role)?.Execute(role);
        if (ComCarryItem.FindNearestItem(role) is { } item)
        {
            role.GetComponent<ComCarryPackage>()?.Carry(item);
        }
    }
}
