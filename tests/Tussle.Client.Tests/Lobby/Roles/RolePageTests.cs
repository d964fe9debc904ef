using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Mall;
using Tussle.Client.Lobby.Roles;
using Tussle.Client.Lobby.Showcase;
using Tussle.Client.Widgets;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Skins;
using Tussle.Server.Hall;
using RoleData = Tussle.Data.Roles.RoleData;
using SkinData = Tussle.Data.Skins.SkinData;

namespace Tussle.Client.Tests.Lobby.Roles;

public sealed class RolePageTests : LobbyTest
{
    private const uint Porter = 102;
    private const uint Raider = 10201;
    private const uint PorterClassic = 10200;
    private const uint Juggler = 109;
    private const uint JugglerSkin = 10901;
    private const uint Stoker = 112;
    private const uint StokerSkin = 11201;

    // The stoker's eruption runs on a cooldown rather than a charge.
    private const uint TheStoker = 103;

    // Enough for the first level, not for the second.
    private const int Atma = 100;

    private const float DressLockSeconds = 8;
    private const float OfferPollSeconds = 1.5f;

    private bool _serverSilent;

    private static UIHallRoleInfo Page => UIHallRoleInfo.Instance;

    private static UIHallRoleInfoDetail Detail => Page.Detail!;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    [Fact]
    public void ACardOpensItsRoleAndTheBackButtonReturnsToTheRosterBeforeItLeaves()
    {
        EnterWithPorter();

        Click("Roles");
        Assert.Equal(HallRoleInfoState.Name, HallScreen);
        Assert.True(Page.ObjTitle.ActiveSelf);
        AssertFits(Page);

        Click($"RoleItem_{Porter}");
        Assert.Equal(Porter, Detail.ChoosedRoleId);
        Assert.False(Page.ObjTitle.ActiveSelf);
        Assert.Contains(Words("Entity_102_Name"), TextsOf(Detail));
        AssertFits(Page);

        Click("Back");
        Assert.True(Page.Roster!.Node.ActiveSelf);
        Assert.False(Detail.Node.ActiveSelf);

        Click("Back");
        Assert.Equal(HallMainState.Name, HallScreen);
    }

