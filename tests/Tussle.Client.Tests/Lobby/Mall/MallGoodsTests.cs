/*
 * Covers the goods that the mall sells in cells: gravestones, plumlings, expressions, bundles,
 * weekly packages and the page of new goods. Some tests open the mall with OpenMall or OpenSkinTab
 * and buy through a cell and its confirm box, with the test server answering. Others build a cell
 * from the templates and fill it with a row made by Offer, so prices, time windows and limits can
 * be chosen freely. StepOnline is overridden so that a test can leave the server silent by setting
 * _serverDeaf. Shop ids such as 5 or 19 differ from the ids of the items they grant, such as 101
 * or 7.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Bag;
using Tussle.Data.Player;
using Tussle.Data.Shop;
using Tussle.Net.Framing;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallGoodsTests : LobbyTest
{
    /// <summary>The flower bed gravestone: 1500 gold or 60 diamonds.</summary>
    private const uint FlowerBedGravestone = 5;

    /// <summary>A new expression of the spring: 30 diamonds, its gold price withheld while it is new.</summary>
    private const uint NewExpression = 19;

    /// <summary>A new bundle of three expressions, once only, 80 diamonds instead of 100.</summary>
    private const uint ExpressionTrio = 20;

    private const int GravestoneTab = 1;

    private const int PlumlingTab = 2;

    /// <summary>
    /// While set, StepOnline advances only the client, so requests stay unanswered.
    /// </summary>
    private bool _serverDeaf;

    private static long Diamonds => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond);

    private static long Gold => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

    [Fact]
    public void AGravestoneBoughtWithGoldFromItsCellTurnsOwnedAndStaysSoAfterALogin()
    {
        OpenSkinTab(GravestoneTab);
        UIMallTombstonePlumlingItem cell = SkinCell<UIMallTombstonePlumlingItem>(FlowerBedGravestone);
        // The label groups its thousands, and the word between the two prices shows because both
        // buttons are in use.
        Assert.Equal(("1,500", "60", true), (cell.FeeGold.TxtCurValue!.Value, cell.FeeDiamond.TxtCurValue!.Value, cell.TxtOr.Node.ActiveSelf));
        Assert.Equal(Words("MallNew_2"), cell.TxtTag!.Value);
        Assert.NotNull(cell.Figure);
        long gold = Gold;

        Click(cell.FeeGold);
        Run();

        // The buy window shows the gravestone no smaller than its cell does, not as a speck a map cell across.
        UIHallShopConfirmTombstonePlumling confirm = Panel<UIHallShopConfirmTombstonePlumling>();
        Assert.NotNull(confirm.Figure);
        Assert.True(confirm.Figure.WorldScale.Y >= cell.Figure!.WorldScale.Y, $"{confirm.Figure.WorldScale.Y} < {cell.Figure.WorldScale.Y}");
        Click(confirm.RSGold);
        // The purchase is awaited by the item it grants, gravestone skin 101, and not by the shop
        // id 5 of the offer.
        StepUntil(() => BagDataMgr.Instance.HasTCE(101, ITEMTYPE.GravestoneSkin));
        Run();

        Assert.Equal(gold - 1500, Gold);
        Assert.Equal((true, false, false), (cell.ObjOwned.ActiveSelf, cell.ObjBuyBtn.ActiveSelf, cell.ObjDis.ActiveSelf));
        // After a second login the client has its data from the server's account again, which
        // shows that the purchase was kept there.
        LogIn();
        Run();
        Assert.True(BagDataMgr.Instance.HasTCE(101, ITEMTYPE.GravestoneSkin));
        Assert.Equal(gold - 1500, Gold);
    }

    [Fact]
    public void APackageOfAnotherKindAnsweredWhileTheSkinPageShowsIsBookedWithoutAPopupAndCounted()
    {
        OpenSkinTab(GravestoneTab);
        MallGiftData comeback = ShopMgr.Instance.GetGiftDatas((uint)eMallTabType.SpcGift_1)[0];
        Assert.Equal(GOODSTYPE.StreakFail, comeback.Type);
        long gold = Gold;
        // The answer is made up and handed straight to the skin page, without a purchase before
        // it. It names a package that this page does not sell.
        CSTcpMsg answer = new(CSMsgID.RspBuyGoods)
        {
            Rsp = new CSRspBody { BuyGoods = new CSRspBuyGoods { Id = comeback.SID, Awards = { new Award { Type = ITEMTYPE.Money, Para = { 3000 } } } } },
        };

        // The page reports the message as handled even though the package belongs elsewhere, so
        // the gold and the bought count must be booked by this call.
        Assert.True(UIHallMallSkin.Instance.OnMsg(answer));

        Assert.False(UIPopupAward.HasInstance);
        Assert.Equal(gold + 3000, Gold);
        Assert.Equal(1u, comeback.BoughtCnt);
    }

    [Fact]
    public void ABundleOfExpressionsBoughtFromItsCellShowsSoldOutAndASingleOnePlaysItsPreview()
    {
        OpenSkinTab(UIHallMallSkin.ExpressionTab);
        // A single expression shows its animated node and the role button and hides the flat icon;
        // a bundle, checked below, does the reverse.
        UIMallExpressionItem single = SkinCell<UIMallExpressionItem>(NewExpression);
        Assert.Equal((true, false, true), (single.ExpNode.ActiveSelf, single.ImgIcon.Node.ActiveSelf, single.BtnRole.ActiveSelf));
        Assert.NotNull(single.Preview);

        UIMallExpressionItem bundle = SkinCell<UIMallExpressionItem>(ExpressionTrio);
        Assert.Equal((false, true, false), (bundle.ExpNode.ActiveSelf, bundle.ImgIcon.Node.ActiveSelf, bundle.BtnRole.ActiveSelf));
        // 80 diamonds instead of 100 give the factor 0.8 that the discount text is built from.
        Assert.Equal(Localization.GetDiscountText(0.8f, false), bundle.TxtDis.Value);

        // A new product withholds its gold price, so its diamonds take the first button.
        Assert.Equal(("80", false, false), (bundle.FeeGold.TxtCurValue!.Value, bundle.FeeDiamond.Node.ActiveSelf, bundle.TxtOr.Node.ActiveSelf));
        bundle.OnClickTC();
        Run();
        // The bundle's contents open in the gift panel with one item for each of the three
        // expressions.
        Assert.Equal(3, Panel<UIHallShopConfirmGift>().Items.Count);
        UIHallShopConfirm.Instance.Close();

        long diamonds = Diamonds;
        // FeeGold is the first button and not a promise of gold: for this bundle it carries the
        // diamond price.
        Click(bundle.FeeGold);
        Click(Panel<UIHallShopConfirmGift>().BuyBtns[0]);
        StepUntil(() => bundle.ObjBought.ActiveSelf);
        // A bundle bought to its limit counts as bought up, not as owned, so the two marks must
        // not appear together.
        Assert.Equal((diamonds - 80, false, false), (Diamonds, bundle.ObjBuyBtn.ActiveSelf, bundle.ObjOwned.ActiveSelf));
        Assert.True(BagDataMgr.Instance.HasTCE(9, ITEMTYPE.Expression));
    }

    [Fact]
    public void ARefusedOrUnansweredPurchaseFromACellShowsItsMessageAndChangesNothing()
    {
        OpenSkinTab(GravestoneTab);
        // The server's account is marked as having bought the gravestone, but the client is not
        // told. The cell therefore still offers it, and the refusal has to come from the server.
        Server.Edit(UserId, (_, account) => account.ShopBuyCounts[FlowerBedGravestone] = 1);
        UIMallTombstonePlumlingItem cell = SkinCell<UIMallTombstonePlumlingItem>(FlowerBedGravestone);
        long gold = Gold;

        Click(cell.FeeGold);
        Click(Panel<UIHallShopConfirmTombstonePlumling>().RSGold);
        Run();
        Assert.Equal(Words("ErrorCode_1"), Toast);
        Assert.Equal((gold, true, false), (Gold, cell.ObjBuyBtn.ActiveSelf, cell.ObjOwned.ActiveSelf));

        // From here on the server no longer answers. The mark is removed as well, so that a
        // missing answer and not a refusal is what the second half tests.
        _serverDeaf = true;
        Server.Edit(UserId, (_, account) => account.ShopBuyCounts.Remove(FlowerBedGravestone));
        Click(cell.FeeDiamond);
        Click(Panel<UIHallShopConfirmTombstonePlumling>().RSDiamond);
        // Runs half a second beyond the lock's time, after which the lock must have let go by
        // itself and the cell must still offer the gravestone.
        Run(LockSeconds + 0.5f);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqBuyGoods));
        Assert.Equal((gold, true), (Gold, cell.ObjBuyBtn.ActiveSelf));
        Assert.False(BagDataMgr.Instance.HasTCE(101, ITEMTYPE.GravestoneSkin));
    }

    /// <summary>
    /// Gold takes the first button when there is a gold price, otherwise diamonds move up. Skin
    /// pieces fill whichever button is left: the first when they stand alone, the second next to
    /// diamonds. The second button and the word between appear only with two prices.
    /// </summary>
    [Theory]
    [InlineData(new[] { "SKIN_PIECE 40" }, "40", false)]
    [InlineData(new[] { "DIAMOND 30" }, "30", false)]
    [InlineData(new[] { "MONEY 800", "DIAMOND 30" }, "800", true)]
    [InlineData(new[] { "DIAMOND 30", "SKIN_PIECE 40" }, "30", true)]
    [InlineData(new[] { "MONEY 3500", "DIAMOND 140" }, "3,500", true)]
    public void PricesFillTheButtonsGoldFirstAndSkinPiecesOnlyIntoAFreeOne(string[] prices, string first, bool both)
    {
        EnterLobby();
        // The cell is built from its template without a mall around it, so its content depends
        // only on the row given to Init.
        UIMallExpressionItem cell = Templates.Build<UIMallExpressionItem>();
        cell.Init(Offer(ExpressionGoods, prices));

        Assert.Equal((first, both, both), (cell.FeeGold.TxtCurValue!.Value, cell.FeeDiamond.Node.ActiveSelf, cell.TxtOr.Node.ActiveSelf));
    }

    [Fact]
    public void TheCountdownTellsTheDiscountPrefixOnTheShowWindowAndHidesForOffersWithoutEnd()
    {
        EnterLobby();
        DateTime now = SelfPlayerInfo.Instance.GetSvrDateTime();
        UIMallTombstonePlumlingItem cell = Templates.Build<UIMallTombstonePlumlingItem>();

        // A discount for 12 days has no limited time of its own, so the show window's 5 days are told.
        cell.Init(Offer(GravestoneGoods, ["DIAMOND 60 40"], showEnd: now.AddDays(5).AddHours(1), saleEnd: now.AddDays(12)));
        Step();
        Assert.Equal((true, Words("DisRemain") + "5" + Words("Day")), (cell.ObjTL.ActiveSelf, cell.TxtTL.Value));
        Assert.True(cell.ObjDis.ActiveSelf);

        // Without a discount the general prefix is used. The 30 spare seconds keep the text at 3
        // minutes.
        cell.Init(Offer(GravestoneGoods, ["DIAMOND 60"], showEnd: now.AddMinutes(3).AddSeconds(30)));
        Step();
        Assert.Equal(Words("CommonRemain") + "3" + Words("Minute"), cell.TxtTL.Value);
        Assert.False(cell.ObjDis.ActiveSelf);

        cell.Init(Offer(GravestoneGoods, ["DIAMOND 60"]));
        Step();
        Assert.False(cell.ObjTL.ActiveSelf);
        // More than a minute passes, so a countdown that is refreshed later has the chance to
        // reappear, and must not.
        Run(61);
        Assert.False(cell.ObjTL.ActiveSelf);
        Assert.False(cell.TxtTLPrompt.Node.ActiveSelf);
    }

    [Fact]
    public void OwnedAndSoldOutGoodsHideTheirBuyAreaAndEveryCellOfAnOfferRedrawsOnAPurchase()
    {
        // The account holds expression 5 from the start, and the offer of goods row 8 must come up
        // as owned. Being owned also hides the discount mark, though the price carries a
        // reduction.
        EnterLobby((_, account) => account.WearablesOf(ITEMTYPE.Expression).ExpressionList.Add(5));
        UIMallExpressionItem owned = Templates.Build<UIMallExpressionItem>();
        owned.Init(Offer(ExpressionGoods, ["DIAMOND 30 20"]));
        Step();
        Assert.Equal((true, false, false, false), (owned.ObjOwned.ActiveSelf, owned.ObjBuyBtn.ActiveSelf, owned.ObjDis.ActiveSelf, owned.ObjTL.ActiveSelf));
        Assert.Equal(Words("Common_Owned"), owned.TxtOwned.Value);

        // Both offers are rows with a purchase limit of 1, but the limit applies only where a
        // limit type is set: one purchase sells out the first offer, while five leave the second
        // on sale.
        MallGiftData limited = Offer(BundleGoods, ["DIAMOND 100"], limit: LIMITBUYTYPE.Forever);
        MallGiftData unlimited = Offer(BundleGoods, ["DIAMOND 100"]);
        UIMallExpressionItem[] cells = [Templates.Build<UIMallExpressionItem>(), Templates.Build<UIMallExpressionItem>(), Templates.Build<UIMallExpressionItem>()];
        cells[0].Init(limited);
        cells[1].Init(limited);
        cells[2].Init(unlimited);
        // Cells 0 and 1 share this one data object. No step runs before the checks, so changing
        // the count alone must redraw both cells.
        limited.BoughtCnt = 1;
        unlimited.BoughtCnt = 5;

        Assert.Equal([true, true, false], cells.Select(cell => cell.ObjBought.ActiveSelf));
        Assert.Equal([false, false, true], cells.Select(cell => cell.ObjBuyBtn.ActiveSelf));
    }

    /// <summary>
    /// Row 11 exists and gives 1,500 gold. Row 99 does not, and the cell must then hide the amount
    /// and its icon instead of showing a zero or failing.
    /// </summary>
    [Theory]
    [InlineData(11u, true, "1,500")]
    [InlineData(99u, false, "")]
    public void AWeeklyPackageShowsTheGoldOfItsRowAndWithoutARowNeitherAmountNorToken(uint goldRow, bool shown, string amount)
    {
        EnterLobby();
        UIMallChestVPChest item = Templates.Build<UIMallChestVPChest>();
        item.Init(new WeekValuablePackageData { Id = 1, DiamondBuyMoneyId = goldRow, BoxId = 4, Consumes = { Price("DIAMOND 60 45") } });

        Assert.Equal((shown, shown, amount), (item.TxtGoldCnt.Node.ActiveSelf, item.ImgGoldIcon.Node.ActiveSelf, item.TxtGoldCnt.Value));
        Assert.Equal((true, "0/1"), (item.TxtChestName.Node.ActiveSelf, item.TxtLimitValue.Value));
    }

    [Fact]
    public void TheNewGoodsPagePutsTheNewGoodsTwoToARowAndBuysAnExpressionThroughTheFeaturedPage()
    {
        OpenMall();
        Click(UIHallMallChest.Instance.Tabs.GetTabButton((int)eMallRecommendType.New)!);
        Run();
        UIHallMallNew page = UIHallMallNew.Instance;
        Assert.Same(UIHallMallChest.Instance.TraOther, page.Node.Parent);
        AssertFits(UIHallMall.Instance);

        List<List<uint>> rows = [.. page.Objs.Select(row => row.GetComponentsInChildren<MallGoodsCell>().Select(cell => cell.Data!.SID).ToList())];
        // The outer list holds the rows of the page and the inner ones the shop ids in them, so
        // both the order and the split into pairs are checked.
        Assert.Equal([[17, 18], [NewExpression, ExpressionTrio]], rows);
        Assert.False(page.ObjEmpty!.ActiveSelf);

        UIMallExpressionItem cell = page.Node.GetComponentsInChildren<UIMallExpressionItem>().Single(each => each.Data!.SID == NewExpression);
        long diamonds = Diamonds;
        Click(cell.FeeGold);
        // The cell's first button carries the diamond price here, while the confirm box has a
        // separate button for diamonds, so the two clicks go to differently named buttons.
        Click(Panel<UIHallShopConfirmExpression>().RSDiamond);
        StepUntil(() => UIShowAwards.HasInstance);
        Run();

        Assert.Equal(diamonds - 30, Diamonds);
        Assert.True(BagDataMgr.Instance.HasTCE(7, ITEMTYPE.Expression));
        // The purchase is made from the featured page, yet the shop's shared count must rise and
        // the cell on the new goods page must turn owned.
        Assert.Equal(1u, ShopMgr.Instance.GetGiftData(NewExpression)!.BoughtCnt);
        Assert.True(cell.ObjOwned.ActiveSelf);
    }

    [Fact]
    public void TheNewGoodsPageTellsThatNothingIsNewOnceEveryNewWindowHasClosed()
    {
        // The clock is moved before the login, so that the client takes the later date over from
        // the start and finds no goods in their new window.
        Server.Time.Date = new DateTimeOffset(2027, 4, 2, 12, 0, 0, TimeSpan.Zero);
        OpenMall();
        Click(UIHallMallChest.Instance.Tabs.GetTabButton((int)eMallRecommendType.New)!);
        Run();

        UIHallMallNew page = UIHallMallNew.Instance;
        Assert.Empty(page.Objs);
        Assert.True(page.ObjEmpty!.ActiveSelf);
        Assert.Equal(Localization.GetText("MallNew_Empty"), page.ObjEmpty.GetComponentInChildren<Text>()!.Value);
    }

    /// <summary>
    /// Seconds after which the client is expected to release the screen lock when no answer comes.
    /// </summary>
    private const float LockSeconds = 5;

    /// <summary>Goods rows of the content: one gravestone, one expression, three expressions.</summary>
    private const uint GravestoneGoods = 4;
    private const uint ExpressionGoods = 8;
    private const uint BundleGoods = 18;

    /// <summary>
    /// Replaces the step that the waiting helpers use. In the deaf state only the client's engine
    /// moves on, by 0.04 seconds, so its timers run while the server does nothing.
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

    /// <summary>
    /// Builds an offer from a shop row with a made-up id. showEnd opens the limited window and
    /// saleEnd the sale window, both starting a day ago so that they are already running; without
    /// them the fields stay unset and the offer has no end. The limit count of 1 takes effect only
    /// with a limit type other than Null.
    /// </summary>
    private static MallGiftDataBase Offer(
        uint goods, string[] prices, DateTime? showEnd = null, DateTime? saleEnd = null, LIMITBUYTYPE limit = LIMITBUYTYPE.Null)
    {
        ShopData row = new() { Id = 900, Tab = 5, Type = GOODSTYPE.Goods, ItemId = goods, BuyType = limit, LimitBuyCount = 1 };
        row.Consumes.AddRange(prices.Select(Price));
        DateTime now = SelfPlayerInfo.Instance.GetSvrDateTime();
        if (showEnd is { } end)
        {
            row.LimitBeginTime = Stamp(now.AddDays(-1));
            row.LimitEndTime = Stamp(end);
        }

        if (saleEnd is { } sale)
        {
            row.OnSailBeginTime = Stamp(now.AddDays(-1));
            row.OnSailEndTime = Stamp(sale);
        }

        return new MallGiftDataBase(row);
    }

    /// <summary>
    /// Turns a short text into a price. "SKIN_PIECE 40" loses its underscore, matches the enum
    /// without regard to case and gets the parameter 40; "DIAMOND 60 40" gets 60 and 40, the full
    /// and the reduced price. An unknown name or a number that cannot be read throws.
    /// </summary>
    private static Consume Price(string text)
    {
        string[] parts = text.Split(' ');
        Consume price = new() { Type = Enum.Parse<ITEMTYPE>(parts[0].Replace("_", ""), ignoreCase: true) };
        price.Para.AddRange(parts.Skip(1).Select(int.Parse));
        return price;
    }

    /// <summary>
    /// Writes a time in the form the shop rows use. Fractions of a second are cut off, and the
    /// invariant culture keeps the digits and the calendar the same on any machine.
    /// </summary>
    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void EachPlumlingOnSaleShowsADrawingOfItsOwn()
    {
        OpenSkinTab(PlumlingTab);

        // Only active cells are read, since the page can hold cells that are switched off. Each
        // drawing is known by the name of its sprite.
        string[] drawings =
        [
            .. UIHallMallSkin.Instance.OtherCells.Where(node => node.ActiveSelf)
                .Select(node => node.GetComponent<UIMallTombstonePlumlingItem>()!)
                .Select(cell => cell.Figure!.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name),
        ];
        // With fewer than two plumlings the check for different drawings would pass without
        // comparing anything.
        Assert.True(drawings.Length >= 2, $"{drawings.Length} plumlings on sale.");
        Assert.Equal(drawings.Length, drawings.Distinct().Count());
    }

    /// <summary>
    /// Finds the cell of the open skin tab by its shop id. The tab must hold cells of type T,
    /// because a cell without that component fails on reading its data; Single also fails when the
    /// id is missing or shown twice.
    /// </summary>
    private static T SkinCell<T>(uint shopId)
        where T : MallGoodsCell => UIHallMallSkin.Instance.OtherCells.Select(node => node.GetComponent<T>()!).Single(cell => cell.Data!.SID == shopId);

    private static T Panel<T>()
        where T : Component => UIHallShopConfirm.Instance.GetComponentInChildren<T>()!;

    /// <summary>
    /// Seeds 5000 gold and 1000 diamonds before the login, enough for the purchases made here, and
    /// opens the mall by its lobby button.
    /// </summary>
    private void OpenMall()
    {
        EnterLobby((_, account) =>
        {
            account.Balances[ITEMTYPE.Money] = 5000;
            account.Balances[ITEMTYPE.Diamond] = 1000;
        });
        Click("Mall");
        Run();
    }

    /// <summary>
    /// The skin section is opened first, because the tab clicked next belongs to its page; the loop
    /// runs in between so that the page is there.
    /// </summary>
    private void OpenSkinTab(int tab)
    {
        OpenMall();
        Click(UIHallMall.Instance.Tabs.GetTabButton((int)eMallType.Skin)!);
        Run();
        Click(UIHallMallSkin.Instance.Tabs.GetTabButton(tab)!);
        Run();
    }
}
