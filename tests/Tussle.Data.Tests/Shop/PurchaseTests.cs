/*
 * Buys goods for game currency and checks that each answer is applied exactly once, that limits
 * and rising fees follow the calendar, and that refusals change nothing. A test grants a starting
 * balance with LogInWith, sends requests through Succeed or Await, and compares balances with the
 * fees and the awards named in the answers. Presenter.IsMallOpen and MallPageTakesResults decide
 * whether an answer is offered to a mall page and who applies it. Many tests end with
 * AssertShopSameAfterFreshLogin, which sets the client's state against what a new login brings.
 */
using Tussle.Data.Player;
using Tussle.Data.Shop;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Shop;

public sealed class PurchaseTests : ShopTest
{
    [Fact]
    public void AGiftIsBoughtWithinItsLimitAndAppliedOnceWhetherTheMallTakesItOrNot()
    {
        LogInWith(Gain(ITEMTYPE.Diamond, 450));
        MallGiftData starter = Shop.GetGiftData(1)!;
        Assert.Equal(("Starter Bundle", 0u), (starter.Name, starter.BoughtCnt));

        Succeed(done => Shop.ReqBuyMallGift(1, ITEMTYPE.Diamond, 1, done));
        // The account starts with 50 diamonds and 500 gold, so the grant makes 500 diamonds. The
        // bundle takes 30 net and brings 2000 gold and two tickets.
        Assert.Equal((1u, 470, 2500L, 2L), (starter.BoughtCnt, Diamonds, Gold, Tickets));

        // The mall is open, but its page leaves the answer alone: the manager applies and counts it.
        Presenter.IsMallOpen = true;
        CSRspBuyGoods chests = Succeed(done => Shop.ReqBuyMallGift(2, ITEMTYPE.Money, 2, done)).BuyGoods;
        Assert.Equal(2u, Shop.GetGiftData(2)!.BoughtCnt);
        Assert.Equal(eMallType.Recommend, Assert.Single(Presenter.MallResults).Page);
        // Two chests cost 800 gold each. What they hold is not fixed, so the awards in the answer
        // are added to the expected balance; paying them out twice or not at all would break the
        // equation.
        Assert.Equal(2500 - 1600 + AmountIn(chests.Awards, ITEMTYPE.Money), Gold);
        Assert.Equal(470 + AmountIn(chests.Awards, ITEMTYPE.Diamond), Diamonds);

        // A page that takes the answer applies it itself.
        Presenter.MallPageTakesResults = true;
        int diamondsBefore = Diamonds;
        Succeed(done => Shop.ReqBuyMallGift(11, ITEMTYPE.Diamond, 3, done));
        // Three units cost ten diamonds each and raise the tickets from 2 to 5.
        Assert.Equal((5L, diamondsBefore - 30), (Tickets, Diamonds));

        Assert.Equal(RESULT.Fail, Await(done => Shop.ReqBuyMallGift(1, ITEMTYPE.Diamond, 1, done))?.Rsp.ErrCode);
        Assert.Equal(1u, starter.BoughtCnt);
        // A refused request must release the input lock too, or the player could not go on.
        Assert.False(Feedback.IsInputLocked);
        Presenter.MallPageTakesResults = false;
        // The count of gift 11 is set by hand to the three bought while the page took the answer,
        // so that the counts described before and after the fresh login agree.
        Shop.GetGiftData(11)!.BoughtCnt = 3;
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void WithTheMallOpenWhatNoPageTakesIsPaidOutOnce()
    {
        LogInWith(Gain(ITEMTYPE.Money, 20_000), Gain(ITEMTYPE.Diamond, 2_000), Gain(ITEMTYPE.LotteryTicket, 50));
        Presenter.IsMallOpen = true;
        // Noted before the purchases, as the number of pieces won is not fixed and can only be
        // checked as an increase.
        long skinPieces = Self.GetAttrValue(PlayerAttrType.SkinChip);
        DayCrystalItem offer = Shop.GetAllDayRunes()[0];

        Succeed(done => Shop.ReqBuyRoleSkinChip(LOTTERYTYPE.SkinPiece, done));
        Succeed(done => Shop.ReqBuyDayRune(offer.Id, done));
        Succeed(done => Shop.ReqBuyVP(3, ITEMTYPE.Diamond, done));
        Succeed(done => Shop.ReqLottery(1, done));

        Assert.True(Self.GetAttrValue(PlayerAttrType.SkinChip) > skinPieces);
        Assert.Equal(offer.Count, Runes.GetRuneChipCount(offer.Id));
        Assert.True(Shop.IsVPBought(3));
        // Only the lottery answer is passed to the mall as a page result. The other three
        // purchases must have been paid out without one, as the checks above show.
        Assert.Equal([eMallType.Lottery], Presenter.MallResults.Select(result => result.Page));
        Presenter.IsMallOpen = false;
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void ARefusedPurchaseChangesNothing()
    {
        LogIn();
        List<string> tips = Feedback.Tips;

        // Three different grounds for refusal: gift 14 costs more than the 50 diamonds at hand,
        // gift 16 is sold for money and not for diamonds, and two of gift 1 exceed its limit of
        // one.
        Assert.Equal(RESULT.NotEnoughMoney, Await(done => Shop.ReqBuyMallGift(14, ITEMTYPE.Diamond, 1, done))?.Rsp.ErrCode);
        Assert.Equal(RESULT.Fail, Await(done => Shop.ReqBuyMallGift(16, ITEMTYPE.Diamond, 1, done))?.Rsp.ErrCode);
        Assert.Equal(RESULT.Fail, Await(done => Shop.ReqBuyMallGift(1, ITEMTYPE.Diamond, 2, done))?.Rsp.ErrCode);

        Assert.Equal((50, 500L), (Diamonds, Gold));
        Assert.All(Shop.GetAllGiftDatas().OfType<MallGiftData>(), gift => Assert.Equal(0u, gift.BoughtCnt));
        // Each refusal shows the player one tip.
        Assert.Equal(3, tips.Count);
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void DailyAndWeeklyLimitsStartOverWithTheirPeriod()
    {
        LogInWith(Gain(ITEMTYPE.Money, 20_000), Gain(ITEMTYPE.Diamond, 400));
        // Gift 2 may be bought three times a day and gift 4 twice a week. Both limits are used up
        // here, so the next purchase of either must fail.
        Succeed(done => Shop.ReqBuyMallGift(2, ITEMTYPE.Money, 3, done));
        Succeed(done => Shop.ReqBuyMallGift(4, ITEMTYPE.Diamond, 1, done));
        Succeed(done => Shop.ReqBuyMallGift(4, ITEMTYPE.Diamond, 1, done));
        Assert.Equal(RESULT.Fail, Await(done => Shop.ReqBuyMallGift(2, ITEMTYPE.Money, 1, done))?.Rsp.ErrCode);
        Assert.Equal(RESULT.Fail, Await(done => Shop.ReqBuyMallGift(4, ITEMTYPE.Diamond, 1, done))?.Rsp.ErrCode);

        // Wednesday noon to Thursday noon: a new day, not a new week.
        Server.Time.Date += TimeSpan.FromDays(1);
        Run(0.5f);
        Assert.Equal((0u, 2u), (Shop.GetGiftData(2)!.BoughtCnt, Shop.GetGiftData(4)!.BoughtCnt));
        Succeed(done => Shop.ReqBuyMallGift(2, ITEMTYPE.Money, 1, done));
        Assert.Equal(RESULT.Fail, Await(done => Shop.ReqBuyMallGift(4, ITEMTYPE.Diamond, 1, done))?.Rsp.ErrCode);

        // Five days after Thursday is Tuesday, which lies in the next week whether weeks begin on
        // Sunday or on Monday.
        Server.Time.Date += TimeSpan.FromDays(5);
        Run(0.5f);
        Assert.Equal(0u, Shop.GetGiftData(4)!.BoughtCnt);
        Succeed(done => Shop.ReqBuyMallGift(4, ITEMTYPE.Diamond, 1, done));
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void GoldChestsCostMoreEachTimeUntilTheDayPasses()
    {
        LogInWith(Gain(ITEMTYPE.Money, 1000));
        List<uint> fees = [];
        long won = 0;
        for (int chest = 0; chest < 5; chest++)
        {
            // The fee is read before the purchase, since buying a chest raises it for the next
            // one.
            fees.Add(Shop.GSGoldFee);
            won += AmountIn(Succeed(done => Shop.ReqBuyGoldChest(done)).BuyMoneyBox.Awards, ITEMTYPE.Money);
        }

        Assert.Equal([100u, 150u, 200u, 300u, 300u], fees);
        // The grant makes 1500 gold, and the fees add up to 100 + 150 + 200 + 300 + 300 = 1050.
        // The 50 diamonds stay untouched.
        Assert.Equal((5u, 1500 - 1050 + won, 50), (Shop.GSTodayBuyTimes, Gold, Diamonds));
        Assert.Equal([1u, 1u, 1u, 1u, 1u], Presenter.OpenedChests);
        AssertShopSameAfterFreshLogin();

        Server.Time.Date += TimeSpan.FromDays(1);
        Run(0.5f);
        Assert.Equal((0u, 100u), (Shop.GSTodayBuyTimes, Shop.GSGoldFee));
    }

    [Fact]
    public void LotteryDrawsApplyEachDrawAndKeepTheLuck()
    {
        LogInWith(Gain(ITEMTYPE.LotteryTicket, 10));

        CSRspLottery single = Succeed(done => Shop.ReqLottery(1, done)).Lottery;
        // The mall opens only after the single draw, so just the second answer reaches the
        // presenter.
        Presenter.IsMallOpen = true;
        CSRspLottery five = Succeed(done => Shop.ReqLottery(2, done)).Lottery;

        Assert.Equal((1, 5), (single.LotteryAwards.Count, five.LotteryAwards.Count));
        Assert.Equal(eMallType.Lottery, Assert.Single(Presenter.MallResults).Page);
        // The two requests cost six of the ten tickets together, and tickets won in the draws come
        // on top of the remaining four. That remainder must not pay for another draw of five, as
        // the refusal below requires.
        Assert.Equal(4L + TicketsIn(single, five), Tickets);
        Assert.Equal(five.Lucky, Shop.LotteryLuckValue);
        Assert.Equal(RESULT.NotEnoughMoney, Await(done => Shop.ReqLottery(2, done))?.Rsp.ErrCode);
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void AWeeklyPackageIsBoughtOnceAWeek()
    {
        LogInWith(Gain(ITEMTYPE.Diamond, 200));
        Assert.Equal([1u, 2u, 3u], Shop.AllVPData.Select(package => package.Id));

        CSRspBuyValuablePackage bought = Succeed(done => Shop.ReqBuyVP(1, ITEMTYPE.Diamond, done)).BuyValuablePackage;
        Assert.Equal(250 - 45 + AmountIn(bought.Awards, ITEMTYPE.Diamond), Diamonds);
        Assert.Equal(500 + AmountIn(bought.Awards, ITEMTYPE.Money), Gold);
        Presenter.IsMallOpen = true;
        int diamondsBefore = Diamonds;
        List<uint> heard = [];
        // Added after the first package was bought, so the listener hears only of the second.
        Shop.RspBuyVPDlg += (id, answer) => heard.Add(id);
        Succeed(done => Shop.ReqBuyVP(2, ITEMTYPE.Diamond, done));

        Assert.Equal([2u], heard);
        // One of the three packages is still unbought, which keeps IsCanBuyVP true.
        Assert.True(Shop.IsVPBought(1) && Shop.IsVPBought(2) && Shop.IsCanBuyVP);
        Assert.Equal(diamondsBefore - 90, Diamonds);
        Assert.Equal(RESULT.Fail, Await(done => Shop.ReqBuyVP(1, ITEMTYPE.Diamond, done))?.Rsp.ErrCode);

        Server.Time.Date += TimeSpan.FromDays(7);
        Run(0.5f);
        Assert.False(Shop.IsVPBought(1));
    }

    [Fact]
    public void TheDaysRunesAreBoughtOnceAndRefreshedAtRisingPrices()
    {
        LogInWith(Gain(ITEMTYPE.Money, 5000), Gain(ITEMTYPE.Diamond, 200));
        List<DayCrystalItem> offers = Shop.GetAllDayRunes();
        Assert.NotEmpty(offers);
        // The page relies on the offers being in ascending order of id.
        Assert.Equal(offers.OrderBy(offer => offer.Id).Select(offer => offer.Id), offers.Select(offer => offer.Id));

        DayCrystalItem first = offers[0];
        Succeed(done => Shop.ReqBuyDayRune(first.Id, done));
        Assert.True(first.IsBuy);
        Assert.Equal(first.Count, Runes.GetRuneChipCount(first.Id));

        List<Consume?> fees = [];
        for (int refresh = 0; refresh < 5; refresh++)
        {
            // The fee is taken before each refresh, and its currency is sent with the request,
            // because the price moves from gold to diamonds at the fourth refresh.
            fees.Add(Shop.GetDRRefFeeConsume());
            Succeed(done => Shop.ReqRefreshDayRune(fees[^1]!.Type, done));
        }

        Assert.Equal(["MONEY 100", "MONEY 200", "MONEY 400", "DIAMOND 10", "DIAMOND 20"], fees.Select(Text));
        Assert.Equal((5u, 5u), (Shop.DRRefCnt, Shop.DRRefMax));
        // Five refreshes reach the day's maximum, so a sixth fails whatever the player could pay.
        Assert.Equal(RESULT.Fail, Await(done => Shop.ReqRefreshDayRune(ITEMTYPE.Diamond, done))?.Rsp.ErrCode);
        AssertShopSameAfterFreshLogin();
    }

    /// <summary>
    /// Adds up the first parameter of each award in the currency, so repeated awards all count and
    /// none at all gives 0.
    /// </summary>
    private static int AmountIn(IEnumerable<Award> awards, ITEMTYPE currency) =>
        awards.Where(award => award.Type == currency).Sum(award => award.Para[0]);

    /// <summary>
    /// Flattens the requests into draws and the draws into awards, as a request for five draws
    /// carries a separate award list for each.
    /// </summary>
    private static long TicketsIn(params CSRspLottery[] draws) =>
        draws.SelectMany(draw => draw.LotteryAwards).SelectMany(draw => draw.Awards)
            .Where(award => award.Type == ITEMTYPE.LotteryTicket).Sum(award => (long)award.Para[0]);

    /// <summary>
    /// Gives a price as text such as "MONEY 100". A missing price becomes a single blank, so the
    /// comparison fails with a readable list instead of an exception.
    /// </summary>
    private static string Text(Consume? price) => $"{price?.Type.ToString().ToUpperInvariant()} {price?.Para[0]}";
}
