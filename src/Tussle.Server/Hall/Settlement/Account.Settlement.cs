namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public uint BattleMoneyThisWeek { get; set; }

    public uint RoleExpThisWeek { get; set; }

    /// <summary>Role id to the seconds played with it.</summary>
    public Dictionary<uint, uint> RoleSeconds { get; set; } = [];

    public Dictionary<uint, uint> RankedRoleSeconds { get; set; } = [];
}
