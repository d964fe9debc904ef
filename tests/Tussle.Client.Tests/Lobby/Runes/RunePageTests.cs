using System.Globalization;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Roles;
using Tussle.Client.Lobby.Runes;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Runes;
using Tussle.Engine.Animation;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Runes;

public sealed class RunePageTests : LobbyTest
{
    private static UIHallRune Screen => UIHallRune.Instance;

    private static RuneDataMgr Runes => RuneDataMgr.Instance;

    [Fact]
    public void FillingEveryPlaceReplacingARuneAndGivingARoleANewNamedPage()
    {
        Open(level: 12, [1001, 1002, 1003, 1004, 1005, 1006]);
        for (int i = 0; i < 5; i++)
        {
            Click(FirstFree());
            Click(Screen.TxtBtnEquip);
        }

        Assert.Equal("5/5", Screen.TxtEquipedCnt.Value);
        uint spare = FirstFree().Id;
        Click(FirstFree());
        Click(Screen.TxtBtnEquip);
        Assert.True(Screen.IsReplacing && Screen.ObjMask.ActiveSelf);

        uint replaced = Screen.CurPage!.UsedDic[2];
        Click(Screen.ObjsUsed[1]);
        Assert.Equal(spare, Runes.GetRunePageByNum(1)!.UsedDic[2]);
        Assert.Contains(replaced, Screen.CurPage.FreeIds);
        Assert.False(Screen.IsReplacing);

        Click(Screen.BtnAddPage);
        Click("BuyGold");
        StepUntil(() => Screen.CurPage?.Num == 2);
        Assert.Equal(2, Screen.DDPages.Options.Count);

        Click("Rename");
        Type(UIPopupRune.Instance.IFMPN, "Sniper");
        Click("Confirm");
        Assert.Equal("Sniper", Screen.DDPages.CaptionText!.Value);
        Assert.Equal("Sniper", Screen.DDPages.Options[1].Text);

        Click(FirstFree());
        Click(Screen.TxtBtnEquip);
        uint placed = Screen.CurPage.UsedDic[1];

        uint roleId = RoleDataMgr.Instance.ValidRoles.First();
        Tussle.Data.Roles.RoleData role = RoleDataMgr.Instance.GetRoleDataById(roleId, bValid: true)!;
        Screen.OnClickClose();
        Run();
        UIHallRuneRoleItem row = Part<UIHallRuneRoleItem>();
        Show(row).GetComponent<Canvas>()!.SortingOrder = WindowOrder.Popup;
        row.SetFillParam(roleId.ToString(), 0);
        Click(row.DDPages);
        Click("Item1");
        StepUntil(() => role.RunePageNum == 2);

        UIHallRoleInfo.SetShowType(eRoleInfoType.Detail, roleId);
        HallRoleInfoState.Enter();
        Run();
        UIHallRoleInfoDetail detail = UIHallRoleInfo.Instance.Detail!;
        Assert.Equal("Sniper", detail.DDPages.CaptionText!.Value);
        Assert.Equal(placed, detail.Runes[0].RuneData?.ID);

        UIHallRune.ShowTargetPageNum = role.RunePageNum;
        HallRuneState.Enter();
        Run();
        Assert.Equal("Sniper", Screen.DDPages.CaptionText!.Value);
        Assert.Equal(placed, Screen.ObjsUsed[0].Id);
    }

