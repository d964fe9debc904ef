/*
 * Sells what is paid for in game currency, with one handler for each kind of purchase: each finds
 * its row, refuses what is not allowed, then pays, grants and records. The limits live on the
 * account as today's chest count, the weekly packages bought and the purchases by shop row, which
 * OnNewDay and OnNewWeek reset. CheckOnSale, ContentsOf and CountPurchase are public because
 * ChargeOfferFeature uses them for gifts sold for money. CheckOnSale has to come before payment,
 * since CountPurchase records without checking.
 */
namespace Tussle.Server.Hall.Shop;

/// <summary>The gold chest, the exchange of diamonds for gold, the weekly packages and the gifts of the shop's pages.</summary>
public sealed class ShopFeature : HallFeature
{
    private const int MostInOnePurchase = 99;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqBuyMoneyBox, BuyGoldChest),
        (CSMsgID.ReqDiamondBuyMoney, ExchangeForGold),
        (CSMsgID.ReqBuyValuablePackage, BuyWeeklyPackage),
        (CSMsgID.ReqBuyGoods, BuyGift),
    ];

    /// <summary>Refuses a gift that is not on sale now, or whose limit the purchase would pass.</summary>
    public static void CheckOnSale(HallWork work, Account account, ShopData row, uint count)
    {
        DateTime now = work.Clock.LocalNow;
        // The sale period includes its begin and excludes its end, and a limit time of length zero
        // leaves that side open.
        Refuse.Unless(row.LimitBeginTime.Length == 0 || Utility.ToDate(row.LimitBeginTime) <= now, RESULT.FunctionNotOpen);
        Refuse.Unless(row.LimitEndTime.Length == 0 || now < Utility.ToDate(row.LimitEndTime), RESULT.FunctionNotOpen);
        Refuse.If(account.Level < row.LimitLevel, RESULT.FunctionNotOpen);
        // The count asked for is included: with a limit of 3 and 2 already bought, one more passes
        // and two are refused. A row never bought counts as 0.
        Refuse.If(row.BuyType != LIMITBUYTYPE.Null && account.ShopBuyCounts.GetValueOrDefault(row.Id) + count > row.LimitBuyCount);
        if (row.Type == GOODSTYPE.StreakFail)
        {
            CSDTStreakFailPackage package = account.StreakFailPackage;
            // The package after a losing streak needs both its flag and an end time still ahead.
            // The end is compared in server time, unlike the local dates above.
            Refuse.Unless(package.CanBuyPackage && work.Clock.Now < package.PackageEndTime, RESULT.FunctionNotOpen);
        }
    }

    /// <summary>What one of a gift holds, not yet granted. A chest opens when it is granted.</summary>
    public static IEnumerable<Award> ContentsOf(HallWork work, ShopData row) =>
        row.Type == GOODSTYPE.Box ? [Goods.Award(ITEMTYPE.Box, (int)row.ItemId)] : work.Tables.ContentsOf(row.ItemId);

    /// <summary>Counts that many of a gift against its limit.</summary>
    public static void CountPurchase(Account account, ShopData row, uint count)
    {
        account.ShopBuyCounts[row.Id] = account.ShopBuyCounts.GetValueOrDefault(row.Id) + count;
        if (row.Type == GOODSTYPE.StreakFail)
        {
            account.StreakFailPackage.BuyPackageCount += count;
        }
    }

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news)
    {
        account.GoldChestsToday = 0;
        // The counts must be forgotten before the news is built, so that the player receives them
        // already reset.
        ForgetCounts(work, account, LIMITBUYTYPE.Day);
        news.Shop = new CSDTPassDayShop { ShopBuyCounts = new CSDTShopBuyCounts { BuyCounts = { account.ShopBuyCounts } } };
    }

    public override void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news)
    {
        account.WeeklyPackagesBought.Clear();
        ForgetCounts(work, account, LIMITBUYTYPE.Week);
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.MoneyBoxDayCount = account.GoldChestsToday;
        login.ValuablePackage = new CSDTValuablePackage { Ids = { account.WeeklyPackagesBought } };
        login.ShopBuyCounts = new CSDTShopBuyCounts { BuyCounts = { account.ShopBuyCounts } };
    }

    private static void ForgetCounts(HallWork work, Account account, LIMITBUYTYPE period)
    {
        // Goes by the table's rows because the account's counts do not say which period they
        // belong to. Counts of rows with another limit type stay.
        foreach (ShopData row in work.Tables.ShopOffers.Where(row => row.BuyType == period))
        {
            account.ShopBuyCounts.Remove(row.Id);
        }
    }

    /// <summary>Today's n-th chest costs the n-th price in gold, and every one after the last price costs that. Its row is the dan's.</summary>
    private static void BuyGoldChest(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        IList<uint> prices = work.Tables.Common.MoneyBoxPrices;
        Refuse.If(prices.Count == 0, RESULT.FunctionNotOpen);

        // The index stops at the last price: with 3 prices, the fifth chest has index min(4, 2) =
        // 2. The refusal of an empty list above is needed here, since the unsigned 0 - 1 would
        // wrap round.
        uint price = prices[(int)Math.Min(account.GoldChestsToday, (uint)prices.Count - 1)];
        List<Consume> paid = work.Pay(account, Goods.Cost(ITEMTYPE.Money, (int)price));
        List<Award> granted = work.OpenChest(account, work.Tables.Common.MoneyBoxId, account.Stat.Cup);
        // Raised after the price was chosen, so this chest is charged by the number bought before
        // it, while the answer carries the new count.
        account.GoldChestsToday++;
        work.Report(account, Deed.BuyChest, work.Tables.Common.MoneyBoxId);
        request.Response.BuyMoneyBox = new CSRspBuyMoneyBox
        {
            Awards = { granted },
            Consumes = { paid },
            MoneyBoxDayCount = account.GoldChestsToday,
        };
    }

    private static void ExchangeForGold(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqDiamondBuyMoney order = body.DiamondBuyMoney.OrRefuse();
        DiamondBuyMoneyData row = work.Tables.GoldExchanges.FirstOrDefault(each => each.Id == order.Id).OrRefuse();
        Refuse.If(row.Consumes.Count == 0);

        List<Consume> paid = work.PayIn(account, row.Consumes, order.Type);
        List<Award> granted = work.Grant(account, row.Awards);
        request.Response.DiamondBuyMoney = new CSRspDiamondBuyMoney { Consumes = { paid }, Awards = { granted } };
    }

    /// <summary>A package is its chest at the player's level and the gold of its exchange row, for the second price if it has one.</summary>
    private static void BuyWeeklyPackage(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqBuyValuablePackage order = body.BuyValuablePackage.OrRefuse();
        WeekValuablePackageData package = work.Tables.WeeklyPackages.FirstOrDefault(row => row.Id == order.Id).OrRefuse();
        // Each package can be bought once until OnNewWeek clears the list.
        Refuse.If(account.WeeklyPackagesBought.Contains(package.Id));
        Refuse.Unless(order.Type == ITEMTYPE.Diamond);
        // The check for a non-empty Para is what allows the last element to be read below: [100,
        // 80] costs 80, and [100] costs 100.
        Consume fee = package.Consumes.FirstOrDefault(price => price.Type == ITEMTYPE.Diamond && price.Para.Count > 0).OrRefuse();

        List<Consume> paid = work.Pay(account, Goods.Cost(ITEMTYPE.Diamond, fee.Para[^1]));
        List<Award> granted = work.OpenChest(account, package.BoxId);
        // Adds up the first parameter of the row's gold awards. A missing exchange row gives 0,
        // and the purchase goes on with the chest.
        int gold = work.Tables.GoldExchanges.FirstOrDefault(row => row.Id == package.DiamondBuyMoneyId)?.Awards
            .Where(award => award.Type == ITEMTYPE.Money && award.Para.Count > 0).Sum(award => award.Para[0]) ?? 0;
        granted.AddRange(work.Grant(account, Goods.Award(ITEMTYPE.Money, gold)));
        account.WeeklyPackagesBought.Add(package.Id);
        work.Report(account, Deed.BuyChest, package.BoxId);
        request.Response.BuyValuablePackage = new CSRspBuyValuablePackage { Consumes = { paid }, Awards = { granted } };
    }

    private static void BuyGift(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqBuyGoods order = body.BuyGoods.OrRefuse();
        ShopData row = work.Tables.ShopOffers.FirstOrDefault(each => each.Id == order.Id).OrRefuse();
        Refuse.If(row.Type == GOODSTYPE.Null);
        // A single gift is always an allowed count. More need a row with BatchBuy set, up to 99,
        // and a count of 0 is refused.
        Refuse.Unless(order.Count == 1 || (row.BatchBuy != 0 && order.Count is >= 1 and <= MostInOnePurchase));
        CheckOnSale(work, account, row, order.Count);

        Offer offer = new(row.Consumes, row.NewProductBeginTime, row.NewProductEndTime, row.OnSailBeginTime, row.OnSailEndTime);
        Consume price = offer.PriceIn(order.Type, work.Clock.LocalNow);
        // PriceIn gives the price of one gift in the chosen currency, so it is multiplied by the
        // count.
        List<Consume> paid = work.Pay(account, Goods.Cost(price.Type, price.Para[0] * (int)order.Count));
        // The contents are repeated for each gift bought, so an order of 3 chests grants three
        // separate chest awards.
        List<Award> granted = work.Grant(account, Enumerable.Repeat(row, (int)order.Count).SelectMany(each => ContentsOf(work, each)));
        CountPurchase(account, row, order.Count);
        if (row.Type == GOODSTYPE.Box)
        {
            // Reported once per order, whatever its count.
            work.Report(account, Deed.BuyChest, row.ItemId);
        }

        request.Response.BuyGoods = new CSRspBuyGoods { Id = row.Id, Consumes = { paid }, Awards = { granted } };
    }
}
