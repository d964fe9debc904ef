/*
 * Checks the lobby's activity board, the pages behind its tabs and the special event window that
 * belongs to it. Progress is made by settling battles straight on the server and then running the
 * game, so that the client hears of them before a button is pressed. A claim is judged by the gold
 * in the client's player info, by the state of the pressed button and by the red dots. The board
 * opens through "Notice" or ShowNotice, the special event through UIHallSpcAct.Show, and all of
 * them are read through their singletons.
 */
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Client.Lobby.Notices;
using Tussle.Client.Lobby.Pass;
using Tussle.Data.Activities;
using Tussle.Data.Notices;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby.Activities;

public sealed class ActivityBoardTests : LobbyTest
{
    /// <summary>
    /// Activity ids as the pages report them. NewcomersWeek is also the key of the same activity
    /// among the groups of the server's account.
    /// </summary>
    private const uint Festival = 100;
    private const uint FirstDays = 2;
    private const uint NewcomersWeek = 1;

    /// <summary>The width of a tab's drawn rim, in canvas units.</summary>
    private const float Rim = 2;

    private static UIHallActNotice Board => UIHallActNotice.Instance;

    /// <summary>
    /// Comes from the client's own player info, so a rise shows that the award has reached the
    /// client and not only the server's account.
    /// </summary>
    private static long Gold => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

    [Fact]
    public void TheBoardOpensOnTheRecommendedEntryAndAnActivityShowsItsPeriodAndTasks()
    {
        EnterLobby();
        Click("Notice");
        Assert.Equal(0, Board.Tabs.CurIndex);
        AssertFits(Board);
        UIHallActivity page = UIHallActivity.Instance;
        Assert.Same(page.Recommended, page.Selected);
        Assert.Equal([true, true], page.ObjSpcSkips.Select(slot => slot.Node.ActiveSelf));
        // Each picture says in words where it leads.
        Assert.All(page.ObjSpcSkips, slot => Assert.True(slot.ObjCaption.ActiveSelf));
        Assert.Equal([Words("BP_Title"), Words("Room_Title")], page.ObjSpcSkips.Select(slot => slot.TxtTitle.Value));
        Assert.Equal([Words("ActNotice_Skip_MLA"), Words("Room_RandomMode")], page.ObjSpcSkips.Select(slot => slot.TxtDes.Value));
        // The recommended entry shows its two pictures instead of an activity, so the bodies used
        // for activities all stay hidden.
        Assert.Equal((false, false, false), (page.ObjBase.ActiveSelf, page.ObjSig.ActiveSelf, page.ObjMulti.ActiveSelf));
        Assert.False(page.Items[0].ImgState.ActiveSelf);
        Assert.True(page.Items[1].ImgState.ActiveSelf);

        Click(page.Items[1].Btn);
        Assert.Equal(Festival, page.Selected!.Id);
        Assert.Equal(Words("ActNotice_ActTimeForever"), page.TxtTime.Value);
        Assert.True(page.ObjMulti.ActiveSelf);
        Assert.Equal(3, page.MultiTasks.Count(row => row.Node.ActiveSelf));
        // Opening an activity stores 1 under its profile key, and that visit is what puts out the
        // entry's red dot.
        Assert.Equal(1, AccountProfile.GetProfileInt(ActivityMgr.ProfileKey(Festival)));
        Assert.False(page.Items[1].ImgState.ActiveSelf);

        // A task whose definition has not arrived must not show the awards of the task the row showed before.
        UIActivityTaskItem reused = page.MultiTasks[0];
        Assert.Contains(reused.AwardCells, cell => cell.Node.ActiveSelf);
        // An empty ActivityTaskData plays the part of the missing definition. The row has just
        // shown a full task, so awards left over from it would be seen here.
        reused.Init(page.Selected, new ActivityTaskData(), 0);
        Assert.DoesNotContain(reused.AwardCells, cell => cell.Node.ActiveSelf);
        Assert.Equal(Words("Common_Get"), reused.TxtFun.Value);
        Assert.False(reused.BtnFun.Interactable);

        // Both indexes lie just outside the valid range of 0 to Count - 1. Such a skip must leave
        // the selection as it was.
        page.SkipTo(-1);
        page.SkipTo(page.Items.Count);
        Assert.Equal(Festival, page.Selected!.Id);
    }

