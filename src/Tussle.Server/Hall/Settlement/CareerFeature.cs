/*
 * Keeps the career statistics in account.Stat: totals, streaks, bests, weekly figures and the
 * ranked score with its cup. OnBattleSettled updates the figures common to all battles, then
 * branches by mode to the counters that belong to it. A ranked battle goes through the team
 * counters and the ranked counters before its score changes, and the score change ends by updating
 * the season's record. CupOf maps a score to a cup and is also used when a season is evaluated.
 */
namespace Tussle.Server.Hall.Settlement;

/// <summary>Keeps a player's career figures and ranked score.</summary>
public sealed class CareerFeature : HallFeature
{
    private const int ScoreForWin = 30;
    private const int ScoreForLoss = -15;
    private const uint ScoreForMvp = 5;
    private const uint ScoreForStreak = 5;
    private const uint WinsOfStreak = 3;
    private const uint TripleKill = 3;

    /// <summary>
    /// Takes the last matching row, so the table must list cups by rising score. With cups from 0,
    /// 100 and 200, a score of 150 gives the second. A score below every row gives cup 1.
    /// </summary>
    public static uint CupOf(ServerTables tables, uint score) => tables.Cups.LastOrDefault(cup => cup.Score <= score)?.Cup ?? 1;

    public override void OnAccountCreated(HallWork work, Account account)
    {
        account.Stat.RegisterTime = work.Clock.Now;
        account.Stat.Cup = CupOf(work.Tables, 0);
    }

