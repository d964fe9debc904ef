namespace Tussle.Battle.Kernel;

/// <summary>What was done with one role under human control.</summary>
public class PlayerRoleStat
{
    public uint RoleId { get; init; }

    public int UseFrame { get; set; }

    public int Kill { get; set; }

    public int Death { get; set; }

    public int Assist { get; set; }

    internal void Add(int kills, int deaths, int assists)
    {
        Kill += kills;
        Death += deaths;
        Assist += assists;
    }

    /// <summary>Adds these figures to the role's entry of a report, which counts time in whole seconds.</summary>
    internal void AddTo(SortedDictionary<uint, CSDTRoleStat> report, int msPerFrame)
    {
        if (!report.TryGetValue(RoleId, out var entry))
        {
            report[RoleId] = entry = new CSDTRoleStat { Id = RoleId };
        }

        entry.KillCnt += (uint)Kill;
        entry.AssistKillCnt += (uint)Assist;
        entry.DeathCnt += (uint)Death;
        entry.UseTime += (uint)(UseFrame * msPerFrame / 1000);
    }
}
