/*
 * Runs the monthly battle pass held in Account.Pass. PassOf replaces a pass of another season, so
 * it has to run before LevelsOf and AddMedals, which take the account as it stands. Medals from a
 * battle take two steps: OnBattleSettled lists them as an award, and OnGained stores them and
 * raises the level. ClaimLevel hands out the awards of levels reached, BuyLevels pays for the
 * medals still missing, and the honour track opens either through BuyPass or through a delivered
 * purchase.
 */
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall.Pass;

/// <summary>
/// The battle pass of the month: medals from battles and tasks raise its level, each level's awards are claimed once,
/// and buying the pass opens the honour track. Levels follow the medals exactly as the client counts them.
/// </summary>
public sealed class PassFeature : HallFeature
{
    private const uint MedalsPerBattle = 20;
    private const uint MedalsForWin = 10;
    /// <summary>
    /// Limits the medals from battles only; those gained in other ways are not counted towards it.
    /// </summary>
    private const uint WeekMedalLimit = 1000;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqGetBattleStageLevelAward, ClaimLevel),
        (CSMsgID.ReqBuyBattleStageCard, BuyPass),
        (CSMsgID.ReqBuyBattleStageLevel, BuyLevels),
    ];

    /// <summary>Begins the month's pass when the account's is of an earlier season.</summary>
    public static CSDTBattleStage PassOf(HallWork work, Account account)
    {
        uint season = work.Tables.SeasonAt(work.Clock.LocalNow);
        // Checked at each use and not just at the turn of the month, so a new season is noticed
        // whichever call comes first.
        if (account.PassSeason != season)
        {
            account.PassSeason = season;
            // The new pass starts at level 1, locked, without medals or claims. Awards left
            // unclaimed in the old one go with it.
            account.Pass = new CSDTBattleStage { Lvl = 1, LastRefreshTime = work.Clock.Now };
            PassTaskFeature.DealFirstTasks(work, account);
        }

        return account.Pass;
    }

    public override void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news) => account.PassMedalsThisWeek = 0;

    /// <summary>
    /// A copy, so that later changes to the pass do not reach into the message.
    /// </summary>
    public override void OnNewMonth(HallWork work, Account account, CSNtfPassMonthBody news) =>
        news.BattleStage = PassOf(work, account).Clone();

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) => login.BattleStage = PassOf(work, account).Clone();

    public override void OnBattleSettled(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
        if (outcome.Counts && !outcome.Player.IsHook)
        {
            uint earned = MedalsPerBattle + (outcome.IsWin ? MedalsForWin : 0);
            // A win earns 30 and any other result 20, cut to what the week has left: at 990, a win
            // brings 10. As each addition is capped, the count stays within the limit and the
            // unsigned subtraction does not wrap.
            uint medals = Math.Min(earned, WeekMedalLimit - account.PassMedalsThisWeek);
            account.PassMedalsThisWeek += medals;
            if (medals > 0)
            {
                // Listed for the settlement only. Adding to the pass here as well would count the
                // medals twice once OnGained receives the award.
                settlement.Award.Add(Goods.Award(ITEMTYPE.Medal, (int)medals));
            }
        }

        // Filled in even when the battle brought no medals, so the settlement tells the week's
        // standing regardless.
        settlement.EvalWeekMedal = account.PassMedalsThisWeek;
        settlement.EvalWeekMedalLimit = WeekMedalLimit;
    }

    /// <summary>Medals are stored here alone. A change of level is announced.</summary>
    public override void OnGained(HallWork work, Account account, Award award)
    {
        if (award.Type != ITEMTYPE.Medal || award.Para.Count == 0)
        {
            return;
        }

        // Has to precede AddMedals, which would otherwise fill the pass of a past season. The
        // level is noted next because AddMedals changes this same object.
        CSDTBattleStage pass = PassOf(work, account);
        uint before = pass.Lvl;
        AddMedals(work, account, (uint)award.Para[0]);
        if (pass.Lvl != before)
        {
            CSNtfUpgradeBattleStage change = new() { Lvl = pass.Lvl, Medal = pass.Medal };
            work.Notify(account.Id, CSMsgID.NtfUpgradeBattlEstage, new CSNtfBody { UpgradeBattleStage = change });
        }
    }

    public override void OnPurchaseOrdered(HallWork work, Account account, ChargeData goods)
    {
        if (goods.Type is CHARGE_TYPE.BattleStageCard or CHARGE_TYPE.RichBattleStageCard)
        {
            // Refused at the order, before a second pass for the same season is delivered.
            Refuse.If(PassOf(work, account).UnLocked);
        }
    }

    public override void OnPurchaseDelivered(HallWork work, Account account, ChargeData goods, CSNtfPay delivery)
    {
        if (goods.Type is CHARGE_TYPE.BattleStageCard or CHARGE_TYPE.RichBattleStageCard)
        {
            // Looks the pass up afresh: when the month turns between order and delivery, the new
            // month's pass is the one opened.
            PassOf(work, account).UnLocked = true;
        }

        if (goods.Type == CHARGE_TYPE.RichBattleStageCard)
        {
            delivery.Awards.Add(work.Tables.Common.RichBattleStageCardAward);
        }
    }

    /// <summary>The levels of the pass's season, ascending.</summary>
    private static List<BattleStageLvlAwardData> LevelsOf(HallWork work, Account account) =>
        [.. work.Tables.PassLevels.Where(row => row.Season == account.PassSeason).OrderBy(row => row.Lvl)];

    /// <summary>A level without a step of its own needs one medal.</summary>
    private static uint NeedAt(HallWork work, uint level) =>
        work.Tables.PassLevelSteps.FirstOrDefault(row => row.Lvl == level + 1)?.Medal ?? 1;

    /// <summary>As the client counts: the top level drops what remains and keeps the medals from before.</summary>
    private static void AddMedals(HallWork work, Account account, uint medals)
    {
        CSDTBattleStage pass = account.Pass;
        List<uint> levels = [.. LevelsOf(work, account).Select(row => row.Lvl)];
        uint top = levels.Count == 0 ? 0 : levels[^1];
        uint total = pass.Medal + medals;
        uint level = pass.Lvl;
        // With 30 medals at level 1 and 30 more, a step of 50 leads to level 2 with 10 left, which
        // the next step's check stores. Stepping onto the top level with 20 left ends the loop
        // instead, and the stored medals stay as they were. A level outside the season's table
        // ends it too.
        while (total != 0 && levels.Contains(level) && level != top)
        {
            uint need = NeedAt(work, level);
            if (need > total)
            {
                pass.Medal = total;
                break;
            }

            total -= need;
            level++;
            // Landing exactly on a level also ends the loop, so the old medals have to be cleared
            // here or they would count again.
            if (total == 0)
            {
                pass.Medal = 0;
            }
        }

        pass.Lvl = level;
    }

    private static void ClaimLevel(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqGetBattleStageLevelAward claim = body.GetBattleStageLevelAward.OrRefuse();
        CSDTBattleStage pass = PassOf(work, account);
        BattleStageLvlAwardData level = LevelsOf(work, account).Find(row => row.Lvl == claim.Level).OrRefuse();
        // This is the pass's own list, so adding to it below records the claim. Each track has its
        // own, and a level can be claimed once on either.
        IList<uint> claimed = claim.IsCharge ? pass.ChargeAwardLevels : pass.AwardLevels;
        IList<Award> awards = claim.IsCharge ? level.ChargeAwards : level.Awards;
        // Levels above the current one, repeated claims and levels without awards on the chosen
        // track are all refused before anything changes.
        Refuse.If(level.Lvl > pass.Lvl || claimed.Contains(level.Lvl) || awards.Count == 0);
        Refuse.If(claim.IsCharge && !pass.UnLocked, RESULT.FunctionNotOpen);

        claimed.Add(level.Lvl);
        List<Award> granted = work.Grant(account, awards);
        request.Response.GetBattleStageLevelAward = new CSRspGetBattleStageLevelAward
        {
            Level = level.Lvl,
            IsCharge = claim.IsCharge,
            Awards = { granted },
        };
    }

    private static void BuyPass(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        bool isRich = body.BuyBattleStageCard.OrRefuse().IsRich;
        CSDTBattleStage pass = PassOf(work, account);
        Refuse.If(pass.UnLocked);
        CommonInfo common = work.Tables.Common;
        // Only the first configured price counts. When none is configured the purchase is refused,
        // not given away.
        Consume price = (isRich ? common.RichBattleStageCardConsume : common.BattleStageCardConsume).FirstOrDefault().OrRefuse();

        // Paid before unlocking, so a payment that throws leaves the pass locked.
        List<Consume> paid = work.Pay(account, price);
        pass.UnLocked = true;
        List<Award> granted = isRich ? work.Grant(account, common.RichBattleStageCardAward) : [];
        request.Response.BuyBattleStageCard = new CSRspBuyBattleStageCard { Consumes = { paid }, Awards = { granted } };
    }

    /// <summary>Asks for the level to reach. Each medal that is missing up to it costs the configured price.</summary>
    private static void BuyLevels(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint target = body.BuyBattleStageLevel.OrRefuse().Level;
        CSDTBattleStage pass = PassOf(work, account);
        List<BattleStageLvlAwardData> levels = LevelsOf(work, account);
        // The target must lie above the current level and no higher than the season's last, so the
        // loop below runs at least once.
        Refuse.If(levels.Count == 0 || target <= pass.Lvl || target > levels[^1].Lvl);
        Consume unit = work.Tables.Common.MedalPrice.OrRefuse();
        Refuse.If(unit.Para.Count == 0);

        // Negating a uint gives a long, so the sum can start below zero with the medals already
        // held. Holding 30, two steps of 50 leave 70 to pay for; at a unit price of 2 that costs
        // 140.
        long medals = -pass.Medal;
        for (uint level = pass.Lvl; level < target; level++)
        {
            medals += NeedAt(work, level);
        }

        // The floor of zero keeps the price from going negative when the medals held exceed what
        // the steps need.
        List<Consume> paid = work.Pay(account, Goods.Cost(unit.Type, (int)Math.Max(0, medals * unit.Para[0])));
        // Set directly and not through AddMedals, so no change of level is announced; the response
        // carries it. The held medals lowered the price and are therefore used up.
        pass.Lvl = target;
        pass.Medal = 0;
        request.Response.BuyBattleStageLevel = new CSRspBuyBattleStageLevel { Level = target, Consumes = { paid } };
    }
}
