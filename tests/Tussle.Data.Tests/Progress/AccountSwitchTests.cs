/*
 * Logs in two accounts one after the other in one process and checks that the managers, which
 * outlive the switch, show the second one nothing of the first one's tasks, achievements,
 * activities or skins.
 */
using Tussle.Data.Achievements;
using Tussle.Data.Activities;
using Tussle.Data.Tasks;

namespace Tussle.Data.Tests.Progress;

public sealed class AccountSwitchTests : ProgressTest
{
    [Fact]
    public void TheNextAccountFindsNothingOfTheFirstOnesProgress()
    {
        LogIn("ann");
        Settle(win: true, kills: 4);
        Succeed(done => AchievementMgr.Instance.ReqGetAchievementAward(101, done));
        Assert.Equal(1u, AchievementMgr.Instance.CurStarCnt);

        // Two days apart, so that a start date left over from ann would show in bob's week.
        Server.Time.Date += TimeSpan.FromDays(2);
        LogIn("bob");

        Assert.All(TaskMgr.Instance.TaskList, task => Assert.Equal(0, task.CurProg));
        Assert.Equal((0u, 0u), (AchievementMgr.Instance.CurStarCnt, Self.PlayerInfo.AchievementStarCnt));
        Assert.Equal(eAchiState.NotReach, AchievementMgr.Instance.GetGroupData(1)!.Items[0].State);
        Tussle.Data.Activities.ActivityData week = ActivityMgr.Instance.GetActivityData(1, false)!;
        // Task 1 already stands at 1 for an account that has just logged in.
        Assert.Equal((0u, 0u, 1u), (week.GetTaskData(2)!.CurProg, week.GetTaskData(3)!.CurProg, week.GetTaskData(1)!.CurProg));
        Assert.Equal(Self.GetSvrDateTime().Date, week.ShowStartDate);
        Assert.All(Skins.GetAllSkinDatas().GroupBy(skin => skin.RoleId), role => Assert.Single(role, skin => skin.IsUse));
    }
}
