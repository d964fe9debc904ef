using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall.Shop;

/// <summary>
/// What the shop sells for money besides diamonds: the chain of charge bonuses, the gift of a new dan, the package after a
/// losing streak, the gifts of the shop's pages that have a charge row, and the month card.
/// </summary>
public sealed class ChargeOfferFeature : HallFeature
{
    private const uint LossesForComfort = 3;
    private const long ComfortSeconds = 2 * 60 * 60;
    private const long DanGiftSeconds = 3 * ServerClock.SecondsPerDay;
    private const long MonthCardSeconds = 30 * ServerClock.SecondsPerDay;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
        [(CSMsgID.ReqGetChargeActivityAward, ClaimChargeBonus)];

    public override void OnAccountCreated(HallWork work, Account account)
    {
        account.ChargeBonus = new CSDTChargeActivity
        {
            Id = work.Tables.ChargeBonuses.FirstOrDefault()?.Id ?? 0,
            State = CHARGEACTIVITYSTATE.CanNotGet,
        };
        account.DanGiftsOfferedUpTo = account.Stat.Cup;
    }

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news) =>
        news.CupPackage = new CSDTPassDayCupPackage
        {
            CupPackage = account.DanGift.CupPackage,
            CupPackageEndTime = account.DanGift.PackageEndTime,
        };

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.ChargeActivity = account.ChargeBonus.Clone();
        login.CupPackage = account.DanGift.Clone();
        login.StreakFailPackage = account.StreakFailPackage.Clone();
        (login.Vip ??= new CSDTVip()).MonthCardEndTime = account.MonthCardEndTime;
        login.Vip.Lvl = account.Stat.VipLvl;
    }

    public override void OnDescribePlayer(HallWork work, Account account, CSDTPlayerBaseInfo info) =>
        info.MonthCardUser = work.Clock.Now < account.MonthCardEndTime;

    public override void OnBattleSettled(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
        if (!outcome.Counts)
        {
            return;
        }

        OfferComfort(work, account, outcome, settlement);
        OfferDanGift(work, account, settlement);
    }

    public override void OnPurchaseOrdered(HallWork work, Account account, ChargeData goods)
    {
        if (goods.Type == CHARGE_TYPE.CupPackage)
        {
            CSDTCupPackage gift = account.DanGift;
            Refuse.Unless(gift.CupPackage == goods.Cup && work.Clock.Now < gift.PackageEndTime, RESULT.FunctionNotOpen);
        }
        else if (goods.Type == CHARGE_TYPE.Shop)
        {
            ShopFeature.CheckOnSale(work, account, GiftOf(work, goods), 1);
        }
    }

    public override void OnPurchaseDelivered(HallWork work, Account account, ChargeData goods, CSNtfPay delivery)
    {
        if (goods.Type == CHARGE_TYPE.CupPackage)
        {
            delivery.Awards.Add(goods.GiveDatas.Select(give => give.Award).Where(award => award is not null));
            account.DanGift = new CSDTCupPackage();
            (delivery.CupPackage, delivery.CupPackageEndTime) = (0, 0);
        }
        else if (goods.Type == CHARGE_TYPE.Shop)
        {
            ShopData gift = GiftOf(work, goods);
            delivery.Awards.Add(ShopFeature.ContentsOf(work, gift));
            ShopFeature.CountPurchase(account, gift, 1);
        }
        else if (goods.Type == CHARGE_TYPE.Monthcard)
        {
            // A card bought before the last one runs out adds its month to the end.
            account.MonthCardEndTime = Math.Max(work.Clock.Now, account.MonthCardEndTime) + MonthCardSeconds;
            delivery.MonthCardEndTime = account.MonthCardEndTime;
        }

        account.ChargedRmb += goods.Rmb;
        OpenChargeBonus(work, account);
    }

    private static ShopData GiftOf(HallWork work, ChargeData goods) =>
        work.Tables.ShopOffers.FirstOrDefault(row => row.Id == goods.PrivateData).OrRefuse();

    /// <summary>Tells the player when what has been charged reaches the bonus in hand.</summary>
    private static void OpenChargeBonus(HallWork work, Account account)
    {
        CSDTChargeActivity bonus = account.ChargeBonus;
        ChargeActivityData? row = work.Tables.ChargeBonuses.FirstOrDefault(each => each.Id == bonus.Id);
        if (row is null || bonus.State != CHARGEACTIVITYSTATE.CanNotGet || account.ChargedRmb < row.Rmb)
        {
            return;
        }

        bonus.State = CHARGEACTIVITYSTATE.CanGet;
        work.Notify(account.Id, CSMsgID.NtfChargeActivity, new CSNtfBody { ChargeActivity = new CSNtfChargeActivity { Id = bonus.Id } });
    }

    /// <summary>The player takes one of the bonus's awards, named by its id within the bonus's row.</summary>
    private static void ClaimChargeBonus(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint chosen = body.GetChargeActivityAward.OrRefuse().AwardId;
        CSDTChargeActivity bonus = account.ChargeBonus;
        Refuse.Unless(bonus.State == CHARGEACTIVITYSTATE.CanGet);
        IReadOnlyList<ChargeActivityData> rows = work.Tables.ChargeBonuses;
        ChargeActivityData row = rows.FirstOrDefault(each => each.Id == bonus.Id).OrRefuse();
        ChargeActivityAward choice = row.ActivityAwards.FirstOrDefault(each => each.Id == chosen).OrRefuse();

        List<Award> granted = work.Grant(account, choice.Award.OrRefuse());
        ChargeActivityData? next = rows.SkipWhile(each => each.Id != row.Id).Skip(1).FirstOrDefault();
        account.ChargeBonus = next is null
            ? new CSDTChargeActivity { State = CHARGEACTIVITYSTATE.GetOver }
            : new CSDTChargeActivity { Id = next.Id, State = CHARGEACTIVITYSTATE.CanNotGet };
        OpenChargeBonus(work, account);
        request.Response.GetChargeActivityAward = new CSRspGetChargeActivityAward { NewActivityId = next?.Id ?? 0, Awards = { granted } };
    }

    /// <summary>
    /// Offers the comeback package after a run of losses. A battle that nobody won (a drawn match, or a Last Stand run,
    /// which goes on until every player is down) is no loss: it leaves the run as it stands.
    /// </summary>
    private static void OfferComfort(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
        account.LossStreak = outcome.Camp.WinType switch
        {
            WINTYPE.Win => 0,
            WINTYPE.Fail => account.LossStreak + 1,
            _ => account.LossStreak,
        };
        if (account.LossStreak < LossesForComfort)
        {
            return;
        }

        account.LossStreak = 0;
        account.StreakFailPackage = new CSDTStreakFailPackage
        {
            CanBuyPackage = true,
            PackageEndTime = work.Clock.Now + ComfortSeconds,
        };
        settlement.CanBuyStreakFailPackage = true;
        settlement.StreakFailPackageEndTime = account.StreakFailPackage.PackageEndTime;
    }

    /// <summary>The first time a player reaches a dan that has a gift, it is offered for a few days.</summary>
    private static void OfferDanGift(HallWork work, Account account, CSNtfPvpStatus settlement)
    {
        uint dan = account.Stat.Cup;
        if (dan <= account.DanGiftsOfferedUpTo)
        {
            return;
        }

        account.DanGiftsOfferedUpTo = dan;
        if (work.Tables.Charges.Any(row => row.Type == CHARGE_TYPE.CupPackage && row.Cup == dan))
        {
            account.DanGift = new CSDTCupPackage { CupPackage = dan, PackageEndTime = work.Clock.Now + DanGiftSeconds };
            settlement.CupPackage = dan;
            settlement.CupPackageEndTime = account.DanGift.PackageEndTime;
        }
    }
}