    // A tab's name and the small line under it stand inside the tab, clear of its rim, in every language.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void EachTabsTwoLinesStandInsideTheTab(string language)
    {
        // The language is set before the lobby is entered, so the board is built with its words
        // from the start.
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();
        Click("Notice");
        Run();

        foreach (TabButton tab in Board.Tabs.Node.GetComponentsInChildren<TabButton>())
        {
            // The negative amount draws the face in by the rim. With both the lowest and the
            // highest corner of the words inside it, the whole rectangle is inside.
            Rect face = tab.Node.RectTransform.WorldRect.Inflate(-Rim);
            Rect words = tab.Node.Find("Words")!.RectTransform.WorldRect;
            Assert.True(face.Contains(words.Min) && face.Contains(words.Max), $"{tab.Node.Name}: the words {words} reach beyond {face}.");
        }
    }

    // The pass's picture promises a reward for each day's login, and opens the battle pass on the month's logins.
    [Fact]
    public void ThePassPictureOpensTheBattlePassOnTheMonthsLogins()
    {
        EnterLobby();
        Click("Notice");

        UIHallActivity.Instance.ObjSpcSkips[0].OnClick();
        Step();

        Assert.True(UIHallBattlePassport.HasInstance);
        Assert.Equal(2, UIHallBattlePassport.Instance.Tabs.CurIndex);
        Assert.True(UIRewardsMLA.HasInstance && UIRewardsMLA.Instance.Node.ActiveInHierarchy, "The month's logins show.");
    }

    [Fact]
    public void AFinishedTaskIsClaimedByItsButtonAndTurnsClaimed()
    {
        EnterLobby();
        // Three wins finish more than one of the week's tasks, which the test needs: one is
        // claimed first and another must still be waiting afterwards.
        for (int battle = 0; battle < 3; battle++)
        {
            Server.Settle(UserId, true, 0);
        }

        Run();
        // Read only after the battles have reached the client, so gold from the battles themselves
        // cannot be mistaken for the task's 400.
        long gold = Gold;

        Click("Notice");
        Click(Board.Tabs.Btns[1]);
        UIHallNewerActivity page = UIHallNewerActivity.Instance;
        Assert.Equal(NewcomersWeek, page.Selected!.Id);
        // Hidden rows may hold a task as well, so the row must be shown besides being claimable.
        UIActivityTaskItem row = page.MultiTasks.First(row => row.Node.ActiveSelf && row.Task!.State == eActTaskState.CanGet);
        Assert.Equal(Words("Common_Get"), row.TxtFun.Value);
        Assert.True(row.BtnFun.Interactable);

        Click(row.BtnFun);
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Click(UIPopupAward.Instance.BtnOk);
        Run();

        Assert.Equal(gold + 400, Gold);
        Assert.Equal(Words("Common_Got"), row.TxtFun.Value);
        Assert.False(row.BtnFun.Interactable);

        // Grey buttons say why by themselves: the claimed one, and one of a task not done.
        Click(row.BtnFun);
        Assert.Equal(Words("ActNotice_Tips_IsGot"), NoteBy(row.BtnFun.Node));
        UIActivityTaskItem unfinished = page.MultiTasks.First(row => row.Node.ActiveSelf && !row.BtnFun.Interactable
            && row.Task!.State == eActTaskState.NotFinish);
        Click(unfinished.BtnFun);
        Assert.Equal(Words("ActNotice_Tips_NotEnough"), NoteBy(unfinished.BtnFun.Node));

        // The red dot stays while another task waits, and after the last claim while the special event that the week's
        // picture leads to still holds one: its first battle.
        Assert.True(page.Items[0].ImgState.ActiveSelf);
        UIActivityTaskItem last = page.MultiTasks.First(row => row.Node.ActiveSelf && row.Task!.State == eActTaskState.CanGet);
        Click(last.BtnFun);
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Click(UIPopupAward.Instance.BtnOk);
        Run();
        // The argument decides whether the linked special event is counted: the week itself has 0
        // left, and 1 with the event. The red dot follows the larger count.
        Assert.Equal(0, page.Selected.CanGetAwardCnt(false));
        Assert.Equal(1, page.Selected.CanGetAwardCnt(true));
        Assert.True(page.Items[0].ImgState.ActiveSelf);
        // The edit changes nothing; it is used to look into the server's account and make sure
        // that the claim was stored there.
        Server.Edit(UserId, (_, account) => Assert.True(account.Activities.Groups[NewcomersWeek].Items[2].IsGetAward));
    }

