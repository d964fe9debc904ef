/*
 * Plays the guild window's points, box and shop tabs and compares what the pages show with what
 * the server has stored. OpenTab makes the player captain of a guild of one, lets the test arrange
 * the stored guild and opens the tab; the two tests of a plain member seed their own guild
 * instead. Later changes to stored data go through Server.Edit and reach the client with a new
 * LogIn, which also proves that a purchase or a save has lasted. Server answers take time, so
 * tests wait with StepUntil after a click that sends something.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Guild;
using Tussle.Data.Guilds;
using Tussle.Data.Player;
using Tussle.Server.Hall;
using StoredGuild = Tussle.Server.Hall.Guilds.Guild;

namespace Tussle.Client.Tests.Lobby.Guild;

public sealed class GuildPagesTests : LobbyTest
{
    /// <summary>
    /// The three numbers become the button names Tab2, Tab3 and Tab4, so they must follow the order
    /// of the window's tabs.
    /// </summary>
    private const int PointsTab = 2;
    private const int BoxTab = 3;
    private const int ShopTab = 4;

    [Fact]
    public void PlannedPointsStopAtTheGuildsPointsAndASaveShowsOnlyWhenTheNoticeComesBack()
    {
        // Level 2 gives six points, of which three are spent.
        OpenTab(PointsTab, (guild, _) =>
        {
            guild.Corps.Level = 2;
            // Add appends to the list, so it is cleared first to hold exactly three values, one
            // for each attribute.
            guild.Corps.AttrList.Clear();
            guild.Corps.AttrList.Add([2, 1, 0]);
        });
        UIHallCorpsAttrPoint page = UIHallCorpsAttrPoint.Instance;
        // The text gives points left and points in all: 2 + 1 + 0 are spent, so 3 of 6 are left.
        Assert.Equal("3/6", page.TxtPointsLeft.Value);
        Assert.False(page.BtnSave.Interactable);

        UICorpsAttrPointItem health = page.AttrItems[0];
        // Three presses plan just the three points that are left; the button must then turn grey
        // by itself.
        for (int i = 0; i < 3; i++)
        {
            Click(health.BtnInc);
        }

        Assert.Equal(("0/6", false), (page.TxtPointsLeft.Value, health.BtnInc.Interactable));
        // Saved and planned points are shown apart, the 2 stored and the 3 new, until the save is
        // confirmed.
        Assert.Equal("2(<color=#00af00>+3</color>)", health.TxtPoints.Value);
        Assert.Equal(Words("Corps_AttrDesc_0", "+1%"), health.TxtDesc.Value);
        Assert.Equal("", page.AttrItems[2].TxtDesc.Value);
        Click(page.BtnSave);

        // OldPoints turns into 2 + 3 = 5 only when the notice is back. The planned part then
        // returns to 0, and nothing is left of the 6.
        StepUntil(() => health.OldPoints == 5);
        Assert.Equal((0u, "5", "0/6"), (health.AddPoints, health.TxtPoints.Value, page.TxtPointsLeft.Value));
        Server.Edit(UserId, (work, account) => Assert.Equal([5u, 1u, 0u], StoredGuild(work, account).Corps.AttrList));

        // Pressed again once saved, the grey Save says that nothing new is planned, not that the saved points were never planned.
        StepUntil(() => Toast is null);
        Click(page.BtnSave);
        Assert.Equal(Words("Corps_AttrNoPointToAdd"), NoteBy(page.BtnSave.Node));

        // A new login reads the guild from the server again, so the points seen here do not come
        // from what the page remembered.
        LogIn();
        Assert.Equal([5u, 1u, 0u], CorpsManager.Instance.SelfCorpsInfo!.Attrs);
    }

    // A member saw the points and their count with no arrows and nothing saying why: the controls' place says who assigns them.
    [Fact]
    public void AMemberWithoutTheRightSeesNeitherTheResetNorItsPriceButIsToldWhoAssignsThePoints()
    {
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            // The player joins with no job under another captain, which is why OpenTab, whose
            // player is captain, does not serve here.
            GuildSeeds.Found(work, "Lantern Keepers", GuildSeeds.Player(work, "Captain"), (account, CORPSMEMBERTYPE.Null));
        });
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        Click($"Tab{PointsTab}");
        Run();

        UIHallCorpsAttrPoint page = UIHallCorpsAttrPoint.Instance;
        Assert.False(page.BtnReset.Node.ActiveInHierarchy);
        Assert.False(page.ObjResetCost.ActiveInHierarchy);
        Assert.False(page.AttrItems[0].BtnInc.Node.ActiveInHierarchy);
        Assert.True(page.TxtCaptainOnly.Node.ActiveInHierarchy);
        Assert.Equal(Words("Corps_AttrCaptainOnly"), page.TxtCaptainOnly.Value);
        AssertFits(page);
    }

    // A captain pressing the page's grey buttons heard nothing: each says why it does nothing.
    [Fact]
    public void TheGreyedPointButtonsSayWhyTheyDoNothing()
    {
        // Level 1 gives three points, none spent.
        OpenTab(PointsTab, (guild, _) =>
        {
            guild.Corps.Level = 1;
            guild.Corps.AttrList.Clear();
            guild.Corps.AttrList.Add([0, 0, 0]);
        });
        UIHallCorpsAttrPoint page = UIHallCorpsAttrPoint.Instance;
        UICorpsAttrPointItem health = page.AttrItems[0];
        Assert.Equal("3/3", page.TxtPointsLeft.Value);

        // The page's own buttons stand at the screen's foot, far from the toasts' places: their notes stand over them.
        (Button Button, string Tip, Func<string?> Shown)[] greyed =
        [
            (page.BtnReset, "Corps_AttrNoNeedToReset", () => NoteBy(page.BtnReset.Node)),
            (page.BtnSave, "Corps_AttrNoPointToAdd", () => NoteBy(page.BtnSave.Node)),
            (health.BtnDec, "Corps_AttrNothingPlannedHere", () => Toast),
        ];
        foreach ((Button button, string tip, Func<string?> shown) in greyed)
        {
            Assert.False(button.Interactable);
            // An earlier toast must be gone, so that the words read after the click come from this
            // button.
            StepUntil(() => Toast is null);
            Click(button);
            Assert.Equal(Words(tip), shown());
        }

        // All three points are planned on health, which leaves none for the next attribute and
        // greys its plus button.
        for (int i = 0; i < 3; i++)
        {
            Click(health.BtnInc);
        }

        Assert.False(page.AttrItems[1].BtnInc.Interactable);
        StepUntil(() => Toast is null);
        Click(page.AttrItems[1].BtnInc);
        Assert.Equal(Words("Corps_AttrNoPointsLeft"), Toast);
        // The refused press must not have planned anything: health keeps its 3 and the other
        // attribute stays at 0.
        Assert.Equal((3u, 0u), (health.AddPoints, page.AttrItems[1].AddPoints));
    }

    [Fact]
    public void TheCaptainSeesTheResetWithItsPrice()
    {
        OpenTab(PointsTab, (_, _) => { });
        UIHallCorpsAttrPoint page = UIHallCorpsAttrPoint.Instance;
        Assert.True(page.BtnReset.Node.ActiveInHierarchy);
        Assert.True(page.ObjResetCost.ActiveInHierarchy);
        Assert.Equal("50", page.TxtResetCost.Value);
        Assert.False(page.TxtCaptainOnly.Node.ActiveInHierarchy);
    }

    [Fact]
    public void TheBoxPageCountsTheWeeksWinsAndLastWeeksBoxIsCollectedOnce()
    {
        OpenTab(BoxTab, (guild, account) => guild.Corps.WeekWinCount = 7);
        UIHallCorpsBox page = UIHallCorpsBox.Instance;
        // The first level takes 3 wins and the second 5 more, so 7 wins give level 1 and 7 - 3 = 4
        // of the next 5.
        Assert.Equal(("1/4", "4/5"), (page.TxtBoxLevel.Value, page.TxtProgress.Value));
        Assert.Equal([Words("Corps_BoxLevel"), "1/4"], TextsOf(page.TxtBoxLevel.Node.Parent!));
        // The box is drawn white once a level is reached, and black at level 0, as after the
        // collecting below.
        Assert.Equal(Color.White, page.WeekBox.ImgClose.Color);
        Assert.False(page.ObjLastWeek.ActiveSelf);
        AssertFits(page);

        Deliver(CSMsgID.NtfCorpsWeekEval, new CSNtfBody { CorpsWeekEval = new() { BoxLevel = 2 } });
        // The notice reaches the client only. The stored account needs the same level, so that the
        // server has a box to hand out when it is clicked.
        Server.Edit(UserId, (_, account) => account.CorpsWeekBoxLevel = 2);
        Run();
        Assert.True(page.ObjLastWeek.ActiveSelf);
        Assert.False(page.ObjThisWeek.ActiveSelf);
        Assert.Equal([Words("Corps_BoxLevel"), "2/4"], TextsOf(page.TxtAwardBoxLevel.Node.Parent!));

        Click(page.AwardBox.ImgClose);
        // The level falls to 0 with the server's answer, and only then are the award popup and the
        // page of the new week checked.
        StepUntil(() => CorpsManager.Instance.WeekBoxAwardLevel == 0);
        Assert.True(UIPopupChestAward.HasInstance);
        Server.Edit(UserId, (_, account) => Assert.Equal(0u, account.CorpsWeekBoxLevel));
        Assert.True(page.ObjThisWeek.ActiveSelf);
        // The new week starts from nothing: the 7 wins no longer count, and the first level again
        // asks for 3.
        Assert.Equal(("0/4", "0/3"), (page.TxtBoxLevel.Value, page.TxtProgress.Value));
        Assert.Equal(Color.Black, page.WeekBox.ImgClose.Color);

        // After a new login the server must not offer the same box again.
        LogIn();
        Assert.Equal(0u, CorpsManager.Instance.WeekBoxAwardLevel);
    }

    [Fact]
    public void AnOfferAtExactlyTheOwnContributionIsBoughtOnceAndStaysBoughtAfterANewLogin()
    {
        OpenTab(ShopTab, (_, _) => { });
        uint price = CorpsManager.Instance.ShopItems[0].Goods.Contribute;

        // The day's first login adds to the contribution, so the exact amount is set for the next one.
        Server.Edit(UserId, (_, account) => account.CorpsContribute = price);
        LogIn();
        UIHallCorpsShop page = UIHallCorpsShop.Instance;
        long contribution = UIHallCorpsShop.OwnContribution;
        Assert.Equal(price, contribution);
        // The two cells lie on either side of the limit: a price equal to the contribution can be
        // paid, while one above it is greyed. The week's offers must therefore hold a dearer one.
        UICorpsShopItem exact = page.Items.First(cell => cell.Offer!.Goods.Contribute == contribution);
        UICorpsShopItem dearer = page.Items.First(cell => cell.Offer!.Goods.Contribute > contribution);
        Assert.True(exact.BtnBuy.Interactable);
        Assert.False(dearer.BtnBuy.Interactable);

        // Buying takes two presses, on the price and in the confirmation, and only the second one
        // sends the purchase.
        Click(exact.BtnBuy);
        Click(UIHallCorpsShopConfirm.Instance.BtnBuy);
        StepUntil(() => exact.ObjBought.ActiveSelf);
        Assert.False(UIHallCorpsShopConfirm.HasInstance);
        Assert.False(exact.BtnBuy.Node.ActiveSelf);
        Assert.Equal("0", page.TxtContribution.Value);

        // The offer's id is kept, so that the same offer can be found in the manager's list after
        // the new login.
        uint bought = exact.Offer!.Goods.Id;
        LogIn();
        Assert.True(CorpsManager.Instance.GetShopItem(bought)!.Bought);
        Assert.Equal(0, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Contribution));
    }

    // A plain member with the contribution of nine matched battles buys the week's cheapest offer, all gold, and is shown it.
    [Fact]
    public void AMemberWithNinetyContributionBuysTheCheapestOfferAndSeesTheGoldArrive()
    {
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            GuildSeeds.Found(work, "Lantern Keepers", GuildSeeds.Player(work, "Kestrel"), (account, CORPSMEMBERTYPE.Null));
        });
        // The 90 is written after the first login of the day, whose addition would otherwise
        // change it; the second login then brings the exact sum to the client.
        Server.Edit(UserId, (_, account) => account.CorpsContribute = 90);
        LogIn();
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        Click($"Tab{ShopTab}");
        Run();

        UIHallCorpsShop page = UIHallCorpsShop.Instance;
        Assert.Equal("90", page.TxtContribution.Value);
        UICorpsShopItem cheapest = page.Items.MinBy(cell => cell.Offer!.Goods.Contribute)!;
        CorpsGoods goods = cheapest.Offer!.Goods;
        // Single returns the one award it finds, so the check that the offer holds nothing else
        // also supplies the award for the sums below.
        Award gold = Assert.Single(goods.Awards);
        Assert.Equal(ITEMTYPE.Money, gold.Type);
        // The money is read before the purchase, as the test checks its growth by the award's
        // amount, Para[0], and not a fixed sum.
        long money = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

        Click(cheapest.BtnBuy);
        Click(UIHallCorpsShopConfirm.Instance.BtnBuy);
        StepUntil(() => UIPopupAward.HasInstance);
        Run();
        Assert.True(cheapest.ObjBought.ActiveSelf);
        Assert.Equal($"{90 - goods.Contribute}", page.TxtContribution.Value);
        Assert.Equal(money + gold.Para[0], SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money));
        // The client's sums are checked against the stored account too, so that the page cannot
        // just be showing a guess of its own.
        Server.Edit(UserId, (_, account) =>
        {
            Assert.Equal(90 - goods.Contribute, (long)account.CorpsContribute);
            Assert.Equal(money + gold.Para[0], (long)account.BalanceOf(ITEMTYPE.Money));
        });

        Click(UIPopupAward.Instance.BtnOk);
        Assert.False(UIPopupAward.HasInstance);
        Assert.True(UIHallCorpsShop.HasInstance);
    }

    // The week's offers are all currencies, which an award cell names only where it is told to: a shop sells them by name.
    [Fact]
    public void EachOfferAndItsConfirmationNameWhatTheySell()
    {
        OpenTab(ShopTab, (_, _) => { });
        UIHallCorpsShop page = UIHallCorpsShop.Instance;
        Assert.NotEmpty(page.Items);
        foreach (UICorpsShopItem cell in page.Items)
        {
            AssertNamed(cell.AwardItem);
        }

        // Show opens the confirmation directly, without a press on the price, so the player need
        // not be able to pay.
        UIHallCorpsShopConfirm.Show(page.Items[0].Offer!);
        Run();
        AssertNamed(UIHallCorpsShopConfirm.Instance.AwardItem);
    }

    // Without the contribution the greyed prices, on the page and in the confirmation, say why they do nothing.
    [Fact]
    public void AConfirmationWithoutTheContributionRefusesAndSendsNothing()
    {
        OpenTab(ShopTab, (_, _) => { });
        Server.Edit(UserId, (_, account) => account.CorpsContribute = 0);
        LogIn();
        UIHallCorpsShop page = UIHallCorpsShop.Instance;
        CorpsShopItemInfo offer = page.Items[0].Offer!;

        Assert.False(page.Items[0].BtnBuy.Interactable);
        // The note stands by the grey price pressed, not in the panel's middle.
        Click(page.Items[0].BtnBuy);
        Assert.Equal(Words("Corps_ContributeNotEnough"), NoteBy(page.Items[0].BtnBuy.Node));
        Assert.False(UIHallCorpsShopConfirm.HasInstance);

        // The greyed price does not lead here, so the confirmation is opened by code to prove that
        // it checks the contribution itself.
        UIHallCorpsShopConfirm.Show(offer);
        Run();
        StepUntil(() => Toast is null);
        Click(UIHallCorpsShopConfirm.Instance.BtnBuy);
        Assert.Equal(Words("Corps_ContributeNotEnough"), NoteBy(UIHallCorpsShopConfirm.Instance.BtnBuy.Node));
        // The handler is called directly, passing over the grey button, so the refusal must hold
        // in the handler too.
        UIHallCorpsShopConfirm.Instance.OnClickBuy();
        Assert.Equal(Words("Corps_ContributeNotEnough"), NoteBy(UIHallCorpsShopConfirm.Instance.BtnBuy.Node));
        Assert.True(UIHallCorpsShopConfirm.HasInstance);

        // The popup covers the tabs; leaving the page by code closes it with the page.
        UIHallCorps.Instance.OnTab(0);
        Assert.False(UIHallCorpsShopConfirm.HasInstance);
        // The stored list of bought goods is empty, which shows that no purchase reached the
        // server.
        Server.Edit(UserId, (_, account) => Assert.Empty(account.CorpsGoodsBought));
    }

    /// <summary>The player is captain of a guild of one, and the screen is on one tab.</summary>
    private void OpenTab(int tab, Action<StoredGuild, Account> arrange)
    {
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            // The test's changes are made while the guild is being seeded, so they are in place
            // before the window is opened for the first time.
            arrange(GuildSeeds.Found(work, "Lantern Keepers", account), account);
        });

        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        Click($"Tab{tab}");
        Run();
    }

    /// <summary>
    /// The name must be given, written into the cell and visible; a text that is set on a hidden
    /// node would not tell the player what is sold.
    /// </summary>
    private static void AssertNamed(UIAwardItem cell)
    {
        Assert.NotEqual("", cell.AwardName);
        Assert.Equal(cell.AwardName, cell.TxtName!.Value);
        Assert.True(cell.TxtName.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Finds the guild through the id in the account, so the account must be in a guild. It needs
    /// the server's HallWork and is therefore called inside Server.Edit.
    /// </summary>
    private static StoredGuild StoredGuild(HallWork work, Account account) => work.Documents.Find<StoredGuild>(account.CorpsId)!;
}
