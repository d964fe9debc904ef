/*
 * Checks how TaskMgr counts battles towards tasks, turns claimed tasks into points on a day and a
 * week track, and opens the boxes along them. Tests that log in follow the path through the
 * server; others fill the manager directly through InitByLogin or UpdateTaskData, or build a
 * single task or box, so that exact scores can be set. TaskMgr.Instance is shared, so what it
 * holds comes from the last login or update.
 */
using Tussle.Data.Tasks;
using TaskInfo = Tussle.Data.Tasks.TaskInfo;

namespace Tussle.Data.Tests.Progress;

public sealed class TaskTests : ProgressTest
{
    private static TaskMgr Tasks => TaskMgr.Instance;

    [Fact]
    public void FinishedTasksFillTheDayTrackAndItsChestOpensOnce()
    {
        LogIn();
        List<uint> reached = [];
        Tasks.TaskBoxStateChangeCallback += reached.Add;

        Settle(win: true);
        Settle(win: false);
        Settle(win: false);
        Assert.Equal(2, Tasks.GetTaskInfoById(1)!.CurProg);
        Assert.Equal([1u, 2u], Tasks.TaskList.Where(task => task.CanGot).Select(task => task.Id));

        Tasks.ReqFinishTask(1);
        Run();
        Tasks.ReqFinishTask(2);
        Run();

        Assert.Equal(750, Gold);
        Assert.Equal([0u], reached);
        TaskBoxListInfo day = Tasks.GetTaskBoxList(TASKBOXTYPE.Day)!;
        // Tasks 1 and 2 give 20 points apiece, to the day's and the week's track alike; 40 reaches
        // the day's first box, reported by its index 0.
        Assert.Equal((40u, 40u), (day.Score, Tasks.GetTaskBoxList(TASKBOXTYPE.Week)!.Score));
        Assert.Equal(1, Tasks.ValidAwardCount);
        Assert.Same(day.BoxList[0], Tasks.BestBoxAwardCanGet);

        // Both requests are made before an answer is handled, yet the chest opens once.
        Tasks.ReqGetBoxAward(TASKBOXTYPE.Day, 0);
        Tasks.ReqGetBoxAward(TASKBOXTYPE.Day, 0);
        Run();
        Assert.True(day.BoxList[0].IsGot);
        Assert.Equal([3u], Presenter.OpenedChests);
        Assert.Equal(0, Tasks.ValidAwardCount);

        Tasks.ReqFinishTask(1);
        Run();
        Assert.Single(Feedback.Tips);
        AssertSameAfterFreshLogin();
        Assert.True(Tasks.GetTaskBoxList(TASKBOXTYPE.Day)!.BoxList[0].IsGot);
    }

    [Fact]
    public void ADailyTaskStopsAtItsTargetAndTheListComesWithTheLogin()
    {
        LogIn();
        for (int i = 0; i < 4; i++)
        {
            // Four battles of four kills make 16, which task 3 holds at its target of 10.
            Settle(win: false, kills: 4);
        }

        LogInAgain();

        Assert.Equal([5u, 6u, 1u, 2u, 3u, 4u], Tasks.TaskList.Select(task => task.Id));
        Assert.Equal((2, true), (Tasks.GetTaskInfoById(1)!.CurProg, Tasks.GetTaskInfoById(1)!.IsFinish));
        Assert.Equal("10/10", Tasks.GetTaskInfoById(3)!.ProcessText);
        Assert.True(Tasks.HasUnfinishedTask);
    }

