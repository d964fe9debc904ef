/*
 * Plays 360 random steps of battles, claims and midnights against the server and checks that the
 * client's progress survives server restarts. Steps builds the actions, Pick draws one, and
 * DescribeProgress turns the managers' state into lines of text that can be compared. Each of the
 * six rounds ends with a restart and a fresh login, so progress that one side failed to keep, or
 * counted twice, shows as a difference.
 */
using Tussle.Data.Achievements;
using Tussle.Data.Activities;
using Tussle.Data.LoginAwards;
using Tussle.Data.Tasks;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Data.Tests.Progress;

public sealed class RandomProgressTests : ProgressTest
{
    /// <summary>The new player's week, the two special events, and the festival that only the server holds.</summary>
    private static readonly uint[] ActivityIds = [1, 2, 4, 100];

    /// <summary>
    /// The fixed seed makes the run repeatable. Adding, removing or reordering a draw, or an entry
    /// of Steps, changes what follows.
    /// </summary>
    private readonly Random _random = new(29);

    private static TaskMgr Tasks => TaskMgr.Instance;

    private static AchievementMgr Achievements => AchievementMgr.Instance;

    private static ContinuedLoginMgr Logins => ContinuedLoginMgr.Instance;

    [Fact]
    public void RandomBattlesClaimsAndDaysAcrossRestartsAndDroppedLinksGrantEachAwardOnce()
    {
        LogIn();
        Action[] steps = Steps();

        for (int round = 0; round < 6; round++)
        {
            for (int step = 0; step < 60; step++)
            {
                // About one step in twelve loses its answer, and about a quarter of those also
                // restart the server, so a claim may be granted without the client hearing of it.
                if (_random.Next(12) == 0)
                {
                    LoseAnswerOf(Pick(steps), restartServer: _random.Next(4) == 0);
                }
                else
                {
                    Pick(steps)();
                    Run(0.12f);
                }
            }

            // Taken before the restart, as the fresh login replaces the state it describes.
            List<string> progress = DescribeProgress();
            Server.Restart();
            Hall.ClearDynamicServerUrl();
            AssertSameAfterFreshLogin();
            Assert.Equal(DescribeProgress(), progress);
        }

        // Guards against a run in which claims were mostly refused, which could pass the
        // comparisons without testing a grant.
        Assert.True(Achievements.CurStarCnt > 2 && Gold > 5000, $"Most claims were refused: {Achievements.CurStarCnt} stars, {Gold} gold.");
    }

    /// <summary>The week's and the month's login days are told only at login, so their days are left out here.</summary>
    private static List<string> DescribeProgress()
    {
        IEnumerable<TaskBoxInfo> boxes = new[] { TASKBOXTYPE.Day, TASKBOXTYPE.Week }.SelectMany(type => Tasks.GetTaskBoxList(type)?.BoxList ?? []);
        return
        [
            .. Tasks.TaskList.Select(task => $"task {task.Id} {task.CurProg} {task.IsGot}"),
            .. boxes.Select(box => $"box {box.Type} {box.Index} {box.CurrentScore} {box.IsGot}"),
            $"stars {Achievements.CurStarCnt}",
            .. Achievements.AllStageDatas!.Select(stage => $"stage {stage.NeedStarCnt} {stage.State}"),
            .. Achievements.GetGroupDatas(ACHIEVEMENTTYPE.AchievementPvp).SelectMany(group => group.Items)
                .Select(item => $"achievement {item.ID} {item.CurProg} {item.State}"),
            .. ActivityIds.Select(id => ActivityMgr.Instance.GetActivityData(id, false)).OfType<ActivityData>().SelectMany(act => act.Tasks)
                .Select(task => $"activity {task.Res!.GroupId} {task.ID} {task.CurProg} {task.State}"),
            $"login days {Logins.CLDays} {Logins.CanGetAwardCnt}",
        ];
    }

    /// <summary>As the continued-login page does with a claim's answer.</summary>
    private static void TakeDayAward(CSTcpMsg? answer)
    {
        // A refused or missing answer leaves the holdings and the day untouched.
        if (answer?.Rsp is { ErrCode: RESULT.Success, GetLoginDaysAward: { } claim })
        {
            AwardConsumeHandler.AddAward(claim.Awards);
            Logins.SetDayAwardGot(claim.Days);
        }
    }

    /// <summary>
    /// The arguments are drawn when a step runs, not when the list is built. Next leaves out its
    /// upper bound, so tasks are 1 to 6 and boxes 0 to 2. Claims can come too early or twice, and
    /// then must be refused.
    /// </summary>
    private Action[] Steps() =>
    [
        () => Settle(win: _random.Next(2) == 0, kills: (uint)_random.Next(6), mvp: _random.Next(4) == 0),
        () => Settle(win: true, kills: (uint)_random.Next(12)),
        () => Tasks.ReqFinishTask((uint)_random.Next(1, 7)),
        () => Tasks.ReqGetBoxAward(Pick<TASKBOXTYPE>([TASKBOXTYPE.Day, TASKBOXTYPE.Week]), (uint)_random.Next(3)),
        () => Achievements.ReqGetAchievementAward(Pick<uint>([101, 102, 201, 202, 301, 302, 401]), null),
        () => Achievements.ReqGetAchiAward(Pick<uint>([2, 6, 12]), null),
        () => ActivityMgr.Instance.ReqGetAward(Pick(ActivityIds), (uint)_random.Next(1, 5), null),
        () => Logins.ReqGetDaysAward(Pick<uint>([1, 2, 3, 5, 7]), TakeDayAward),
        () => Logins.ReqGetWLAAward(null),
        () => Logins.ReqGetMLAAward(null),
        PassMidnight,
    ];

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