    [Fact]
    public void AnUpgradeThatOpensAPlaceShowsTheRuneThenTheLevelThenTheUnlock()
    {
        Open(level: 5, [1002], exp: 449);
        Assert.Equal(2u, Runes.PlaceCount);

        Click(Screen.BtnUpgrade);
        StepUntil(() => UIHallRuneUpgrade.HasInstance);
        Assert.True(UIHallRuneUpgrade.Instance.ObjRune.ActiveSelf);
        StepUntil(() => UIHallRuneUpgrade.Instance.ShowFinish);
        Assert.Equal(5u, Runes.GenLv);
        Click("CloseArea");

        StepUntil(() => UIHallRuneUpgrade.HasInstance && UIHallRuneUpgrade.Instance.ObjGen.ActiveSelf);
        Assert.Equal(2u, Runes.PlaceCount);
        StepUntil(() => UIHallRuneUpgrade.Instance.ShowFinish);
        Click("CloseArea");

        Assert.Equal((6u, 3u, 9L), (Runes.GenLv, Runes.PlaceCount, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Exp)));
        Assert.True(Screen.ObjsUsed[2].PSUnlock!.IsPlaying);
        Assert.False(Screen.ObjsUsed[2].Lock.ActiveSelf);
    }

    [Fact]
    public void LeavingBeforeTheUpgradeIsAnsweredStillWritesTheNewLevel()
    {
        Open(level: 5, [1002], exp: 449);

        Driver.Click(Screen.BtnUpgrade.Node);
        Screen.OnClickClose();
        Run();

        Assert.False(UIHallRune.HasInstance);
        Assert.Equal((6u, 3u, 9L), (Runes.GenLv, Runes.PlaceCount, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Exp)));
        Assert.Equal(6, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level));
    }

    [Fact]
    public void LeavingDuringTheCelebrationWritesTheNewLevelToo()
    {
        Open(level: 5, [1002], exp: 449);

        Click(Screen.BtnUpgrade);
        StepUntil(() => UIHallRuneUpgrade.HasInstance);
        Screen.OnClickClose();
        Run();

        Assert.Equal((6u, 3u), (Runes.GenLv, Runes.PlaceCount));
    }

    [Fact]
    public void ADroppedRuneGoesToThePlaceItFallsOn()
    {
        Open(level: 12, [1001, 1002]);
        UIHallRuneItem free = FirstFree();
        uint id = free.Id;

        Vector2 from = Driver.CentreOf(free.Icon.Node.Path);
        Vector2 to = Driver.CentreOf(Screen.ObjsUsed[3].Node.Path);
        Driver.Drag(free.Icon.Node.Path, to - from);
        Run();

        Assert.Equal(id, Runes.GetRunePageByNum(1)!.UsedDic[4]);
        Assert.Equal(id, Screen.SelectRune);
        Assert.Null(SceneGraph.Find("DragIcon"));
    }

    // A rune dropped on a place still locked did nothing and said nothing, and the list's mark stayed on another rune.
    [Fact]
    public void ARuneDroppedOnALockedPlaceIsChosenAndThePlaceSaysWhenItOpens()
    {
        Open(level: 1, [1001, 1002]);
        UIHallRuneItem dragged = Screen.FreeCells.Last(cell => cell.Node.ActiveSelf);
        UIHallRuneItem locked = Screen.ObjsUsed[3];

        DropOn(locked, dragged);

        AssertSaidUnderThePlaces(Words("Rune_Slot_Open", 9));
        Assert.Equal(dragged.Id, Screen.SelectRune);
        Assert.True(dragged.SelectNode.ActiveSelf);
        Assert.Empty(Runes.GetRunePageByNum(1)!.UsedDic);
    }

    // A rune dragged over the places lies on top of them, their twinkle and a locked place's lock alike.
    [Fact]
    public void ADraggedRuneDrawsOverThePlacesItPassesLockedOrNot()
    {
        Open(level: 1, [1001]);
        Run(1);
        UIHallRuneItem free = FirstFree();
        UIHallRuneItem locked = Screen.ObjsUsed.First(place => place.Lock.ActiveSelf);

        Driver.MoveTo(Driver.CentreOf(free.Icon.Node.Path));
        Driver.Press();
        Driver.MoveTo(Driver.CentreOf(locked.Node.Path));
        Run();

        Canvas dragged = SceneGraph.Find("DragIcon")!.GetComponentInParent<Canvas>()!;
        Canvas lockDrawnIn = locked.Lock.GetComponentInParent<Canvas>()!;
        Assert.Equal(lockDrawnIn.SortingLayer.GetName(), dragged.SortingLayer.GetName());
        Assert.True(dragged.SortingOrder > lockDrawnIn.SortingOrder, "The dragged rune is drawn under a locked place's lock.");
        Assert.True(dragged.SortingOrder > locked.PSQua[0]!.SortingOrder, "The dragged rune is drawn under a place's sparkles.");
        Driver.Release();
    }

    // Taking a rune off is not the green of putting one on, so the two read apart at a glance.
    [Fact]
    public void RemoveWearsAnotherColourThanEquip()
    {
        Open(level: 1, [1001, 1002]);
        Button equip = Screen.TxtBtnEquip.GetComponentInParent<Button>()!;
        Sprite? Look() => equip.GetComponent<Image>()!.Sprite;

        Click(FirstFree());
        Assert.Equal((Words("Common_Puton"), Kit.Art(ButtonKind.Confirm)), (Screen.TxtBtnEquip.Value, Look()));

        Click(Screen.TxtBtnEquip);
        Click(Screen.ObjsUsed[0]);
        Assert.Equal((Words("Common_Putoff"), Kit.Art(ButtonKind.Secondary)), (Screen.TxtBtnEquip.Value, Look()));

        Click(FirstFree());
        Assert.Equal((Words("Common_Puton"), Kit.Art(ButtonKind.Confirm)), (Screen.TxtBtnEquip.Value, Look()));
    }

    [Fact]
    public void TappingLockedPlacesOffersTheNextAndNamesTheLevelOfTheOthers()
    {
        Open(level: 1, [1001]);

        Click(Screen.ObjsUsed[1]);
        Assert.True(UIPopupRune.Instance.ObjOpenSlot.ActiveSelf);
        UIPopupRune.Instance.Close();

        Click(Screen.ObjsUsed[3]);
        Assert.Equal([Words("Rune_Slot_Open", 9)], TextsOf(UIPopupTips.Instance.ObjItem));
        Assert.True(Screen.ObjsUsed[1].ObjAdv.ActiveSelf);
        Assert.Equal(Words("Rune_Open_Early", 3), Screen.ObjsUsed[1].TxtAdv.Value);
        Assert.Contains("3", Screen.ObjsUsed[1].TxtAdv.Value);
        Assert.Equal(Words("Common_Lv_1", 9), Screen.ObjsUsed[3].TxtLockLv.Value);
    }

    // An empty place twinkles, but under a locked place's lock and the level that opens it, never over their words.
    [Fact]
    public void TheSparklesOfALockedPlaceLieUnderItsLockAndLevel()
    {
        Open(level: 1, [1001]);
        Run(1);

        foreach (UIHallRuneItem place in Screen.ObjsUsed.Where(place => place.Lock.ActiveSelf))
        {
            ParticleSystem sparkle = place.PSQua[0]!;
            Assert.True(sparkle.Node.ActiveSelf);
            Canvas lockDrawnIn = place.Lock.GetComponentInParent<Canvas>()!;
            Assert.Equal(sparkle.SortingLayerName, lockDrawnIn.SortingLayer.GetName());
            Assert.True(lockDrawnIn.SortingOrder > sparkle.SortingOrder, $"{place.Node.Path}'s sparkles are drawn over its lock.");
        }
    }

    // The list of roles using the page stands over the page as a dialog: no locked place's lock or sparkle shows through it.
    [Fact]
    public void TheRolesUsingThePageStandOverTheLockedPlaces()
    {
        Open(level: 1, [1001]);
        Run(1);

        Click("Look");
        Run(1);

        int look = Screen.ObjLook.GetComponentInParent<Canvas>()!.SortingOrder;
        foreach (UIHallRuneItem place in Screen.ObjsUsed.Where(place => place.Lock.ActiveSelf))
        {
            Assert.True(look > place.Lock.GetComponentInParent<Canvas>()!.SortingOrder, $"{place.Node.Path}'s lock is drawn over the roles.");
            Assert.True(look > place.PSQua[0]!.SortingOrder, $"{place.Node.Path}'s sparkles are drawn over the roles.");
        }
    }

    [Fact]
    public void AnUpgradeWithoutThePiecesOrTheGoldSendsNothing()
    {
        Open(level: 3, [1005]);
        AssertFits(Screen);
        uint level = Runes.GetRuneDataById(1005)!.Lv;
        Runes.GetRuneDataById(1005)!.ChipCount = 0;
        Screen.RefreshRune(1005, false);

        // The grey button still says why it does nothing.
        Assert.False(Screen.BtnUpgrade.Interactable);
        Click(Screen.BtnUpgrade);
        Run();
        Assert.Equal([Words("Rune_Not_Enough", RuneData.GetDataById(1005)!.Name)], TextsOf(UIPopupTips.Instance.ObjItem));

        Runes.GetRuneDataById(1005)!.ChipCount = 50;
        Screen.RefreshRune(1005, false);
        SelfPlayerInfo.Instance.SetAttrValue(PlayerAttrType.Money, 0);
        Click(Screen.BtnUpgrade);
        Assert.Equal(Words("MoneyNotEnough"), Toast);
        Assert.Equal(level, Runes.GetRuneDataById(1005)!.Lv);
        Assert.False(UIHallRuneUpgrade.HasInstance);
    }

    [Fact]
    public void ANextLevelPricedWithoutGoldShowsAndAsksNoFee()
    {
        Open(level: 3, [1005]);
        RuneData rune = Runes.GetRuneDataById(1005)!;
        rune.ChipCount = 50;
        Screen.RefreshRune(1005, false);
        Assert.NotEqual("0", Screen.TxtFee.Value);

        try
        {
            List<Consume> withoutGold = [.. rune.UpgradeFee!.Where(cost => cost.Type != ITEMTYPE.Money)];
            rune.UpgradeFee!.Clear();
            withoutGold.ForEach(rune.UpgradeFee.Add);
            Screen.RefreshRune(1005, false);
            Assert.Equal("0", Screen.TxtFee.Value);

            SelfPlayerInfo.Instance.SetAttrValue(PlayerAttrType.Money, 0);
            Screen.OnClickUpgrade();
            Assert.True(Runes.IsReqUpgradeRune);
        }
        finally
        {
            RuneData.UpgradeDatas.Reload();
        }
    }

    [Fact]
    public void ARuneAtItsTopLevelShowsMaxAndNoUpgrade()
    {
        Open(level: 3, [1005], topLevel: true);

        Assert.Equal("MAX", Screen.TxtPro.Value);
        Assert.Equal(1, Screen.SliPro.Value);
        Assert.False(Screen.BtnUpgrade.Node.ActiveSelf || Screen.ObjAppExp.ActiveSelf);
        Assert.True(Screen.BtnQuickTranform.Node.ActiveSelf);
    }

    [Fact]
    public void TheDetailsNameTheRuneAndItsLevelOrSayWhereRunesComeFrom()
    {
        Open(level: 3, []);
        Assert.False(Screen.ObjRune.ActiveSelf || Screen.TxtPrompt.Node.ActiveSelf);
        Assert.True(Screen.ObjNoRune.ActiveSelf);

        Open(level: 3, [1001]);
        Assert.True(Screen.ObjRune.ActiveSelf);
        Assert.False(Screen.ObjNoRune.ActiveSelf);
        string name = Runes.GetRuneDataById(1001)!.BaseData!.Name;
        Assert.Equal($"{name} ({Localization.GetText("Common_Lv_1", 1u)})", Screen.TxtName.Value);

        Screen.RefreshRune(0, false);
        Assert.True(Screen.TxtPrompt.Node.ActiveSelf);
        Assert.False(Screen.ObjNoRune.ActiveSelf);
    }

    [Fact]
    public void APageUsedByMoreThanTenRolesGrowsItsListAndShrinksBackToTen()
    {
        Open(level: 3, [1001]);
        RoleDataMgr roles = RoleDataMgr.Instance;

        Click("Look");
        int used = roles.GetRoleIDListByRunePageNum(1).Count;
        Assert.Equal(used.ToString(), Screen.TxtLookUsedCnt.Value);
        Assert.Equal(Math.Max(10, used), Screen.ObjLook.GetComponentsInChildren<UIHallRuneRoleUsedItem>().Count());
        Assert.Equal(Words("Rune_Look_Prompt0"), Screen.TxtLookPrompt.Value);
    }

    // The rune is named as the text table of the language names it, whichever language the rune table was read in before.
    // What a press did is told beside what was pressed: the toast stood in the page's lower corner or on its title row.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Chinese, 2340, 1080)]
    [InlineData(Localization.Japanese, 1280, 720)]
    public void WhatAPressOnThePageDidIsToldOverWhatWasPressed(string language, int width, int height)
    {
        const uint frostbite = 1007;
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        Open(level: 3, [frostbite]);
        string name = Words("Rune_1007_Name");
        Node equip = Driver.Find("Equip");

        Click(FirstFree());
        Click(Screen.TxtBtnEquip);
        Run(seconds: 0.5f);
        AssertSaidOver(equip, Words("Rune_Equip_Success", name));
        AssertLeavesTheRuneInView();

        Click(Screen.TxtBtnEquip);
        Run(seconds: 0.5f);
        AssertSaidOver(equip, Words("Rune_Unequip_Success", name));
        AssertLeavesTheRuneInView();

        // The bubble stands until the next press, which the drag then follows.
        Click(FirstFree());
        DropOn(Screen.ObjsUsed[0], FirstFree());
        AssertSaidUnderThePlaces(Words("Rune_Equip_Success", name));

        Click(Screen.ObjsUsed[4]);
        AssertSaidUnderThePlaces(Words("Rune_Slot_Open", 12));

        Runes.GetRuneDataById(frostbite)!.ChipCount = 0;
        Screen.RefreshRune(frostbite, true);
        Click(Screen.BtnUpgrade);
        Run(seconds: 0.5f);
        AssertSaidOver(Screen.BtnUpgrade.Node, Words("Rune_Not_Enough", name));
        AssertLeavesTheRuneInView();
    }

    // The note of a place that opens later stands until the next press, and that press still does what it would do without
    // the note: a rune of the upper row pressed then is chosen.
    [Fact]
    public void APressOnARuneAfterANoteChoosesItAndPutsTheNoteAway()
    {
        const uint frostbite = 1007;
        const uint other = 1005;
        Open(level: 3, [frostbite, other]);
        Click(Screen.FreeCells.First(cell => cell.Node.ActiveSelf && cell.Id == frostbite));
        Click(Screen.TxtBtnEquip);
        Click(Screen.FreeCells.First(cell => cell.Node.ActiveSelf && cell.Id == other));
        Click(Screen.TxtBtnEquip);
        Click(Screen.ObjsUsed[0]);
        Assert.Equal(frostbite, Screen.SelectRune);

        Click(Screen.ObjsUsed[4]);
        Assert.True(UIPopupTips.Instance.ObjItem.ActiveSelf);
        Click(Screen.ObjsUsed[1]);
        Run();

        Assert.Equal(other, Screen.SelectRune);
        Assert.False(UIPopupTips.Instance.ObjItem.ActiveSelf);
    }

    // Over an upper place the note lay on the page selector, and under a lower one on the count of runes placed and on the
    // buttons beneath; a place that opens later, in the lower row, is told of the same way.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void APlacesNoteStandsUnderThePlacesAndHidesNothingOfThePage(string language, int width, int height)
    {
        ShowIn(language, width, height);
        Open(level: 12, [1001, 1002, 1003, 1013, 1015]);

        foreach (UIHallRuneItem place in Screen.ObjsUsed)
        {
            UIHallRuneItem rune = FirstFree();
            string name = Runes.GetRuneDataById(rune.Id)!.BaseData!.Name;
            DropOn(place, rune);
            AssertSaidUnderThePlaces(Words("Rune_Equip_Success", name));
        }

        Assert.Equal("5/5", Screen.TxtEquipedCnt.Value);
    }

    // A bare figure in a rune's corner read as a count of something: it says that it is the rune's level.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void EachRunesCornerSaysItIsItsLevel(string language, int width, int height)
    {
        ShowIn(language, width, height);
        Open(level: 12, [1001, 1003, 1013]);
        Runes.GetRuneDataById(1003)!.Lv = 4;
        Click(Screen.FreeCells.First(cell => cell.Node.ActiveSelf && cell.Id == 1013));
        Click(Screen.TxtBtnEquip);
        Screen.RefreshUI();
        Run();

        UIHallRuneItem[] shown = [.. Screen.FreeCells.Where(cell => cell.Node.ActiveSelf), Screen.ObjsUsed[0]];
        Assert.Equal([1001u, 1003u, 1013u], shown.Select(cell => cell.Id).Order());
        foreach (UIHallRuneItem cell in shown)
        {
            uint level = Runes.GetRuneDataById(cell.Id)!.Lv;
            // Written as the rune's details and a locked place write a level: Chinese puts the figure first ("3级").
            Assert.Equal(level.ToString(CultureInfo.InvariantCulture), cell.Lvl.Value);
            Assert.Equal(Words("Common_Lv_1", level).Replace(" ", ""), string.Concat(TextsOf(cell.ImgLvBack)));

            Rect badge = cell.ImgLvBack.RectTransform.WorldRect;
            Rect card = cell.Node.RectTransform.WorldRect;
            Assert.True(card.Contains(badge.Min) && card.Contains(badge.Max), $"the level {badge} leaves its card {card}");
            Assert.False(badge.Overlaps(cell.Name.RectTransform.WorldRect), $"the level {badge} lies on the rune's name");
        }
    }

    // A rune's quality twinkles over its icon, but under the level in its corner, which stays readable through the sparks.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ARunesLevelLiesOverItsQualitySparkles(int quality)
    {
        Open(level: 12, [1001]);
        UIHallRuneItem cell = Part<UIHallRuneItem>();
        Show(cell);
        cell.InitData(Runes.GetRuneDataById(1001)!, bUsed: false);
        cell.ShowQualityPS(quality);
        Run(1);

        ParticleSystem sparkle = cell.PSQua[quality]!;
        Assert.True(sparkle.Node.ActiveInHierarchy && cell.ImgLvBack.ActiveInHierarchy);
        Canvas levelDrawnIn = cell.Lvl.Node.GetComponentInParent<Canvas>()!;
        Assert.Equal(sparkle.SortingLayerName, levelDrawnIn.SortingLayer.GetName());
        Assert.True(levelDrawnIn.SortingOrder > sparkle.SortingOrder, "The rune's quality sparkles are drawn over its level.");
    }

    private void DropOn(UIHallRuneItem place, UIHallRuneItem rune)
    {
        Driver.MoveTo(Driver.CentreOf(rune.Icon.Node.Path));
        Driver.Press();
        Driver.MoveTo(Driver.CentreOf(place.Node.Path));
        Run();
        Driver.Release();
        Run(seconds: 0.5f);
    }

    /// <summary>
    /// A place's note stands in a bubble just under the places' card, within the page panel, and hides no place, the count of
    /// runes placed, the page selector, the buttons under the card or the rune's details.
    /// </summary>
    private void AssertSaidUnderThePlaces(string note)
    {
        Assert.Null(Toast);
        Assert.Equal([note], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = UIPopupTips.Instance.ObjItem.Find("Below/Bubble")!.RectTransform.WorldRect;
        Rect count = Screen.TxtEquipedCnt.Node.Parent!.RectTransform.WorldRect;
        Assert.True(bubble.YMax <= count.YMin && count.YMin - bubble.YMax < UIHallRuneItem.Height, $"the bubble {bubble} is not just under the places");

        Rect panel = Driver.Find("PagePanel").RectTransform.WorldRect;
        Assert.True(panel.Contains(bubble.Min) && panel.Contains(bubble.Max), $"the bubble {bubble} leaves the places' panel {panel}");
        Node[] hidden =
        [
            .. Screen.ObjsUsed.Select(place => place.Node), Screen.TxtEquipedCnt.Node.Parent!, Driver.Find("Selector"),
            Driver.Find("Look"), Driver.Find("ToRoles"), Driver.Find("Details"),
        ];
        Assert.All(hidden, node => Assert.False(bubble.Overlaps(node.RectTransform.WorldRect), $"the bubble {bubble} lies on {node.Path}"));
    }

    /// <summary>The note stands in a bubble just over what was pressed, below the page's title row.</summary>
    private static void AssertSaidOver(Node pressed, string note)
    {
        Assert.Null(Toast);
        Assert.Equal([note], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = UIPopupTips.Instance.ObjItem.Find("Above/Bubble")!.RectTransform.WorldRect;
        Rect under = pressed.RectTransform.WorldRect;
        Assert.True(
            bubble.YMin >= under.YMax && bubble.YMin - under.YMax < under.Height && bubble.XMin < under.XMax && bubble.XMax > under.XMin,
            $"the bubble {bubble} is not just over {pressed.Path} {under}");
        Assert.False(bubble.Overlaps(Screen.TxtTitle.RectTransform.WorldRect), $"the bubble {bubble} lies on the title row");
    }

    /// <summary>The note over the rune's buttons leaves its name, its pieces and the buttons themselves in view.</summary>
    private void AssertLeavesTheRuneInView()
    {
        Rect bubble = UIPopupTips.Instance.ObjItem.Find("Above/Bubble")!.RectTransform.WorldRect;
        Assert.False(bubble.Overlaps(Screen.TxtName.RectTransform.WorldRect));
        Assert.False(bubble.Overlaps(Screen.SliPro.RectTransform.WorldRect));
        Assert.False(bubble.Overlaps(Driver.Find("Equip").RectTransform.WorldRect));
        Assert.False(bubble.Overlaps(Screen.BtnUpgrade.RectTransform.WorldRect));
    }

    [Fact]
    public void AskingForPiecesChoosesTheRuneShownAndAFriendsGiftArrives()
    {
        WireClient carol = Server.LogIn("carol");
        Open(level: 12, [1001, 1003, 1005], friendId: carol.Id);
        Click(Screen.FreeCells.First(cell => cell.Node.ActiveSelf && cell.Id == 1003));

        Click("Blag");
        UIPopupRune popup = UIPopupRune.Instance;
        Assert.True(popup.ObjBlag.ActiveInHierarchy);
        Assert.Equal(Words("Rune_Blag"), popup.Frame.Title.Value);
        Dictionary<int, UIAwardItem> cells = popup.ObjBlag.GetComponentsInChildren<UIAwardItem>()
            .Where(cell => cell.Node.ActiveInHierarchy)
            .ToDictionary(cell => cell.Award!.Para[0]);
        Assert.Equal([1001, 1003], cells.Keys.Order());
        Assert.Equal((false, true), (cells[1001].ObjGot!.ActiveSelf, cells[1003].ObjGot!.ActiveSelf));
        uint rare = Runes.CanBlagCount(CRYSTALQUALITY.Rare);
        Assert.Equal(Localization.GetCountText("Rune_Blag_Choice", rare, Words("Rune_1003_Name"), rare), popup.TxtBlagChoice.Value);
        AssertFits(popup);

        // Each cell writes the rune's pieces as the page does, held and needed, where a bare count read as its level.
        RuneData keenEdge = Runes.GetRuneDataById(1001)!;
        Assert.Equal($"{keenEdge.ChipCount}/{keenEdge.UpgradeNeedChipCount}", cells[1001].CntTxt!.Value);
        Assert.Equal(Screen.TxtPro.Value, cells[1003].CntTxt!.Value);
        Assert.Contains("/", Screen.TxtPro.Value);

        Click(cells[1001].Node.Find("Frame")!);
        Assert.Equal((true, false), (cells[1001].ObjGot!.ActiveSelf, cells[1003].ObjGot!.ActiveSelf));
        uint common = Runes.CanBlagCount(CRYSTALQUALITY.Common);
        Assert.Equal(Words("Rune_Blag_Choice", Words("Rune_1001_Name"), common), popup.TxtBlagChoice.Value);

        // The friends asked are told of over the button first pressed, where the bubbles of asking stand, not in the
        // screen's other corner.
        Click("Ask");
        StepUntil(() => !UIPopupRune.HasInstance);
        Run();
        AssertSaidOverAskForPieces(Words("Rune_Blag_Success"));
        Assert.Equal((1001u, common), (Runes.CurBlagRuneId, Runes.CanBlagMaxCount));
        Server.Edit(UserId, (_, account) => Assert.Equal(1001u, account.RuneRequest.CrystalId));

        // The friend gives a piece; it is counted for the request and lands on the rune.
        CSRspBody given = carol.Do(CSMsgID.ReqDonateCrystal, new CSReqBody { DonateCrystal = new() { Donor = UserId, CrystalId = 1001 } });
        Assert.Equal(RESULT.Success, given.ErrCode);
        StepUntil(() => Runes.CurGotCount == 1);
        Assert.Equal(3u, Runes.GetRuneChipCount(1001));

        // A second press while the request runs says how it stands.
        Click("Blag");
        Assert.False(UIPopupRune.HasInstance);
        string wait = Client.Lobby.Mall.UIHallMallDayRune.ClockText(Runes.BlagRemainTime);
        Assert.Equal([Words("Rune_Blag_Running", Words("Rune_1001_Name"), 1, common, wait)], TextsOf(UIPopupTips.Instance.ObjItem));
    }

    // A newcomer with no friend was told that the friends had been asked, and the request's twelve hours began for nothing.
    // The note stands in a bubble over the button, where it hides none of the page's buttons and labels, Used by and Roles
    // among them.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void AskingForPiecesWithNoFriendSaysThereIsNobodyToAsk(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        Open(level: 12, [1001]);
        Click("Blag");
        Run(seconds: 0.5f);
        AssertSaidOverAskForPieces(Words("Rune_Blag_NoFriend"));
        Assert.False(UIPopupRune.HasInstance);
        Assert.False(Runes.IsBlaging());
    }

    // While a request runs, the press says how it stands over the button: as a toast the sentence lay on the page list and
    // its buttons at the top.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void AskingForPiecesWhileARequestRunsSaysHowItStandsOverTheButton(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        WireClient carol = Server.LogIn("carol");
        EnterLobby((work, account) =>
        {
            MakeFriends(account, work.GetAccount(carol.Id));
            account.Level = 12;
            account.Runes = [new CSDTCrystalItem { Id = 1001, Lvl = 1, Count = 2 }];
            account.RuneRequestTime = work.Clock.Now;
            account.RuneRequest = new CSDTGetSelfCrystalInfo { CrystalId = 1001, RequestCount = 5 };
        });
        HallRuneState.Enter();
        Run();

        Click("Blag");
        string wait = Client.Lobby.Mall.UIHallMallDayRune.ClockText(Runes.BlagRemainTime);
        Run(seconds: 0.5f);
        AssertSaidOverAskForPieces(Words("Rune_Blag_Running", Words("Rune_1001_Name"), 0, 5, wait));
        Assert.False(UIPopupRune.HasInstance);
    }

    /// <summary>The note stands in a bubble over Ask for pieces and hides none of the page's buttons and labels.</summary>
    private void AssertSaidOverAskForPieces(string note)
    {
        Assert.Null(Toast);
        Assert.Equal([note], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = UIPopupTips.Instance.ObjItem.Find("Above/Bubble")!.RectTransform.WorldRect;
        Rect blag = Driver.Find("Blag").RectTransform.WorldRect;
        Assert.True(bubble.YMin > blag.YMax && bubble.XMin < blag.XMax && bubble.XMax > blag.XMin, $"the bubble {bubble} is not over {blag}");
        ReachableControls reachable = new();
        Assert.DoesNotContain(reachable.FindOutside(UIPopupTips.Instance.Node), control => control.Overlaps(bubble));
        Assert.DoesNotContain(reachable.FindLabelsOutside(UIPopupTips.Instance.Node), label => label.Overlaps(bubble));
    }

    // Pressed before the follow list has come from the server, the request says the friends are still coming and opens
    // with them once they have.
    [Fact]
    public void AskingForPiecesBeforeTheFriendsHaveComeWaitsForThem()
    {
        WireClient carol = Server.LogIn("carol");
        Open(level: 12, [1001], friendId: carol.Id);
        SelfPlayerInfo.Instance.FollowList.Clear();
        SelfPlayerInfo.Instance.MutualList.Clear();

        Click("Blag");
        Run(seconds: 0.5f);
        Assert.Equal([Words("Rune_Blag_FriendsComing")], TextsOf(UIPopupTips.Instance.ObjItem));
        Assert.False(UIPopupRune.HasInstance);

        CSDTFollowInfo friend = new() { Base = new() { Id = carol.Id }, IsMutual = true };
        Deliver(CSMsgID.NtfFollowList, new CSNtfBody { FollowList = new() { Follows = { friend } } });
        Run();
        Assert.True(UIPopupRune.HasInstance && UIPopupRune.Instance.ObjBlag.ActiveInHierarchy);

        // A second arrival of the list, once the request is open or done, opens nothing more.
        UIPopupRune.Instance.Close();
        Run();
        Deliver(CSMsgID.NtfFollowList, new CSNtfBody { FollowList = new() { Follows = { friend } } });
        Run();
        Assert.False(UIPopupRune.HasInstance);
    }

    [Fact]
    public void AskingForPiecesWithNoCommonOrRareRuneSaysWhatIsNeeded()
    {
        Open(level: 12, [1005]);
        Click("Blag");
        Run(seconds: 0.5f);
        AssertSaidOverAskForPieces(Words("Rune_Blag_p2"));
        Assert.False(UIPopupRune.HasInstance);
    }

    [Fact]
    public void TheInfoButtonOfAskingSaysWhatAskingDoesOverItself()
    {
        Open(level: 12, [1001]);
        Click("BlagInfo");
        Run(seconds: 0.2f);
        Assert.Equal([Words("Rune_Blag"), Words("Rune_Blag_Info")], TextsOf(UIPopupTips.Instance.ObjItem));

        // It tells of the button it stands over, and hides none of the page's other buttons, Roles among them.
        Rect bubble = UIPopupTips.Instance.ObjItem.Find("Above/Bubble")!.RectTransform.WorldRect;
        Rect info = Screen.BtnBlagInfo.RectTransform.WorldRect;
        Assert.True(bubble.YMin > info.YMax && bubble.XMin < info.XMax && bubble.XMax > info.XMin);
        Assert.DoesNotContain(new ReachableControls().FindOutside(UIPopupTips.Instance.Node), control => control.Overlaps(bubble));
    }

    private static void MakeFriends(Account me, Account friend)
    {
        me.Follows.Add(friend.Id);
        me.Followers.Add(friend.Id);
        friend.Follows.Add(me.Id);
        friend.Followers.Add(me.Id);
        friend.Runes = [new CSDTCrystalItem { Id = 1001, Lvl = 1, Count = 5 }];
    }

    // The chest is bought at the first press, with no question, so its button says what the press pays.
    [Fact]
    public void TheRuneChestButtonShowsTheGoldThatItsPressPays()
    {
        Open(level: 2, []);
        AssertFits(Screen);
        long before = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);
        string shown = Screen.TxtChestFee.Value;
        Assert.True(Screen.ObjChestFee.ActiveInHierarchy);
        Assert.NotEqual("0", shown);
        Rect list = Screen.CellParent.Parent!.Parent!.RectTransform.WorldRect;
        Rect tag = Screen.ObjChestFee.RectTransform.WorldRect;
        Assert.False(tag.Overlaps(list), $"The price {tag} lies on the rune list {list}");

        Click("Chest");
        StepUntil(() => UIPopupChestAward.HasInstance);
        long paid = before - SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);
        Assert.Equal(shown, paid.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
    }

    // A newcomer short of gold for the chest is told so in a note, which stood against the inner edge of the middle panel,
    // pushed there off the edge between the panels.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheNoteOfTooLittleGoldForTheChestStandsClearOfThePanelsEdges(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        EnterLobby((_, account) => account.Balances[ITEMTYPE.Money] = 95);
        HallRuneState.Enter();
        Run();

        Click("Chest");
        Run(seconds: 0.5f);
        Assert.Equal(Words("MoneyNotEnough"), Toast);
        Rect note = UIPopupTips.Instance.Bg.RectTransform.WorldRect;
        List<string> near = [];
        foreach (Rect panel in new ReachableControls().FindPanelsOutside(UIPopupTips.Instance.Node))
        {
            float[] gaps = [note.X - panel.X, panel.XMax - note.XMax, note.Y - panel.Y, panel.YMax - note.YMax];
            if (panel.Overlaps(note) && gaps.Min() < Space.Medium)
            {
                near.Add($"{panel} ({string.Join(", ", gaps.Select(gap => gap.ToString("0")))})");
            }
        }

        Assert.True(near.Count == 0, $"The note {note} stands against the edge of {string.Join("; ", near)}.");
    }

    [Fact]
    public void TheRuneChestsRevealOfANewcomersFirstRunesEndsOnTheirCardsCounts()
    {
        Open(level: 2, []);
        Dictionary<string, string> revealed = OpenTheChest(tapEveryFrame: false);
        Assert.NotEmpty(revealed);
        Dictionary<string, string> cards = Runes.RuneList.ToDictionary(rune => rune.BaseData!.Name, rune => $"{rune.ChipCount}/{rune.UpgradeNeedChipCount}");
        Assert.Equal(cards, revealed);
    }

    // Runes already owned, a second chest straight after the first, and taps as fast as the frames come: each reveal still
    // ends on the count that its rune's card shows.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRuneChestsRevealOfOwnedRunesEndsOnTheirCardsCountsChestAfterChest(bool tapEveryFrame)
    {
        Open(level: 3, [1001, 1002, 1003, 1004, 1005, 1006, 1007]);
        for (int chestNumber = 0; chestNumber < 2; chestNumber++)
        {
            Dictionary<string, string> revealed = OpenTheChest(tapEveryFrame);
            Assert.NotEmpty(revealed);
            Dictionary<string, string> cards = Runes.RuneList.ToDictionary(rune => rune.BaseData!.Name, rune => $"{rune.ChipCount}/{rune.UpgradeNeedChipCount}");
            Assert.All(revealed, pair => Assert.Equal(cards[pair.Key], pair.Value));
            Click("TapArea");
            StepUntil(() => !UIPopupChestAward.HasInstance);
        }
    }

    // The window shows the first free rune by itself, and Pip's frame marks the first card: runes from a chest that lead the
    // list now move the choice with them, so one card looks chosen, and it is the rune whose details show. A rune the player
    // chose stays chosen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RunesFromTheChestLeaveOneCardChosen(bool chosenByThePlayer)
    {
        // Thorns, a common rune, comes after every other common rune by its name, and every rarer rune comes first.
        Open(level: 3, [1008]);
        if (chosenByThePlayer)
        {
            Click(FirstFree());
        }

        OpenTheChest(tapEveryFrame: false);
        Click("TapArea");
        StepUntil(() => !UIPopupChestAward.HasInstance);
        Run();

        UIHallRuneItem[] chosen = [.. Screen.FreeCells.Where(cell => cell.Node.ActiveSelf && cell.SelectNode.ActiveSelf)];
        uint expected = chosenByThePlayer ? 1008 : FirstFree().Id;
        Assert.NotEqual(1008u, FirstFree().Id);
        Assert.Equal(expected, Assert.Single(chosen).Id);
        Assert.Equal(expected, Screen.SelectRune);
    }

    /// <summary>
    /// Opens the rune chest and taps through its reveal, once each cell has finished or, asked for, at every frame, until it
    /// offers to go on: the count that each rune's cell ended on, by the rune's name.
    /// </summary>
    private Dictionary<string, string> OpenTheChest(bool tapEveryFrame)
    {
        Click("Chest");
        StepUntil(() => UIPopupChestAward.HasInstance);
        UIPopupChestAward chest = UIPopupChestAward.Instance;
        Dictionary<string, string> revealed = [];
        StepUntil(() =>
        {
            UIChestAwardItem[] cells = [.. chest.GoodsItem.Node.Parent!.Children.Where(node => node.ActiveSelf)
                .Select(node => node.GetComponent<UIChestAwardItem>()).OfType<UIChestAwardItem>()];
            foreach (UIChestAwardGoodsItem cell in cells.OfType<UIChestAwardGoodsItem>().Where(cell => cell.State == eChestAwardShowState.Finished))
            {
                revealed[cell.TxtName.Value] = cell.TxtRunePro.Value;
            }

            bool allDone = cells.All(cell => cell.State is eChestAwardShowState.Finished or eChestAwardShowState.Destroyed);
            if ((tapEveryFrame || allDone) && !chest.ObjContinue.ActiveSelf)
            {
                Click("TapArea");
            }

            return chest.ObjContinue.ActiveSelf;
        }, 60);

        return revealed;
    }

    private void Open(uint level, uint[] runeIds, uint exp = 0, bool topLevel = false, string? friendId = null)
    {
        EnterLobby((work, account) =>
        {
            if (friendId is not null)
            {
                MakeFriends(account, work.GetAccount(friendId));
            }

            account.Level = level;
            account.Exp = exp;
            account.Runes = [.. runeIds.Select(id => new CSDTCrystalItem { Id = id, Lvl = topLevel ? 6u : 1, Count = 2 })];
            work.Grant(account, [Goods.Award(ITEMTYPE.Money, 20_000), Goods.Award(ITEMTYPE.Diamond, 500)]);
        });
        HallRuneState.Enter();
        Run();
    }

    // A rune's quality twinkles over its icon: sparks born at one point and crawling away from it stood as a cluster of stars
    // at the icon's centre, a blot on the rune's picture.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ARunesQualitySparklesOverItsWholeIcon(int quality)
    {
        Open(level: 12, [1001]);
        UIHallRuneItem cell = Part<UIHallRuneItem>();
        Show(cell);
        cell.ShowQualityPS(quality);
        float reach = Sparkles.MedianReach(cell.PSQua[quality]!, Run);
        Assert.True(reach > 15, $"Half the sparks lie within {reach:0.0} of the icon's centre.");
    }

    private static UIHallRuneItem FirstFree() => Screen.FreeCells.First(cell => cell.Node.ActiveSelf);

    private static T Part<T>()
        where T : Component, ITemplateRoot, new() => Kit.Part<T>();
}