    [Fact]
    public void ANewDayBringsFreshTasksAndANewWeekAnEmptyWeekTrack()
    {
        LogIn();
        Settle(win: true);
        Settle(win: true);
        Tasks.ReqFinishTask(1);
        Run();
        Assert.Equal(20u, Tasks.GetTaskBoxList(TASKBOXTYPE.Week)!.Score);

        PassMidnight();
        Assert.Equal((0, false), (Tasks.GetTaskInfoById(1)!.CurProg, Tasks.GetTaskInfoById(1)!.IsGot));
        Assert.Equal((0u, 20u), (Tasks.GetTaskBoxList(TASKBOXTYPE.Day)!.Score, Tasks.GetTaskBoxList(TASKBOXTYPE.Week)!.Score));

        // The test's clock starts on a Wednesday.
        for (int day = 0; day < 5; day++)
        {
            PassMidnight();
        }

        // Six midnights lead from Wednesday to Tuesday, past the start of a week, which the first
        // one alone did not reach.
        Assert.Equal(0u, Tasks.GetTaskBoxList(TASKBOXTYPE.Week)!.Score);
    }

    [Fact]
    public void AnAccountThatBringsNoTasksDoesNotSeeAnothersTasks()
    {
        CSDTTask tasks = new() { Tasks = { new CSDTTaskItem { Id = 1, CurrTaskProgress = 1 } } };
        Tasks.InitByLogin(new CSRspLogin { Id = "ann", Task = tasks });

        // The same account without tasks in its login keeps those it has; a different id clears
        // them.
        Tasks.InitByLogin(new CSRspLogin { Id = "ann" });
        Assert.Single(Tasks.TaskList);

        Tasks.InitByLogin(new CSRspLogin { Id = "bob" });
        Assert.Empty(Tasks.TaskList);
    }

    [Fact]
    public void ScoreReportsEachBoxThatItMakesReachableOnce()
    {
        Tasks.UpdateTaskData(new CSDTTask { BoxList = { [(uint)TASKBOXTYPE.Day] = Track(45, boxes: 4) } });
        TaskBoxListInfo day = Tasks.GetTaskBoxList(TASKBOXTYPE.Day)!;
        // The score may pass the last threshold: 45 + 100 stays 145 although MaxSocre is 100.
        day.AddScore(100);
        Assert.Equal(145u, day.Score);

        List<uint> reached = [];
        Tasks.TaskBoxStateChangeCallback += reached.Add;
        // Back at 45 the first box is already reached. Then 65 passes 60 and reports box 1, 75
        // reports nothing, and 115 passes 100 and reports box 2.
        day.Score = 45;
        day.AddScore(20);
        day.AddScore(10);
        day.AddScore(40);

        // The server's fourth box has no row.
        Assert.Equal(3, day.BoxList.Count);
        Assert.Equal([1u, 2u], reached);
        Assert.Equal((100u, 0u, 1f), (day.MaxSocre, day.BoxList[2].NeedMoreScore, day.BoxList[2].Progress));
    }

    [Fact]
    public void BoxProgressAndTheBestAndNextBoxes()
    {
        Tasks.UpdateTaskData(new CSDTTask
        {
            BoxList = { [(uint)TASKBOXTYPE.Day] = Track(45, boxes: 3), [(uint)TASKBOXTYPE.Week] = Track(300, boxes: 2) },
        });
        TaskBoxInfo second = Tasks.GetTaskBoxList(TASKBOXTYPE.Day)!.BoxList[1];

        Assert.Equal(("45/60", 0.75f, 15u), (second.ProgressText, second.Progress, second.NeedMoreScore));
        // The day's first box is claimable at 45 too, but the week's goes first.
        Assert.Same(Tasks.GetTaskBoxList(TASKBOXTYPE.Week)!.BoxList[0], Tasks.BestBoxAwardCanGet);
        Assert.Same(second, Tasks.NextBoxAwardToGet);

        // At 100 the day's three boxes are reached, so the next one to aim for is the week's
        // second.
        Tasks.GetTaskBoxList(TASKBOXTYPE.Day)!.Score = 100;
        Assert.Same(Tasks.GetTaskBoxList(TASKBOXTYPE.Week)!.BoxList[1], Tasks.NextBoxAwardToGet);
    }

