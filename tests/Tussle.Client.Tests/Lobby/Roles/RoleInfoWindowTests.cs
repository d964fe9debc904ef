/*
 * Exercises the role window from the outside: its grid of icons, the profile and skin panels, the
 * prices and purchases, and the lines for free and trial roles. Account data is arranged on the
 * server side while entering the lobby, the bare hall state is entered, and the window is opened
 * by a role or skin id. The grid is built over several frames, so tests that look up icons or
 * press prices first step until IsGridComplete. Purchases run through the confirmation and award
 * popups to the client's role and skin data. Layout is judged by world rectangles, in several
 * languages and screen sizes.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Client.Lobby.Roles;
using Tussle.Client.Widgets;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Skins;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Roles;

public sealed class RoleInfoWindowTests : LobbyTest
{
    /// <summary>
    /// A skin's id begins with its role's: 102 has 10201 and 109 has 10901. Every test grants
    /// Porter to the player, while Juggler is owned only where a test grants or buys it.
    /// </summary>
    private const uint Porter = 102;
    private const uint Raider = 10201;
    private const uint Juggler = 109;
    private const uint JugglerSkin = 10901;

    private static UIRoleInfo Window => UIRoleInfo.Instance;

    [Fact]
    public void TheGridGrowsTwoIconsAFrameWithTheUsableRolesFirst()
    {
        Open(Porter);
        // Opening the window builds no icon by itself; the first frame stepped brings the first
        // two.
        Assert.Empty(Window.RoleItems);

        Step();
        Assert.Equal(2, Window.RoleItems.Count);
        Step();
        Assert.Equal(4, Window.RoleItems.Count);
        StepUntil(() => Window.IsGridComplete);

        List<uint> sorted = UIRoleInfo.GetSortedRoleList();
        List<uint> valid = RoleDataMgr.Instance.ValidRoles;
        // The usable roles are moved to the front, but within either group the sorted order is
        // kept.
        Assert.Equal([.. sorted.Where(valid.Contains), .. sorted.Where(id => !valid.Contains(id))], Window.RoleItems.Select(icon => icon.RoleId));
        Assert.All(Window.RoleItems, icon => Assert.Equal(!valid.Contains(icon.RoleId), icon.Locked));
        Assert.Equal([Porter], Window.RoleItems.Where(icon => icon.Selected).Select(icon => icon.RoleId));

        GridLayoutGroup grid = Window.RoleIconGrid;
        // Whole-number division rounded up, so that a part-filled last row counts: ten roles in
        // four columns give (10 + 3) / 4 = 3 rows.
        int rows = (sorted.Count + grid.Columns - 1) / grid.Columns;
        // The expected height has no term for gaps between rows, so giving the grid such spacing
        // would call for a change here.
        Assert.Equal(grid.Padding.Vertical + (rows * grid.CellSize.Y), grid.RectTransform.SizeDelta.Y);
        AssertFits(Window);
    }

    [Fact]
    public void TheProfileTellsTheRoleInWordsNotByItsKey()
    {
        Open(Porter);
        Run();

        Assert.Equal(Words("Entity_102_Tips"), Window.TxtTips[0].Value);
        Assert.False(Window.TipsNode[1].ActiveSelf);
    }

    [Fact]
    public void HidingTheWindowHalfwayThroughTheGridBuildsItAgainFromScratch()
    {
        Open(Porter);
        // Three frames leave six icons built, so the window is hidden with the grid unfinished.
        Step(3);
        UIRoleInfo.IsVisable = false;
        UIRoleInfo.IsVisable = true;

        StepUntil(() => Window.IsGridComplete);
        // The grid node's children are counted, not RoleItems: icons left over from the first
        // build would show up here as a surplus even if the list had been cleared.
        Assert.Equal(UIRoleInfo.GetSortedRoleList().Count, Window.RoleIconGrid.Node.ChildCount);
    }

    [Fact]
    public void ASkinIdOpensItsRoleOnTheSkinPanelAndARoleIdOnTheProfile()
    {
        Open(Porter, arrange: account => account.Skins[Raider] = 0);
        Run();

        UIRoleInfo.ShowRoleSkin(Raider);
        Assert.False(Window.ShowsBase);
        // SkinTmpIdx is a position in the role's own skin list, not an id, so it has to be
        // resolved through that list.
        Assert.Equal(Raider, SkinDataMgr.Instance.GetSkinListByRoleId(Porter)[Window.SkinTmpIdx].SkinId);
        Assert.True(Window.ObjBSSkin.ActiveSelf);

        UIRoleInfo.ShowRoleSkin(Porter);
        Assert.True(Window.ShowsBase);
        // A role id also resets the chosen skin to the first, although the skin panel was open on
        // another just before.
        Assert.Equal(0, Window.SkinTmpIdx);
        Assert.True(Window.ObjBSBase.ActiveSelf);
    }

    [Fact]
    public void ARoleThePlayerLacksShowsItsPricesWithItsDefaultSkinAndANoteWithAnother()
    {
        Open(Juggler);
        StepUntil(() => Window.IsGridComplete);

        Assert.True(Window.MoneyBuy.Node.ActiveSelf && Window.DiamondBuy.Node.ActiveSelf);
        Assert.False(Window.ObjBuyPro.ActiveSelf || Window.RoleChipBuy.Node.ActiveSelf);

        Click("Skin");
        // Position 0 is the default skin, so this picks the first other one. It cannot be bought
        // while the role is lacking, hence all prices give way to the note.
        Click(Window.SkinItems[1]);
        Assert.False(Window.MoneyBuy.Node.ActiveSelf || Window.DiamondBuy.Node.ActiveSelf || Window.SkinChipBuy.Node.ActiveSelf);
        Assert.True(Window.ObjBuyPro.ActiveSelf);
    }

    // A role dearer than the player's gold was told so in a toast at the screen's top, far from the price pressed: the role
    // page tells it over its gold price, as the mall does, and opens no confirmation.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void TooLittleGoldForARoleIsToldOverItsGoldPrice(string language, int width, int height)
    {
        // The language and size are set before the lobby is entered, so that the window is laid
        // out under them from the start.
        ShowIn(language, width, height);
        Open(Juggler, arrange: account => account.Balances[ITEMTYPE.Money] = 100);
        StepUntil(() => Window.IsGridComplete);

        Click(Window.MoneyBuy);
        Run(seconds: 0.5f);

        Assert.False(UIHallShopConfirm.HasInstance);
        Assert.Null(Toast);
        Assert.Equal(Words("MoneyNotEnough"), NoteBy(Window.MoneyBuy.Node));
        Rect note = NotesBubble();
        Rect price = Window.MoneyBuy.Node.RectTransform.WorldRect;
        // The note may dip at most 1 below the price's top, must begin less than one price height
        // above it, and must share some width with it. For a price from 100 to 140, the note's
        // lower edge lies from 139 to just under 180.
        Assert.True(
            note.YMin >= price.YMax - 1 && note.YMin - price.YMax < price.Height && note.XMin < price.XMax && note.XMax > price.XMin,
            $"the note {note} is not just over the price {price}");
    }

    // A role on trial has its time left just over its prices: the note of too little gold stood over the gold price and hid
    // it. The note stands over the time left, beside the price still, and hides neither.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void TooLittleGoldForARoleOnTrialLeavesItsTimeLeftInView(string language, int width, int height)
    {
        ShowIn(language, width, height);
        Open(Juggler, arrange: account => account.Balances[ITEMTYPE.Money] = 100);
        RoleDataMgr.Instance.GetRoleDataById(Juggler, false)!.ExpEndTime = SelfPlayerInfo.Instance.GetSvrTime() + (51 * 3600) + 30;
        // The trial was written into the data after the window had opened, so the window must be
        // told to read it again.
        Window.RefreshExpState();
        StepUntil(() => Window.IsGridComplete);
        Run();
        Assert.True(Window.TxtExpPrompt.Node.ActiveInHierarchy);

        Click(Window.MoneyBuy);
        Run(seconds: 0.5f);

        Assert.False(UIHallShopConfirm.HasInstance);
        Assert.Null(Toast);
        Rect note = NotesBubble();
        // The drawn words are measured, not the text's node, whose box may be larger than what the
        // player sees.
        Rect timeLeft = Window.TxtExpPrompt.ShownWordsWorldRect;
        Rect price = Window.MoneyBuy.Node.RectTransform.WorldRect;
        Assert.False(note.Overlaps(timeLeft), $"the note {note} lies on the time left {timeLeft}");
        Assert.False(note.Overlaps(price), $"the note {note} lies on the price {price}");
        // The note now belongs to the time left, not to the price that was pressed.
        Assert.Equal(Words("MoneyNotEnough"), NoteBy(Window.TxtExpPrompt.Node));
        // Two price heights are allowed here, one more than without a trial, because the time left
        // stands between the price and the note.
        Assert.True(note.YMin - price.YMax < 2 * price.Height && note.XMin < price.XMax && note.XMax > price.XMin, $"the note {note} is not near the price {price}");
    }

    // Juggler is on this week's free list: its icon wears the badge whether the player owns it or not.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoleIconsFreeBadgeShowsForAnOwnedRoleTooAndLeavesItsTypeMarkFaceAndLevelInSight(bool owned)
    {
        EnterLobby((work, account) =>
        {
            work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Porter));
            if (owned)
            {
                work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Juggler));
            }
        });
        HallEmptyState.Enter();
        UIRoleInfo.ShowRoleSkin(Juggler, -1);
        StepUntil(() => Window.IsGridComplete);
        // Being free this week must not count as ownership: HasRole stays false unless the role
        // was granted.
        Assert.Equal(owned, RoleDataMgr.Instance.HasRole(Juggler));

        UIRoleIcon icon = Window.RoleItems.Single(each => each.RoleId == Juggler);
        Assert.True(icon.ImgFree.Node.ActiveInHierarchy);
        Assert.Equal(Words("Role_Free"), icon.ImgFree.GetComponentInChildren<Text>()!.Value);
        Assert.False(icon.ImgFree.RectTransform.WorldRect.Overlaps(icon.ImgRoleType.RectTransform.WorldRect));
        Rect badge = icon.ImgFree.RectTransform.WorldRect;
        Rect face = icon.Node.RectTransform.WorldRect;
        Assert.True(badge.XMin >= face.XMin && badge.XMax <= face.XMax, $"The badge {badge} stands out of the icon {face}.");
        // An owned role shows its experience bar and one not owned shows another mark in its
        // stead, so the badge is checked against whichever is on show.
        Rect level = (owned ? icon.SliExp.Node : icon.ObjNot).RectTransform.WorldRect;
        Assert.False(badge.Overlaps(icon.Icon.RectTransform.WorldRect), "The badge lies on the role's face.");
        Assert.False(badge.Overlaps(level), "The badge lies on the level.");
    }

    // "Free this week" filled its pill from one rounded end to the other at 1280 × 720: in every language its words keep room
    // within the pill, whole, and the pill within the icon.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.Japanese, 1280, 720)]
    public void TheFreeBadgesWordsKeepRoomWithinTheirPill(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        EnterLobby((work, account) => work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Porter)));
        HallEmptyState.Enter();
        UIRoleInfo.ShowRoleSkin(Juggler, -1);
        StepUntil(() => Window.IsGridComplete);
        Run();

        UIRoleIcon icon = Window.RoleItems.Single(each => each.RoleId == Juggler);
        Text words = icon.ImgFree.GetComponentInChildren<Text>()!;
        Rect pill = icon.ImgFree.RectTransform.WorldRect;
        Rect shown = words.ShownWordsWorldRect;
        Rect face = icon.Node.RectTransform.WorldRect;
        Assert.False(words.IsCutShort);
        // The words may shrink to fit, but by no more than two below the smallest text size.
        Assert.True(words.ShownFontSize >= TextSize.Tiny - 2, $"The words shrank to {words.ShownFontSize}.");
        // Space.Small is in layout units, so it is scaled by the pill's world height over its own
        // height, and a tenth is forgiven. If Small were 8 and a pill 20 high were drawn 30 high,
        // the words would need 0.9 * 8 * 1.5 = 10.8 on either side.
        float room = 0.9f * Space.Small * pill.Height / icon.ImgFree.RectTransform.Rect.Height;
        Assert.True(shown.XMin - pill.XMin >= room && pill.XMax - shown.XMax >= room, $"The words {shown} fill the pill {pill}.");
        Assert.True(pill.XMin > face.XMin && pill.XMax < face.XMax, $"The badge {pill} stands out of the icon {face}.");
    }

    [Fact]
    public void ABoughtRoleIsUnlockedAndABoughtSkinIsOfferedForWearingAfterItsAward()
    {
        // The diamonds must cover both purchases, the role first and then its skin.
        Open(Juggler, arrange: account => account.Balances[ITEMTYPE.Diamond] = 1000);
        StepUntil(() => Window.IsGridComplete);

        Click(Window.DiamondBuy);
        // The purchase is noted as pending once the price is pressed, before the confirmation is
        // answered.
        Assert.Equal((true, 0u, ITEMTYPE.Diamond), Window.PendingPurchase);
        Click(UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmRoleSkin>()!.RSDiamond);
        ContinueThroughAwards();

        // The icon is looked up after the purchase, since buying the role changes its place in the
        // grid.
        UIRoleIcon icon = Window.RoleItems.Single(each => each.RoleId == Juggler);
        Assert.False(icon.Locked);
        // The icon has to stand among the usable roles at the front, whose positions run from 0 to
        // their count less one.
        Assert.True(icon.Node.SiblingIndex < RoleDataMgr.Instance.ValidRoles.Count);

        Click("Skin");
        Click(Window.SkinItems[1]);
        Click(Window.DiamondBuy);
        Click(UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmRoleSkin>()!.RSDiamond);
        Run();
        // The offer to wear the skin must wait until the award has been dismissed; asked at once,
        // the two popups would compete for the player.
        Assert.Null(BoxMessage);
        ContinueThroughAwards();
        StepUntil(() => BoxMessage is not null);
        Assert.Equal(Words("Skin_D_Des", SkinDataMgr.Instance.GetSkinDataBySkinId(JugglerSkin)!.Title), BoxMessage);

        Click(UIPopupDialog.Instance.Btn1);
        Assert.Equal(JugglerSkin, SkinDataMgr.Instance.GetUseSkinByRoleId(Juggler)!.SkinId);
        Assert.Equal(Words("Skin_Use_Success"), Toast);
    }

    [Fact]
    public void TooFewDiamondsOpenNoConfirmation()
    {
        Open(Juggler, arrange: account => account.Balances[ITEMTYPE.Diamond] = 10);
        StepUntil(() => Window.IsGridComplete);

        Click(Window.DiamondBuy);

        // The shortage is caught when the price is pressed, so no confirmation opens and no
        // purchase follows.
        Assert.False(UIHallShopConfirm.HasInstance);
        Assert.False(RoleDataMgr.Instance.HasRole(Juggler));
    }

    /// <summary>Presses on through the popup that shows what was bought.</summary>
    private void ContinueThroughAwards()
    {
        // Closing one award may bring up another, so the loop goes on until none is left. The
        // button is awaited because it need not be active when the popup opens. With no award on
        // show the method does nothing.
        while (UIPopupAward.HasInstance)
        {
            StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
            Click(UIPopupAward.Instance.BtnOk);
        }
    }

    [Fact]
    public void APageRenamedWhileTheWindowLivesShowsItsNewNameInTheChooserAtTheNextRefresh()
    {
        Open(Porter, account =>
        {
            account.Runes.Add(new CSDTCrystalItem { Id = 1001, Count = 1, Lvl = 1 });
            account.RunePages[2] = new CSDTCrystalPage { Name = "Second" };
        });
        StepUntil(() => Window.IsGridComplete);
        Run();

        // The first Run lets the rename be answered, and only then does RefreshRune read the names
        // again; refreshing earlier could find the old one.
        Tussle.Data.Runes.RuneDataMgr.Instance.ReqMPN(2, "Renamed", null);
        Run();
        Window.RefreshRune();
        Run();

        // Pages are numbered from 1 and the chooser's options from 0, so page 2 is option 1.
        Assert.Equal("Renamed", Window.DDPages.Options[1].Text);
    }

    [Fact]
    public void EveryRolesSkillNotesKeepToOneLine()
    {
        Open(Porter);
        StepUntil(() => Window.IsGridComplete);

        // The icons are copied first, so that a click which changes RoleItems cannot upset the
        // loop.
        foreach (UIRoleIcon icon in Window.RoleItems.ToList())
        {
            Click(icon);
            Run();
            // Roles may fill fewer skill places than the window has, so the inactive ones are left
            // out.
            IEnumerable<Text> notes = Window.SkillIcons.Where(skill => skill.Node.ActiveSelf).Select(skill => skill.SkillDescText);
            Assert.All(notes, note => Assert.True(note.LineCount == 1, $"{icon.RoleId}: '{note.Value}' takes {note.LineCount} lines."));
        }
    }

    // Japanese writes a trial's time left as a clock, "体験終了まであと51:00", which reads as minutes and seconds: the line
    // under the role says its units, as the challenge rooms do, and stands whole at either size; its last minute, written
    // in seconds, says no more.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AJapaneseTrialsTimeLeftSaysItsUnits(int width, int height)
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        Screen.Resize(width, height);
        EnterLobby((work, account) => work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Porter)));
        Tussle.Data.Roles.RoleData trial = RoleDataMgr.Instance.GetRoleDataById(Juggler, false)!;
        // The extra 30 seconds keep the line at 51:00 while the window is built; with exactly 51
        // hours, the first second to pass would turn it to 50:59.
        trial.ExpEndTime = SelfPlayerInfo.Instance.GetSvrTime() + (51 * 3600) + 30;
        HallEmptyState.Enter();
        UIRoleInfo.ShowRoleSkin(Juggler, -1);
        StepUntil(() => Window.IsGridComplete);
        Run();

        Text prompt = Window.TxtExpPrompt;
        Assert.True(prompt.Node.ActiveInHierarchy);
        Assert.Equal("体験終了まであと51:00（時:分）", prompt.Value);
        Assert.False(prompt.IsCutShort);
        AssertFits(Window);
        AssertWithinThePanel(prompt);

        // The last minute is written in seconds, which name their own unit.
        trial.ExpEndTime = SelfPlayerInfo.Instance.GetSvrTime() + 45;
        // The line is read straight after the refresh, with no frames run between, so the 45
        // seconds have not begun to count down.
        Window.RefreshExpState();
        Assert.Equal("体験終了まであと45秒", prompt.Value);
    }

    // A skin's trial line is longer still: "スキン体験終了まであと26:00（時:分）" ran past both sides of the panel under the role.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AJapaneseSkinTrialsTimeLeftStandsWithinThePanel(int width, int height)
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        Screen.Resize(width, height);
        EnterLobby((work, account) =>
        {
            work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Porter));
            // The entry holds the time at which the skin's trial ends, taken from the server's
            // clock. The 30 seconds over 26 hours keep the line at 26:00 during the build.
            account.Skins[Raider] = work.Clock.Now + (26 * 3600) + 30;
            // The trial skin is also worn. Porter himself is owned, so the time left can only be
            // the skin's.
            account.FindRole(Porter)!.SkinId = Raider;
        });
        HallEmptyState.Enter();
        UIRoleInfo.ShowRoleSkin(Porter, -1);
        StepUntil(() => Window.IsGridComplete);
        Run();

        Text prompt = Window.TxtExpPrompt;
        Assert.True(prompt.Node.ActiveInHierarchy);
        Assert.Equal("スキン体験終了まであと26:00（時:分）", prompt.Value);
        Assert.False(prompt.IsCutShort);
        AssertFits(Window);
        AssertWithinThePanel(prompt);
    }

    /// <summary>The words stand between the side margins of the panel under the role, whose edges are drawn in them.</summary>
    private static void AssertWithinThePanel(Text words)
    {
        Node panel = words.Node;
        // The climb ends only at an ancestor named Middle, so the words passed in must stand
        // somewhere beneath such a node.
        while (panel.Name != "Middle")
        {
            panel = panel.Parent!;
        }

        Rect inside = panel.RectTransform.WorldRect.Inflate(-Space.Small);
        Rect shown = words.ShownWordsWorldRect;
        // Only the left and right edges are compared; the height is not judged here.
        Assert.True(shown.XMin >= inside.XMin && shown.XMax <= inside.XMax, $"\"{words.Value}\" {shown} runs past the panel {inside}.");
    }

    /// <summary>
    /// Porter is granted before the caller's arrangement, which can therefore build on him or alter
    /// him. The window is returned just opened, with no frames run, so callers must step before
    /// they use the grid.
    /// </summary>
    private void Open(uint roleId, Action<Account>? arrange = null)
    {
        EnterLobby((work, account) =>
        {
            work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)Porter));
            arrange?.Invoke(account);
        });
        HallEmptyState.Enter();
        UIRoleInfo.ShowRoleSkin(roleId, -1);
    }
}
