/*
 * Follows activities through their life on the client: definitions downloaded or read from the
 * cache, progress made in matches, awards claimed, and the end or removal of an activity. Most
 * tests log in and let the test's server answer. Some hand messages to the client with Deliver, to
 * force an answer or an order of events, and a few build an activity from a definition made on the
 * spot. DownloadCounter counts the answers heard, not the requests sent.
 */
using Tussle.Data.Activities;
using Tussle.Data.Player;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Data.Tests.Progress;

public sealed class ActivityTests : ProgressTest
{
    /// <summary>The activity that only the server holds.</summary>
    private const uint Festival = 100;
    private const uint NewcomersWeek = 1;
    private const uint WelcomeBack = 3;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the count starts at zero. It has
    /// to be registered before the login whose download it should count.
    /// </summary>
    private readonly DownloadCounter _downloads = new();

    private static ActivityMgr Activities => ActivityMgr.Instance;

    [Fact]
    public void AServerActivityIsDownloadedOnceAndThenReadFromTheCache()
    {
        HallConnector.Register(_downloads);
        LogIn();
        Assert.Equal(1, _downloads.Count);
        ActivityData festival = Activities.GetActivityData(Festival, false)!;
        Assert.Equal(("Arena Festival", 3), (festival.Title, festival.Tasks.Count));
        Assert.Equal("Play 5 matches (0/5)", festival.Tasks[0].TaskDesText);

        // Dropping the manager throws away the definitions it holds in memory, so the title after
        // the next login has to come from the stored copy, and the count stays at 1.
        ActivityMgr.DestroyInstance();
        LogInAgain();
        Assert.Equal(1, _downloads.Count);
        Assert.Equal("Arena Festival", Activities.GetActivityData(Festival, false)!.Title);

        // The designers rename the festival while the game runs.
        Server.Hall.Run(work => work.Tables.Get<ActivityGroupInfo>("serveractivitygroupinfo").Datas[0].Name = "Summer Festival");
        // The new name no longer fits the checksum of the stored copy, so this login downloads
        // once more.
        LogInAgain();
        Assert.Equal(2, _downloads.Count);
        Assert.Equal("Summer Festival", Activities.GetActivityData(Festival, false)!.Title);
        Assert.All(Activities.GetActivityData(Festival, false)!.Tasks, task => Assert.False(task.Res!.NeedUpdate));
    }

    [Fact]
    public void ARefusedDownloadIsNotAskedForAgainAtOnce()
    {
        HallConnector.Register(_downloads);
        LogIn();
        // A checksum that the held definition does not match makes the client ask at once.
        CSNtfActivityData changed = new() { GroupId = Festival, GroupMd5Sum = "0123456789abcdef0123456789abcdef" };
        Deliver(CSMsgID.NtfActivityData, new CSNtfBody { ActivityData = changed });
        Assert.True(Hall.HallNetwork.IsWaittingMsg(CSMsgID.RspGetActivityData));

        Deliver(CSMsgID.RspGetActivityData, new CSRspBody { ErrCode = RESULT.Fail });
        Assert.False(Hall.HallNetwork.IsWaittingMsg(CSMsgID.RspGetActivityData));
        // This brings the third answer heard: the first came at the login, and the second was the
        // refusal handed over above.
        Run();

        // The server's own answer comes too late for anybody who waits, and is only heard.
        Assert.Equal(3, _downloads.Count);
        Run(1);
        Assert.Equal(3, _downloads.Count);
        // The definition is still marked as wanted, though another second of running has brought
        // no new download.
        Assert.True(Activities.GetActivityGroupRes(Festival).NeedUpdate);
    }

    [Fact]
    public void AnAnswerWithAnEmptyEntryTakesTheRestAndMarksWhatItLacked()
    {
        LogIn();
        CSNtfActivityData changed = new() { GroupId = Festival, GroupMd5Sum = "0123456789abcdef0123456789abcdef" };
        Deliver(CSMsgID.NtfActivityData, new CSNtfBody { ActivityData = changed });

        CSRspGetActivityData answer = new() { Groups = { new ActivityGroupDataWrap() } };
        Deliver(CSMsgID.RspGetActivityData, new CSRspBody { GetActivityData = answer });

        // The empty entry brings nothing for the festival, which is then marked as settled without
        // data instead of being left waiting.
        Assert.False(Activities.GetActivityGroupRes(Festival).NeedUpdate);
        Assert.Null(Activities.GetActivityGroupRes(Festival).Data);
    }