    public override void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news)
    {
        // Only the weekly figures restart; EscapeTotalMvpCnt, MaxWiningEscapeWeek and PveMaxScore
        // carry on across weeks.
        account.Stat.EscapeMvpCnt = 0;
        account.Stat.PveWeekScore = 0;
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        // A season number of 0 from the tables is treated as season 1, as in the season
        // evaluation.
        account.Stat.CurSeason = Math.Max(1, work.Tables.SeasonAt(work.Clock.LocalNow));
        login.Stat = account.Stat;
    }

    /// <summary>The strength level rises with the first battles; the lowest levels meet gentle computers.</summary>
    public override void OnEnterBattle(HallWork work, Account account, PvpPlayerData player)
    {
        player.MMR = account.Stat.MMR;
        player.Cup = account.Stat.Cup;
        player.PveScore = account.Stat.PveWeekScore;
        // The count of battles played serves as the level until the table's maximum caps it, so a
        // new account starts at 0.
        player.StrengthLevel = Math.Min(account.Stat.CompetitionCnt, work.Tables.Common.StrengthMaxLevel);
    }

    /// <summary>
    /// Every battle enters the total, practice and challenges too: that total is what opens the lobby's functions. The run of
    /// wins counts the same battles as the total and its wins, beside which the profile shows it, and so does the count of
    /// battles the player was the MVP of: a custom room's results name an MVP as a matched battle's do.
    /// </summary>
    public override void OnBattleSettled(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
        account.Stat.CompetitionCnt++;
        account.Stat.CompetitionWinCnt += OneIf(outcome.IsWin);
        account.Stat.MvpCnt += OneIf(outcome.IsMvp);
        // Anything but a win ends the run, a draw included. The maximum on the next line needs the
        // run already updated.
        account.Stat.WinningStreak = outcome.IsWin ? account.Stat.WinningStreak + 1 : 0;
        account.Stat.MaxWiningStreak = Math.Max(account.Stat.MaxWiningStreak, account.Stat.WinningStreak);
        switch (outcome.Mode)
        {
            case PVPMODE.ModeEscapeKill:
                CountSurvival(account.Stat, outcome);
                break;
            case PVPMODE.Pve:
                CountDefense(account.Stat, outcome);
                break;
            case PVPMODE.ModeRank:
                // The order matters: CountRankedBattle updates RankWinningStreak, which
                // ChangeRankedScore reads for the streak bonus, so this battle's win counts
                // towards it.
                CountTeamBattle(account, outcome);
                CountRankedBattle(account, outcome);
                ChangeRankedScore(work, account.Stat, outcome, settlement);
                break;
            case PVPMODE.ModeMain or PVPMODE.Normal:
                CountTeamBattle(account, outcome);
                break;
        }
    }

    private static uint OneIf(bool condition) => condition ? 1u : 0u;

    private static void CountSurvival(CSDTStat stat, BattleOutcome outcome)
    {
        stat.EscapeCnt++;
        stat.EscapeKillCnt += outcome.Player.KillNum;
        stat.EscapeMaxKillCnt = Math.Max(stat.EscapeMaxKillCnt, outcome.Player.KillNum);
        // Ranks start at 0, so this counts first places, not the MVP title that IsMvp looks at.
        stat.EscapeMvpCnt += OneIf(outcome.Camp.Rank == 0);
        stat.EscapeTotalMvpCnt += OneIf(outcome.Camp.Rank == 0);
        // The best week is compared after this battle's win is counted, and it survives the weekly
        // reset of EscapeMvpCnt.
        stat.MaxWiningEscapeWeek = Math.Max(stat.MaxWiningEscapeWeek, stat.EscapeMvpCnt);
    }

    private static void CountDefense(CSDTStat stat, BattleOutcome outcome)
    {
        stat.PveCnt++;
        // The week's score is the best single battle, not a sum.
        stat.PveWeekScore = Math.Max(stat.PveWeekScore, outcome.Player.Score);
        stat.PveMaxScore = Math.Max(stat.PveMaxScore, outcome.Player.Score);
    }

    private static void CountTeamBattle(Account account, BattleOutcome outcome)
    {
        CSDTStat stat = account.Stat;
        CSDTPvpPlayerStat player = outcome.Player;
        stat.MaxKillCnt = Math.Max(stat.MaxKillCnt, player.KillNum);
        stat.MaxAssistKill = Math.Max(stat.MaxAssistKill, player.AssistKillNum);
        stat.MaxKillStreak = Math.Max(stat.MaxKillStreak, player.MaxKillStreakNum);
        // LegendaryKill is keyed by the size of the kill run; a player without a triple kill has
        // no entry and adds 0.
        stat.ThreeKillCnt += player.LegendaryKill.GetValueOrDefault(TripleKill);
        (stat.MostUsedRole, stat.MostUsedRoleTime) = CountRoleTimes(account.RoleSeconds, player);
        CountMode(stat.MapStat, outcome);
    }

    private static void CountRankedBattle(Account account, BattleOutcome outcome)
    {
        CSDTStat stat = account.Stat;
        stat.RankMvpCnt += OneIf(outcome.IsMvp);
        stat.RankWinningStreak = outcome.IsWin ? stat.RankWinningStreak + 1 : 0;
        stat.RankMaxWiningStreak = Math.Max(stat.RankMaxWiningStreak, stat.RankWinningStreak);
        stat.RankThreeKillCnt += outcome.Player.LegendaryKill.GetValueOrDefault(TripleKill);
        (stat.RankMostUsedRole, stat.RankMostUsedRoleTime) = CountRoleTimes(account.RankedRoleSeconds, outcome.Player);
        CountMode(stat.RankMapStat, outcome);
    }

    private static void CountMode(IList<CSDTMapStat> modes, BattleOutcome outcome)
    {
        // The map type, not the PVPMODE, selects the row, and the caller decides whether the
        // overall or the ranked list is counted.
        CSDTMapStat mode = modes.RowOf(outcome.MapType);
        mode.CompetitionCnt++;
        mode.CompetitionWinCnt += OneIf(outcome.IsWin);
    }

    /// <summary>Adds a battle's times, and returns the role that has now been played longest with its seconds.</summary>
    private static KeyValuePair<uint, uint> CountRoleTimes(Dictionary<uint, uint> seconds, CSDTPvpPlayerStat player)
    {
        foreach (CSDTRoleStat role in player.Roles)
        {
            seconds[role.Id] = seconds.GetValueOrDefault(role.Id) + role.UseTime;
        }

        // With no role recorded yet, the default pair gives role 0 with 0 seconds instead of
        // failing on an empty dictionary.
        return seconds.DefaultIfEmpty().MaxBy(role => role.Value);
    }

    private static void ChangeRankedScore(HallWork work, CSDTStat stat, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
        // A player with IsHook set takes the loss whatever the camp's result. A draw enters
        // neither branch, so it adds no points here.
        if (outcome.Camp.WinType == WINTYPE.Fail || outcome.Player.IsHook)
        {
            // The loss is capped at the score the player has, which keeps the unsigned score from
            // going below zero: at 10 points a loss costs 10, not 15.
            settlement.MMRChangeOne = (int)Math.Max(ScoreForLoss, -stat.MMR);
        }
        else if (outcome.IsWin)
        {
            settlement.MMRChangeOne = ScoreForWin;
            // The third win in a row earns 30 + 5 points, and 40 if the player is also the MVP.
            settlement.MMRCupAdd = stat.RankWinningStreak >= WinsOfStreak ? ScoreForStreak : 0;
            settlement.MMRAward = outcome.IsMvp ? ScoreForMvp : 0;
        }

        stat.MMR = (uint)(stat.MMR + settlement.MMRChangeOne + settlement.MMRCupAdd + settlement.MMRAward);
        stat.MaxMMR = Math.Max(stat.MaxMMR, stat.MMR);
        stat.Cup = CupOf(work.Tables, stat.MMR);
        CountSeason(work, stat, outcome);
    }

    /// <summary>The season's own best score and battles, which the ranked room and the hall of fame read.</summary>
    private static void CountSeason(HallWork work, CSDTStat stat, BattleOutcome outcome)
    {
        // The season is that of the moment of settling, so a battle that runs past a season's end
        // counts for the new one.
        stat.CurSeason = Math.Max(1, work.Tables.SeasonAt(work.Clock.LocalNow));
        if (!stat.SeasonInfo.TryGetValue(stat.CurSeason, out CSDTRankSeasonInfo? season))
        {
            season = stat.SeasonInfo[stat.CurSeason] = new CSDTRankSeasonInfo();
        }

        // Holds the best score after any ranked battle of the season. The season's evaluation
        // picks the cup to reward from it, so it must be updated after stat.MMR.
        season.MaxMMR = Math.Max(season.MaxMMR, stat.MMR);
        season.CompetitionCnt++;
        season.CompetitionWinCnt += OneIf(outcome.IsWin);
    }
}
