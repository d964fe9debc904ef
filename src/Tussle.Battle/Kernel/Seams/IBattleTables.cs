namespace Tussle.Battle.Kernel;

/// <summary>The rows of the game's tables that a battle reads. Every client must hold the same numbers.</summary>
public partial interface IBattleTables
{
    /// <summary>The id of every role.</summary>
    IReadOnlyList<uint> RoleList { get; }

    /// <summary>The ids of the map table, in file order.</summary>
    IReadOnlyList<uint> MapIds { get; }

    /// <summary>Appends the roles that have been released at that time.</summary>
    void QueryValidRolesAtTime(DateTime time, List<uint> roleList);

    /// <summary>The index numbers of the role's skins that may be shown.</summary>
    IReadOnlyList<uint> GetSkinIndexes(uint roleId);
}

/// <summary>Tables without rows.</summary>
public partial class HeadlessBattleTables : IBattleTables
{
    public virtual IReadOnlyList<uint> RoleList => [];

    public virtual IReadOnlyList<uint> MapIds => [];

    public virtual void QueryValidRolesAtTime(DateTime time, List<uint> roleList) => roleList.AddRange(RoleList);

    public virtual IReadOnlyList<uint> GetSkinIndexes(uint roleId) => [];
}
