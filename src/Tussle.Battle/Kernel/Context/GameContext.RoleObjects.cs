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
        foreach (var entityId in RoleEntityIds(info))
        {
            kinds.AddRole(entityId);
        }

        var players = info.PlayerDatas.Count;
        BattlePoolSizes.Reserve(kinds, players, CanChooseSameRole ? players : CountCamps(info), this);
    }

    // A role is named by the battle's list, by the mode's and by each player who owns it, and is one role however often named.
    private List<uint> RoleEntityIds(GameCreateInfo info)
    {
        List<uint> entityIds = [];
        foreach (var roleId in info.ValidRoles)
        {
            AddOnce(entityIds, Options.GetDestRoleEntityId(roleId));
        }

        foreach (var roleId in Options.RoleList)
        {
            AddOnce(entityIds, Options.GetDestRoleEntityId(roleId));
        }

        foreach (var player in info.PlayerDatas)
        {
            foreach (var role in player.ValidRoles)
            {
                AddOnce(entityIds, Options.GetDestRoleEntityId(role.Id));
            }
        }

        return entityIds;
    }

    private static void AddOnce(List<uint> ids, uint id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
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
