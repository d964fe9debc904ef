/*
 * Tests the mall as a player uses it: its recommended gifts, chests, top-up page and the
 * confirmation popup through which purchases pass. OpenMall enters the lobby with known balances
 * and opens the mall; Cell finds a gift on the recommended page, Panel finds the open
 * confirmation, and Buy joins the two into one purchase. Results are compared on both sides, the
 * client's figures and the server's account read by ServerBalance. Changing the account through
 * Server.Edit behind the client's back provokes a refusal, and _serverDeaf leaves a request
 * unanswered. Further tests measure layout in world rectangles.
 */
using System.Globalization;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Client.Lobby.Showcase;
using Tussle.Data.Platform;
using Tussle.Data.Player;
using Tussle.Data.Shop;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallTests : LobbyTest
{
    /// <summary>A bundle of tickets on the hot page: goods for 90 diamonds, once a day.</summary>
    private const uint TicketBundle = 12;

    /// <summary>A chest on the starter page: 800 gold, three a day.</summary>
    private const uint StarterChest = 2;

    /// <summary>
    /// How long a purchase request may keep the screen locked without an answer; the test waits
    /// half a second longer than this.
    /// </summary>
    private const float LockSeconds = 5;

    private bool _serverDeaf;

    /// <summary>
    /// Read anew from the singleton at each use, so tests that leave the mall and come back see the
    /// new page and not the old one.
    /// </summary>
    private static UIHallMallChest Page => UIHallMallChest.Instance;

    private static long Diamonds => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond);

    private static long Gold => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

    [Fact]
    public void TheMallOpensOnTheHotGiftsWithTheBalancesAndLeavesByTheBackButton()
    {
        OpenMall();

        Assert.Equal(HallMallState.Name, HallScreen);
        AssertFits(UIHallMall.Instance);
        Assert.Same(Page, UIHallMall.Instance.CurrentPage);
        Assert.Equal((int)eMallRecommendType.Hot, Page.Tabs.CurIndex);
        Assert.Equal(Diamonds.ToString("N0"), UIHallMall.Instance.TxtDiamond.Value);
        Assert.Equal(Gold.ToString("N0"), UIHallMall.Instance.TxtGold.Value);

        // Pay is open, so the special offers come first; no dan gift is on offer.
        uint[] hotTabs = [8, 7, 2, 6];
        // The expected list keeps the order of the shop tabs and drops gifts that may not be
        // shown, so the comparison checks the order of the cells as well as their presence.
        List<uint> expected = [.. hotTabs.SelectMany(ShopMgr.Instance.GetGiftDatas).Where(gift => gift.CanShow).Select(gift => gift.SID)];
        Assert.Equal(expected, Page.Cells.Select(cell => cell.Gift!.SID));
        Assert.False(Page.ObjCZ.ActiveSelf);

        Click(Page.Tabs.GetTabButton((int)eMallRecommendType.Newer)!);
        Assert.Equal(ShopMgr.Instance.GetGiftDatas(1).Select(gift => gift.SID), Page.Cells.Select(cell => cell.Gift!.SID));

        Click("Back");
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.False(UIHallMall.HasInstance);
    }

    // A role's level-up that lacks soul crystals opens their popup, whose button leads to the mall's recommended offers:
    // one of those sells them, and buying it gives them.
    [Fact]
    public void ThePageThatThePopupForSoulCrystalsLeadsToSellsThem()
    {
        EnterLobby((_, account) => account.Balances[ITEMTYPE.Diamond] = 1000);
        // The popup is opened directly, without playing through the level-up that leads to it; the
        // lobby must have been entered first.
        UIPopupToken.Show(ITEMTYPE.SoulCrystal, 0);
        // TxtDBtn is only the button's label, so the click goes to its parent.
        Click(UIPopupToken.Instance.TxtDBtn.Node.Parent!);
        Run();

        Assert.Same(Page, UIHallMall.Instance.CurrentPage);
        UIMallChestGiftChest? pouch = Page.Cells.FirstOrDefault(
            cell => cell.Gift is MallGiftDataBase gift && gift.Awards.Any(award => award.Type == ITEMTYPE.SoulCrystal));
        Assert.NotNull(pouch);

        Click(pouch.FeeBtns[0]);
        Click(Panel<UIHallShopConfirmGift>().BuyBtns[0]);
        StepUntil(() => UIShowAwards.HasInstance);
        // The popup alone could show an award that was never booked; the server's balance proves
        // that the crystals were given.
        Assert.True(ServerBalance(ITEMTYPE.SoulCrystal) > 0);
    }

    [Fact]
    public void AGiftBoughtWithDiamondsTurnsSoldOutAndStaysBoughtAfterALogin()
    {
        OpenMall();
        long diamonds = Diamonds;
        UIMallChestGiftChest cell = Cell(TicketBundle);

        Click(cell.FeeBtns[0]);
        UIHallShopConfirmGift panel = Panel<UIHallShopConfirmGift>();
        // This gift is sold one at a time, so the popup offers no count to choose.
        Assert.False(panel.ObjNum.ActiveSelf);
        Click(panel.BuyBtns[0]);
        // The confirmation closes at the press, without waiting for the server's answer.
        Assert.False(UIHallShopConfirm.HasInstance);
        StepUntil(() => UIShowAwards.HasInstance);

        // 1000 diamonds less the price of 90 leave 910, on the client and on the server alike.
        Assert.Equal((diamonds - 90, diamonds - 90), (Diamonds, ServerBalance(ITEMTYPE.Diamond)));
        Assert.Equal((true, false, "1/1"), (cell.Purchased.ActiveSelf, cell.ObjBuyBtn.ActiveSelf, cell.TxtLimitValue.Value));
        Assert.Equal(1u, ShopMgr.Instance.GetGiftData(TicketBundle)!.BoughtCnt);
        // Calls the handler directly because the sold-out cell has hidden its buy button; the
        // limit is then told in a toast.
        cell.OnClickBuy();
        Assert.Equal(Words("MallPrompt_TimesLimit"), Toast);

        // After a new login the bought count must come back from the server, which shows that the
        // purchase was stored there.
        LogIn();
        Run();
        Assert.Equal(diamonds - 90, Diamonds);
        Assert.Equal(1u, ShopMgr.Instance.GetGiftData(TicketBundle)!.BoughtCnt);
    }

    [Fact]
    public void AWeeklyPackageBoughtThisWeekKeepsItsPriceHiddenWhenTheDiamondsChange()
    {
        // The package is marked as bought while the account is being prepared, so the client
        // learns of it at login like any earlier purchase.
        OpenMall(account => account.WeeklyPackagesBought.Add(1));
        // The page keeps the cell hidden and never fills it; shown, it listens to the diamonds.
        UIMallChestVPChest cell = Page.OnceVPChest;
        cell.Node.SetActive(true);
        cell.Init(ShopMgr.Instance.AllVPData.Single(package => package.Id == 1));
        Assert.Equal((true, false, "1/1"), (cell.Purchased.ActiveSelf, cell.FeeBtn.Node.ActiveSelf, cell.TxtLimitValue.Value));

        // A change of diamonds makes the cell refresh its price, and that refresh must not bring
        // back the price of a package already bought.
        SelfPlayerInfo.Instance.ChangeAttrValue(PlayerAttrType.Diamond, 10);
        Assert.Equal((true, false), (cell.Purchased.ActiveSelf, cell.FeeBtn.Node.ActiveSelf));

        // The counterpart on the same cell: package 2 has not been bought, so its price must be
        // shown and stay shown after the same change.
        cell.Init(ShopMgr.Instance.AllVPData.Single(package => package.Id == 2));
        SelfPlayerInfo.Instance.ChangeAttrValue(PlayerAttrType.Diamond, 10);
        Assert.Equal((false, true), (cell.Purchased.ActiveSelf, cell.FeeBtn.Node.ActiveSelf));
    }

    [Fact]
    public void GoldBuysTheStarterChestAndTheDailyGoldChestWhosePriceThenRises()
    {
        OpenMall();
        Click(Page.Tabs.GetTabButton((int)eMallRecommendType.Newer)!);
        UIMallChestGiftChest cell = Cell(StarterChest);

        Click(cell.FeeBtns[0]);
        Click(Panel<UIHallShopConfirmChest>().ChestBuyBtn);
        StepUntil(() => UIPopupChestAward.HasInstance);
        Assert.Equal("1/3", cell.TxtLimitValue.Value);
        // The chest's popup is closed and the game run on before the gold is compared, so that the
        // client's figure has settled.
        UIPopupChestAward.Instance.Close();
        Run();
        Assert.Equal(ServerBalance(ITEMTYPE.Money), Gold);

        Assert.Equal("100", Page.GoldChest.TxtGCFee.Value);
        Click(Page.GoldChest.Node.Find("Buy")!);
        Click(Panel<UIHallShopConfirmChest>().ChestBuyBtn);
        Assert.False(UIHallShopConfirm.HasInstance);
        StepUntil(() => UIPopupChestAward.HasInstance);
        UIPopupChestAward.Instance.Close();
        Run();
        // One purchase raises the price from 100 to 150. The new figure is read from the page
        // after the popup has closed.
        Assert.Equal("150", Page.GoldChest.TxtGCFee.Value);
        // The gold chest itself pays out gold, so the total is compared with the server's and not
        // worked out from the fee.
        Assert.Equal(ServerBalance(ITEMTYPE.Money), Gold);
    }

    // A player read the gold chest's "Owned" while it counted and took it for a figure apart from the counter's: it counts up
    // from the gold left once the chest is paid for, and ends on the counter's figure.
    [Fact]
    public void TheGoldChestsGoldCountsFromWhatIsLeftAfterPayingToTheCountersFigure()
    {
        OpenMall();
        // The fee must be read before the purchase, as buying raises the price shown here.
        long fee = long.Parse(Page.GoldChest.TxtGCFee.Value);
        long before = Gold;
        Click(Page.GoldChest.Node.Find("Buy")!);
        Click(Panel<UIHallShopConfirmChest>().ChestBuyBtn);
        StepUntil(() => UIPopupChestAward.HasInstance);
        UIPopupChestAward chest = UIPopupChestAward.Instance;
        // The items shown are siblings of the GoldItem template under the same parent, so the wait
        // is for any of them to become active.
        StepUntil(() => chest.GoldItem.Node.Parent!.Children.Any(node => node.ActiveSelf));
        // Single fails unless exactly one gold item is showing among the active nodes.
        UIChestAwardGoldItem gold = chest.GoldItem.Node.Parent!.Children.Where(node => node.ActiveSelf)
            .Select(node => node.GetComponent<UIChestAwardGoldItem>()).OfType<UIChestAwardGoldItem>().Single();
        // Counting starts from the gold left after paying: 5000 less the fee of 100 gives 4900,
        // before the chest's own gold is added.
        Assert.Equal(Kit.Figure(before - fee), gold.TxtHasCnt!.Value);

        StepUntil(() => gold.State == eChestAwardShowState.Finished);
        Assert.Equal(Kit.Figure(Gold), gold.TxtHasCnt.Value);
        Assert.Equal(ServerBalance(ITEMTYPE.Money), Gold);
        // Ties the three figures together: 4900 plus the amount shown as won must equal the final
        // gold. The amount may carry thousands separators, so the parse allows them.
        Assert.Equal(before - fee + long.Parse(gold.TxtCnt.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture), Gold);
    }

    [Fact]
    public void ShortOfGoldATipShowsAndShortOfDiamondsTheCurrencyPopupOpensAndNothingIsSent()
    {
        // Both balances lie below the prices used here: 50 gold against 100 for the gold chest,
        // and 10 diamonds against 90 for the bundle.
        OpenMall(account =>
        {
            account.Balances[ITEMTYPE.Money] = 50;
            account.Balances[ITEMTYPE.Diamond] = 10;
        });

        Click(Page.GoldChest.Node.Find("Buy")!);
        Click(Panel<UIHallShopConfirmChest>().ChestBuyBtn);
        Assert.Null(Toast);
        Assert.Equal(Words("MoneyNotEnough"), NoteBy(Panel<UIHallShopConfirmChest>().ChestBuyBtn.Node));
        Assert.True(UIHallShopConfirm.HasInstance);
        // Sending a request locks the screen under its message id, so the missing lock shows that
        // no purchase was sent.
        Assert.False(UIScreenLock.Check(CSMsgID.ReqBuyMoneyBox));
        UIHallShopConfirm.Instance.Close();
        // The tip is removed along with the popup, so that the second half starts without traces
        // of the first.
        UIPopupTips.DestroyInstance();

        Click(Cell(TicketBundle).FeeBtns[0]);
        Click(Panel<UIHallShopConfirmGift>().BuyBtns[0]);
        // Diamonds are handled differently from gold: the popup for getting more of the currency
        // opens in place of a note over the button.
        Assert.True(UIPopupToken.IsVisable);
        Assert.Null(Toast);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqBuyGoods));
        Assert.Equal((50L, 10L), (Gold, Diamonds));
    }

    [Fact]
    public void ARefusedPurchaseShowsItsMessageChangesNothingAndTheNextOneWorks()
    {
        OpenMall();
        long diamonds = Diamonds;
        // The server now counts the daily purchase as used while the client still counts 0. The
        // client therefore sends the request, and the refusal comes from the server.
        Server.Edit(UserId, (_, account) => account.ShopBuyCounts[TicketBundle] = 1);

        Buy(TicketBundle);
        Run();
        Assert.Equal(Words("ErrorCode_1"), Toast);
        Assert.Equal(diamonds, Diamonds);
        Assert.Equal(0u, ShopMgr.Instance.GetGiftData(TicketBundle)!.BoughtCnt);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqBuyGoods));
        Assert.False(UIShowAwards.HasInstance);

        // Removing the count makes the gift available again on the server. The client needs no
        // change, since the refusal left its own count at 0.
        Server.Edit(UserId, (_, account) => account.ShopBuyCounts.Remove(TicketBundle));
        Buy(TicketBundle);
        StepUntil(() => UIShowAwards.HasInstance);
        Assert.Equal(diamonds - 90, Diamonds);
    }

    [Fact]
    public void AnUnansweredPurchaseLocksTheScreenForAWhileAndChangesNothing()
    {
        OpenMall();
        long diamonds = Diamonds;
        // Set only after the mall is open, because entering the lobby needs the server's answers.
        _serverDeaf = true;

        Buy(TicketBundle);
        Run();
        // The lock must still hold after an ordinary run; only the further 5.5 seconds take it
        // past its limit.
        Assert.True(UIScreenLock.Check(CSMsgID.ReqBuyGoods));
        Run(LockSeconds + 0.5f);

        Assert.False(UIScreenLock.Check(CSMsgID.ReqBuyGoods));
        Assert.Equal(diamonds, Diamonds);
        Assert.Equal(0u, ShopMgr.Instance.GetGiftData(TicketBundle)!.BoughtCnt);
        // A tab that reacts to a click shows that the screen can be used again, beyond the lock's
        // own flag.
        Click(Page.Tabs.GetTabButton((int)eMallRecommendType.Newer)!);
        Assert.Equal((int)eMallRecommendType.Newer, Page.Tabs.CurIndex);
    }

    /// <summary>
    /// The cases in order: without batches the most is 1, although 5 are left; with no limit it is
    /// 99; 5 less 2 bought leaves 3; 5 less 5 leaves 0, which is raised to 1; and 500 is cut down
    /// to 99.
    /// </summary>
    [Theory]
    [InlineData(0, LIMITBUYTYPE.Week, 5u, 0u, 1u)]
    [InlineData(1, LIMITBUYTYPE.Null, 0u, 0u, 99u)]
    [InlineData(1, LIMITBUYTYPE.Week, 5u, 2u, 3u)]
    [InlineData(1, LIMITBUYTYPE.Day, 5u, 5u, 1u)]
    [InlineData(1, LIMITBUYTYPE.Forever, 500u, 0u, 99u)]
    public void APurchaseTakesOneUnlessTheGiftSellsInBatchesAndNeverPassesItsLimit(
        uint batch, LIMITBUYTYPE limit, uint limitCount, uint bought, uint most)
    {
        ShopData row = new() { Id = 1, Type = GOODSTYPE.Goods, BatchBuy = batch, BuyType = limit, LimitBuyCount = limitCount };
        MallGiftData gift = new(row) { BoughtCnt = bought };
        Assert.Equal(most, UIHallShopConfirm.BuyMaxOf(gift));
    }

    [Fact]
    public void TheCountOfABatchGiftStaysWithinItsLimitAndMultipliesEachPrice()
    {
        OpenMall();
        Click(Page.Tabs.GetTabButton((int)eMallRecommendType.Hot)!);
        MallGiftData tickets = ShopMgr.Instance.GetGiftData(11)!;
        UIHallShopConfirm.ShowBuyGift(tickets);
        UIHallShopConfirmGift panel = Panel<UIHallShopConfirmGift>();
        Assert.Equal(99u, panel.CanBuyMax);
        Assert.False(panel.BtnDec.Interactable);

        // The count starts at 1, so two presses make 3, and the price of 10 for one becomes 30.
        Click(panel.BtnAdd);
        Click(panel.BtnAdd);
        Assert.Equal(("3", "30"), (panel.NumIF.Text, panel.BuyBtns[0].TxtCurValue!.Value));
        Assert.True(panel.BtnDec.Interactable);

        panel.NumIF.Text = "250";
        // The test reports the end of typing itself. A number over the limit is cut to it, 250 to
        // 99, and the add button goes dead there; text that is no number falls back to 1.
        panel.OnInputEnd(panel.NumIF.Text);
        Assert.Equal("99", panel.NumIF.Text);
        Assert.False(panel.BtnAdd.Interactable);
        panel.NumIF.Text = "abc";
        panel.OnInputEnd(panel.NumIF.Text);
        Assert.Equal("1", panel.NumIF.Text);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("99")]
    public void TheCountOfABatchGiftStandsInTheMiddleOfItsBox(string count)
    {
        OpenMall();
        UIHallShopConfirm.ShowBuyGift(ShopMgr.Instance.GetGiftData(11)!);
        UIHallShopConfirmGift panel = Panel<UIHallShopConfirmGift>();
        panel.NumIF.Text = count;
        Run();

        Text shown = panel.NumIF.TextComponent!;
        // The middle of the text is taken from the left edge of its first character and the right
        // edge of its last. For a count of one digit both edges belong to the same character.
        float left = shown.GetCharacterRect(0).Min.X;
        float right = shown.GetCharacterRect(count.Length - 1).Max.X;
        float box = panel.NumIF.Node.RectTransform.Rect.Center.X;
        // A difference of up to 2 units is accepted.
        Assert.Equal(box, (left + right) / 2, 2f);
    }

    [Fact]
    public void TheContentsOfAGiftShowWithoutButtonsAndAnUnknownGiftClosesThePopup()
    {
        OpenMall();
        MallGiftDataBase bundle = (MallGiftDataBase)ShopMgr.Instance.GetGiftData(TicketBundle)!;
        // This opening only shows what a gift holds, so the buttons, the money price and the count
        // must all be hidden.
        UIHallShopConfirm.ShowGift(bundle.Awards, bundle.Name);
        Run();
        UIHallShopConfirmGift panel = Panel<UIHallShopConfirmGift>();
        Assert.Equal(bundle.Name, panel.TxtTitle.Value);
        Assert.Equal(bundle.Awards.Count, panel.Items.Count);
        Assert.False(panel.ObjBtns.ActiveSelf || panel.ObjRMBBuy.ActiveSelf || panel.ObjNum.ActiveSelf);
        UIHallShopConfirm.Instance.Close();

        // A null gift and one without shop data must both leave no popup behind.
        UIHallShopConfirm.ShowBuyGift(null);
        Assert.False(UIHallShopConfirm.HasInstance);
        UIHallShopConfirm.ShowBuyGift(new MallGiftData());
        Assert.False(UIHallShopConfirm.HasInstance);
    }

    [Fact]
    public void EveryItemInsideEveryBundleIsNamedAndTellsWhatItIsWhenClicked()
    {
        OpenMall();
        // Gathers gifts from all shop tabs, shown in the mall or not, and keeps those with more
        // than one award.
        List<MallGiftDataBase> bundles = [.. Enum.GetValues<eMallTabType>()
            .SelectMany(tab => ShopMgr.Instance.GetGiftDatas((uint)tab)).OfType<MallGiftDataBase>().Where(gift => gift.Awards.Count > 1)];
        Assert.NotEmpty(bundles);
        foreach (MallGiftDataBase bundle in bundles)
        {
            UIHallShopConfirm.ShowGift(bundle.Awards, bundle.Name);
            Run();
            foreach (UIAwardItem cell in Panel<UIHallShopConfirmGift>().Items)
            {
                Assert.True(cell.TxtName is { Value.Length: > 0 }, $"{bundle.Name}: {cell.Award?.Type} has no name");
                Click(cell.Icon);
                Run();
                Assert.True(TellsWhatItIs(), $"{bundle.Name}: {cell.Award?.Type} {string.Join(' ', cell.Award?.Para ?? [])}");
                // A click may open any of these three popups. All are removed, so that one left
                // open cannot make the next item pass.
                UIPopupTips.DestroyInstance();
                UIPopupChest.DestroyInstance();
                UIPopupRoleSkin.DestroyInstance();
            }

            UIHallShopConfirm.Instance.Close();
            Run();
        }
    }

    [Fact]
    public void AnOpeningAfterARoleVisitReturnsToTheRecordedTabOnceAndAJumpRebuildsTheFirstTab()
    {
        OpenMall();
        Click(Page.Tabs.GetTabButton((int)eMallRecommendType.Newer)!);
        // Records the mall tab together with the page's inner tab, 0 and 2 here, before the mall
        // is left.
        UIHallMall.Instance.RecordInTabIdx((int)eMallRecommendType.Newer);
        Assert.Equal((0, 2), UIHallMall.Record);
        HallMainState.Enter();
        Run();

        HallMallState.Enter();
        Run();
        Assert.Equal((int)eMallRecommendType.Newer, Page.Tabs.CurIndex);
        // The record is used up by this opening and goes back to -1, -1, so a later one does not
        // return to the same tab.
        Assert.Equal((-1, -1), UIHallMall.Record);

        UIHallMall.Instance.SkipTo([eMallType.Recommend, (uint)eMallRecommendType.Hot]);
        // The jump does not take effect within the call: the old tab is still current here and
        // changes only once the game has run.
        Assert.Equal((int)eMallRecommendType.Newer, Page.Tabs.CurIndex);
        Run();
        Assert.Equal((int)eMallRecommendType.Hot, Page.Tabs.CurIndex);

        // An empty target leads to the first mall tab and its hot gifts.
        UIHallMall.Instance.SkipTo([]);
        Run();
        Assert.Equal((0, (int)eMallRecommendType.Hot), (UIHallMall.Instance.Tabs.CurIndex, Page.Tabs.CurIndex));
    }

    [Fact]
    public void TheTopUpPageShowsEachOfferWithoutItsBonusAndATapStartsItsPayment()
    {
        OpenMall();
        Click(UIHallMall.Instance.Tabs.GetTabButton((int)eMallType.IAP)!);
        UIHallMallIAP page = UIHallMallIAP.Instance;
        AssertFits(page);

        List<ChargeData> offers = ShopMgr.GetChargeDatas();
        Assert.Equal(offers.Count, page.Cells.Count);
        UIIAPGoodsItem plain = page.Cells.First(cell => cell.Data!.GiveDiamond == 0);
        UIIAPGoodsItem bonus = page.Cells.First(cell => cell.Data!.GiveDiamond != 0);
        Assert.Equal((false, plain.Data!.Diamond.ToString()), (plain.ObjGive.ActiveSelf, plain.TxtDiamondCnt.Value));
        // Diamond is the total including the bonus, so the main figure is the total less the
        // bonus. An offer of 330 with 30 given would read 300 and +30.
        Assert.Equal((true, "+" + bonus.Data!.GiveDiamond, (bonus.Data.Diamond - bonus.Data.GiveDiamond).ToString()),
            (bonus.ObjGive.ActiveSelf, bonus.TxtGiveDiamond.Value, bonus.TxtDiamondCnt.Value));

        Click(plain.Node.Find("Buy")!);
        // A tap starts a payment for this offer; PayInfo is null as long as none is under way.
        Assert.Equal(plain.Data.Id, PayManager.Instance.PayInfo?.ProductId);
    }

    [Theory]
    [InlineData("Settlement")]
    [InlineData("Commerce")]
    public void ALegalNoticeWithNoAddressSaysSoOverItsButton(string name)
    {
        OpenMall();
        Click(UIHallMall.Instance.Tabs.GetTabButton((int)eMallType.IAP)!);
        // The button is found by its node name, which the two test cases supply.
        Node button = Driver.Find(name);

        Click(button);
        Run(seconds: 0.2f);

        UIPopupTips tips = UIPopupTips.Instance;
        Assert.Equal([Words("MallIAP_NoNotice")], TextsOf(tips.ObjItem));
        Rect bubble = tips.ObjItem.Find("Above/Bubble")!.RectTransform.WorldRect;
        Rect under = button.RectTransform.WorldRect;
        // The bubble must stand wholly above the button, with its lower edge over the button's
        // top, and share some width with it, so that it is clear which button it answers.
        Assert.True(bubble.YMin > under.YMax && bubble.XMin < under.XMax && bubble.XMax > under.XMin);
        AssertFits(tips);
    }

    // "Handful of diamonds" once ran all but to its card's edges; a long title shrinks to keep the card's margin.
    [Fact]
    public void EachTopUpTitleKeepsTheCardsMargin()
    {
        OpenMall();
        Click(UIHallMall.Instance.Tabs.GetTabButton((int)eMallType.IAP)!);

        Assert.All(UIHallMallIAP.Instance.Cells, cell =>
        {
            Text title = cell.TxtDes;
            // The preferred width is measured at the full font size, so it is scaled to the size
            // actually shown: 200 units at size 40, shown at 30, come to 150. A margin on both
            // sides must still fit in the card.
            float inked = title.PreferredWidth * title.ShownFontSize / title.FontSize;
            Assert.False(title.IsCutShort, $"'{title.Value}' is cut short.");
            Assert.True(inked + (2 * Space.Medium) <= UIIAPGoodsItem.CellWidth, $"'{title.Value}' is {inked} wide on its card.");
        });
    }

    // The offers once stood along the well's top over an empty lower half.
    [Fact]
    public void TheTopUpOffersStandInTheMiddleOfTheirWell()
    {
        OpenMall();
        Click(UIHallMall.Instance.Tabs.GetTabButton((int)eMallType.IAP)!);
        Step(2);

        IReadOnlyList<UIIAPGoodsItem> cells = UIHallMallIAP.Instance.Cells;
        // Joins the rectangles of all cells into one, so the offers are judged as a block,
        // whatever number of rows they take.
        Rect shelf = cells.Select(cell => cell.Node.RectTransform.WorldRect).Aggregate((all, one) => all.Union(one));
        Rect well = cells[0].Node.GetComponentInParent<ScrollRect>()!.Viewport!.WorldRect;
        Assert.True(well.Contains(shelf.Min) && well.Contains(shelf.Max), $"The offers {shelf} leave their well {well}.");
        // Only the height is compared: the block's middle may be off the well's by less than one
        // medium space.
        Assert.True(Math.Abs(shelf.Center.Y - well.Center.Y) < Space.Medium, $"The offers {shelf} stand off the middle of {well}.");
    }

    [Fact]
    public void ATopUpConfirmedInThePaymentDialogBringsItsDiamonds()
    {
        OpenMall();
        long diamonds = Diamonds;
        Click(UIHallMall.Instance.Tabs.GetTabButton((int)eMallType.IAP)!);
        UIIAPGoodsItem plain = UIHallMallIAP.Instance.Cells.First(cell => cell.Data!.GiveDiamond == 0);

        Click(plain.Node.Find("Buy")!);
        // The tap only opens the payment dialog; the diamonds come after its Btn1 is pressed.
        StepUntil(() => BoxMessage is not null);
        Click("Btn1");
        // An offer without a bonus is chosen, so the diamonds to expect are just its Diamond
        // figure.
        long topped = diamonds + plain.Data!.Diamond;
        StepUntil(() => Diamonds == topped);
        Assert.Equal((topped, topped), (Diamonds, ServerBalance(ITEMTYPE.Diamond)));
        // A completed payment must be cleared, or it would still count as the one under way.
        Assert.Null(PayManager.Instance.PayInfo);

        // The bar counts the diamonds in as they fly to it.
        StepUntil(() => UIHallMall.Instance.TxtDiamond.Value == topped.ToString("N0"), what: UIHallMall.Instance.TxtDiamond.Value);
    }

    [Fact]
    public void AGoldOfferCellShowsItsGoldAndPriceAndATapOpensItsExchange()
    {
        OpenMall();
        UIGoldGoodsItem cell = Templates.Build<UIGoldGoodsItem>();
        // A cell without an offer must take a tap without opening the exchange.
        cell.Init(null);
        cell.OnClick();
        Assert.False(UIHallShopConfirm.HasInstance);

        cell.Init(ShopMgr.GetGoldData(3));
        Assert.Equal(("12000", "100"), (cell.TxtGoldCnt.Value, cell.TxtFee.Value));
        Assert.NotNull(cell.ImgIcon.Sprite);
        cell.OnClick();
        Run();
        // The popup must show the same 12000 as the cell, which proves that the tapped offer was
        // handed on.
        Assert.Equal("12000", Panel<UIHallShopConfirmGold>().TxtGoldCnt.Value);
    }

    [Fact]
    public void AGiftCellsKindTagAndDiscountMarkStandApartInTheCornersOfItsCard()
    {
        OpenMall();
        // This offer carries both a kind tag and a discount mark, which the test needs in order to
        // compare their places. It is put into a cell already on the page, so the cell has its
        // real size.
        MallGiftData comeback = ShopMgr.Instance.GetGiftDatas((uint)eMallTabType.SpcGift_1)[0];
        UIMallChestGiftChest cell = Page.Cells[0];

        cell.Init(comeback);
        Run();

        Rect card = cell.Node.RectTransform.WorldRect;
        Rect tag = cell.Node.Find("Show/Picture/Tag")!.RectTransform.WorldRect;
        Rect mark = cell.ObjDis.RectTransform.WorldRect;
        Assert.Equal((Words("MallNew_5"), Localization.GetDiscountText(0.5f, false)), (cell.TxtTag!.Value, cell.TxtDis.Value));
        Assert.True(cell.ObjDis.ActiveInHierarchy);
        Assert.False(tag.Overlaps(mark), $"The tag {tag} lies on the discount mark {mark}.");
        // Not overlapping is not enough: the tag's centre must lie in the left half of the card
        // and the mark's in the right.
        Assert.True(tag.Center.X < card.Center.X && mark.Center.X > card.Center.X, $"The tag {tag} and the mark {mark} are not at the sides of the card {card}.");
    }

    // The result screen's comeback offer shows what its package holds, with nothing to buy there: the panel ends under the
    // contents instead of keeping the empty room of the price buttons.
    [Fact]
    public void AGiftShownForItsContentsAloneEndsUnderThem()
    {
        OpenMall();
        MallGiftDataBase comeback = (MallGiftDataBase)ShopMgr.Instance.GetGiftDatas((uint)eMallTabType.SpcGift_1)[0];

        UIHallShopConfirm.ShowGift(comeback.Awards, comeback.Name);
        Run();

        UIHallShopConfirmGift panel = Panel<UIHallShopConfirmGift>();
        Rect whole = panel.Node.RectTransform.WorldRect;
        Rect contents = panel.Node.Find("Body/Contents")!.RectTransform.WorldRect;
        // World sizes depend on the screen's scale, so the gap is divided by the panel's scale: a
        // gap of 48 at scale 1.5 is 32 units, just too much.
        float unit = panel.Node.WorldScale.X;
        // Takes the smaller of the gaps below and above the contents, so room for a title on one
        // side does not fail the test.
        float nearerEdge = Math.Min(contents.YMin - whole.YMin, whole.YMax - contents.YMax) / unit;
        Assert.Equal(comeback.Awards.Count, panel.Items.Count);
        Assert.True(nearerEdge < 32, $"The contents {contents} end {nearerEdge} units before the panel {whole}.");
    }

    /// <summary>
    /// While the flag is set, only the engine advances, 0.04 seconds a step, and the server's
    /// answers stay away. Timers go on, which is what lets the purchase lock expire.
    /// </summary>
    protected override void StepOnline()
    {
        if (_serverDeaf)
        {
            EngineLoop.Step(0.04f);
        }
        else
        {
            base.StepOnline();
        }
    }

    private long ServerBalance(ITEMTYPE currency)
    {
        long balance = 0;
        // The edit changes nothing; it only copies the balance out of the account into the local
        // variable.
        Server.Edit(UserId, (_, account) => balance = account.Balances[currency]);
        return balance;
    }

    /// <summary>A named tip, or the preview of a chest, role or skin.</summary>
    private static bool TellsWhatItIs() =>
        UIPopupChest.HasInstance || UIPopupRoleSkin.HasInstance
        || (UIPopupTips.HasInstance && UIPopupTips.Instance.ObjItem.ActiveSelf
            && UIPopupTips.Instance.TxtItemTitles.Any(title => title.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(title.Value)));

    /// <summary>
    /// Works only for gifts on the recommended page's current tab: Single throws if none or several
    /// cells carry the id. Cells without a gift are passed over.
    /// </summary>
    private static UIMallChestGiftChest Cell(uint shopId) => Page.Cells.Single(cell => cell.Gift?.SID == shopId);

    private static T Panel<T>()
        where T : Component => UIHallShopConfirm.Instance.GetComponentInChildren<T>()!;

    /// <summary>
    /// The caller's changes are applied after the default balances, so a test can replace them, for
    /// example with 50 gold and 10 diamonds.
    /// </summary>
    private void OpenMall(Action<Account>? arrange = null)
    {
        EnterLobby((_, account) =>
        {
            account.Balances[ITEMTYPE.Money] = 5000;
            account.Balances[ITEMTYPE.Diamond] = 1000;
            arrange?.Invoke(account);
        });
        Click("Mall");
        Run();
    }

    /// <summary>
    /// Presses the first price on the cell and the first in the popup, without waiting for an
    /// answer. It fits goods only, because chests are confirmed in another panel.
    /// </summary>
    private void Buy(uint shopId)
    {
        Click(Cell(shopId).FeeBtns[0]);
        Click(Panel<UIHallShopConfirmGift>().BuyBtns[0]);
    }
}
