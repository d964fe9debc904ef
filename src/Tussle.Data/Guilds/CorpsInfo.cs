namespace Tussle.Data.Guilds;

/// <summary>One guild as the lobby knows it: the own one, or one that a search or a recommendation brought in.</summary>
public sealed class CorpsInfo
{
    public string Id = "";
    public string Name = "";
    public string Desc = "";

    /// <summary>Four two-digit fields: background sprite, background colour, foreground sprite, foreground colour.</summary>
    public uint LogoId;

    public uint Lvl;

    /// <summary>Shown against <see cref="NextLvlContribution"/>.</summary>
    public uint Contribution;

    public string Captain = "";
    public uint MemberCnt;
    public uint JoinLvlLimit;

    /// <summary>The points put into each guild attribute.</summary>
    public uint[] Attrs = [];

    public uint NextLvlContribution => CorpsManager.Instance.GetUpgradeData(Lvl + 1)?.Contribute ?? 0;

    public uint MaxMemberCnt => Row?.MemberCount ?? 0;

    public uint MaxViceCaptainCnt => Row?.ViceCaptain ?? 0;

    public uint DayMaxContribution => Row?.DayContribute ?? 0;

    public uint AttrPointsCnt => Row?.Attr ?? 0;

    public bool MemberFull => MemberCnt >= MaxMemberCnt;

    /// <summary>Wraps like the unsigned numbers that the server keeps.</summary>
    public uint UnusedPointsCnt
    {
        get
        {
            uint unused = AttrPointsCnt;
            foreach (uint points in Attrs)
            {
                unused = unchecked(unused - points);
            }

            return unused;
        }
    }

    private CorpsUpgradeData? Row => CorpsManager.Instance.GetUpgradeData(Lvl);
}