    [Fact]
    public void TheNoticeTabFallsBackToTheManagersNoticesAndTipsOnlyAfterTheFirstChoice()
    {
        EnterLobby();
        NoticeManager.Instance.ClearNotice();
        // With no notice given and none in the manager, the board falls back to tab 1. This first
        // choice is the board's own, so it must not bring up the tip that a player's press on the
        // empty tab does.
        UIHallActNotice.ShowNotice(null, needQuit: false);
        Run();
        Assert.Equal(1, Board.Tabs.CurIndex);
        Assert.Null(Toast);

        Click(Board.Tabs.Btns[2]);
        Assert.Equal(Words("ActNotice_NoNotice"), Toast);
        Assert.Equal(1, Board.Tabs.CurIndex);

        // The notice goes straight into the manager, and the next press on the same tab finds it
        // and is let through.
        NoticeManager.Instance.Notices.Add(new NoticeData { Id = 5, Title = "Hello", Content = "Welcome" });
        Click(Board.Tabs.Btns[2]);
        Assert.Equal(2, Board.Tabs.CurIndex);
        Assert.True(UINotice.HasInstance);
        Assert.False(UIHallNewerActivity.HasInstance);
    }

    [Fact]
    public void TheSpecialEventListsItsActivitiesAndCountsTheGiftsDaysLeft()
    {
        EnterLobby();
        UIHallSpcAct.Show();
        Run();
        UIHallSpcAct window = UIHallSpcAct.Instance;
        AssertFits(window);
        Assert.Equal([FirstDays], window.Items.Select(item => item.ActData!.Id));
        Assert.Equal("0/7", window.TxtSpcProc.Value);
        Assert.Equal("TaskItem_0", window.MultiTasks[0].Node.Name);

        Click(window.Frame.Header.Find("Rules")!);
        Assert.True(window.ObjRule.ActiveSelf);
        Assert.Equal(3, window.TxtRules.Count(line => line.Node.ActiveSelf));
    }

    [Fact]
    public void TheGrandGiftPreviewsItsAwardsUntilItsBattlesArePlayedThenClaimsOnce()
    {
        EnterLobby();
        UIHallSpcAct.Show();
        Run();
        UIHallSpcAct window = UIHallSpcAct.Instance;
        // This effect marks a gift that is ready: off before the seven battles, on at "7/7" and
        // off again after the claim.
        Assert.False(window.PS[0].Node.ActiveSelf);

        // Pressed too early, the gift opens the confirm window as a preview. It is closed again so
        // that the later press meets the claim alone.
        Click("GiftIcon");
        Assert.True(UIHallShopConfirm.HasInstance);
        UIHallShopConfirm.Instance.Close();
        Run();

        for (int battle = 0; battle < 7; battle++)
        {
            Server.Settle(UserId, true, 0);
        }

        Run();
        Assert.Equal("7/7", window.TxtSpcProc.Value);
        Assert.True(window.PS[0].Node.ActiveSelf);
        // Taken after the seven battles have been settled, so the rise below comes from the gift.
        long gold = Gold;
        Click("GiftIcon");
        StepUntil(() => UIPopupAward.HasInstance);
        Assert.True(Gold > gold);
        Assert.False(window.PS[0].Node.ActiveSelf);
        UIPopupAward.TakeDown();
        Run();

        Click("GiftIcon");
        Assert.Equal(Words("SpcAct_Remain_IsGot"), Toast);
    }

    /// <summary>
    /// Whole days are rounded up: 172,800 seconds are exactly 2 days, one second more makes 3, five
    /// hours make 1, and no time left stays 0.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400, 2)]
    [InlineData((2 * 86400) + 1, 3)]
    [InlineData(5 * 3600, 1)]
    [InlineData(0, 0)]
    public void DaysLeftCountAnyPartOfADayAsAWholeOne(int seconds, int days)
    {
        // A fixed moment keeps the result independent of the day on which the tests run.
        DateTime now = new(2026, 3, 2, 10, 0, 0);
        Assert.Equal(days, UIHallSpcAct.DaysLeft(now, now.AddSeconds(seconds)));
    }
}
