namespace Tussle.Data.Guilds;

/// <summary>One member of the own guild.</summary>
public sealed class CorpsMemberInfo
{
    public string Id = "";
    public CORPSMEMBERTYPE Job;
    public uint WeekContribution;

    /// <summary>Wins this week.</summary>
    public uint WeekWinCnt;

    public uint SumContribution;

    /// <summary>Shared with every other window that shows the player.</summary>
    public PlayerInfo? PlayerInfo;

    public string JobName => CorpsManager.GetJobName(Job);
}