    [Theory]
    [InlineData(Porter, "Role_23", "45.0")]
    [InlineData(TheStoker, "Role_22", "24.0")]
    public void TheUltimateShowsItsChargeOrTheCooldownOfAnUltimateThatHasNoCharge(uint roleId, string key, string seconds)
    {
        EnterLobby((work, account) => work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)roleId)));

        OpenDetail(roleId);

        UIHallSkillIcon ultimate = Detail.SkillIcons[3];
        Assert.True(ultimate.Node.ActiveInHierarchy);
        Assert.Equal(Words(key, seconds), ultimate.TxtCDDes.Value);
    }

    [Fact]
    public void TheRosterPutsOwnedRolesFirstAndSortsByPriceOnRequest()
    {
        EnterLobby((work, account) => work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Porter), Goods.Award(ITEMTYPE.Role, 109)));
        Click("Roles");
        UIHallRoleInfoBase roster = Page.Roster!;
        List<uint> free = RoleDataMgr.Instance.LimitTimeRoleList;

        List<uint> owned = RoleDataMgr.Instance.ValidRoles;
        List<uint> order = Listed(roster);
        Assert.Equal(owned.OrderDescending(), order[..owned.Count]);
        Assert.Equal(order.Skip(owned.Count).OrderByDescending(free.Contains).ThenByDescending(id => id), order.Skip(owned.Count));

        Click("Sort");
        Assert.Equal(Words("Role_Sort_1"), roster.TxtSort.Value);
        List<uint> byGold = Listed(roster);
        List<uint> prices = [.. byGold.Select(id => RoleDataMgr.Instance.GetRoleDataById(id, false)!.GetCurFee(ITEMTYPE.Money))];
        Assert.Equal(prices.Order(), prices);

        Click("Sort");
        Click("Sort");
        Assert.Equal(Words("Role_Sort_0"), roster.TxtSort.Value);
        Assert.Equal(order, Listed(roster));
    }

    [Fact]
    public void ARowRefilledWithFewerRolesClearsAndHidesTheCardsItNoLongerNeeds()
    {
        EnterWithPorter();
        Click("Roles");
        UIHallRoleInfoBaseRowItem row = Page.Roster!.GetComponentsInChildren<UIHallRoleInfoBaseRowItem>().First();

        row.SetFillParam("101_102_104", 0);
        Run();
        Assert.Equal([101u, 102u, 104u], row.Items.Select(card => card.RoleId));
        Assert.All(row.Items, card => Assert.NotNull(card.Figure));

        row.SetFillParam("109", 0);
        Run();
        Assert.Equal($"RoleItem_{Juggler}", row.Items[0].Node.Name);
        Assert.All(row.Items.Skip(1), card =>
        {
            Assert.False(card.Node.ActiveSelf);
            Assert.Equal((0u, 0u), card.Preview);
            Assert.Null(card.Figure);
        });
    }

    [Fact]
    public void EveryCardInViewShowsItsRoleAfterScrollingAndFiltering()
    {
        EnterWithPorter();
        Click("Roles");
        Run();
        UIHallRoleInfoBase roster = Page.Roster!;
        AssertEveryShownCardHasAFigure(roster);

        roster.SVF.ScrollView!.Content!.AnchoredPosition = new Vector2(0, 10000);
        roster.SVF.RefreshItems();
        Run();
        AssertEveryShownCardHasAFigure(roster);

        Click(roster.TogNot);
        Run();
        AssertEveryShownCardHasAFigure(roster);

        Click(roster.TogNot);
        Run();
        AssertEveryShownCardHasAFigure(roster);
    }

    [Fact]
    public void ChoosingARoleTypeLeavesEveryTabInItsPlaceAndLiftsTheChosenOnesIcon()
    {
        EnterWithPorter();
        Click("Roles");
        Run();
        UIHallRoleInfoBase roster = Page.Roster!;
        TabButton[] tabs = [.. Enumerable.Range(0, 4).Select(index => roster.Tabs.GetTabButton(index)!)];
        Rect[] places = [.. tabs.Select(tab => tab.Node.RectTransform.WorldRect)];

        foreach (int chosen in new[] { 2, 1, 3, 0 })
        {
            Click(tabs[chosen]);
            Step(30);

            Assert.Equal(chosen, roster.Tabs.CurIndex);
            for (int index = 0; index < tabs.Length; index++)
            {
                Rect now = tabs[index].Node.RectTransform.WorldRect;
                // The tab under the pointer may swell a little; where it stands is what counts.
                Assert.True(Vector2.Distance(now.Center, places[index].Center) < 0.5f,
                    $"after choosing tab {chosen}, tab {index} stands at {now.Center} instead of {places[index].Center}");
            }

            float[] icons = [.. tabs.Select(tab => tab.Node.Find("Lift")!.RectTransform.WorldRect.Center.Y)];
            float rest = icons[(chosen + 1) % icons.Length];
            Assert.All(icons.Where((_, index) => index != chosen), icon => Assert.Equal(rest, icon, 0.5f));
            Assert.NotEqual(rest, icons[chosen], 0.5f);
        }
    }

    // A figure that reaches further than most, as the Angler's rod and hook do, still stands whole inside its card's stage.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void EveryRoleStandsWholeInsideItsCardsStage(int width, int height)
    {
        const uint angler = 112;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        EnterWithPorter();
        Click("Roles");
        Run();
        UIHallRoleInfoBase roster = Page.Roster!;
        Dictionary<uint, string> faults = [];
        for (int row = 0; row < 6; row++)
        {
            roster.SVF.ScrollView!.Content!.AnchoredPosition = new Vector2(0, row * UIHallRoleInfoBaseItem.CardHeight);
            roster.SVF.RefreshItems();
            Run();
            foreach (UIHallRoleInfoBaseItem card in roster.GetComponentsInChildren<UIHallRoleInfoBaseItem>())
            {
                if (card.Node.ActiveInHierarchy && card.Figure is { } figure && figure.IsAlive())
                {
                    faults[card.RoleId] = FigureOutsideItsStage(figure, card.RoleNode.Parent!);
                }
            }
        }

        Assert.Contains(angler, faults.Keys);
        Assert.Equal("", string.Join('\n', faults.Values.Where(fault => fault != "")));
    }

    /// <summary>Says where a figure's drawing passes its stage's edges, or nothing.</summary>
    internal static string FigureOutsideItsStage(Node figure, Node stage)
    {
        Rect drawn = DrawnRect(figure);
        Rect room = stage.RectTransform.WorldRect;
        bool inside = drawn.XMin >= room.XMin && drawn.XMax <= room.XMax && drawn.YMin >= room.YMin && drawn.YMax <= room.YMax;
        return inside ? "" : $"{figure.Path} {drawn} passes its stage {room}";
    }

    private static void AssertEveryShownCardHasAFigure(UIHallRoleInfoBase roster) =>
        Assert.All(roster.GetComponentsInChildren<UIHallRoleInfoBaseItem>().Where(card => card.Node.ActiveInHierarchy), card =>
            Assert.True(card.Figure.IsAlive(), $"card {card.RoleId}"));

    // A card's gold price pressed and then the confirmation's, with too little gold, was told in a toast at the page's top,
    // far from the card, once the confirmation had closed: the note stands over the card's prices.
    [Theory]
    [InlineData(Localization.Chinese, 2340, 1080)]
    [InlineData(Localization.English, 1280, 720)]
    public void TooLittleGoldForACardsRoleIsToldOverItsPrices(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        EnterLobby((_, account) => account.Balances[ITEMTYPE.Money] = 100);
        Click("Roles");
        UIHallRoleInfoBaseItem card = Page.Roster!.GetComponentsInChildren<UIHallRoleInfoBaseItem>()
            .First(card => card.Node.ActiveInHierarchy && card.FeeGold.Node.ActiveInHierarchy);

        Click(card.FeeGold);
        Click(UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmRoleSkin>()!.RSGold);
        Run(seconds: 0.5f);

        Assert.False(UIHallShopConfirm.HasInstance);
        Assert.Null(Toast);
        Assert.Equal(Words("MoneyNotEnough"), NoteBy(card.ObjBuyBtn));
        Rect note = NotesBubble();
        Rect prices = card.ObjBuyBtn.RectTransform.WorldRect;
        Assert.True(
            note.YMin >= prices.YMax - 1 && note.YMin - prices.YMax < prices.Height && note.XMin < prices.XMax && note.XMax > prices.XMin,
            $"the note {note} is not just over the prices {prices}");
    }

    [Fact]
    public void ARoleAndASkinBoughtByClicksAreStillOwnedAndWornAfterALogin()
    {
        EnterLobby((work, account) => work.Grant(account, Goods.Award(ITEMTYPE.Diamond, 1000)));
        Click("Roles");
        Click(CardOf(Juggler).FeeDiamond);
        Click(UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmRoleSkin>()!.RSDiamond);
        Assert.False(UIHallShopConfirm.HasInstance);
        ContinueThroughAwards();
        Assert.True(RoleDataMgr.Instance.HasRole(Juggler));
        Assert.True(CardOf(Juggler).ObjExpNode.ActiveSelf);

        Click(CardOf(Juggler));
        Click("Skins");
        Click(Detail.SkinItems[1]);
        Click(Detail.SkinBuyDiamond);
        UIHallShopConfirmRoleSkin confirm = UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmRoleSkin>()!;
        Assert.False(confirm.RSGold.Node.ActiveSelf || confirm.RSSC.Node.ActiveSelf);
        Click(confirm.RSDiamond);
        ContinueThroughAwards();
        Click(Detail.SkinItems[1]);
        Click(Detail.BtnEquip);
        long diamonds = Self.GetAttrValue(PlayerAttrType.Diamond);
        Assert.Equal(Kit.Figure(diamonds), Page.TxtDiamond.Value);

        LogIn();

        Assert.True(RoleDataMgr.Instance.HasRole(Juggler));
        Assert.Equal(JugglerSkin, SkinDataMgr.Instance.GetUseSkinByRoleId(Juggler)!.SkinId);
        Assert.Equal(diamonds, Self.GetAttrValue(PlayerAttrType.Diamond));
        Server.Edit(UserId, (_, account) => Assert.Equal((uint)diamonds, account.BalanceOf(ITEMTYPE.Diamond)));
    }

    [Fact]
    public void NavigationToASkinOpensTheSkinTabOnItAndClosingLeavesThePage()
    {
        EnterWithPorter(account => account.Skins[Raider] = 0);

        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, Raider]);

        Assert.Equal((Porter, 1), UIHallRoleInfo.Requested);
        Assert.False(Detail.ShowsBase);
        Assert.Equal(Raider, Detail.SkinItems[Detail.SkinTmpIdx].SkinData!.SkinId);
        Assert.Null(Page.Roster);
        AssertFits(Page);

        Click("Back");
        Assert.Equal(HallMainState.Name, HallScreen);
    }

    [Fact]
    public void ASkinSoldForWraithstonesOpensTheWraithstoneShopAndASkinOfARoleNotOwnedOnlySaysSo()
    {
        EnterLobby((work, account) => work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Stoker)));

        // The offers' first look after the login counts as a change of skins, which chooses the worn skin again.
        StepSeconds(OfferPollSeconds);
        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, JugglerSkin]);
        Run();
        Assert.True(Detail.ObjBuyPro.ActiveSelf);
        Assert.False(Detail.ObjSkinBuy.ActiveSelf || Detail.ObjLotteryBuySkin.ActiveSelf);

        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, StokerSkin]);
        Run();
        Assert.False(Detail.ObjBuyPro.ActiveSelf || Detail.ObjSkinBuy.ActiveSelf || Detail.ObjBuySkinBP.ActiveSelf);
        Assert.True(Detail.ObjLotteryBuySkin.ActiveSelf && Detail.ObjBuySkinLot.ActiveSelf);
        Assert.Equal(Localization.GetText("Role_17"), Detail.ObjBuySkinLot.GetComponentInChildren<Text>()!.Value);

        Click(Detail.ObjLotteryBuySkin);
        Assert.Equal(HallMallState.Name, HallScreen);
        Assert.True(UIHallMallLottery.HasInstance && UIPopupWraitstoneShop.HasInstance);
        Assert.Contains(UIPopupWraitstoneShop.Instance.Items, cell => cell.Id == StokerSkin && cell.Node.ActiveInHierarchy);
    }

    [Fact]
    public void AJumpToASkinWhileTheRosterShowsOpensItsDetailAndBackReturnsToTheRoster()
    {
        EnterWithPorter(account => account.Skins[Raider] = 0);
        Click("Roles");
        Assert.True(Page.Roster!.Node.ActiveSelf);

        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, Raider]);
        Run();

        Assert.False(Page.Roster.Node.ActiveSelf || Page.ObjTitle.ActiveSelf);
        Assert.True(Detail.Node.ActiveSelf && Detail.ObjSkin.ActiveSelf);
        Assert.Equal(Raider, Detail.SkinItems[Detail.SkinTmpIdx].SkinData!.SkinId);

        Click("Back");
        Assert.True(Page.Roster.Node.ActiveSelf);
        Assert.Equal(HallRoleInfoState.Name, HallScreen);
    }

    [Fact]
    public void WearingAnOwnedSkinDressesTheRoleOnTheServer()
    {
        EnterWithPorter(account => account.Skins[Raider] = 0);
        OpenDetail(Porter);

        Click("Skins");
        Click(Detail.SkinItems[1]);
        Assert.True(Detail.BtnEquip.Node.ActiveSelf);
        Click(Detail.BtnEquip);

        Assert.Equal(Words("Skin_Use_Success"), Toast);
        Assert.Equal(Raider, SkinDataMgr.Instance.GetUseSkinByRoleId(Porter)!.SkinId);
        Assert.False(Detail.BtnEquip.Node.ActiveSelf);
        Server.Edit(UserId, (_, account) => Assert.Equal(Raider, account.FindRole(Porter)!.SkinId));
    }

    [Fact]
    public void EachSkinCellNamesItsQualityOnADarkTagAndAnEmptyCellShowsNoTag()
    {
        EnterWithPorter();
        OpenDetail(Porter);

        Click("Skins");

        UISkinIcon classic = Detail.SkinItems[0];
        UISkinIcon raider = Detail.SkinItems[1];
        Assert.Equal(Words("Role_Skin_Qua_0"), classic.TxtQua.Value);
        Assert.Equal(Words("Role_Skin_Qua_1"), raider.TxtQua.Value);
        Assert.All([classic, raider], cell => Assert.True(cell.ObjQua.ActiveInHierarchy));
        Assert.Equal(Palette.Ink, raider.ObjQua.GetComponent<Image>()!.Color);
        UISkinIcon empty = Detail.SkinItems.First(cell => cell.SkinData is null && cell.Node.ActiveInHierarchy);
        Assert.False(empty.ObjQua.ActiveSelf);
    }

    // Juggler is on this week's free play, and Porter is not.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoleOnThisWeeksFreeListCarriesItsBadgeWhetherOwnedOrNot(bool owned)
    {
        EnterLobby((work, account) =>
        {
            work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Porter));
            if (owned)
            {
                work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Juggler));
            }
        });
        Assert.Contains(Juggler, RoleDataMgr.Instance.LimitTimeRoleList);

        Click("Roles");
        Run();

        Assert.Equal(owned, RoleDataMgr.Instance.HasRole(Juggler));
        Assert.True(CardOf(Juggler).ImgFree.Node.ActiveSelf);
        Assert.False(CardOf(Porter).ImgFree.Node.ActiveSelf);
    }

    [Fact]
    public void TheLobbysRoleWearsTheSkinPutOnInItsPage()
    {
        EnterLobby((_, account) => account.Roles.ForEach(role => account.Skins[(role.Id * SkinData.SkinsPerRole) + 1] = 0));
        uint roleId = UIHallMain.Instance.HeroRoleId;
        SkinData skin = SkinDataMgr.Instance.GetSkinListByRoleId(roleId).First(each => each.SkinIdx > 0 && each.IsOwn);
        Assert.Equal(0, UIHallMain.Instance.HeroSkinIdx);

        OpenDetail(roleId);
        Click("Skins");
        Click(Detail.SkinItems[skin.SkinIdx]);
        Click(Detail.BtnEquip);
        Click("Back");
        Click("Back");

        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.Equal(roleId, UIHallMain.Instance.HeroRoleId);
        Assert.Equal(skin.SkinIdx, UIHallMain.Instance.HeroSkinIdx);
        Assert.Equal(1, UIHallMain.Instance.HeroStand.ChildCount);
    }

    [Fact]
    public void ALevelUpSpendsAtmaAndTooLittleAtmaSendsNothing()
    {
        EnterWithPorter(account => account.Balances[ITEMTYPE.SoulCrystal] = Atma);
        OpenDetail(Porter);
        RoleData porter = RoleDataMgr.Instance.GetRoleDataById(Porter, true)!;
        long fee = porter.LvUpConsume[0].Para[0];

        Click(Detail.BtnUpgrade);
        StepUntil(() => porter.Lv == 2 && UIPopupRoleUpgrade.HasInstance);
        Click(UIPopupRoleUpgrade.Instance.BtnSkip);
        StepUntil(() => UIPopupRoleUpgrade.Instance.ObjContinue.ActiveSelf);
        Click(UIPopupRoleUpgrade.Instance.ObjContinue);

        Assert.Equal(Atma - fee, Self.GetAttrValue(PlayerAttrType.Atma));
        Assert.Equal(Kit.Figure(Atma - fee), Page.TxtAtma.Value);
        Assert.Equal(1, Clock.TimeScale);

        Click(Detail.BtnUpgrade);
        Run();
        Assert.Equal(2u, porter.Lv);
        Server.Edit(UserId, (_, account) => Assert.Equal(2u, account.FindRole(Porter)!.Lvl));
    }

    [Fact]
    public void ADressingOrLevelUpThatTheServerRefusesShowsItsWordsAndChangesNothing()
    {
        EnterWithPorter(account =>
        {
            account.Skins[Raider] = 0;
            account.Balances[ITEMTYPE.SoulCrystal] = Atma;
        });
        OpenDetail(Porter);
        Server.Edit(UserId, (_, account) =>
        {
            account.Skins.Remove(Raider);
            account.Balances[ITEMTYPE.SoulCrystal] = 0;
        });

        Click("Skins");
        Click(Detail.SkinItems[1]);
        Click(Detail.BtnEquip);
        Assert.NotNull(Toast);
        Assert.NotEqual(Words("Skin_Use_Success"), Toast);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqDressSkin));
        Assert.Equal(PorterClassic, SkinDataMgr.Instance.GetUseSkinByRoleId(Porter)!.SkinId);
        Assert.True(Detail.BtnEquip.Node.ActiveSelf);

        RoleData porter = RoleDataMgr.Instance.GetRoleDataById(Porter, true)!;
        Click(Detail.BtnUpgrade);
        Run();
        Assert.False(UIScreenLock.Check(CSMsgID.ReqUpgradeRole));
        Assert.False(UIPopupRoleUpgrade.HasInstance);
        Assert.Equal(1u, porter.Lv);
        Assert.Equal(Kit.Figure(Atma), Page.TxtAtma.Value);
    }

    // The skin manager hands its callback no empty answer on a time-out, so only the lock's own time frees the page.
    [Fact]
    public void AnUnansweredDressingFreesThePageWhenItsLockRunsOutAndChangesNothing()
    {
        EnterWithPorter(account => account.Skins[Raider] = 0);
        OpenDetail(Porter);
        Click("Skins");
        Click(Detail.SkinItems[1]);

        _serverSilent = true;
        Driver.Click(Detail.BtnEquip.Node);
        Assert.True(UIScreenLock.Check(CSMsgID.ReqDressSkin));
        StepSeconds(DressLockSeconds + 1);

        Assert.False(UIScreenLock.Check(CSMsgID.ReqDressSkin));
        Assert.Equal(PorterClassic, SkinDataMgr.Instance.GetUseSkinByRoleId(Porter)!.SkinId);
        Assert.True(Detail.BtnEquip.Node.ActiveSelf);
        Click(Detail.SkinItems[0]);
        Assert.Equal(0, Detail.SkinTmpIdx);
    }

    [Fact]
    public void TheTrialsTimeLeftStandsUnderTheRolesFeet()
    {
        EnterWithPorter(account =>
        {
            account.Skins[Raider] = Server.Hall.Clock.Now + 600;
            account.FindRole(Porter)!.SkinId = Raider;
        });
        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, Raider]);
        Run();

        Assert.True(Detail.ObjSkinExp.ActiveInHierarchy);
        Rect timers = Detail.ObjExp.RectTransform.WorldRect;
        Assert.True(timers.YMax <= Detail.RoleNode.Position.Y, $"The time left reaches {timers.YMax}, over the feet at {Detail.RoleNode.Position.Y}.");
        AssertFits(Detail);
    }

    [Fact]
    public void AWornTrialSkinThatExpiresOnThePageGivesWayToTheDefaultAndGoesOnSale()
    {
        EnterWithPorter(account =>
        {
            account.Skins[Raider] = Server.Hall.Clock.Now + 4;
            account.FindRole(Porter)!.SkinId = Raider;
        });
        FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, Raider]);
        Run();
        Assert.True(Detail.ObjSkinExp.ActiveSelf);
        Assert.False(Detail.ObjSkinBuy.ActiveSelf && Detail.BtnEquip.Node.ActiveSelf);

        Run(6);

        Assert.Equal(PorterClassic, SkinDataMgr.Instance.GetUseSkinByRoleId(Porter)!.SkinId);
        Assert.Equal(0, Detail.SkinTmpIdx);
        Assert.False(Detail.ObjExp.ActiveSelf);
        Click(Detail.SkinItems[1]);
        Assert.True(Detail.ObjSkinBuy.ActiveSelf);
        Assert.True(Detail.SkinBuyDiamond.Node.ActiveSelf);
        Assert.False(Detail.BtnEquip.Node.ActiveSelf);
    }

    [Fact]
    public void SwitchingTheRolesPageShowsTheRunesOfTheNewPage()
    {
        EnterWithPorter(account =>
        {
            account.Runes.Add(new CSDTCrystalItem { Id = 1001, Count = 1, Lvl = 1 });
            account.Runes.Add(new CSDTCrystalItem { Id = 1002, Count = 1, Lvl = 1 });
            account.RunePages[1].Crystals[1] = 1001;
            account.RunePages[2] = new CSDTCrystalPage { Name = "Second", Crystals = { [1] = 1002 } };
        });
        OpenDetail(Porter);
        Assert.Equal(1001u, Detail.Runes[0].RuneData?.ID);

        Detail.DDPages.Value = 1;
        Run();

        Assert.Equal(2u, RoleDataMgr.Instance.GetRoleDataById(Porter, true)!.RunePageNum);
        Assert.Equal(1002u, Detail.Runes[0].RuneData?.ID);
        Assert.Equal("Second", Detail.DDPages.CaptionText!.Value);
    }

    // A role not owned showed a black hexagon before the page chooser: the rune mark keeps its colours, and the chooser's own
    // arrow tells whether the page can be changed, white for an owned role and black for another.
    [Fact]
    public void TheChoosersArrowTellsWhetherTheRolesPageCanBeChangedAndTheRuneMarkKeepsItsColours()
    {
        EnterWithPorter(account => account.Runes.Add(new CSDTCrystalItem { Id = 1001, Count = 1, Lvl = 1 }));
        Click("Roles");
        uint notOwned = Listed(Page.Roster!).First(role => RoleDataMgr.Instance.GetRoleDataById(role, true) is null);
        Click($"RoleItem_{notOwned}");
        Run();
        Image mark = Detail.ObjRune.GetComponentsInChildren<Image>().First(image => image.Node.Name == "Runes");
        Image arrow = Detail.DDPages.Node.Find("Down")!.GetComponent<Image>()!;
        StepUntil(() => Detail.ObjFreePrompt.ActiveInHierarchy);
        Assert.False(Detail.DDPages.Interactable);
        Assert.Equal(Color.Black, arrow.Color);
        Assert.Equal(Color.White, mark.Color);

        Click("Back");
        Click($"RoleItem_{Porter}");
        StepUntil(() => !Detail.ObjFreePrompt.ActiveInHierarchy);
        Assert.True(Detail.DDPages.Interactable);
        Assert.Equal(Color.White, arrow.Color);
        Assert.Equal(Color.White, mark.Color);
    }

    /// <summary>While the server is silent, only the game runs, so requests stay unanswered.</summary>
    protected override void StepOnline()
    {
        if (_serverSilent)
        {
            Step();
            return;
        }

        base.StepOnline();
    }

    private static UIHallRoleInfoBaseItem CardOf(uint roleId) =>
        Page.Roster!.GetComponentsInChildren<UIHallRoleInfoBaseItem>().Single(card => card.RoleId == roleId);

    private static List<uint> Listed(UIHallRoleInfoBase roster) =>
        [.. ((List<string>)roster.SVF.ItemsParams!).SelectMany(row => row.Split('_')).Select(uint.Parse)];

    private void EnterWithPorter(Action<Account>? arrange = null) => EnterLobby((work, account) =>
    {
        work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Porter));
        arrange?.Invoke(account);
    });

    private void OpenDetail(uint roleId)
    {
        Click("Roles");
        Click($"RoleItem_{roleId}");
        Run();
    }

    /// <summary>Presses on through the popup that shows what was bought, and puts off the offer to wear it.</summary>
    private void ContinueThroughAwards()
    {
        while (UIPopupAward.HasInstance)
        {
            StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
            Click(UIPopupAward.Instance.BtnOk);
        }

        if (UIShowQuickUse.HasInstance && UIPopupDialog.IsVisable)
        {
            Click(UIPopupDialog.Instance.Btn2);
        }
    }
}
