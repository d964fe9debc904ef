/*
 * Holds a player's career figures: totals, results by map type, ranked seasons and the two weekly
 * challenge modes. FillStat replaces them from one server statistics message, and
 * PlayerInfoManager calls it after the base info and before it notifies listeners. The mode arrays
 * are indexed by the number of the map type, with slot 0 set apart, so index and range checks rest
 * on that numbering. Between fills, EnterNewRankSeason starts a season locally, and a few setters
 * change single figures until the next fill overwrites them.
 */
using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;

namespace Tussle.Data.Player;

public enum PlayerStatType
{
    RoleCnt,
    SkinCnt,
    MvpCnt,
    MaxWinCombo,
    DonateCrystalCnt,
    /// <summary>
    /// Gives the length of the counter array, so it has to stay last and new counters go before it.
    /// </summary>
    Count,
}

public sealed partial class PlayerInfo
{
    public const float GameInfoUpdateInterval = 60;

    /// <summary>
    /// Valid map types run from 1 to ModeCount - 1, as slot 0 is not a mode.
    /// </summary>
    private const int ModeCount = (int)MAPTYPE.Max;

    private readonly uint[] _counters = new uint[(int)PlayerStatType.Count];
    /// <summary>
    /// Set when statistics arrive, not when they are asked for.
    /// </summary>
    private float _lastGameInfoReqTime;

    /// <summary>By map type; element 0 holds the totals.</summary>
    public PlayerModeInfo[] ModeInfos { get; } = new PlayerModeInfo[ModeCount];

    /// <summary>By map type; element 0 stays empty.</summary>
    public PlayerModeInfo[] RankModeInfos { get; } = new PlayerModeInfo[ModeCount];

    public uint RoundCount
    {
        get => ModeInfos[0].RoundCount;
        set => ModeInfos[0].RoundCount = value;
    }

    public uint RoleCnt => this[PlayerStatType.RoleCnt];

    public uint SkinCnt => this[PlayerStatType.SkinCnt];

    public uint MvpCnt => this[PlayerStatType.MvpCnt];

    public uint MaxWiningStreak => this[PlayerStatType.MaxWinCombo];

    public uint DonateCrystalCnt => this[PlayerStatType.DonateCrystalCnt];

    public uint ThreeKillCnt { get; private set; }

    public uint MostUsedRole { get; private set; }

    public uint MostUsedRoleTime { get; private set; }

    public string MostUsedRoleName => NameOfRole(MostUsedRole);

    public uint MaxMmr { get; private set; }

    public uint RankMvpCnt { get; private set; }

    public uint RankMaxWinCombo { get; private set; }

    public uint RankWinCombo { get; private set; }

    public uint RankMostUsedRole { get; private set; }

    public uint RankMostUsedRoleTime { get; private set; }

    public string RankMostUsedRoleName => NameOfRole(RankMostUsedRole);

    public uint RankTripleKillCnt { get; private set; }

    public uint CurrentSeason { get; private set; } = 1;

    /// <summary>The seasons played, the earliest first.</summary>
    public List<PlayerRankSeasonInfo> SeasonInfos { get; } = [];

    /// <summary>
    /// Looks only at the last entry, so it relies on SeasonInfos being in ascending order; null
    /// when the list is empty or ends with another season.
    /// </summary>
    public PlayerRankSeasonInfo? CurSeasonInfo => SeasonInfos is [.., var last] && last.Season == CurrentSeason ? last : null;

    /// <summary>
    /// Season n ends n months after DateRankSeason1, so season 3 ends three months after it. Part
    /// seconds are cut off, and a season already past its end gives 0 rather than a negative
    /// number.
    /// </summary>
    public long CurRankSeasonLeftSec =>
        Math.Max(0, (long)(ResManager.Instance.DateRankSeason1.AddMonths((int)CurrentSeason) - Self.GetSvrDateTime()).TotalSeconds);

    /// <summary>Survival wins of this week.</summary>
    public uint BRWinCnt { get; set; }

    /// <summary>Survival wins of all time.</summary>
    public uint BRTWinCnt { get; private set; }

    public uint BRCnt { get; private set; }

    public uint BRTKillCnt { get; private set; }

    public uint BRMaxKillCnt { get; private set; }

    public uint MaxWiningEscapeStreak { get; private set; }

    public uint MaxWiningEscapeWeek { get; private set; }

    public uint PveWeekScore { get; set; }

    public uint PveMaxScore { get; private set; }

    public uint PveCnt { get; private set; }

    /// <summary>
    /// Reading picks the score of this week's challenge mode, and gives 0 in a week with neither
    /// mode. Writing sets both scores, so the setter need not know which mode is on.
    /// </summary>
    public uint WeekChallengeScore
    {
        get => SelfPlayerInfo.GetChallengeModeOf(Self.WeekIndex) switch
        {
            PVPMODE.Pve => PveWeekScore,
            PVPMODE.ModeEscapeKill => BRWinCnt,
            _ => 0,
        };
        set => BRWinCnt = PveWeekScore = value;
    }

    public long RegisterTime { get; private set; }

    /// <summary>
    /// The mask is tested first because the time starts at 0 and says nothing before the first
    /// fill. At exactly 60 seconds the figures still count as fresh.
    /// </summary>
    public bool IsGameInfoOutOfDate =>
        !Mask.HasFlag(PlayerInfoMask.Game) || Clock.RealTime - _lastGameInfoReqTime > GameInfoUpdateInterval;

    public PlayerModeInfo this[MAPTYPE mode]
    {
        get => ModeInfos[(int)mode];
        set => ModeInfos[(int)mode] = value;
    }

    public uint this[PlayerStatType type]
    {
        get => _counters[(int)type];
        set => _counters[(int)type] = value;
    }

