/*
 * Drives the pass window with simulated clicks against a test server and compares three views of
 * one state: what the window shows, what the client's managers hold and what the server's account
 * keeps. Accounts are arranged by a lambda handed to EnterLobby, usually through EnterWithPass or
 * ArrangePass, and ServerPass reads the result back. Window, Awards and Pass look up the live
 * singletons on access, so a test must have entered the lobby, and opened the window for the first
 * two, before it uses them. Helpers at the end find award cells by level or by place in the view
 * and work out the season's remaining time.
 */
using System.Globalization;
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Pass;
using Tussle.Data.Bag;
using Tussle.Data.Connectors;
using Tussle.Data.Pass;
using Tussle.Data.Player;
using Tussle.Net.Links;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Pass;

namespace Tussle.Client.Tests.Lobby.Pass;

/// <summary>A player at level 6 of the month's pass with 40 medals, the free awards of levels 1 and 2 claimed.</summary>
public sealed class PassWindowTests : LobbyTest
{
    /// <summary>
    /// With StartMedals this fixes the figures expected below: "6" and "40/100" on opening, and 60
    /// medals missing for level 7. Changing either means reworking the claim counts and prices in
    /// the tests.
    /// </summary>
    private const uint StartLevel = 6;
    private const uint StartMedals = 40;
    /// <summary>
    /// Covers the dearest purchase made here, 300 for the honour pass. It is granted on top of what
    /// the account already has, so tests compare differences in diamonds and not totals.
    /// </summary>
    private const int Diamonds = 2000;

    // A tab's face draws its rim this far in from its edges.
    private const float Rim = 4;

    // Tenths of a second for the sale badge to pop in, rest and swing out and back twice.
    private const int SaleBadgeSwingSteps = 50;

    /// <summary>
    /// Read by StepOnline. xUnit builds a new instance of the class for each test, so the flag
    /// starts false and the timeout test need not put it back.
    /// </summary>
    private bool _serverSilent;

    private static UIHallBattlePassport Window => UIHallBattlePassport.Instance;

