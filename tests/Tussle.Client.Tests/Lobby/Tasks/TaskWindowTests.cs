/*
 * Checks the task window, the day's chests and the lobby's task badge against battles settled on
 * the test's server. Settle advances the tasks and runs the client so that the news arrives; a
 * click on a finished row claims its award, which brings up a popup and adds score. The day's bar
 * lags behind the claim: the score waits in ToAddScore until its flight lands, and the flight
 * waits for the popup to close, so a test that follows the bar has to dismiss the popup first.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Tasks;
using Tussle.Data.Tasks;

namespace Tussle.Client.Tests.Lobby.Tasks;

public sealed class TaskWindowTests : LobbyTest
{
    private const uint Battles = 1;
    private const uint Wins = 2;
    private const uint Kills = 3;
    /// <summary>
    /// The day score that claiming Battles or Wins adds, so the two together make 40.
    /// </summary>
    private const uint TaskScore = 20;

    private static UITask Window => UITask.Instance;

    /// <summary>
    /// Looked up again on each use, so a test that compares the score before and after an action
    /// keeps the old one in a local.
    /// </summary>
    private static TaskBoxListInfo Day => TaskMgr.Instance.GetTaskBoxList(TASKBOXTYPE.Day)!;

    [Fact]
    public void ClaimableTasksComeFirstAndEachRowSaysWhatItsButtonDoes()
    {
        EnterLobby();
        Assert.False(UIHallMain.Instance.ObjTaskRp.ActiveSelf);
        // Two battles with one win between them finish Battles and Wins but leave Kills at 3 of
        // 10, hence two claimable rows on top and a badge of 2.
        Settle(win: true, kills: 3);
        Settle(win: false);

        Click("Tasks");
        Assert.Equal(HallTaskState.Name, HallScreen);
        AssertFits(Window);
        List<uint> order = [.. Window.TaskItems.Where(row => row.Node.ActiveSelf).Select(row => row.Data!.Id)];
        Assert.Equal([Battles, Wins], order[..2]);
        // The nodes are named by their place in the list, so the names must follow the sorted
        // order and not the task ids.
        Assert.Equal(["0", "1"], Window.TaskItems.Take(2).Select(row => row.Node.Name));

        UITaskItem kills = Row(Kills);
        Assert.Equal(("3/10", Words("Task_State_Go")), (kills.ProgressTxt.Value, kills.BtnTxt.Value));
        Assert.Equal(Words("Task_State_Finish"), Row(Battles).BtnTxt.Value);
        Assert.True(Row(Battles).Btn.Interactable);

        Click("Back");
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.Equal((true, "2"), (UIHallMain.Instance.ObjTaskRp.ActiveSelf, UIHallMain.Instance.TxtTaskRp.Value));
    }

    [Fact]
    public void ProgressRefillsOnlyItsRowAndStartsNoFlight()
    {
        EnterLobby();
        Click("Tasks");
        uint dayScore = Day.Score;

        Settle(win: false, kills: 4);
        Assert.Equal("4/10", Row(Kills).ProgressTxt.Value);
        // Progress alone earns no score, even with the window open; it takes a claim to start a
        // flight.
        Assert.False(Window.IsScoreFlying);
        Assert.Equal(0u, Window.ToAddScore);
        Assert.Equal(dayScore.ToString(), Window.DailyScoreTxt.Value);
        Assert.All(Window.DailyBoxes.Where(box => box.Node.ActiveSelf), box => Assert.False(box.ShowsClaimable));
    }

    [Fact]
    public void AClaimFliesItsScoreToTheDayBarAndOnlyThenTheChestShowsClaimable()
    {
        EnterLobby();
        Settle(win: true);
        Settle(win: true);
        Click("Tasks");

        Click(Row(Battles).Btn);
        StepUntilDone(() => UIPopupAward.IsVisable);
        Assert.True(Window.IsScoreFlying);
        Assert.Equal(TaskScore, Window.ToAddScore);
        // The week's score has no flight to wait for and shows 20 at once, while the day's text
        // stays at 0 with 20 pending.
        Assert.Equal("0", Window.DailyScoreTxt.Value);
        Assert.Equal(TaskScore.ToString(), Window.WeeklyScoreTxt.Value);
        Assert.Equal(Words("Task_State_GotAward"), Row(Battles).BtnTxt.Value);
        Assert.False(Row(Battles).Btn.Interactable);

        // The flight waits out the award popup; the second claim's waits for the first flight to land.
        Run(2);
        Assert.False(Window.ScoreFlyEffect.ActiveSelf);
        DismissAwardPopup();
        Click(Row(Wins).Btn);
        // The second claim adds to the first, which has not landed: 20 + 20 = 40 pending, and the
        // day's text still reads 0.
        StepUntilDone(() => Window.ToAddScore == 2 * TaskScore);
        Assert.Equal("0", Window.DailyScoreTxt.Value);
        Assert.False(Window.DailyBoxes[0].ShowsClaimable);

        DismissAwardPopup();
        StepUntilDone(() => !Window.IsScoreFlying && Window.ToAddScore == 0);
        Assert.Equal((2 * TaskScore).ToString(), Window.DailyScoreTxt.Value);
        Assert.True(Window.DailyBoxes[0].ShowsClaimable);
        // The cast forces a float division; between whole numbers, a score below the maximum would
        // give 0.
        Assert.Equal(2 * TaskScore / (float)Day.MaxSocre, Window.DailyScoreSlider.Value, 3);
    }

    [Fact]
    public void AReachedChestOpensOnceAndTheBoxesSitOnTheBarByThreshold()
    {
        EnterLobby();
        Settle(win: true);
        Settle(win: true);
        Click("Tasks");
        Claim(Battles);
        Claim(Wins);
        StepUntilDone(() => Window.DailyBoxes[0].ShowsClaimable);

        UITaskBoxItem first = Window.DailyBoxes[0];
        Assert.Equal(first.Data!.Score / (float)Day.MaxSocre, first.Node.RectTransform.AnchorMin.X, 3);
        // The window holds more box nodes than the day has chests, and the first one past the list
        // must stay hidden.
        Assert.False(Window.DailyBoxes[Day.BoxList.Count].Node.ActiveSelf);

        Click(first.Box.ImgClose);
        Run();
        Assert.True(Day.BoxList[0].IsGot);
        Assert.True(first.Got.ActiveSelf);
        Assert.False(first.ShowsClaimable);
    }

    [Fact]
    public void ReopeningDropsAFlightAndShowsTheWholeScore()
    {
        EnterLobby();
        Settle(win: true);
        Settle(win: true);
        Click("Tasks");
        Claim(Battles);
        // Waits until the effect is really in the air, so that leaving the window interrupts a
        // flight and not just a pending one.
        StepUntilDone(() => Window.ScoreFlyEffect.ActiveSelf);

        Click("Back");
        Click("Tasks");
        Assert.False(Window.IsScoreFlying);
        // The 20 points are not lost with the flight; the day's text has them without waiting.
        Assert.Equal(TaskScore.ToString(), Window.DailyScoreTxt.Value);
        Assert.False(Window.ScoreFlyEffect.ActiveSelf);
    }

    [Fact]
    public void ARefusedClaimShowsItsReasonAndLeavesTheRowAndTheScore()
    {
        EnterLobby();
        Settle(win: true);
        Settle(win: true);
        Click("Tasks");
        uint dayScore = Day.Score;
        // Marks the award as taken on the server alone. The client still believes it claimable, so
        // the click goes out and it is the server that refuses.
        Server.Edit(UserId, (work, account) => account.Tasks.Tasks.First(task => task.Id == Battles).IsGetAward = true);

        Click(Row(Battles).Btn);
        StepUntil(() => Toast is not null);
        Assert.False(UIPopupAward.HasInstance);
        Assert.False(Window.IsScoreFlying);
        Assert.Equal((dayScore, 0u), (Day.Score, Window.ToAddScore));
        Assert.Equal(Words("Task_State_Finish"), Row(Battles).BtnTxt.Value);
        // The refusal has to release the request's screen lock as well, or the lock would outlive
        // the failed claim.
        Assert.False(UIScreenLock.Check(CSMsgID.ReqGetTaskItemAward));
    }

    // A battle's settlement often reaches the game once the lobby is back, and the badge counts what it brought at once.
    [Fact]
    public void TheTasksBadgeFollowsProgressThatArrivesWhileTheLobbyShowsAndGoesOnceItsTaskIsClaimed()
    {
        EnterLobby();
        // Two lost battles finish Battles but not Wins, so the badge reads 1 before the task
        // window has been opened.
        Settle(win: false);
        Settle(win: false);
        Assert.Equal((true, "1"), (UIHallMain.Instance.ObjTaskRp.ActiveSelf, UIHallMain.Instance.TxtTaskRp.Value));

        Click("Tasks");
        Claim(Battles);
        Click("Back");
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.Equal(0, TaskMgr.Instance.ValidAwardCount);
        Assert.False(UIHallMain.Instance.ObjTaskRp.ActiveSelf);
    }

    /// <summary>
    /// Finds the row by task id on each call, since a row's place changes with the sorting. Hidden
    /// rows are passed over, and First throws if the task has no visible row.
    /// </summary>
    private static UITaskItem Row(uint taskId) => Window.TaskItems.First(row => row.Node.ActiveSelf && row.Data?.Id == taskId);

    /// <summary>
    /// Returns with the popup dismissed but perhaps before the score has landed; a caller that
    /// needs the bar or a chest waits for it.
    /// </summary>
    private void Claim(uint taskId)
    {
        Click(Row(taskId).Btn);
        Run();
        DismissAwardPopup();
    }

    private void DismissAwardPopup()
    {
        // Presses OK until the popup is gone, waiting each time for the button to show. Without a
        // popup it returns at once, and the limit of 20 keeps the loop from running forever.
        for (int presses = 0; UIPopupAward.HasInstance && presses < 20; presses++)
        {
            StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
            Click(UIPopupAward.Instance.BtnOk);
        }
    }

    private void Settle(bool win, uint kills = 0)
    {
        // The battle is settled on the server directly, without being played; the run after it
        // lets the client take in the new progress.
        Server.Settle(UserId, win, kills);
        Run();
    }
}