    /// <summary>
    /// The game mode's number is used as a map type index; one outside the array counts as not
    /// disliked.
    /// </summary>
    public bool IsUnlikeMode(GameMode gm) => (int)gm is >= 0 and < ModeCount && ModeInfos[(int)gm].Unlike;

    public void UpdateUnlikeMode(int mode, bool unlike)
    {
        if (mode is >= 0 and < ModeCount)
        {
            ModeInfos[mode].Unlike = unlike;
        }
    }

    /// <summary>
    /// The overall figures must be filled before the challenge ones, which amend mode entries that
    /// the overall step has just rebuilt.
    /// </summary>
    public void FillStat(CSDTStat stat)
    {
        Mask |= PlayerInfoMask.Game;
        _lastGameInfoReqTime = Clock.RealTime;
        RegisterTime = stat.RegisterTime;
        FillOverallStat(stat);
        FillRankedStat(stat);
        FillChallengeStat(stat);
    }

    public void EnterNewRankSeason(CSRspRankSeasonEval seasonEval)
    {
        CurrentSeason = seasonEval.NewIndex;
        MedalCount = seasonEval.NewInitMMR;
        // An empty message carries zeros and no map rows, so this resets the season's counters and
        // clears RankModeInfos. MaxMmr is not among them and is kept.
        FillRankedCounters(new CSDTStat());
        SeasonInfos.Add(new PlayerRankSeasonInfo(CurrentSeason, seasonEval.NewInitMMR, RoundCnt: 0, WinCnt: 0));
    }

    private static string NameOfRole(uint roleId) =>
        ResMetaManager<EntityRes>.Instance.GetRes(roleId)?.LocalizedName ?? Localization.GetText("None");

    private static void FillModes(PlayerModeInfo[] modes, IEnumerable<CSDTMapStat> rows)
    {
        // Clearing first empties modes that the new rows leave out. Slot 0 is emptied too, and
        // rows with a type outside 1 to ModeCount - 1 are skipped.
        Array.Clear(modes);
        foreach (CSDTMapStat row in rows.Where(each => (int)each.MapType is > 0 and < ModeCount))
        {
            modes[(int)row.MapType] = new PlayerModeInfo(row.CompetitionCnt, row.CompetitionWinCnt, row.Unlike);
        }
    }

    private void FillOverallStat(CSDTStat stat)
    {
        FillModes(ModeInfos, stat.MapStat);
        // Has to follow FillModes, which wipes the totals in slot 0.
        ModeInfos[0] = new PlayerModeInfo(stat.CompetitionCnt, stat.CompetitionWinCnt, Unlike: false);
        this[PlayerStatType.RoleCnt] = stat.RoleCnt;
        this[PlayerStatType.SkinCnt] = stat.SkinCnt;
        this[PlayerStatType.MvpCnt] = stat.MvpCnt;
        this[PlayerStatType.MaxWinCombo] = stat.MaxWiningStreak;
        this[PlayerStatType.DonateCrystalCnt] = stat.DonateCrystalCnt;
        ThreeKillCnt = stat.ThreeKillCnt;
        MostUsedRole = stat.MostUsedRole;
        MostUsedRoleTime = stat.MostUsedRoleTime;
    }

    private void FillRankedStat(CSDTStat stat)
    {
        MedalCount = stat.MMR;
        MaxMmr = stat.MaxMMR;
        FillRankedCounters(stat);
        // A season of 0 is raised to 1, the value a player has before any fill.
        CurrentSeason = Math.Max(1, stat.CurSeason);

        SeasonInfos.Clear();
        // Sorted here because a map's entries come in no promised order, and CurSeasonInfo needs
        // the latest season last.
        foreach ((uint season, CSDTRankSeasonInfo figures) in stat.SeasonInfo.OrderBy(entry => entry.Key))
        {
            SeasonInfos.Add(new PlayerRankSeasonInfo(season, figures.MaxMMR, figures.CompetitionCnt, figures.CompetitionWinCnt));
        }
    }

    /// <summary>The figures that begin anew with each season.</summary>
    private void FillRankedCounters(CSDTStat stat)
    {
        RankMvpCnt = stat.RankMvpCnt;
        RankMaxWinCombo = stat.RankMaxWiningStreak;
        RankWinCombo = stat.RankWinningStreak;
        RankMostUsedRole = stat.RankMostUsedRole;
        RankMostUsedRoleTime = stat.RankMostUsedRoleTime;
        RankTripleKillCnt = stat.RankThreeKillCnt;
        FillModes(RankModeInfos, stat.RankMapStat);
    }

    private void FillChallengeStat(CSDTStat stat)
    {
        BRWinCnt = stat.EscapeMvpCnt;
        BRCnt = stat.EscapeCnt;
        BRTWinCnt = stat.EscapeTotalMvpCnt;
        BRTKillCnt = stat.EscapeKillCnt;
        BRMaxKillCnt = stat.EscapeMaxKillCnt;
        MaxWiningEscapeStreak = stat.MaxWiningEscapeStreak;
        MaxWiningEscapeWeek = stat.MaxWiningEscapeWeek;
        // Overwrites the counts from the map row with the all-time ones, while "with" keeps the
        // row's Unlike flag.
        this[MAPTYPE.EscapeKill] = this[MAPTYPE.EscapeKill] with { RoundCount = BRCnt, WinCount = BRTWinCnt };

        PveWeekScore = stat.PveWeekScore;
        PveMaxScore = stat.PveMaxScore;
        PveCnt = stat.PveCnt;
        // Only the rounds are replaced; wins and the Unlike flag stay as the map row gave them.
        this[MAPTYPE.Pve] = this[MAPTYPE.Pve] with { RoundCount = PveCnt };
    }
}
