namespace Tussle.Battle.Kernel;

// What the roles that may be played can make, made while the battle loads.
public abstract partial class GameContext
{
    /// <summary>
    /// Any player may take any of the battle's roles, as a computer does when it comes back, and a role's skill may run long
    /// after the last battle on the map last cast it: what the roles' records can make is made for each player that may
    /// hold one role at the same time.
    /// </summary>
    private void ReserveForRoles(GameCreateInfo info)
    {
        if (!BattlePoolSizes.ReservesForRoles)
        {
            return;
        }

        var kinds = new RecordKinds();
        foreach (var roleId in info.ValidRoles)
        {
            kinds.AddEntity(Options.GetDestRoleEntityId(roleId));
        }

        foreach (var roleId in Options.RoleList)
        {
            kinds.AddEntity(Options.GetDestRoleEntityId(roleId));
        }

        foreach (var player in info.PlayerDatas)
        {
            foreach (var role in player.ValidRoles)
            {
                kinds.AddEntity(Options.GetDestRoleEntityId(role.Id));
            }
        }

        var players = info.PlayerDatas.Count;
        BattlePoolSizes.Reserve(kinds, players, CanChooseSameRole ? players : CountCamps(info), FuncSeqMgr);
    }

    private static int CountCamps(GameCreateInfo info)
    {
        List<uint> camps = [];
        foreach (var player in info.PlayerDatas)
        {
            if (!camps.Contains(player.CampId))
            {
                camps.Add(player.CampId);
            }
        }

        return camps.Count;
    }
}
