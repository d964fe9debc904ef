namespace Tussle.Battle.Kernel;

/// <summary>When and how players come by their roles.</summary>
public enum RoleChooseType
{
    ChooseAtHome,
    ChooseOnStart,
    ChooseOnDeath,
    RandomOnStart,
    RandomOnDeath,

    /// <summary>One drawn role for everybody.</summary>
    GlobalRandomOnStart,

    /// <summary>Nobody is spawned; the tutorial or the mode does it.</summary>
    Mannual,
}

/// <summary>Which roles a player may choose from.</summary>
public enum RoleListType
{
    Owned,
    All,
    Fixed,
}

/// <summary>A player who chooses the one role plays the other's entity.</summary>
public sealed class RoleReplaceInfo
{
    [ResId(typeof(EntityRes))] public uint OrgRoleId;
    [ResId(typeof(EntityRes))] public uint DestRoleId;
}

/// <summary>The role rules of a map or a battle.</summary>
public sealed class GameOptions
{
    public RoleChooseType RoleChooseType;
    public bool BpEffect = true;
    public RoleListType RoleListType;
    [ResId(typeof(EntityRes))] public List<uint> RoleList = [];
    public List<RoleReplaceInfo> RoleReplaceList = [];
    [ResId(typeof(BuffRes))] public List<uint> ExtraBuffList = [];

    public void Set(GameOptions opts)
    {
        RoleChooseType = opts.RoleChooseType;
        BpEffect = true;
        RoleListType = opts.RoleListType;
        RoleList = [.. opts.RoleList];
        RoleReplaceList = [.. opts.RoleReplaceList];
        ExtraBuffList = [.. opts.ExtraBuffList];
    }

    // Loops, not queries: every new role looks its entity up in mid-battle, and a query's closure would be garbage.
    public uint GetDestRoleEntityId(uint roleId)
    {
        foreach (var item in RoleReplaceList)
        {
            if (item.OrgRoleId == roleId)
            {
                return item.DestRoleId;
            }
        }

        return roleId;
    }

    public uint GetOrgRoleId(uint roleId)
    {
        foreach (var item in RoleReplaceList)
        {
            if (item.DestRoleId == roleId)
            {
                return item.OrgRoleId;
            }
        }

        return roleId;
    }

    public void Warmup(GameCreateInfo info)
    {
        switch (RoleListType)
        {
            case RoleListType.Owned:
                RoleReplaceList.ForEach(item => Warmupper.WarmupEntity(item.DestRoleId));
                break;
            case RoleListType.All:
                info.ValidRoles.ForEach(WarmupRole);
                break;
            case RoleListType.Fixed:
                RoleList.ForEach(WarmupRole);
                break;
        }

        ExtraBuffList.ForEach(buffId => Warmupper.WarmupBuff(buffId, 0));
    }

    private void WarmupRole(uint roleId) => Warmupper.WarmupEntity(GetDestRoleEntityId(roleId));
}
