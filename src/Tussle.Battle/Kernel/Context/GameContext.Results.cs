/*
 * Builds the records that describe a battle's outcome, for the whole battle or for one player.
 * Both paths bring the scores up to date first and fill each player's record through
 * FillResultPlayerData, so the two agree on its fields. The whole result groups players by camp,
 * with the winner first and the best score first within a camp. Modes change it by overriding the
 * virtual fill steps.
 */
namespace Tussle.Battle.Kernel;

// The records that report how the battle went.
public abstract partial class GameContext
{
    private const int TopSkillLvl = 3;

    /// <summary>
    /// The order matters: player records copy scores and titles, so both must be worked out before
    /// the base data. The last two steps get a result whose camps are already filled and sorted.
    /// </summary>
    public virtual GameResultData CollectResultData()
    {
        CalcScore();
        CollectChenghaoData();

        var result = new GameResultData();
        FillResultBaseData(result);
        FillReusltMvpPlayerData(result);
        FillResultDataEx(result);
        return result;
    }

    /// <summary>
    /// Refreshes scores but not titles, so the record carries the titles that the player holds at
    /// this moment.
    /// </summary>
    public virtual PlayerResultData CollectPlayerResultData(BattlePlayer player)
    {
        CalcScore();

        var result = new PlayerResultData { Frame = FrameSynchr.CurrentFrame, Index = GetPlayerFinishIndex(player) };
        FillResultPlayerData(player, result.PlayerStat);
        return result;
    }

    /// <summary>Awards the battle's titles.</summary>
    protected virtual void CollectChenghaoData()
    {
        // Old titles go first, so collecting the result again does not carry them over.
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.ClearTitleData();
        }

        PlayerTitleMgr.CalculateBattleList(PlayerMgr.TeamList, Map.Config.Mode);
    }

    protected virtual void FillResultBaseData(GameResultData resultData)
    {
        resultData.WinCamp = GetWinCamp();
        foreach (var team in PlayerMgr.TeamList)
        {
            resultData.TeamResult.Add(CollectCampData(team, resultData.WinCamp));
        }

        // Lowest rank first, which puts the winning camp, rank 0, ahead of the others.
        resultData.TeamResult.InsertionSort((a, b) => a.Rank.CompareTo(b.Rank));
    }

    protected virtual void FillReusltMvpPlayerData(GameResultData resultData)
    {
    }

    /// <summary>Fills in what the mode counts.</summary>
    protected virtual void FillResultDataEx(GameResultData resultData)
    {
    }

    protected virtual void FillResultPlayerData(BattlePlayer player, CSDTPvpPlayerStat stat)
    {
        stat.Id = player.UserId;
        stat.UsrName = player.UserName;
        stat.Lvl = player.Lvl;
        stat.VipLvl = player.VipLvl;
        stat.Cup = player.DanLv;
        stat.HeadPic = player.PortraitId;
        stat.LastRoleId = player.RoleId;
        // The record carries the low 32 bits of the score; a score below zero reads back through GameResultData.SignedScore.
        stat.Score = unchecked((uint)player.Score);
        stat.Roles.AddRange(player.CollectRoleStats());

        foreach (var (titleId, value) in player.GetTitleData())
        {
            stat.TitleIds[titleId] = (uint)value;
        }

        FillCombatFigures(player.Stat, stat);
        FillConditionCounters(player.Stat, stat);
    }

    private static void FillCombatFigures(BattlePlayerStat figures, CSDTPvpPlayerStat stat)
    {
        stat.KillNum = (uint)figures.KillNumber;
        stat.TerrainKillNum = (uint)figures.TerrainKillNumber;
        stat.DeathNum = (uint)figures.DeathNumber;
        stat.AssistKillNum = (uint)figures.AssistNumber;
        stat.MaxKillStreakNum = (uint)figures.MaxComboKill;
        stat.KillAlone = (uint)figures.SingleKill;
        stat.LegendaryKill.Add(figures.KillComCntDict);

        stat.SkillNum = (uint)figures.SkillCastlCnt;
        stat.UltimateSkillNum = (uint)figures.UltimateSkillCastCnt;
        stat.BloodBottleNum = (uint)figures.GetRecordCount(BattlePlayerRecordType.HpCollection);
        stat.AccelerateCount = (uint)figures.GetRecordCount(BattlePlayerRecordType.AccCollection);

        // On the wire, TotalDamage is the damage taken.
        stat.TotalCure = ToShownPoints(figures.PlayerCure);
        // The three sums are added before conversion, so the fraction is cut off once and not
        // three times.
        stat.TotalOutputDamage = ToShownPoints(figures.PlayerDamage + figures.MonsterDamage + figures.BuildingDamage);
        stat.TotalDamage = ToShownPoints(figures.Suffer);
    }

    private static void FillConditionCounters(BattlePlayerStat figures, CSDTPvpPlayerStat stat)
    {
        foreach (var (condition, count) in figures.OtherStat1)
        {
            stat.OtherStat1[(uint)condition] = (uint)count;
        }

        // Comes after the copy, so it overwrites a count already there under this condition. A
        // highest level of 2, or 0, gives 1; a level of 3 leaves the entry as copied.
        if (figures.MaxUseSkillLvl != TopSkillLvl)
        {
            stat.OtherStat1[(uint)CONDTYPE.EscapeMvpZeroThreeLevelSkill] = 1;
        }

        foreach (var (condition, counts) in figures.OtherStat2)
        {
            // A fresh map for each condition; one without counts still gets an empty map.
            var byParam = new CSDTMap();
            foreach (var (param, count) in counts)
            {
                byParam.Map[(uint)param] = (uint)count;
            }

            stat.OtherStat2[(uint)condition] = byParam;
        }
    }

    /// <summary>
    /// Multiplies before dividing to keep precision; what is left below one point is dropped. An
    /// amount of FixedMath.One comes out as the display factor itself.
    /// </summary>
    private static uint ToShownPoints(long amount) => (uint)(amount * GameCommon.DamageDisplayFactor / FixedMath.One);

    private CSDTCampData CollectCampData(BattleTeam team, uint winCamp)
    {
        // With winning camp 2, camp 2 gets rank 0 and Win, camp 1 rank 1 and Fail. With 0, nobody
        // has won and each camp gets rank 1 and Draw.
        var won = winCamp != 0 && team.CampId == winCamp;
        var camp = new CSDTCampData
        {
            Camp = team.CampId,
            Rank = won ? 0u : 1u,
            WinType = winCamp == 0 ? WINTYPE.Draw : won ? WINTYPE.Win : WINTYPE.Fail,
        };

        foreach (var player in team.PlayerList)
        {
            var stat = new CSDTPvpPlayerStat();
            FillResultPlayerData(player, stat);
            camp.PlayerStat.Add(stat);
        }

        // Highest score first. The comparison needs the signed score: -1 is stored as 4294967295
        // and would otherwise come out on top.
        camp.PlayerStat.InsertionSort((a, b) => GameResultData.SignedScore(b).CompareTo(GameResultData.SignedScore(a)));
        return camp;
    }
}
