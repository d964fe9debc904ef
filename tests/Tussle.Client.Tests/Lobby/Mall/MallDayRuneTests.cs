/*
 * Tests the mall page that sells the day's runes and refreshes them for a price. The page is
 * opened through OpenPage of the base class, and what its cells show is compared with the shop's
 * list of offers. Purchases and refreshes go from the page through the confirm box to the server,
 * whose balances are read back to prove the charge. A further test replaces the offers on the
 * client alone, to check how the page redraws its cells.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Player;
using Tussle.Data.Runes;
using Tussle.Data.Shop;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallDayRuneTests : MallSidePageTest
{
    [Fact]
    public void TodaysRunesShowOneCellEachWithThePriceOfAllTheirRunesAndTheTimeToTheRefresh()
    {
        UIHallMallDayRune page = OpenPage<UIHallMallDayRune>();
        AssertFits(UIHallMall.Instance);

        List<DayCrystalItem> offers = Shop.GetAllDayRunes();
        Assert.NotEmpty(offers);
        // The lists are compared in order, so the visible cells must follow the shop's order and
        // hold no offer twice.
        Assert.Equal(offers, page.Items.Where(cell => cell.Node.ActiveSelf).Select(cell => cell.Offer));
        UIMallDayRuneItem first = page.Items[0];
        Assert.Equal(new RuneData(offers[0].Id).BaseData!.Name, first.TxtName.Value);
        Assert.Equal("x " + offers[0].Count, first.TxtCnt.Value);
        // The button shows the price of the whole lot, the price of one rune times the number of
        // runes, and not the price of a single one.
        Assert.Equal((offers[0].ConsumeCount * offers[0].Count).ToString(), first.BuyBtn.TxtCurValue!.Value);
        Assert.Equal((true, false, false), (first.BuyBtn.Node.ActiveSelf, first.ObjBought.ActiveSelf, first.ObjDis.ActiveSelf));

        Assert.Equal("0/5", page.TxtManualCnt.Value);
        Assert.Equal("100", page.ManualRefBtn.TxtCurValue!.Value);
        Assert.Equal(UIHallMallDayRune.ClockText(SelfPlayerInfo.Instance.DailyRefreshLeftSec), page.TxtAutoTime.Value);

        Click(first.ImgIcon.Node);
        Assert.True(UIPopupTips.HasInstance);
    }

    /// <summary>
    /// Hours are not wrapped at a day: 90000 seconds are 25 full hours and show as 25:00:00, while
    /// shorter times are padded with zeros.
    /// </summary>
    [Theory]
    [InlineData(3723, "01:02:03")]
    [InlineData(59, "00:00:59")]
    [InlineData(90_000, "25:00:00")]
    public void TheTimeToTheRefreshCountsWholeDaysAsHours(long seconds, string shown) =>
        Assert.Equal(shown, UIHallMallDayRune.ClockText(seconds));

    [Fact]
    public void ABoughtRuneShowsItsRunesOnceAndItsCellTurnsBought()
    {
        UIHallMallDayRune page = OpenPage<UIHallMallDayRune>();
        DayCrystalItem offer = Shop.GetAllDayRunes()[0];
        ITEMTYPE currency = offer.ConsumeType;
        // Offers differ in their currency, so the balance is taken for the one this offer asks
        // for, and before the purchase.
        long balance = ServerBalance(currency);

        Click(page.Items[0].BuyBtn.Node);
        Click(Panel<UIHallShopConfirmRune>().BuyBtn.Node);
        StepUntil(() => UIPopupAward.HasInstance);

        Assert.Equal(offer.Count, RuneDataMgr.Instance.GetRuneChipCount(offer.Id));
        Assert.Equal(balance - (offer.ConsumeCount * offer.Count), ServerBalance(currency));
        UIMallDayRuneItem cell = page.Items[0];
        Assert.Equal((false, true), (cell.BuyBtn.Node.ActiveSelf, cell.ObjBought.ActiveSelf));

        // A second purchase is refused: its message shows, and nothing changes.
        UIPopupAward.TakeDown();
        // The request is sent straight through the shop, because the bought cell no longer shows a
        // button to click.
        Shop.ReqBuyDayRune(offer.Id, null);
        StepUntil(() => Toast is not null);
        Assert.False(UIPopupAward.HasInstance);
        Assert.Equal(offer.Count, RuneDataMgr.Instance.GetRuneChipCount(offer.Id));
        Assert.Equal(balance - (offer.ConsumeCount * offer.Count), ServerBalance(currency));
    }

    [Fact]
    public void APaidRefreshReplacesTheOffersUntilTheDaysLimitAndThenOnlyTips()
    {
        // Two refreshes are already booked on the account, so the next is the third and costs 400
        // gold where the first costs 100.
        UIHallMallDayRune page = OpenPage<UIHallMallDayRune>(account => account.DayRunes.RereshCount = 2);
        Assert.Equal(("2/5", "400"), (page.TxtManualCnt.Value, page.ManualRefBtn.TxtCurValue!.Value));

        long gold = ServerBalance(ITEMTYPE.Money);
        Click(page.ManualRefBtn.Node);
        Click(Panel<UIHallShopConfirmRuneRefresh>().BuyBtn.Node);
        StepUntil(() => page.TxtManualCnt.Value == "3/5");
        Assert.Equal(gold - 400, ServerBalance(ITEMTYPE.Money));
        Assert.Equal(Shop.GetAllDayRunes(), page.Items.Where(cell => cell.Node.ActiveSelf).Select(cell => cell.Offer));

        // Past every row of the price table the dearest row's price holds.
        Shop.DRRefCnt = 7;
        Consume dearest = Shop.GetDRRefFeeConsume()!;
        Assert.Equal((ITEMTYPE.Diamond, 20), (dearest.Type, dearest.Para[0]));
        // The count is set on the client only, so the page has to be told to redraw before its
        // labels and its button reflect the limit.
        Shop.DRRefCnt = 5;
        page.RefreshContent();
        Assert.Equal(("5/5", "20"), (page.TxtManualCnt.Value, page.ManualRefBtn.TxtCurValue!.Value));
        // At the limit the page's own button answers with the toast.
        Click(page.ManualRefBtn.Node);
        Assert.Equal(Words("MallPrompt_RefCntLimit"), Toast);
    }

    [Fact]
    public void ARefreshWithFewerOffersHidesTheCellsBeyondThem()
    {
        UIHallMallDayRune page = OpenPage<UIHallMallDayRune>();
        int before = page.Items.Count;
        List<DayCrystalItem> offers = Shop.GetAllDayRunes();
        // The shop takes its offers keyed by rune id; replacing them does not redraw the page here
        // until the notification that follows.
        Shop.RefreshDayRuneDatas(offers.Take(2).ToDictionary(offer => offer.Id));
        Shop.NotifyDayRuneChange();

        // The cells are kept and only switched off: the count of cells stays as before while two
        // of them are active.
        Assert.Equal(before, page.Items.Count);
        Assert.Equal(2, page.Items.Count(cell => cell.Node.ActiveSelf));
    }
}
