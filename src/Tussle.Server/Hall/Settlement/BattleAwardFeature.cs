namespace Tussle.Server.Hall.Settlement;

/// <summary>The gold and experience that a battle earns, within the week's limits.</summary>
public sealed class BattleAwardFeature : HallFeature
{
    private const uint WeekMoneyLimit = 20_000;
    private const uint WeekRoleExpLimit = 5_000;
    private const uint RoleExpPerBattle = 20;
    private const uint PlayerExpPerBattle = 30;
    private const uint ExpForWin = 10;

    /// <summary>The figures come from the clients, so what they can earn is bounded.</summary>
    private const uint MaxPaidKills = 20;

    public override void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news)
    {
        account.BattleMoneyThisWeek = 0;
        account.RoleExpThisWeek = 0;
    }

    public override void OnBattleSettled(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
        if (outcome.Counts && !outcome.Player.IsHook)
        {
            uint winBonus = outcome.IsWin ? ExpForWin : 0;
            AwardMoney(work, account, outcome, settlement);
            AwardRoleExp(work, account, outcome, settlement, RoleExpPerBattle + winBonus);
            Experience.AddToPlayer(work, account, PlayerExpPerBattle + winBonus);
        }

        settlement.EvalWeekMoney = account.BattleMoneyThisWeek;
        settlement.EvalWeekMoneyLimit = WeekMoneyLimit;
        settlement.EvalWeekRoleExp = account.RoleExpThisWeek;
        settlement.EvalWeekRoleExpLimit = WeekRoleExpLimit;
    }

    /// <summary>
    /// The row without a map type serves every mode that has none of its own. Survival's own gold is that of the place
    /// reached, which the awards show as the gold for the place, its kills' gold beside it.
    /// </summary>
    private static void AwardMoney(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
        IReadOnlyList<EvalAwardData> rows = work.Tables.BattleAwards;
        EvalAwardData rates = rows.FirstOrDefault(row => row.MapType == outcome.MapType)
            ?? rows.FirstOrDefault(row => row.MapType == MAPTYPE.Null)
            ?? new EvalAwardData();

        bool isSurvival = outcome.Mode == PVPMODE.ModeEscapeKill;
        uint perKill = isSurvival ? work.Tables.Common.EscapeSingleKillMoney : rates.ExpressionK;
        uint forKills = Math.Min(outcome.Player.KillNum, MaxPaidKills) * perKill;
        uint forTeam = settlement.IsTeam ? rates.TeamAdd : 0;
        uint forBattle = rates.Base + (outcome.IsWin ? rates.WinPlus : 0);
        if (isSurvival && PlaceAwards(work, outcome) is { } place)
        {
            forBattle = (uint)place.Awards.Where(award => award.Type == ITEMTYPE.Money).Sum(award => Math.Max(0, award.Para.FirstOrDefault()));
            settlement.Award.Add(place.Awards.Where(award => award.Type != ITEMTYPE.Money).Select(award => award.Clone()));
        }

        uint earned = forBattle + forKills + forTeam;
        uint money = Math.Min(earned, WeekMoneyLimit - account.BattleMoneyThisWeek);

        account.BattleMoneyThisWeek += money;
        settlement.TeamAdd = Math.Min(forTeam, money);
        settlement.EscapeKillMoney = isSurvival ? Math.Min(forKills, money) : 0;
        settlement.Award.Add(Goods.Award(ITEMTYPE.Money, (int)money));
    }

    /// <summary>A Survival battle pays by the place reached, the first place being rank 1; a place without a row pays as before.</summary>
    private static EscapeEvalData? PlaceAwards(HallWork work, BattleOutcome outcome) =>
        work.Tables.SurvivalPlaceAwards.FirstOrDefault(row => row.Rank == outcome.Camp.Rank + 1);

    /// <summary>The owned roles that were played share the experience by their time in the battle.</summary>
    private static void AwardRoleExp(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement, uint exp)
    {
        long totalSeconds = outcome.Player.Roles.Sum(played => played.UseTime + 1L);
        foreach (CSDTRoleStat played in outcome.Player.Roles.DistinctBy(each => each.Id))
        {
            uint share = (uint)Math.Min(exp * (played.UseTime + 1L) / totalSeconds, WeekRoleExpLimit - account.RoleExpThisWeek);
            if (account.FindRole(played.Id) is { } role)
            {
                account.RoleExpThisWeek += share;
                settlement.RoleExpChange.Add(Experience.AddToRole(work, role, share));
            }
        }
    }
}