    [Fact]
    public void ANewPlayersWeekIsListedAndItsTasksPayOnce()
    {
        LogIn();
        Assert.Equal([NewcomersWeek], Activities.GetActivityDatas(ACTIVITYTYPE.NewPlayer, eActivityTabType.General).Select(act => act.Id));
        Assert.Empty(Activities.GetActivityDatas(ACTIVITYTYPE.Common, eActivityTabType.All));
        ActivityData week = Activities.GetActivityData(NewcomersWeek, false)!;
        DateTime registered = Self.GetSvrDateTime().Date;
        // The week runs from midnight of the day of registration through 23:59:59 of the seventh
        // day, hence seven days less one second.
        Assert.Equal((registered, registered.AddDays(7).AddSeconds(-1)), (week.ShowStartDate, week.ShowEndDate));

        for (int i = 0; i < 3; i++)
        {
            Settle(win: false);
        }

        Assert.Equal(1, week.CanGetAwardCnt(false));
        int before = Activities.GetCanGetAwardCnt(ACTIVITYTYPE.Null, eActivityTabType.All, false);
        List<int> claimed = [];
        ReturnRewardsMgr.Instance.NotifyCall += claimed.Add;
        Succeed(done => Activities.ReqGetAward(NewcomersWeek, 2, done));

        Assert.Equal((2, 900L), (Assert.Single(claimed), Gold));
        Assert.Equal(before - 1, Activities.GetCanGetAwardCnt(ACTIVITYTYPE.Null, eActivityTabType.All, false));
        Assert.Equal(eActTaskState.IsGot, week.GetTaskData(2)!.State);
        // This asks the server directly, past the client's own state, to show that the server
        // itself refuses to pay twice.
        Assert.NotEqual(RESULT.Success, Ask(CSMsgID.ReqGetActivityItemAward, new() { GetActivityItemAward = new() { Group = 1, Id = 2 } }).ErrCode);
        AssertSameAfterFreshLogin();
    }

    [Fact]
    public void ASecondClaimBeforeTheAnswerSendsNothingAndTakesOverTheCallback()
    {
        LogIn();
        for (int i = 0; i < 3; i++)
        {
            Settle(win: false);
        }

        List<string> heard = [];
        // No Run stands between the two claims, so the first is still unanswered when the second
        // comes. One request goes out, its answer goes to the later callback, and the 900 gold are
        // paid once.
        Activities.ReqGetAward(NewcomersWeek, 2, answer => heard.Add("first"));
        Activities.ReqGetAward(NewcomersWeek, 2, answer => heard.Add($"second {answer?.Rsp.ErrCode}"));
        Run();

        Assert.Equal(["second Success"], heard);
        Assert.Empty(Feedback.Tips);
        Assert.Equal(900L, Gold);
    }

    [Fact]
    public void AReturningPlayerSeesTheEventForItsDaysFromTheReturn()
    {
        LogIn();
        Hall.Disconnect();
        Run();
        Server.Time.Date += TimeSpan.FromDays(20);
        LogIn();
        long returned = Self.GetSvrTime();
        // Another login two hours into the return must not move the end: the seven days count from
        // the first one.
        Server.Time.Date += TimeSpan.FromHours(2);
        LogInAgain();

        ReturnRewardsMgr returns = ReturnRewardsMgr.Instance;
        Assert.Equal([WelcomeBack], returns.GetReturnActivityList().Select(act => act.Id));
        Assert.Equal(7, returns.LeaveDays);
        Assert.True(returns.IsShowReturn(isMainEntrance: false));
        Assert.True(returns.IsShowReturn(isMainEntrance: true));
        ActivityData welcome = returns.GetReturnActivityList()[0];
        Assert.Equal(Self.GetSvrDateTime(returned).AddDays(7), welcome.ShowEndDate, TimeSpan.FromSeconds(1));

        Assert.True(welcome.IsValid);
        Assert.Empty(Activities.GetActivityDatas(ACTIVITYTYPE.NewPlayer, eActivityTabType.General));
    }

    [Fact]
    public void AnotherAccountKeepsNothingOfTheFirstOnesActivities()
    {
        LogIn("ann");
        Settle(win: true);
        Server.Time.Date += TimeSpan.FromDays(3);
        LogIn("bob");

        ActivityData week = Activities.GetActivityData(NewcomersWeek, false)!;
        Assert.Equal((0u, false), (week.GetTaskData(3)!.CurProg, week.GetTaskData(3)!.IsGot));
        Assert.Equal(Self.GetSvrDateTime().Date, week.ShowStartDate);
    }

