namespace Tussle.Server.Hall;

/// <summary>All that is stored of one player. Each feature declares its own properties beside its handlers.</summary>
public sealed partial class Account
{
    public required string Id { get; init; }

    /// <summary>Empty until the player has chosen one.</summary>
    public string Name { get; set; } = "";

    public uint NameChanges { get; set; }

    /// <summary>
    /// The latest few names the player bore before, oldest first, which no computer takes: a player would read his old
    /// name as himself. Empty in an account stored before former names were kept.
    /// </summary>
    public List<string> FormerNames { get; set; } = [];

    public string Sign { get; set; } = "";

    public uint HeadPic { get; set; } = 1;

    public string AppVersion { get; set; } = "";

    public long LastSeenTime { get; set; }

    public uint Level { get; set; } = 1;

    /// <summary>Experience within the current level.</summary>
    public uint Exp { get; set; }

    public CSDTStat Stat { get; set; } = new();

    public CSDTSet CombatSettings { get; set; } = new();

    public Dictionary<string, string> Settings { get; set; } = [];

    public List<uint> FinishedGuides { get; set; } = [];

    public uint DayIndex { get; set; }

    public uint WeekIndex { get; set; }

    public uint MonthIndex { get; set; }
}
