/*
 * Exercises the confirm boxes that the mall opens before a purchase: roles and skins, stamps,
 * piece draws, day runes, rune refreshes and VIP. A test usually seeds the account's balances
 * through Enter, opens a box through a static Show method of UIHallShopConfirm, and reads the
 * panel inside it with Panel. It then clicks the buy button and checks three outcomes: whether the
 * box stays open, which message or popup appears, and whether a request holds the screen lock.
 * UIHallShopConfirm is one shared instance, so a test that opens a second box closes the first
 * beforehand.
 */
using System.Globalization;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Awards;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Runes;
using Tussle.Data.Settings;
using Tussle.Data.Shop;
using Tussle.Data.Skins;
using Tussle.Data.Vip;
using Tussle.Server.Hall;
using RoleData = Tussle.Data.Roles.RoleData;
using SkinData = Tussle.Data.Skins.SkinData;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallConfirmPanelTests : LobbyTest
{
    private static ShopMgr Shop => ShopMgr.Instance;

    private static long Diamonds => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond);

    [Fact]
    public void TheBuyDialogOfARoleOrASkinNamesTheRole()
    {
        EnterLobby();
        // A skin other than the default is needed here, because its box has to show two names, the
        // role's and the skin's own.
        SkinData skin = SkinDataMgr.Instance.GetAllSkinDatas().First(skin => !skin.IsDefaultSkin);
        // Integer division drops the skin's place within its role and leaves the role's id, so
        // this relies on skin ids being numbered in blocks of SkinsPerRole.
        uint roleId = skin.SkinId / SkinData.SkinsPerRole;
        string role = ResMetaManager<EntityRes>.Instance.GetRes(roleId)!.LocalizedName;

        UIHallShopConfirm.ShowBuyRoleSkin(skin.SkinId, ITEMTYPE.Null, null);
        UIHallShopConfirmRoleSkin panel = Panel<UIHallShopConfirmRoleSkin>();
        Assert.Equal((true, role), (panel.TxtRoleName.Node.ActiveSelf, panel.TxtRoleName.Value));
        Assert.Equal((true, skin.BaseData!.Name), (panel.TxtSkinName.Node.ActiveSelf, panel.TxtSkinName.Value));
        AssertFits(panel);

        // The skin's box is closed and the loop run before the next one opens, so that the lookup
        // below reads the panel built for the role.
        panel.OnClose();
        Run();
        // The same entry point takes a bare role id as well as a skin id; given a role id, the
        // panel keeps the role's name and hides the skin's.
        UIHallShopConfirm.ShowBuyRoleSkin(roleId, ITEMTYPE.Null, null);
        panel = Panel<UIHallShopConfirmRoleSkin>();
        Assert.Equal((true, role, false), (panel.TxtRoleName.Node.ActiveSelf, panel.TxtRoleName.Value, panel.TxtSkinName.Node.ActiveSelf));
    }

    // A role shows only its figure, its name and its prices: they stand in the middle of the dialog, the name under the
    // figure and clear of the Angler's rod, and no empty side stays beside them in any language.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void ARolesBuyDialogCentresItsFigureAndNameWithoutAnEmptySide(string language)
    {
        const uint angler = 112;
        // The language is chosen before the lobby is entered, so the texts of the lobby and of the
        // box are built in it from the start.
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();

        UIHallShopConfirm.ShowBuyRoleSkin(angler, ITEMTYPE.Null, null);
        UIHallShopConfirmRoleSkin panel = Panel<UIHallShopConfirmRoleSkin>();
        AssertFits(panel);
        Run();

        Rect body = panel.Node.Find("Body")!.RectTransform.WorldRect;
        Rect stage = panel.RSRoleNode.Parent!.RectTransform.WorldRect;
        Rect name = panel.TxtRoleName.RectTransform.WorldRect;
        Rect prices = panel.RSGold.Node.Parent!.RectTransform.WorldRect;
        // The centres may differ from the middle of the dialog by one unit to either side, which
        // leaves room for rounding but not for a shifted column.
        Assert.All([stage, name, prices], part => Assert.InRange(part.Center.X, body.Center.X - 1, body.Center.X + 1));
        // Y grows upwards in these rectangles, so the name lies under the stage when its top edge
        // is no higher than the stage's bottom edge.
        Assert.True(name.YMax <= stage.YMin, $"The name {name} is not under the figure's stage {stage}.");
        // The figure is measured by what is drawn and not by its stage, because a long part such
        // as the rod can reach beyond the stage's rectangle.
        Rect figure = DrawnRect(panel.RSRoleNode);
        Assert.False(figure.Overlaps(name), $"The figure {figure} runs over the name {name}.");
        // Half of the width that the prices leave free. The limit of a fifth means that the prices
        // take at least three fifths of the dialog: in a body 500 wide, prices 320 wide leave 90 a
        // side and pass, while 280 leave 110 and fail.
        float side = (body.Width - prices.Width) / 2;
        Assert.True(side <= body.Width / 5, $"The prices {prices} leave {side} empty on either side of the dialog {body}.");
    }

    // Each currency has one face in every buy box, whatever the player can pay: a role's and a stamp's box alike.
    [Theory]
    [InlineData(0u, 5000u)]
    [InlineData(1000u, 5000u)]
    [InlineData(1000u, 0u)]
    public void EveryBuyBoxGivesEachCurrencyItsOwnFace(uint diamonds, uint gold)
    {
        Enter(diamonds, gold);
        // Only a role that is not owned and has both a gold and a diamond price fills the two
        // buttons that are compared here.
        RoleData role = RoleDataMgr.Instance.GetAllRoleDatas()
            .First(each => each.GetFeeConsume(ITEMTYPE.Money) is not null && each.GetFeeConsume(ITEMTYPE.Diamond) is not null && !each.IsOwn);
        UIHallShopConfirm.ShowBuyRoleSkin(role.ID, ITEMTYPE.Null, null);
        UIHallShopConfirmRoleSkin rolePanel = Panel<UIHallShopConfirmRoleSkin>();
        (Sprite, Sprite) roleFaces = (Face(rolePanel.RSGold), Face(rolePanel.RSDiamond));
        // The faces are already read into roleFaces, so the role's box can go before the stamp's
        // box takes its place in the shared instance.
        UIHallShopConfirm.Instance.Close();

        UIHallShopConfirmExpression stampPanel = OpenStampBox();
        // Both pairs hold gold first and diamonds second: gold wears the secondary face and
        // diamonds the main one, also in the rows where one balance is zero.
        Assert.Equal((Kit.Art(ButtonKind.Secondary), Kit.Art(ButtonKind.Main)), roleFaces);
        Assert.Equal(roleFaces, (Face(stampPanel.RSGold), Face(stampPanel.RSDiamond)));
    }

    // With one face for each currency, the price the balance cannot pay is what tells the two apart: it stands in red,
    // the payable one in the usual colour, in a role's box and a stamp's box alike.
    [Theory]
    [InlineData(0u, 5000u)]
    [InlineData(1000u, 0u)]
    [InlineData(1000u, 5000u)]
    public void EveryBuyBoxWithTwoPricesShowsTheShortOneInRed(uint diamonds, uint gold)
    {
        Enter(diamonds, gold);
        RoleData role = RoleDataMgr.Instance.GetAllRoleDatas()
            .First(each => each.GetFeeConsume(ITEMTYPE.Money) is not null && each.GetFeeConsume(ITEMTYPE.Diamond) is not null && !each.IsOwn);
        // The colours are read while the box is open, and what the player can pay is worked out
        // from the role's current fees, not from the labels. A balance equal to the fee counts as
        // enough.
        UIHallShopConfirm.ShowBuyRoleSkin(role.ID, ITEMTYPE.Null, null);
        UIHallShopConfirmRoleSkin rolePanel = Panel<UIHallShopConfirmRoleSkin>();
        (Color, Color) roleColours = (PriceColour(rolePanel.RSGold), PriceColour(rolePanel.RSDiamond));
        (bool, bool) rolePayable = (gold >= role.GetCurFee(ITEMTYPE.Money), diamonds >= role.GetCurFee(ITEMTYPE.Diamond));
        UIHallShopConfirm.Instance.Close();

        UIHallShopConfirmExpression stampPanel = OpenStampBox();
        // The first item stands for gold and the second for diamonds. With 0 diamonds and 5000
        // gold, a diamond fee above zero must come out in the colour for a short balance.
        Assert.Equal((Expected(rolePayable.Item1), Expected(rolePayable.Item2)), roleColours);
        Assert.Equal((Expected(Payable(stampPanel.RSGold, gold)), Expected(Payable(stampPanel.RSDiamond, diamonds))),
            (PriceColour(stampPanel.RSGold), PriceColour(stampPanel.RSDiamond)));

        // The expected colour comes from the same configuration the game uses, so a changed
        // palette does not break the test.
        static Color Expected(bool enough) => GlobalConfig.Instance.GetTokenColor(enough);
        static Color PriceColour(UIBuyButton price) => price.TxtCurValue!.Color;
        // Reads the price back from the button's label. Labels group their thousands, so "1,500"
        // needs AllowThousands to become 1500; the invariant culture keeps the comma a group
        // separator on machines with other settings.
        static bool Payable(UIBuyButton price, uint balance) => balance >= uint.Parse(price.TxtCurValue!.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }

    // A stamp stands on the buy box's stage and in the new stamp's window as large as a role's figure and a card do there.
    [Fact]
    public void AStampFillsTheStageOfItsBuyBoxAndOfTheNewStampsWindow()
    {
        Enter(diamonds: 1000);
        UIHallShopConfirmExpression panel = OpenStampBox();
        Run(0.5f);
        Rect stage = panel.RoleNode.Parent!.RectTransform.WorldRect;
        Rect face = FaceRect(panel.RoleNode);
        // The stamp has to be at least 0.6 of the stage's height in width and no wider than the
        // stage: on a stage 300 high, anything under 180 is too small.
        Assert.InRange(face.Width, stage.Height * 0.6f, stage.Width);
        UIHallShopConfirm.Instance.Close();

        // The award is booked through AwardConsumeHandler first and its result handed to the
        // popup, so the window opens with expression 3 without a purchase.
        UIPopupAward.Show(AwardConsumeHandler.AddAward(new Award { Type = ITEMTYPE.Expression, Para = { 3 } }));
        // HasInstance is asked first, so that Instance is read only once the window exists.
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.ObjExpression.ActiveInHierarchy);
        Run(1);
        Assert.InRange(FaceRect(UIPopupAward.Instance.ObjExpression).Width, 130, 200);
    }

    /// <summary>
    /// Finds the one image under the stage that has a sprite. Single throws when there is none or
    /// more than one, so a stage with a second picture fails here instead of being measured
    /// wrongly.
    /// </summary>
    private static Rect FaceRect(Node stage) => stage.GetComponentsInChildren<Image>().Single(image => image.Sprite is not null).RectTransform.WorldRect;

    /// <summary>
    /// The sprite on the button's own image, which is what tells the main face from the secondary
    /// one.
    /// </summary>
    private static Sprite Face(UIBuyButton price) => price.Btn!.GetComponent<Image>()!.Sprite!;

    /// <summary>
    /// Walks from the open mall to the expression tab and opens the box for the first stamp that
    /// shows both a gold and a diamond price. The mall must already be entered, and another confirm
    /// box must be closed before. The loop runs after each click so that the next page exists when
    /// it is used.
    /// </summary>
    private UIHallShopConfirmExpression OpenStampBox()
    {
        Click(UIHallMall.Instance.Tabs.GetTabButton((int)eMallType.Skin)!);
        Run();
        Click(UIHallMallSkin.Instance.Tabs.GetTabButton(UIHallMallSkin.ExpressionTab)!);
        Run();
        UIMallExpressionItem stamp = UIHallMallSkin.Instance.OtherCells.Select(node => node.GetComponent<UIMallExpressionItem>()!)
            .First(cell => cell.FeeGold.Node.ActiveSelf && cell.FeeDiamond.Node.ActiveSelf);
        // The box is opened from the cell's data and not by clicking a price, so the caller gets
        // it whichever currency the player could pay with.
        UIHallShopConfirm.ShowBuyExpression(stamp.Data);
        Run();
        return Panel<UIHallShopConfirmExpression>();
    }

    [Fact]
    public void APieceDrawForDiamondsShowsItsSureCountAndBuysWhenTheDiamondsSuffice()
    {
        // The 1000 diamonds have to cover SCPrice, or the click would lead to the currency popup
        // instead of a purchase.
        Enter(diamonds: 1000);
        UIHallShopConfirm.ShowBuyRoleSkinChip(LOTTERYTYPE.SkinPiece);
        UIHallShopConfirmRoleSkinChip panel = Panel<UIHallShopConfirmRoleSkinChip>();
        Assert.Equal(Words("Shop_RSC_SCTitle"), panel.TxtRSCTitle.Value);
        Assert.Equal(Words("Shop_RSC_SCPrompt", Shop.SCMustCnt), panel.TxtRSCPrompt.Value);
        Assert.Equal(("x" + Shop.SCMustCnt, Shop.SCPrice.ToString()), (panel.TxtRSCCnt.Value, panel.TxtRSCFee.Value));
        Assert.Same(panel.SprRSCSC, panel.ImgRSCIcon.Sprite);
        // Taken before the purchase, as the number of pieces is compared with it once the answer
        // has arrived.
        long pieces = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.SkinChip);

        Click(panel.Node.Find("Body/Buy")!);
        // The box closes on the click itself; the pieces arrive only later, when the server has
        // answered.
        Assert.False(UIHallShopConfirm.HasInstance);
        // At least the sure count must arrive. The comparison is not for equality, so a draw that
        // gives more pieces than promised passes too.
        StepUntil(() => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.SkinChip) >= pieces + Shop.SCMustCnt);
        Assert.Equal(1000 - Shop.SCPrice, Diamonds);

        // The role piece draw shares the panel but has its own title and its own sure count,
        // RCMustCnt instead of SCMustCnt.
        UIHallShopConfirm.ShowBuyRoleSkinChip(LOTTERYTYPE.RolePiece);
        Assert.Equal((Words("Shop_RSC_RCTitle"), "x" + Shop.RCMustCnt), (Panel<UIHallShopConfirmRoleSkinChip>().TxtRSCTitle.Value, Panel<UIHallShopConfirmRoleSkinChip>().TxtRSCCnt.Value));
    }

    [Fact]
    public void ShortOfDiamondsAPieceDrawOpensTheirPopupAndSendsNothing()
    {
        Enter(diamonds: 0);
        UIHallShopConfirm.ShowBuyRoleSkinChip(LOTTERYTYPE.RolePiece);
        Click(Panel<UIHallShopConfirmRoleSkinChip>().Node.Find("Body/Buy")!);

        Assert.True(UIPopupToken.IsVisable);
        Assert.Null(Toast);
        Assert.False(UIHallShopConfirm.HasInstance);
        // A request that waits for its answer holds the screen lock under its message id, so a
        // free lock right after the click shows that none went out.
        Assert.False(UIScreenLock.Check(CSMsgID.ReqBuyPiece));
    }

    [Fact]
    public void ARuneOfferCostsItsPriceTimesItsCountAndIsCheckedAgainstThatWhole()
    {
        Enter(diamonds: 50);
        // The offer is put together by hand to fix its numbers, but it borrows the id of a real
        // day rune because the panel looks up the rune's name by it.
        DayCrystalItem offer = new() { Id = Shop.GetAllDayRunes()[0].Id, Count = 3, ConsumeType = ITEMTYPE.Diamond, ConsumeCount = 20 };
        UIHallShopConfirm.ShowBuyRune(offer);
        UIHallShopConfirmRune panel = Panel<UIHallShopConfirmRune>();
        // ConsumeCount is the price of a single rune: 20 diamonds times 3 runes make the 60 on the
        // button.
        Assert.Equal(("60", "x 3"), (panel.BuyBtn.TxtCurValue!.Value, panel.TxtCnt.Value));
        Assert.Equal(new RuneData(offer.Id).BaseData!.Name, panel.TxtName.Value);

        // 50 diamonds would pay for one rune, not for the three.
        Click(panel.BuyBtn);
        Assert.True(UIPopupToken.IsVisable);
        Assert.False(UIHallShopConfirm.HasInstance);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqBuyDayCrystal));
    }

    [Fact]
    public void ARuneForGoldStaysOpenWhenShortOrAlreadyBoughtAndOtherwiseIsBoughtByClicks()
    {
        // Both balances are zero, so the first click is certain to be short of gold.
        Enter(diamonds: 0, gold: 0);
        DayCrystalItem offer = Shop.GetAllDayRunes().First(each => each.ConsumeType == ITEMTYPE.Money);
        UIHallShopConfirm.ShowBuyRune(offer);
        Click(Panel<UIHallShopConfirmRune>().BuyBtn);
        Assert.Null(Toast);
        // The shortage is told by a note at the button itself and not by a toast, and the box
        // stays open.
        Assert.Equal(Words("MoneyNotEnough"), NoteBy(Panel<UIHallShopConfirmRune>().BuyBtn.Node));
        Assert.True(UIHallShopConfirm.HasInstance);
        UIHallShopConfirm.Instance.Close();

        // The account is granted exactly the whole price, so the purchase succeeds at the very
        // edge and leaves a balance of 0.
        uint price = UIHallShopConfirmRune.PriceOf(offer);
        Server.Edit(UserId, (work, account) => work.Grant(account, [Goods.Award(ITEMTYPE.Money, (int)price)]));
        // The grant changes only the server's account; logging in again brings the new balance to
        // the client.
        LogIn();
        Run();
        // The offer is looked up again by its id after the login, so that the box gets the entry
        // the shop holds now.
        offer = Shop.GetAllDayRunes().Single(each => each.Id == offer.Id);
        UIHallShopConfirm.ShowBuyRune(offer);
        Click(Panel<UIHallShopConfirmRune>().BuyBtn);
        // The purchase counts as done when either the entry in hand or the one now in the shop's
        // list is marked as bought, so it does not matter whether the answer updates the entry or
        // replaces it.
        StepUntil(() => offer.IsBuy || Shop.GetAllDayRunes().Single(each => each.Id == offer.Id).IsBuy);
        Run();
        Assert.Equal(0, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money));
        Assert.Equal(offer.Count, RuneDataMgr.Instance.GetRuneChipCount(offer.Id));

        // The window with the received runes is removed before the box is opened again for the
        // same offer, which is now bought.
        UIShowAwards.DestroyInstance();
        UIHallShopConfirm.ShowBuyRune(Shop.GetAllDayRunes().Single(each => each.Id == offer.Id));
        Click(Panel<UIHallShopConfirmRune>().BuyBtn);
        Assert.True(UIHallShopConfirm.HasInstance);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqBuyDayCrystal));
    }

    /// <summary>
    /// The refreshes already done decide the currency. After 0 the price is in gold and a shortage
    /// gives a toast; after 3 it is in diamonds and a shortage opens the currency popup; after 5
    /// the limit is reached, which is told by a toast and leaves the box open.
    /// </summary>
    [Theory]
    [InlineData(0u, "MoneyNotEnough", false)]
    [InlineData(3u, null, false)]
    [InlineData(5u, "MallPrompt_RefCntLimit", true)]
    public void ARefreshTellsItsLimitAndAShortBalanceByTipForGoldOrByTheCurrencyPopup(uint done, string? tip, bool staysOpen)
    {
        Enter(diamonds: 0, gold: 0);
        // Only the client's count is changed. That is enough, because in each of these cases the
        // click ends before a request is sent.
        Shop.DRRefCnt = done;
        UIHallShopConfirm.ShowRefreshRune();
        UIHallShopConfirmRuneRefresh panel = Panel<UIHallShopConfirmRuneRefresh>();
        Click(panel.BuyBtn);

        Assert.Equal(tip is null ? null : Words(tip), Toast);
        // The toast and the popup exclude each other: a row without a tip expects the popup, a row
        // with one expects none.
        Assert.Equal(tip is null, UIPopupToken.IsVisable);
        Assert.Equal(staysOpen, UIHallShopConfirm.HasInstance);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqRefreshDayCrystal));
    }

    [Fact]
    public void ARefreshPaidInGoldDealsNewRunes()
    {
        // The first refresh costs 100 gold, so 1000 must fall to 900 while the count of refreshes
        // goes from 0 to 1.
        Enter(diamonds: 0, gold: 1000);
        UIHallShopConfirm.ShowRefreshRune();
        Assert.Equal("100", Panel<UIHallShopConfirmRuneRefresh>().BuyBtn.TxtCurValue!.Value);

        Click(Panel<UIHallShopConfirmRuneRefresh>().BuyBtn);
        StepUntil(() => Shop.DRRefCnt == 1);
        Assert.Equal(900, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money));
    }

    [Fact]
    public void TheVipOfferTellsTodayAsItsStartForANewMemberAndItsButtonSendsNothing()
    {
        Enter(diamonds: 0);
        // Without an offer there is nothing to show, so the call must return without opening a
        // box.
        UIHallShopConfirm.ShowBuyVip(null);
        Assert.False(UIHallShopConfirm.HasInstance);

        UIHallShopConfirm.ShowBuyVip(VipMemberInfo.GetDataByLv(1));
        UIHallShopConfirmVip panel = Panel<UIHallShopConfirmVip>();
        // The day is taken from the server's time as the client knows it, because the test's
        // server runs on its own clock and not on the machine's.
        DateTime today = SelfPlayerInfo.Instance.GetSvrDateTime(SelfPlayerInfo.Instance.GetSvrTime());
        // Year, month and day are written without leading zeros, each followed by its localized
        // word.
        string date = $"{today.Year}{Words("Year")}{today.Month}{Words("Month")}{today.Day}{Words("Day_1")}";
        Assert.Equal((Words("Shop_BC_Vip_Lab"), Words("Shop_BC_Vip_Time", date)), (panel.TxtVipLab.Value, panel.TxtVipTime.Value));

        Click(panel.Node.Find("Body/Buy")!);
        Assert.False(UIHallShopConfirm.HasInstance);

        // With the member's own level at 2 and an offer of level 2, the line with the starting day
        // is hidden.
        SelfPlayerInfo.Instance.PlayerInfo.VipMemberInfo.Lv = 2;
        UIHallShopConfirm.ShowBuyVip(VipMemberInfo.GetDataByLv(2));
        Assert.False(Panel<UIHallShopConfirmVip>().TxtVipTime.Node.ActiveSelf);
    }

    /// <summary>
    /// Looks for the panel under the shared confirm box, so a box has to be open. The type argument
    /// tells which kind of panel is expected in it.
    /// </summary>
    private static T Panel<T>()
        where T : Component => UIHallShopConfirm.Instance.GetComponentInChildren<T>()!;

    /// <summary>
    /// Seeds the balances while the account is prepared, so the client learns them at login, and
    /// then enters the mall state directly instead of clicking through the lobby. Gold is 5000
    /// unless told otherwise, so tests about diamonds need not think of it.
    /// </summary>
    private void Enter(uint diamonds, uint gold = 5000)
    {
        EnterLobby((_, account) =>
        {
            account.Balances[ITEMTYPE.Money] = gold;
            account.Balances[ITEMTYPE.Diamond] = diamonds;
        });
        HallMallState.Enter();
        Run();
    }
}