    [Fact]
    public void ABoxWithoutThresholdIsReachedAndFullFromTheStart()
    {
        // A threshold of 0 would make progress 0 divided by 0; it counts as full.
        TaskBoxListInfo track = new() { Type = TASKBOXTYPE.Day };
        TaskBoxInfo free = new(track, new TaskBox { Score = 0, BoxId = 1 }, TASKBOXTYPE.Day, 0);

        Assert.Equal((true, 0u, 1f, "0/0"), (free.IsFinish, free.NeedMoreScore, free.Progress, free.ProgressText));
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(4u)]
    public void ABoxAnswerThatNamesNoHeldBoxIsIgnored(uint index)
    {
        Tasks.UpdateTaskData(new CSDTTask { BoxList = { [(uint)TASKBOXTYPE.Day] = Track(100, boxes: 3) } });
        // Answers count boxes from one, unlike requests, where 0 is the first. With three boxes, 0
        // and 4 both match none.
        CSRspGetTaskBoxAward answer = new() { Type = TASKBOXTYPE.Day, Index = index, Awards = { Items.Gain(ITEMTYPE.Money, 100) } };

        Deliver(CSMsgID.RspGetTaskBoxAward, new CSRspBody { GetTaskBoxAward = answer });

        Assert.Empty(Presenter.Shown);
        Assert.DoesNotContain(Tasks.GetTaskBoxList(TASKBOXTYPE.Day)!.BoxList, box => box.IsGot);
    }

    [Fact]
    public void AChestWithoutARowAtThePlayersLevelOpensInTheFirstLook()
    {
        Tasks.UpdateTaskData(new CSDTTask { BoxList = { [(uint)TASKBOXTYPE.Day] = Track(100, boxes: 3) } });
        CSRspGetTaskBoxAward answer = new() { Type = TASKBOXTYPE.Day, Index = 3, Awards = { Items.Gain(ITEMTYPE.Money, 100) } };

        Deliver(CSMsgID.RspGetTaskBoxAward, new CSRspBody { GetTaskBoxAward = answer });

        // The chest falls back to look 1, and the award is still paid and the box marked.
        Assert.Equal([1u], Presenter.OpenedChests);
        Assert.Equal(100, Gold);
        Assert.True(Tasks.GetTaskBoxList(TASKBOXTYPE.Day)!.BoxList[2].IsGot);
    }

    [Fact]
    public void ATaskPastItsTargetIsNotFinished()
    {
        TaskInfo task = TaskMgr.CreateNewTaskById(3)!;
        // Finished means exactly at the target, here 10, so 12 is neither finished nor claimable.
        task.CurProg = 12;

        Assert.Equal((false, false, true), (task.IsFinish, task.CanGot, task.CanShowProcess));
        // The leading digit groups tasks, 2 for unfinished and 3 for claimed, and the id orders
        // them within the group.
        Assert.Equal(200000003u, task.SortVal);
        task.IsGot = true;
        Assert.Equal(300000003u, task.SortVal);
        Assert.Equal((12, 0), (task.CurProg, task.PreProg));
    }

    [Fact]
    public void ALargeCountIsGroupedInThousandsAsItsGoalIs()
    {
        TaskInfo damage = TaskMgr.CreateNewTaskById(5)!;
        damage.CurProg = 2025;
        Assert.Equal("2,025/30,000", damage.ProcessText);

        damage.CurProg = 15000;
        Assert.Equal(("15,000/30,000", 0.5f), (damage.ProcessText, damage.Process));
    }

    /// <summary>
    /// The boxes carry no data: their thresholds come from the table rows, matched by position, so
    /// the count is what a test chooses.
    /// </summary>
    private static CSDTTaskBoxList Track(uint score, int boxes) =>
        new() { Score = score, Boxes = { Enumerable.Range(0, boxes).Select(_ => new CSDTTaskBox()) } };
}