    /// <summary>
    /// The page belongs to the open window, so this is usable after the pass has been opened and
    /// not merely after the lobby has been entered.
    /// </summary>
    private static UIHallBattlePassportAward Awards => Window.AwardPage!;

    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    /// <summary>
    /// The client's own figure. After a purchase it has to agree with the price shown, which is why
    /// tests store it just before paying.
    /// </summary>
    private static long DiamondsHeld => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond);

    /// <summary>
    /// Levels 1 and 2 of 6 are already claimed, so levels 3 to 6 wait and the red point counts 4.
    /// Level 3 in the third slot is where a list at its start puts it, provided the border is
    /// narrower than one cell's step.
    /// </summary>
    [Fact]
    public void OpeningShowsTheFirstClaimableLevelAndAFreeClaimMarksOnlyThatTrack()
    {
        EnterWithPass();
        Click("Pass");
        Assert.Equal(HallBattlePassportState.Name, HallScreen);
        AssertFits(Window);
        Assert.Equal(("6", "40/100"), (Window.TxtCurLv.Value, Window.TxtLvPro.Value));
        Assert.Equal(4, UIHallBattlePassport.BattlePassportLvAwardsRedPoint());
        Assert.Equal(3u, CellInSlot(3).Lv);

        // The same cell object is kept across the click, so the checks after it read this cell as
        // repainted and not a newly found one.
        UIBattlePassportAwardItem level3 = Cell(3);
        Assert.True(level3.PSFreeGet.ActiveSelf);
        Assert.True(level3.ObjHonourLock.ActiveSelf);
        Click(level3.AwdFree);
        Assert.True(UIPopupAward.HasInstance);
        Assert.Equal(eBPLvAwdsState.Got, level3.Data!.BaseAwdState);
        Assert.True(level3.ObjFreeGot.ActiveSelf);
        Assert.False(level3.PSFreeGet.ActiveSelf);
        // The server appends the claimed level to the two seeded by EnterWithPass. The comparison
        // is ordered, so a claim stored twice or in front of them fails.
        Assert.Equal([1u, 2, 3], ServerPass().AwardLevels);
    }

    /// <summary>
    /// The pass itself is left as the account has it, since the login rewards are what counts here.
    /// The badge is looked up once, before the claim, and the same node must be hidden afterwards.
    /// </summary>
    [Fact]
    public void TheLoginTabCountsTheMonthsWaitingDayUntilItIsClaimed()
    {
        EnterLobby();
        Click("Pass");
        Run();
        // The enum's value doubles as the tab's index in Btns, so reordering either one moves this
        // lookup to another tab.
        TabButton logins = Window.Tabs.Btns[(int)UIHallBattlePassport.eBattlePassportType.MLA];
        Node badge = logins.Node.GetComponentInChildren<UINumberRedPoint>()!.Badge!;
        Assert.True(badge.ActiveInHierarchy);

        Click(logins);
        Run();
        Click(UIRewardsMLA.Instance.BtnGet);
        // The popup can exist before its OK button is active, so both conditions are waited for; a
        // click made earlier would have no button to press.
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Click(UIPopupAward.Instance.BtnOk);
        Step(1);
        Assert.False(badge.ActiveInHierarchy);
    }

    /// <summary>
    /// A press on a locked honour award must leave three things untouched: the cell's state stays
    /// Cannot, the server's list of charged levels stays empty and no award popup opens.
    /// </summary>
    [Fact]
    public void WithoutTheHonourPassItsAwardsOnlyExplainThemselves()
    {
        EnterWithPass();
        Click("Pass");
        Click(Cell(3).AwdHonour);
        Assert.Equal(eBPLvAwdsState.Cannot, Cell(3).Data!.HonourAwdState);
        Assert.Empty(ServerPass().ChargeAwardLevels);
        Assert.False(UIPopupAward.HasInstance);
    }

    /// <summary>
    /// The purchase takes two presses: DiamondBuy in the offer closes it and opens a confirmation,
    /// and DiamondBuy there pays. Level 1 then becomes claimable on the honour track although its
    /// free award is already taken, because the two tracks keep separate lists on the server.
    /// </summary>
    [Fact]
    public void BuyingTheHonourPassWithDiamondsOpensTheSecondTrackAndItsClaim()
    {
        EnterWithPass();
        Click("Pass");
        // Taken before the first press, so the difference of 300 checked later covers the whole
        // purchase and would show a charge made at both steps.
        long diamonds = DiamondsHeld;
        Click(Awards.ObjBuyHornour);
        Click(UIPopupBuyBattlePassportHonour.Instance.DiamondBuy);
        Assert.False(UIPopupBuyBattlePassportHonour.HasInstance);
        Assert.Equal(Words("BP_41"), UIPopupBuyBPConfirm.Instance.TxtTitle.Value);
        Click(UIPopupBuyBPConfirm.Instance.DiamondBuy);

        Assert.True(Pass.IsHonour);
        Assert.Equal(diamonds - 300, DiamondsHeld);
        // The unlocking is announced in the same popup as a level rise, under another title, and
        // it has to be closed before the award cells can be pressed.
        CloseLevelUp(Words("BP_29"));
        Assert.False(Awards.ObjBuyHornour.ActiveSelf);
        UIBattlePassportAwardItem level1 = Cell(1);
        Assert.True(level1.PSHonourGet.ActiveSelf);
        Assert.False(level1.ObjHonourLock.ActiveSelf);

        Click(level1.AwdHonour);
        Assert.Equal(eBPLvAwdsState.Got, level1.Data!.HonourAwdState);
        Assert.True(level1.ObjHonourGot.ActiveSelf);
        Assert.Equal([1u], ServerPass().ChargeAwardLevels);
    }

    /// <summary>
    /// Level 7 lacks 100 - 40 = 60 medals and level 8 lacks 100, together 160, and the price shown
    /// is 160 diamonds. The purchase ends exactly at level 8 with 0 medals, so the 40 held before
    /// are used up and not carried over.
    /// </summary>
    [Fact]
    public void TwoLevelsCostTheMissingMedalsAtTheShownPrice()
    {
        EnterWithPass();
        Click("Pass");
        Click(Awards.ObjBtnBuyLv);
        UIPopupBuyBattlePassportHonour popup = UIPopupBuyBattlePassportHonour.Instance;
        // The count begins at 1, so one press makes it 2 and the end level 6 + 2 = 8.
        Click(popup.BtnAdd);
        Assert.Equal(Words("BP_16", 2), popup.IFLv.Value);

        // Levels 7 and 8 need 100 medals each; 40 are held.
        Assert.Equal(("160", 8u), (popup.DiamondBuyLv.TxtCurValue!.Value, popup.BuyEndLv));
        long diamonds = DiamondsHeld;
        Click(popup.DiamondBuyLv);
        Assert.Equal(diamonds - 160, DiamondsHeld);
        CloseLevelUp(Words("BP_24", 8));
        Assert.Equal(("8", "0/100"), (Window.TxtCurLv.Value, Window.TxtLvPro.Value));
        Assert.Equal((8u, 0u), (ServerPass().Lvl, ServerPass().Medal));
    }

    /// <summary>
    /// Starts at level 20 with no medals, so that level 25 is still ahead of the normal pass but
    /// within reach of the medals that come with the luxury one. That gives one line whose mark
    /// differs between the two columns.
    /// </summary>
    [Fact]
    public void ThePassOffersListWhatEachEditionGivesAndMarkOnlyWhatItReaches()
    {
        EnterLobby((work, account) => ArrangePass(work, account, level: 20, medals: 0));
        UIPopupBuyBattlePassportHonour.ShowBuyHonour();
        Run();
        UIPopupBuyBattlePassportHonour popup = UIPopupBuyBattlePassportHonour.Instance;
        // Guards the premise of the tombstone check. Should the tables change so that the luxury
        // medals stop short of level 25, the test fails here and not at a puzzling sprite
        // comparison.
        Assert.True(Pass.CanLvUpMaxLv(Pass.LuxuryMedalCnt) >= 25);
        List<UIBuyBPDesItem> normal = Rows(popup.DesItem);
        List<UIBuyBPDesItem> luxury = Rows(popup.LuxuryDesItem);
        // Both columns must hold the same lines in the same order. The checks below rely on it, as
        // they find an index in the normal column and use it in the luxury one.
        Assert.Equal(normal.Select(row => row.TxtDes.Value), luxury.Select(row => row.TxtDes.Value));

        // What every pass gives, marked in both columns.
        Assert.Equal(Words("BP_Buy_AwdBase_0"), normal[0].TxtDes.Value);
        Assert.All(normal.Take(3).Concat(luxury.Take(3)), row => Assert.Same(row.SprTag, row.ImgTag.Sprite));

        // The luxury pass's medals reach the tombstone of level 25; the normal pass has not reached it yet.
        string tombstone = Words("BP_Buy_AwdTombstone", BagDataMgr.GetTCEDataById(103, ITEMTYPE.GravestoneSkin)!.Name);
        int at = normal.FindIndex(row => row.TxtDes.Value == tombstone);
        // FindIndex gives -1 for a missing line, which this rejects before the index is used. It
        // also places the tombstone behind the three common lines at 0 to 2.
        Assert.True(at > 3);
        Assert.Same(normal[at].SprNot, normal[at].ImgTag.Sprite);
        Assert.Same(luxury[at].SprTag, luxury[at].ImgTag.Sprite);

        // The closing lines carry no mark and follow the "more to come" line.
        Assert.Equal(Words("BP_Buy_AwdOther_1"), normal[^1].TxtDes.Value);
        Assert.False(normal[^1].ImgTag.Node.ActiveSelf);
        // Sibling order stands for the order from top to bottom: the tombstone's line, then
        // ObjUpItem, then the last two lines of the column.
        Assert.True(popup.ObjUpItem.SiblingIndex < normal[^2].Node.SiblingIndex);
        Assert.True(popup.ObjUpItem.SiblingIndex > normal[at].Node.SiblingIndex);
    }

    /// <summary>
    /// The countdown is compared with the server's clock at three moments: after opening, after the
    /// clock has jumped, and after a new login. A countdown that kept an offset from the first
    /// login would fail at one of the later two.
    /// </summary>
    [Fact]
    public void TheSeasonCountsDownInTheServersTime_AcrossAClockSetOnAndARestartOfTheServer()
    {
        EnterWithPass();
        Click("Pass");
        // Slightly longer than the quarter of a second between two refreshes of the text, so at
        // least one refresh falls within it.
        StepSeconds(0.3f);
        AssertShowsTheSeasonsTimeLeft();

        // The machine's clock, which the game and its server share, is set two minutes on.
        Server.Time.Date += TimeSpan.FromMinutes(2);
        StepSeconds(0.3f);
        AssertShowsTheSeasonsTimeLeft();

        // The server starts again while the window stays open, and the game logs in to it anew.
        HallConnector hall = HallConnector.Instance;
        // Kept from before the restart because the state alone proves nothing: Logined could still
        // be left over from the old connection. A later login time shows that a new login took
        // place.
        float loggedInAt = hall.LastLoginTime;
        Server.Restart();
        // Leaves the game enough time to lose the old connection and log in again without any
        // press from the player.
        Run(130);
        Assert.True(hall.LastLoginTime > loggedInAt && hall.HallNetwork.State == NetworkState.Logined);
        AssertShowsTheSeasonsTimeLeft();
    }

    /// <summary>
    /// The discount's dates are set straight on the client's manager while the window is open, so
    /// the prompt has to follow them by its own refresh and not through reopening the page.
    /// </summary>
    [Fact]
    public void TheDiscountPromptComesAndGoesWithTheDiscountWindow()
    {
        EnterWithPass();
        Click("Pass");
        Assert.False(Awards.ObjHonourDisPrompt.ActiveSelf);

        // One moment serves all the dates. The discount first runs from a minute ago to an hour
        // ahead; later its end is moved back to a minute ago, which equals its start and leaves no
        // time in between.
        DateTime now = SelfPlayerInfo.Instance.GetSvrDateTime();
        Pass.BPDisStartDate = now.AddMinutes(-1);
        Pass.BPDisEndDate = now.AddHours(1);
        Assert.True(Pass.IsBPRMBDis);
        // IsBPRMBDis changes at once with the dates, but the prompt follows at its next refresh,
        // so time has to pass before it is checked.
        StepSeconds(0.3f);
        Assert.True(Awards.ObjHonourDisPrompt.ActiveSelf);

        // The window closes: within a quarter of a second the prompt is gone.
        Pass.BPDisEndDate = now.AddMinutes(-1);
        StepSeconds(0.3f);
        Assert.False(Awards.ObjHonourDisPrompt.ActiveSelf);
    }

    // The badge stood out over the unlock button's top and lay on the corner of the levels' grid above it, and then swung
    // across the gap onto the level purchase button beside it; laid within the button's corner it hid the crown.
    [Theory]
    [InlineData(Localization.Japanese, 2340, 1080)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.English, 1280, 720)]
    public void TheSaleBadgeOfTheUnlockButtonKeepsOffTheLevelsGridAndTheButtonBeside(string language, int width, int height)
    {
        // Language and screen size are set before the lobby is entered, so the window is built
        // with them from the beginning.
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        EnterWithPass();
        DateTime now = SelfPlayerInfo.Instance.GetSvrDateTime();
        Pass.BPDisStartDate = now.AddMinutes(-1);
        Pass.BPDisEndDate = now.AddHours(1);
        Click("Pass");
        Assert.True(Awards.ObjHonourDisPrompt.ActiveInHierarchy);
        // The rects read next come out of the layout. Rebuilding it now keeps them from being
        // positions left over from before the texts and the discount prompt were in place.
        LayoutRebuilder.RebuildNow();
        // The parts that stand still are measured once, before the loop. The badge moves, so it is
        // measured again at each step.
        Rect grid = Awards.Node.FindDescendant("List")!.RectTransform.WorldRect;
        Rect buyLevel = Awards.ObjBtnBuyLv.RectTransform.WorldRect;
        Rect crown = Awards.ObjBuyHornour.FindDescendant("Crown")!.RectTransform.WorldRect;
        // Measures the words as shown and not the label's own rect, so empty room around the words
        // may be covered by the badge.
        Rect words = Awards.ObjBuyHornour.FindDescendant("Label")!.GetComponent<Text>()!.ShownWordsWorldRect;

        // It pops in, rests a second, then swings to and fro: the whole way it keeps off the grid and the other button.
        for (int step = 0; step < SaleBadgeSwingSteps; step++)
        {
            // Fifty steps of 0.1 seconds sample five seconds of the motion. Time passes before the
            // first measurement, so step 0 is the state after one tenth, and the messages say step
            // + 1.
            StepSeconds(0.1f);
            Rect badge = Awards.ObjHonourDisPrompt.RectTransform.WorldRect;
            Assert.False(badge.Overlaps(grid), $"After {step + 1} tenths of a second the sale badge {badge} lies on the levels' grid {grid}.");
            Assert.False(badge.Overlaps(buyLevel), $"After {step + 1} tenths of a second the sale badge {badge} lies on the level purchase {buyLevel}.");
            Assert.False(badge.Overlaps(crown) || badge.Overlaps(words), $"After {step + 1} tenths of a second the sale badge {badge} lies on the button's crown {crown} or words {words}.");
        }
    }

    // The lock stood on the week tab's left rim, over the join with the tab beside it.
    [Theory]
    [InlineData(Localization.Japanese)]
    [InlineData(Localization.English)]
    public void TheWeekTabsLockStandsOnItsPictureWithinTheTab(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterWithPass();
        Click("Pass");
        Click("TaskTab");
        UIHallBattlePassportTask page = Window.TaskPage!;
        // EnterWithPass leaves the honour pass unbought, so the lock is shown. Were it hidden, the
        // position checks below would pass or fail without meaning.
        Assert.True(page.ObjHonourLock.ActiveInHierarchy);
        LayoutRebuilder.RebuildNow();

        Node week = page.ObjHonourLock.Parent!;
        // A negative inflation shrinks the tab's rect by the rim, leaving the area inside the
        // drawn edge. A lock that reaches into those 4 units counts as standing on the rim.
        Rect within = week.RectTransform.WorldRect.Inflate(-Rim);
        Rect lockRect = page.ObjHonourLock.RectTransform.WorldRect;
        Rect picture = week.FindDescendant("Calendar")!.RectTransform.WorldRect;
        Rect words = week.FindDescendant("Label")!.RectTransform.WorldRect;
        // The rects are upright, so two opposite corners inside the tab mean that the whole lock
        // is inside.
        Assert.True(within.Contains(lockRect.Min) && within.Contains(lockRect.Max), $"The lock {lockRect} stands on the rim of its tab {within}.");
        // The lock may cover part of the calendar, and even has to touch it, but it must stay
        // clear of the label.
        Assert.True(lockRect.Overlaps(picture) && !lockRect.Overlaps(words), $"The lock {lockRect} leaves the picture {picture} or lies on the words {words}.");
    }

    [Fact]
    public void TheHonourPassesDiscountBadgeLeavesBothPricesOfItsButtonReadable()
    {
        EnterWithPass();
        DateTime now = SelfPlayerInfo.Instance.GetSvrDateTime();
        // The discount has to be running before the offer is opened, because the badge and the old
        // price are checked without any further change of dates.
        Pass.BPDisStartDate = now.AddMinutes(-1);
        Pass.BPDisEndDate = now.AddHours(1);
        UIPopupBuyBattlePassportHonour.ShowBuyHonour();
        Run();

        UIPopupBuyBattlePassportHonour popup = UIPopupBuyBattlePassportHonour.Instance;
        Assert.True(popup.ObjBaseDis.ActiveInHierarchy);
        // Confirms that the crossed-over price is really on show. A hidden text could not be
        // covered visibly, and its check below would say nothing.
        Assert.True(popup.RMBBuy.TxtPreValue!.Node.ActiveInHierarchy);
        Rect badge = popup.ObjBaseDis.RectTransform.WorldRect;
        // The diamond price is measured along with the two money prices, since its button stands
        // in the same card.
        Text[] prices = [popup.RMBBuy.TxtCurValue!, popup.RMBBuy.TxtPreValue, popup.DiamondBuy.TxtCurValue!];
        foreach (Text price in prices)
        {
            Rect text = price.Node.RectTransform.WorldRect;
            Assert.False(badge.Overlaps(text), $"The discount badge {badge} lies on the price \"{price.Value}\" at {text}.");
        }

        Rect card = popup.ObjBuy.Find("Editions/Normal")!.RectTransform.WorldRect;
        // Compares the four edges one by one and allows them to touch, so a badge flush with the
        // card's border still counts as inside.
        bool within = badge.X >= card.X && badge.XMax <= card.XMax && badge.Y >= card.Y && badge.YMax <= card.YMax;
        Assert.True(within, $"The badge {badge} leaves its pass's card {card}.");
    }

    /// <summary>
    /// The count runs from 1 to CanBuyMaxLv. One step down from 1 lands on the maximum, and one
    /// step up from there returns to 1. The handlers are called directly, so the buttons themselves
    /// play no part here.
    /// </summary>
    [Fact]
    public void TheLevelCountWrapsAtBothEnds()
    {
        EnterWithPass();
        UIPopupBuyBattlePassportHonour.ShowBuyLv();
        UIPopupBuyBattlePassportHonour popup = UIPopupBuyBattlePassportHonour.Instance;
        popup.OnClickLvDec();
        Assert.Equal(Pass.CanBuyMaxLv, popup.BuyLv);
        popup.OnClickLvAdd();
        Assert.Equal(1u, popup.BuyLv);
    }

    /// <summary>
    /// Two levels cost 160, and the account is given 10 diamonds. Level and diamonds are compared
    /// on the client and the level on the server as well, so a purchase carried out on one side
    /// alone would be noticed.
    /// </summary>
    [Fact]
    public void ShortOfDiamondsTheLevelPurchaseAsksForNothing()
    {
        EnterWithPass(diamonds: 10);
        Click("Pass");
        Click(Awards.ObjBtnBuyLv);
        Click(UIPopupBuyBattlePassportHonour.Instance.BtnAdd);
        long diamonds = DiamondsHeld;
        // Checks the premise: the 10 diamonds are added to whatever a new account holds, and the
        // sum still has to be below the price.
        Assert.True(diamonds < 160);
        Click(UIPopupBuyBattlePassportHonour.Instance.DiamondBuyLv);
        Assert.Equal((StartLevel, diamonds), (Pass.CurLv, DiamondsHeld));
        Assert.Equal(StartLevel, ServerPass().Lvl);
        // Either answer is accepted, the popup that leads to more diamonds or a toast, as long as
        // the player is told something.
        Assert.True(UIPopupToken.HasInstance || Toast is not null);
    }

    [Fact]
    public void ARefusedClaimShowsItsReasonAndChangesNothing()
    {
        EnterWithPass();
        Click("Pass");
        // Marks level 3 as claimed on the server behind the client's back. The client still
        // believes that it can be claimed and sends the request, which the server then refuses.
        Server.Edit(UserId, (work, account) => account.Pass.AwardLevels.Add(3));
        Click(Cell(3).AwdFree);
        Assert.NotNull(Toast);
        Assert.Equal(eBPLvAwdsState.CanGet, Cell(3).Data!.BaseAwdState);
        Assert.True(Cell(3).PSFreeGet.ActiveSelf);
        // A refusal has to lift the screen lock just as a success does, or the player could press
        // nothing more.
        Assert.False(UIScreenLock.Check(CSMsgID.ReqGetBattleStageLevelAward));
    }

    [Fact]
    public void AnUnansweredClaimTimesOutWithItsMessageAndFreesTheScreen()
    {
        EnterWithPass();
        Click("Pass");
        // Set after the window has opened, so that requests made on the way there are still
        // answered and the claim is the one left waiting.
        _serverSilent = true;
        // Other tests read the server's answer right after Click, so Click lets time pass. The
        // bare press of the driver leaves the request pending, and the lock can be seen in place.
        Driver.Click(Cell(3).AwdFree.Node);
        Assert.True(UIScreenLock.Check(CSMsgID.ReqGetBattleStageLevelAward));
        // Six seconds reach past the request's time limit. The award must then be claimable again,
        // as no answer ever came.
        StepSeconds(6);
        Assert.Equal(Words("NetworkRequestTimeOut"), Toast);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqGetBattleStageLevelAward));
        Assert.Equal(eBPLvAwdsState.CanGet, Cell(3).Data!.BaseAwdState);
    }

    [Fact]
    public void AJumpPicksTheTabAndBringsTheLevelIntoView()
    {
        // The jump's arguments are the tab and the level: 1 is the task tab and 0 the award tab.
        // The first jump comes from the lobby and has to open the window itself; the later ones
        // act on the window already open.
        EnterWithPass();
        FunctionSkip.SkipTo(eFunSkipType.BattlePassport, [1, 25u]);
        Run();
        Assert.Equal(UIHallBattlePassport.eBattlePassportType.Task, Window.ShowType);
        Assert.True(Window.TaskPage!.Node.ActiveSelf);

        Window.SkipTo([0, 25u]);
        Run();
        Assert.False(Window.TaskPage.Node.ActiveSelf);
        // The level jumped to stands in the middle of the view, behind VisibleHalf other slots,
        // and not at its left edge.
        Assert.Equal(25u, CellInSlot(Awards.VisibleHalf + 1).Lv);

        // A level of 0 and an empty argument list must both be accepted and leave the award tab
        // showing.
        Window.SkipTo([0, 0u]);
        Window.SkipTo([]);
        Assert.Equal(UIHallBattlePassport.eBattlePassportType.Award, Window.ShowType);
    }

    // A task's picture tells what it asks: tasks of one kind share it, tasks of two kinds never do, and spending shows what is spent.
    [Fact]
    public void EachKindOfTaskHasAPictureOfItsOwn()
    {
        EnterLobby();
        // Remembers the picture first seen for each kind of condition. A later task of that kind
        // must have the same sprite, and a new kind must bring one not yet in the map, so two
        // kinds sharing a picture fail whichever comes first.
        var kinds = new Dictionary<CONDTYPE, Sprite>();
        foreach (BattleStageTaskData task in BattlePassportMgr.BPTaskDatas.Datas)
        {
            // The row is built on its own, without the window, and filled straight from the table,
            // so tasks that the account does not have are covered too.
            UIBattlePassportTaskItem row = Kit.Part<UIBattlePassportTaskItem>();
            row.Init(new BPTaskInfo(task), 0);
            Sprite icon = row.ImgTaskIcon.Sprite!;
            if (kinds.TryGetValue(task.Cond.Type, out Sprite? same))
            {
                Assert.Same(same, icon);
            }
            else
            {
                Assert.DoesNotContain(icon, kinds.Values);
                kinds[task.Cond.Type] = icon;
            }
        }

        // The indexer throws if the table holds no task of this kind, so these two lines also
        // require that both kinds of spending exist.
        Assert.Same(UIAwardItem.GetGeneralIconSprite(eGerneralIconSize.Small, ITEMTYPE.Money), kinds[CONDTYPE.CumulativeConsumeMoney]);
        Assert.Same(UIAwardItem.GetGeneralIconSprite(eGerneralIconSize.Small, ITEMTYPE.Diamond), kinds[CONDTYPE.CumulativeConsumeDiamond]);
    }

    [Fact]
    public void ClaimingATaskThatRaisesTheLevelFliesTheMedalsThenShowsTheRiseThenFillsFromEmpty()
    {
        // At level 1 with 90 of 100 medals, the task's reward carries the pass over the edge. A
        // reward of 30, for instance, would end at level 2 with 90 + 30 - 100 = 20.
        EnterLobby((work, account) =>
        {
            CSDTBattleStage pass = ArrangePass(work, account, level: 1, medals: 90);
            pass.CommonTasks[0].CurrTaskProgress = TargetOf(work, pass.CommonTasks[0].Id);
        });
        Click("Pass");
        Click("TaskTab");
        UIBattlePassportTaskItem row = Window.TaskPage!.Items.OfType<UIBattlePassportTaskItem>().First();
        // Reward and row count are read before the claim, because the row leaves the list once its
        // medals have landed.
        uint medals = PassTaskRows.MedalReward(row.Data!);
        int rows = Window.TaskPage.Items.Count;
        Assert.Equal(Words("Task_State_Finish"), row.BtnFunTxt.Value);

        Click(row.BtnFun);
        Assert.Equal(Words("Task_State_GotAward"), row.BtnFunTxt.Value);
        // The button goes dead at once, before the medals arrive, so the same task cannot be
        // claimed a second time during the flight.
        Assert.False(row.BtnFun.Interactable);

        // The task pays its medals alone, so no award popup holds them back.
        Assert.True(Window.IsScoreFlying);
        Assert.False(UIPopupAward.HasInstance);

        // The award popup shows the rise and clears the pass's flag, so the bar starts the new level from 0, never below.
        List<string> shown = [];
        // The condition is evaluated at each step and records the bar's text on the way. The
        // checks below need these passing values, not just the final one.
        StepUntilDone(() =>
        {
            shown.Add(Window.TxtLvPro.Value);
            return UIPopupBPLvUp.HasInstance && UIPopupBPLvUp.Instance.ShowFinish;
        });
        Assert.Equal(Words("BP_24", 2), UIPopupBPLvUp.Instance.TxtTitle.Value);
        Driver.Click(UIPopupBPLvUp.Instance.ObjContinue.ToNode());
        StepUntilDone(() =>
        {
            shown.Add(Window.TxtLvPro.Value);
            return !Window.IsScoreFlying && Window.TaskPage.Items.Count == rows - 1;
        });
        // Shows that the bar restarted from near empty. The text goes from 90 to the new
        // remainder, and a jump straight to that value could skip the single digits.
        Assert.Contains(shown, text => int.Parse(text.Split('/')[0], CultureInfo.InvariantCulture) < 10);
        Assert.DoesNotContain(shown, text => text.StartsWith('-'));
        Assert.Equal($"{90 + medals - 100}/100", Window.TxtLvPro.Value);
        Assert.Equal("2", Window.TxtCurLv.Value);
        // A flag left set would announce the same rise again, so it must be down once the popup
        // has been shown.
        Assert.False(Pass.IsBPLvChange);
        Assert.DoesNotContain(Window.TaskPage.Items.OfType<UIBattlePassportTaskItem>(), item => item.Data?.Id == row.Data?.Id);
    }

    // The game's own tasks pay medals alone; one that also pays gold shows the gold first, and its medals wait for that
    // popup to close before they fly.
    [Fact]
    public void ATasksOtherAwardsComeFirstAndItsMedalsWaitForTheirPopup()
    {
        EnterLobby((work, account) =>
        {
            CSDTBattleStageTaskItem task = ArrangePass(work, account, level: 1, medals: 0).CommonTasks[0];
            task.CurrTaskProgress = TargetOf(work, task.Id);
            // Adds 120 gold to the task's row in the server's own table, next to the medals
            // already there, so the claim returns two kinds of award.
            work.Tables.PassTasks.First(row => row.Id == task.Id).Awards.Add(new Award { Type = ITEMTYPE.Money, Para = { 120 } });
        });
        Click("Pass");
        Click("TaskTab");
        UIBattlePassportTaskItem row = Window.TaskPage!.Items.OfType<UIBattlePassportTaskItem>().First();

        Click(row.BtnFun);
        Assert.True(UIPopupAward.HasInstance);
        // IsScoreFlying is already true while the medals merely wait, whereas PSFly turns active
        // when they set off. The next checks depend on this difference.
        Assert.True(Window.IsScoreFlying);
        Step(30);
        Assert.False(Window.PSFly.ActiveSelf);
        Assert.Equal("0/100", Window.TxtLvPro.Value);

        StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Click(UIPopupAward.Instance.BtnOk);
        StepUntil(() => Window.PSFly.ActiveSelf);
        StepUntilDone(() => !Window.IsScoreFlying);
        // The medals paid come from the table, so the test asks that the bar has moved and not for
        // a fixed number.
        Assert.NotEqual("0/100", Window.TxtLvPro.Value);
    }

    [Fact]
    public void ASwappedTaskPaysItsPriceAndTakesTheOldOnesRow()
    {
        EnterWithPass();
        Click("Pass");
        Click("TaskTab");
        // Picks a task that offers a swap; First throws if there is none. The next check makes
        // sure that finished tasks offer none, as a swap would throw their reward away.
        UIBattlePassportTaskItem row = Window.TaskPage!.Items.OfType<UIBattlePassportTaskItem>().First(item => item.ObjRefBtn.ActiveSelf);
        Assert.DoesNotContain(Window.TaskPage.Items.OfType<UIBattlePassportTaskItem>(), item => item.Data!.IsFinish && item.ObjRefBtn.ActiveSelf);
        // Copied as a value, because the row receives the new task's data in place and its old id
        // could not be read afterwards.
        uint oldId = row.Data!.Id;
        long gold = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

        Click(row.ObjRefBtn);
        Assert.Equal("50", UIPopupRefreshBPTask.Instance.TxtFee.Value);
        Assert.False(UIPopupRefreshBPTask.Instance.TxtRemainTimes.Node.ActiveSelf);
        Click(UIPopupRefreshBPTask.Instance.Node.GetComponentsInChildren<Button>().First(button => button.Node.Name == "Confirm"));
        Assert.True(row.Ani.Node.ActiveSelf);
        // The row first plays its animation and changes its task during it, so the new id has to
        // be waited for.
        StepUntil(() => row.Data!.Id != oldId);

        // The new task takes the old one's place; the list keeps its order until it is built again.
        Assert.Contains(row, Window.TaskPage.Items);
        Assert.Equal(gold - 50, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money));
        Assert.Equal(row.Data.Des, row.TxtTaskDes.Value);
        // The new task may sit in either of the server's two lists, so both are searched for the
        // new id and for the old one.
        Assert.Contains(ServerPass().CommonTasks.Concat(ServerPass().ChallengeTasks), task => task.Id == row.Data.Id);
        Assert.DoesNotContain(ServerPass().CommonTasks.Concat(ServerPass().ChallengeTasks), task => task.Id == oldId);
    }

    [Fact]
    public void WeekTasksStayLockedWithoutTheHonourPassAndCountDownWithIt()
    {
        EnterWithPass();
        Click("Pass");
        Click("TaskTab");
        Click("WeekTab");
        UIHallBattlePassportTask page = Window.TaskPage!;
        Assert.True(page.ObjWeakPrompt.ActiveSelf);
        Assert.False(page.RefreshItem.Node.ActiveSelf);
        List<UIBattlePassportWeakTaskItem> rows = [.. page.Items.OfType<UIBattlePassportWeakTaskItem>()];
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(row.ObjLock.ActiveSelf && !row.BtnFun.Node.ActiveSelf && !row.TxtUnlock.Node.ActiveSelf));

        // The honour pass is switched on by hand on both sides, server and client, without a
        // purchase. Nothing announces that change to the page, so RefreshContent has to be called.
        Server.Edit(UserId, (work, account) => account.Pass.UnLocked = true);
        Pass.IsHonour = true;
        page.RefreshContent();
        Run();
        Assert.False(page.ObjWeakPrompt.ActiveSelf);
        // The rows are collected again, since the list may have been built anew by the refresh.
        rows = [.. page.Items.OfType<UIBattlePassportWeakTaskItem>()];
        // Needs one week already open and, below, one still to come; First throws if the test's
        // date leaves either missing.
        UIBattlePassportWeakTaskItem open = rows.First(row => row.Data!.UnlockDate <= SelfPlayerInfo.Instance.GetSvrDateTime());
        Assert.True(open.BtnFun.Node.ActiveSelf && !open.ObjLock.ActiveSelf);
        UIBattlePassportWeakTaskItem later = rows.First(row => row.Data!.UnlockDate > SelfPlayerInfo.Instance.GetSvrDateTime());
        Assert.True(later.ObjLock.ActiveSelf && later.TxtUnlock.Node.ActiveSelf && !later.BtnFun.Node.ActiveSelf);
        (int number, string unit) = PassCountdown.LargestUnit(later.Data!.UnlockDate - SelfPlayerInfo.Instance.GetSvrDateTime())!.Value;
        // The row names just the largest unit of the time left, unlike the season's countdown. The
        // unit comes as a word key and is translated before it goes into the sentence.
        Assert.Equal(Words("BP_19", number, Words(unit)), later.TxtUnlock.Value);
    }

    [Fact]
    public void FewerTasksThanAllowedEndTheListWithTheTimeOfTheNextOne()
    {
        EnterLobby((work, account) =>
        {
            CSDTBattleStage pass = ArrangePass(work, account, StartLevel, StartMedals);
            // One task fewer than allowed is what brings up the line with the time of the next
            // one.
            pass.CommonTasks.RemoveAt(pass.CommonTasks.Count - 1);
        });
        Click("Pass");
        Click("TaskTab");
        UIHallBattlePassportTask page = Window.TaskPage!;
        Assert.True(Pass.CanShowTaskNextRefresh);
        Assert.True(page.RefreshItem.Node.ActiveSelf);
        // The last sibling is the lowest line of the list, so the refresh line has to follow all
        // the tasks.
        Assert.Equal(page.RefreshItem.Node.Parent!.ChildCount - 1, page.RefreshItem.Node.SiblingIndex);
        // Hours may have any number of digits, while minutes and seconds have two, as in 5:03:09.
        Assert.Matches(@"^\d+:\d\d:\d\d$", page.RefreshItem.TxtRemainTime.Value);
        Assert.Equal($"({Pass.Tasks.Count}/{Pass.MaxTaskCnt})", page.TxtTaskCnt.Value);
    }

    /// <summary>
    /// Units of zero are left out even between two others: one day and 30 seconds reads "1d30s",
    /// without hours or minutes. No time at all gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 30, "1d30s")]
    [InlineData(2, 0, 5, 0, "2d5min")]
    [InlineData(0, 3, 0, 0, "3h")]
    [InlineData(0, 0, 0, 0, "")]
    public void TheSeasonCountdownNamesEveryUnitThatIsNotZero(int days, int hours, int minutes, int seconds, string expected)
    {
        EnterLobby();
        Assert.Equal(expected, PassCountdown.Format(new TimeSpan(days, hours, minutes, seconds)));
    }

    /// <summary>While the server is silent, only the game runs, so requests stay unanswered.</summary>
    protected override void StepOnline()
    {
        // Step moves the game alone, so a request still goes out but nobody handles it, and the
        // client's own time limit has to end the wait.
        if (_serverSilent)
        {
            Step();
            return;
        }

        base.StepOnline();
    }

    /// <summary>
    /// A task's goal is the first parameter of its condition in the server's table. Setting the
    /// progress to it makes the task ready to claim.
    /// </summary>
    private static uint TargetOf(HallWork work, uint taskId) => (uint)work.Tables.PassTasks.First(row => row.Id == taskId).Cond.Para[0];

    /// <summary>
    /// Works within a server edit: sets level and medals, adds the diamonds and hands back the live
    /// pass, so a caller can go on changing tasks or claimed levels in that same edit.
    /// </summary>
    private static CSDTBattleStage ArrangePass(HallWork work, Account account, uint level, uint medals, int diamonds = Diamonds)
    {
        CSDTBattleStage pass = PassFeature.PassOf(work, account);
        pass.Lvl = level;
        pass.Medal = medals;
        work.Grant(account, [Goods.Award(ITEMTYPE.Diamond, diamonds)]);
        return pass;
    }

    /// <summary>The cell whose left edge is in the given slot of the view, counted from 1.</summary>
    private static UIBattlePassportAwardItem CellInSlot(int slot)
    {
        // A cell's left edge lies at BorderSpace + (Lv - 1) * step, less the distance scrolled;
        // the content moves left, hence the minus sign. With a step of 110, a border of 20 and 220
        // scrolled, level 5 starts at 20 + 440 - 220 = 240, and 240 / 110 rounds down to 2, which
        // is slot 3.
        float step = Awards.SVF.CellSize + Awards.SVF.CellSpace;
        float scrolled = -Awards.SVF.ScrollView!.Content!.AnchoredPosition.X;
        return Awards.SVF.ActiveItems.OfType<UIBattlePassportAwardItem>()
            .First(cell => (int)MathF.Floor(((Awards.SVF.BorderSpace + ((cell.Lv - 1) * step)) - scrolled) / step) + 1 == slot);
    }

    /// <summary>The description lines made from a column's template, in order.</summary>
    private static List<UIBuyBPDesItem> Rows(UIBuyBPDesItem template) =>
        [.. template.Node.Parent!.Children.Select(child => child.GetComponent<UIBuyBPDesItem>())
            .OfType<UIBuyBPDesItem>().Where(row => row != template && row.Node.ActiveSelf)];

    /// <summary>
    /// Searches the list's active items, so a level without an active cell makes First throw. Tests
    /// look up a cell near the start or scroll to it first.
    /// </summary>
    private static UIBattlePassportAwardItem Cell(uint level) =>
        Awards.SVF.ActiveItems.OfType<UIBattlePassportAwardItem>().First(cell => cell.Lv == level);

    /// <summary>The text is refreshed four times a second, so it may still show the second before.</summary>
    private void AssertShowsTheSeasonsTimeLeft()
    {
        DateTime now = Server.Time.GetLocalNow().DateTime;
        // The season ends with the calendar month. Counting from the first of the month lets
        // AddMonths carry December into the next year and avoids days that the next month lacks.
        TimeSpan left = new DateTime(now.Year, now.Month, 1).AddMonths(1) - now;
        string[] expected = [PassCountdown.Format(left), PassCountdown.Format(left + TimeSpan.FromSeconds(1))];
        Assert.Contains(Window.TxtRemainTime.Value, expected);
    }

    private void EnterWithPass(int diamonds = Diamonds) =>
        EnterLobby((work, account) =>
        {
            CSDTBattleStage pass = ArrangePass(work, account, StartLevel, StartMedals, diamonds);
            // Fills the free track's list alone; the honour track's ChargeAwardLevels stays as the
            // server made it.
            pass.AwardLevels.Add([1, 2]);
        });

    /// <summary>
    /// Returns a copy taken inside the edit, so it is a snapshot: later changes on the server do
    /// not show in it, and a test has to call this again after each action.
    /// </summary>
    private CSDTBattleStage ServerPass()
    {
        CSDTBattleStage? pass = null;
        Server.Edit(UserId, (work, account) => pass = account.Pass.Clone());
        return pass!;
    }

    private void CloseLevelUp(string title)
    {
        // Waits for the popup's showing to finish, not just for the popup to exist, before
        // pressing on. The pass window behind it can be used again once this returns.
        StepUntilDone(() => UIPopupBPLvUp.HasInstance && UIPopupBPLvUp.Instance.ShowFinish);
        Assert.Equal(title, UIPopupBPLvUp.Instance.TxtTitle.Value);
        Click(UIPopupBPLvUp.Instance.ObjContinue);
        Assert.False(UIPopupBPLvUp.HasInstance);
    }
}
