namespace Tussle.Client.Flow;

/// <summary>A settled battle, as the result and award screens show it.</summary>
public sealed class BattleEvalData
{
    public uint BattleId { get; set; }

    public PVPMODE Mode { get; set; }

    public uint MapId { get; set; }

    public uint TimeSec { get; set; }

    /// <summary>The player was judged idle.</summary>
    public bool Hook { get; set; }

    /// <summary>Gold earned in battles this week.</summary>
    public uint CurMoneyCount { get; set; }

    public uint MaxMoneyCount { get; set; }

    /// <summary>Role experience earned this week.</summary>
    public uint CurExpCount { get; set; }

    public uint MaxExpCount { get; set; }

    public bool IsTeam { get; set; }

    /// <summary>The part of the gold that playing in a team earned.</summary>
    public uint MoneyTeamApp { get; set; }

    /// <summary>The part of the gold that kills in Survival earned.</summary>
    public uint KillMoneyApp { get; set; }

    public uint CorpsContribution { get; set; }

    /// <summary>Battle pass medals earned this week.</summary>
    public uint BPWeakMedalCur { get; set; }

    public uint BPWeakMedalMax { get; set; } = 1;

    public uint PlayerLevel { get; set; }

    public uint PlayerExp { get; set; }

    public int MMRChgValue { get; set; }

    public uint MMRDanAdd { get; set; }

    public uint MMRAppAwd { get; set; }

    public uint BeforeMoney { get; set; }

    public uint BeforeLevel { get; set; }

    public uint BeforeExp { get; set; }

    public bool MMRValid { get; set; }

    public int PreDanLv { get; set; }

    public int CurDanLv { get; set; }

    public int PreMMRValue { get; set; }

    public int CurMMRValue { get; set; }

    /// <summary>The end of the offer that a losing streak opened; 0 for none.</summary>
    public long LBJLEndTime { get; set; }

    public uint DanGiftId { get; set; }

    public long DanGiftEndTime { get; set; }

    /// <summary>The player asked to skip the details.</summary>
    public bool IsDetailSkip { get; set; }

    /// <summary>The scores of camps 1 and 2.</summary>
    public uint[] ScoreValue { get; set; } = new uint[2];

    public List<CSDTCampData> TeamResult { get; set; } = [];

    public List<Award>? Awards { get; set; } = [];

    public List<CSDTRoleExpChange> RoleExpChg { get; set; } = [];

    /// <summary>What a season that ended with this battle has awarded.</summary>
    public List<AwardConsumeHandler.AppendAward> SeasonSkinAwd { get; } = [];

    /// <summary>Each changed role's level after the battle.</summary>
    public Dictionary<uint, uint> RoleLvDic { get; } = [];

    public CSDTCampData? SelfTeam { get; private set; }

    public CSDTPvpPlayerStat? SelfPlayer { get; private set; }

    /// <summary>All that the settlement itself says.</summary>
    public static BattleEvalData From(CSNtfPvpStatus status)
    {
        BattleEvalData data = Read(status);
        IEnumerable<CSDTPvpPlayerStat> players = data.TeamResult.SelectMany(camp => camp.PlayerStat);
        if (data.Mode != PVPMODE.Custom)
        {
            ComputerNames.ShowInPlayersLanguage(players);
            return data;
        }

        // The server names a custom room's computers in its own language; they are shown in the player's.
        foreach (CSDTPvpPlayerStat computer in players.Where(player => player.IsRobot))
        {
            computer.UsrName = Localization.GetText("Computer");
        }

        return data;
    }

    /// <summary>Finds the own player's camp and row.</summary>
    public void Compute()
    {
        string userId = SelfPlayerInfo.Instance.UserId;
        SelfTeam = TeamResult.FindLast(camp => camp.PlayerStat.Any(player => player.Id == userId));
        SelfPlayer = SelfTeam?.PlayerStat.Last(player => player.Id == userId);
    }

    private static BattleEvalData Read(CSNtfPvpStatus status) => new()
    {
        BattleId = status.PvpId,
        Mode = status.Mode,
        MapId = status.MapId,
        TimeSec = status.Duration,
        Hook = status.IsHook,
        CurMoneyCount = status.EvalWeekMoney,
        MaxMoneyCount = status.EvalWeekMoneyLimit,
        CurExpCount = status.EvalWeekRoleExp,
        MaxExpCount = status.EvalWeekRoleExpLimit,
        IsTeam = status.IsTeam,
        MoneyTeamApp = status.TeamAdd,
        KillMoneyApp = status.EscapeKillMoney,
        CorpsContribution = status.AddCorpsContribute,
        BPWeakMedalCur = status.EvalWeekMedal,
        BPWeakMedalMax = status.EvalWeekMedalLimit,
        PlayerLevel = status.Lvl,
        PlayerExp = status.CrystalWholeExp,
        MMRChgValue = status.MMRChangeOne,
        MMRDanAdd = status.MMRCupAdd,
        MMRAppAwd = status.MMRAward,
        ScoreValue = [status.Camp1Score, status.Camp2Score],
        TeamResult = [.. status.CampResult?.Camp ?? []],
        Awards = [.. status.Award],
        RoleExpChg = [.. status.RoleExpChange],
    };
}
