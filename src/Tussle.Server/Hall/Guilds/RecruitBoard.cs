namespace Tussle.Server.Hall.Guilds;

/// <summary>The guilds' recent advertisements, oldest first, stored once for the whole hall.</summary>
public sealed class RecruitBoard
{
    public const string Key = "recruits";

    public List<CSDTCorpsRecruit> Posts { get; set; } = [];
}