    [Fact]
    public void PicturesLeadWhereTheirKindsSayAndNoneLeavesItsFolder()
    {
        ActivityGroupRes res = Activities.GetActivityGroupRes(77);
        // Names and kinds are trimmed and paired by position. The empty name and the two with a
        // path separator are dropped, as is d4, which has no kind at its place. The kind x cannot
        // be read, so c3 stays as Unknown.
        res.SetData(new ActivityGroupData { Group = 77, Para = { " a1 , ,../x,b\\2, c3,d4", "2, 3, 1, 1, x" } });
        ActivityData activity = new(res, DateTime.Today);

        Assert.Equal(
            [("a1", eActivitySkipType.GeneralAct), ("c3", eActivitySkipType.Unknown)],
            activity.GetAllSkipData().Select(skip => (skip.PicRes, skip.SkipType)));
        Assert.Equal("respics/a1.bin", activity.GetSkipData(0)!.PicPath);
        activity.GetSkipData(0)!.DoSkip();
        new ActivityPicSkipData(eActivitySkipType.MLA, "p").DoSkip();
        Assert.Equal(["ActivityEntry 1", "BattlePassport 2"], Navigator.Jumps);
        Assert.Equal(eActivitySkipType.Unknown, new ActivityPicSkipData(eActivitySkipType.NewPvp, null).SkipType);
    }

    [Fact]
    public void AnActivityCountsAsUnseenUntilOpenedAndLeavesWhenTheServerRemovesIt()
    {
        LogIn();
        Assert.Equal(1, Activities.GetUnviewActivityCnt(ACTIVITYTYPE.NewPlayer));
        // Whether an activity has been opened is kept in the account's profile under its
        // ProfileKey; a value of 1 there takes it out of the count.
        AccountProfile.SetProfileInt(ActivityMgr.ProfileKey(NewcomersWeek), 1);
        Assert.Equal(0, Activities.GetUnviewActivityCnt(ACTIVITYTYPE.NewPlayer));

        int changes = 0;
        Activities.DataChgDlg += () => changes++;
        Deliver(CSMsgID.NtfActivityProgress, new CSNtfBody { ActivityProgress = new() { Group = 999, Id = 1, Progress = 5 } });
        Deliver(CSMsgID.NtfRemoveActivity, new CSNtfBody { RemoveActivity = new() { GroupId = NewcomersWeek } });

        Assert.Equal(2, changes);
        Assert.Null(Activities.GetActivityData(NewcomersWeek, false));
    }

    [Fact]
    public void ATaskWithoutDefinitionOrTargetAsksForOne()
    {
        // With no definition, or one without Para, the target is 1, so a progress of 1 is enough
        // to claim. The text is empty until a definition brings one.
        ActivityRes res = Activities.GetActivityRes(77, 2);
        ActivityTaskData task = new(res) { CurProg = 1 };
        Assert.Equal((1u, "", eActTaskState.CanGet), (task.TargetProg, task.TaskDesText, task.State));

        res.SetData(new Msg.ActivityData { Id = 2, Group = 77, ItemDesc = "Go", Cond = new Cond() });
        Assert.Equal((1u, "Go"), (task.TargetProg, task.TaskDesText));
    }

    /// <summary>
    /// A target of 1 gets no counter. Otherwise target and progress are divided by the unit in
    /// whole numbers: 3000 and 1500 by 1000 give 3 and 1. A unit of 0 acts as 1, and progress
    /// beyond the target is shown uncapped, as 12/10.
    /// </summary>
    [Theory]
    [InlineData(1u, 1u, 0u, "Go")]
    [InlineData(10u, 1u, 3u, "Go (3/10)")]
    [InlineData(3000u, 1000u, 1500u, "Go (1/3)")]
    [InlineData(10u, 0u, 12u, "Go (12/10)")]
    public void ATasksTextCountsInItsUnit(uint target, uint unit, uint progress, string text)
    {
        ActivityRes res = Activities.GetActivityRes(77, 1);
        res.SetData(new Msg.ActivityData { Id = 1, Group = 77, ItemDesc = "Go", Unit = unit, Cond = new Cond { Para = { (int)target } } });
        ActivityTaskData task = new(res) { CurProg = progress };

        Assert.Equal(text, task.TaskDesText);
        // The state goes by the raw progress, not by the units shown.
        Assert.Equal(progress >= target ? eActTaskState.CanGet : eActTaskState.NotFinish, task.State);
    }

    /// <summary>Hears every answer to a download of definitions, whoever asked.</summary>
    private sealed class DownloadCounter
    {
        public int Count { get; private set; }

        /// <summary>
        /// Found through its attribute once the object is registered; nothing here calls it by
        /// name. Refusals and answers handed over by a test count as well.
        /// </summary>
        [CsTcpMsgCallback(CSMsgID.RspGetActivityData)]
        private void OnAnswer(CSTcpMsg msg) => Count++;
    }
}
