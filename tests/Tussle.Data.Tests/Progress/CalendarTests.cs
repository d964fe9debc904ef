/*
 * Puts the server's clock on a date before the login, wins three battles and checks that the pass,
 * task, login-award and activity managers have content for that date. The same login then claims
 * an activity award and finishes task 2, which shows that the offers can be taken as well as
 * listed.
 */
using Tussle.Data.Activities;
using Tussle.Data.LoginAwards;
using Tussle.Data.Pass;
using Tussle.Data.Tasks;

namespace Tussle.Data.Tests.Progress;

/// <summary>The progression content must last: whatever the date in the coming ten years, each feature has something to offer.</summary>
public sealed class CalendarTests : ProgressTest
{
    [Theory]
    [InlineData(2027, 1, 1)]
    [InlineData(2031, 2, 28)]
    [InlineData(2036, 12, 31)]
    public void APlayerOnAnyDayOfTheNextTenYearsFindsEveryFeatureFilled(int year, int month, int day)
    {
        Server.Time.Date = new DateTimeOffset(year, month, day, 20, 0, 0, TimeSpan.Zero);
        LogIn();
        for (int i = 0; i < 3; i++)
        {
            Settle(win: true);
        }

        BattlePassportMgr pass = BattlePassportMgr.Instance;
        ContinuedLoginMgr logins = ContinuedLoginMgr.Instance;
        // The pass ends on the first of the next month: 31 December 2036 gives 1 January 2037.
        Assert.Equal((30u, new DateTime(year, month, 1).AddMonths(1)), (pass.MaxLv, pass.EndDate));
        Assert.Equal(15, pass.WeakTasks.Count);
        Assert.Equal(6, TaskMgr.Instance.TaskList.Count);
        Assert.Equal((7, true), (logins.WLAAwards.Count, logins.MLAAwards.Count >= 28));
        Assert.Contains(ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.Common, eActivityTabType.General), act => act.IsActive);

        Succeed(done => ActivityMgr.Instance.ReqGetAward(100, 2, done));
        TaskMgr.Instance.ReqFinishTask(2);
        Run();
        Assert.True(TaskMgr.Instance.GetTaskInfoById(2)!.IsGot);
    }
}
