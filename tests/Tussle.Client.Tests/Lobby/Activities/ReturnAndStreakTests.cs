/*
 * Covers the rewards for total logins and the welcome for a player who comes back after a long
 * absence. The login tests reach their page through "Rewards" and its tab, claim a day and compare
 * the cell with ContinuedLoginMgr. The return tests make the absence real in two ways: by letting
 * days pass before the lobby is entered again, or by writing the return time and a finished task
 * into the server's account before the login. UIHallReturnRewards.isShowed is static and outlives
 * a test, so the test that depends on it resets it before and after.
 */
using System.Globalization;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Activities;
using Tussle.Data.LoginAwards;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby.Activities;

public sealed class ReturnAndStreakTests : LobbyTest
{
    /// <summary>
    /// The key of the return tasks among the activity groups of the server's account.
    /// </summary>
    private const uint ReturnGroup = 3;

    private static long Gold => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

    [Fact]
    public void TheTotalLoginsPageClaimsTheFirstDayAndMarksItsRow()
    {
        EnterLobby();
        Click("Rewards");
        Click(UIRewards.Instance.Tabs.Btns[UIRewards.ContinuedTab]);
        Run();
        UIHallContinuedLogin page = UIHallContinuedLogin.Instance;
        Assert.Equal("Total logins", UIRewards.Instance.TxtTitle.Value);
        AssertFits(UIRewards.Instance);
        // The filler hands out its rows under a more general type, hence the cast. The first row
        // is day 1, and the label beside it must be the singular "day".
        List<UIContinuedLoginItem> rows = [.. page.RowFiller.ActiveItems.Cast<UIContinuedLoginItem>()];
        UIContinuedLoginItem first = rows[0];
        Assert.Equal(1u, first.Data!.Days);
        Assert.Equal(("day", "days"), (first.TxtDayLabel.Value, rows[1].TxtDayLabel.Value));
        Assert.Equal(Words("CL_Get"), first.TxtBtn.Value);
        Assert.True(first.BtnGet.Interactable);
        Assert.Equal(Words("CL_Not_Enough"), rows[1].TxtBtn.Value);
        Assert.False(rows[1].BtnGet.Interactable);

        // A grey claim says by itself how many login days it asks.
        Click(rows[1].BtnGet);
        Assert.Equal(Words("CL_Not_Enough_Tip", rows[1].Data!.Days), NoteBy(rows[1].BtnGet.Node));

        long gold = Gold;
        Click(first.BtnGet);
        StepUntil(() => UIPopupAward.HasInstance);
        Assert.True(Gold > gold);
        // The claim has to show in three places: the manager's state for day 1, the caption and
        // the greyed button.
        Assert.Equal(eCLAwardState.IsGot, ContinuedLoginMgr.Instance.GetCLDataState(1));
        Assert.Equal(Words("CL_IsGot"), first.TxtBtn.Value);
        Assert.False(first.BtnGet.Interactable);
    }

    [Fact]
    public void AClaimAnsweredAfterTheCellWasReusedMarksTheDayButKeepsTheCell()
    {
        EnterLobby();
        Click("Rewards");
        Click(UIRewards.Instance.Tabs.Btns[UIRewards.ContinuedTab]);
        Run();
        UIContinuedLoginItem cell = UIHallContinuedLogin.Instance.RowFiller.ActiveItems.Cast<UIContinuedLoginItem>().First();

        Click(cell.BtnGet);
        // The cell is given to day 2 after the claim was sent and before any step lets the answer
        // in. The answer must therefore find its day by what was asked, not by what the cell shows
        // when it arrives.
        cell.SetFillParam(1, 1);
        StepUntil(() => UIPopupAward.HasInstance);

        Assert.Equal(eCLAwardState.IsGot, ContinuedLoginMgr.Instance.GetCLDataState(1));
        Assert.Equal(2u, cell.Data!.Days);
        Assert.Equal(eCLAwardState.NotEnough, cell.State);
        Assert.Equal(Words("CL_Not_Enough"), cell.TxtBtn.Value);
    }

    /// <summary>
    /// The width goes by the number of digits: one digit keeps the full width, two take 0.75 and
    /// three take 0.5.
    /// </summary>
    [Theory]
    [InlineData(5u, 1f)]
    [InlineData(15u, 0.75f)]
    [InlineData(120u, 0.5f)]
    public void LongDayNumbersAreSqueezed(uint days, float width) => Assert.Equal(width, UIContinuedLoginItem.DayNumberWidth(days));

    // Nobody becomes a returning player in a first hour: the server counts a player back after fifteen days without a login.
    // Twenty days after the last game the lobby greets the player with the welcome-back rewards, whose first day's reward
    // waits to be claimed; a shorter absence brings none. The days left are the whole days to the end of the seven-day event,
    // counted at the login that is the return, and one more.
    [Theory]
    [InlineData(20, true)]
    [InlineData(14, false)]
    public void APlayerBackAfterWeeksIsWelcomedBackByTheLobby(int daysAway, bool welcomed)
    {
        // The welcome back is shown once a process, and each test's player comes back for the first time.
        UIHallReturnRewards.isShowed = false;
        // The flag is put back even when the wait fails, so a failure here does not change what
        // later tests see.
        try
        {
            ComeBackToTheLobbyAfter(TimeSpan.FromDays(daysAway));
            // A player who is not welcomed back gets the activity board instead. Waiting for
            // either window lets the 14-day case end as soon as the lobby has made its choice.
            StepUntil(() => UIHallReturnRewards.HasInstance || UIHallActNotice.HasInstance, maxSeconds: 10);
        }
        finally
        {
            UIHallReturnRewards.isShowed = false;
        }

        Assert.Equal(welcomed, UIHallReturnRewards.HasInstance);
        Assert.Equal(welcomed, ReturnRewardsMgr.Instance.IsShowReturn(isMainEntrance: false));
        if (welcomed)
        {
            UIHallReturnRewards window = UIHallReturnRewards.Instance;
            AssertFits(window);
            Assert.Equal("8", window.DeadLine.Value);
            Assert.Equal(Words("Common_Get"), window.Items[0].BtnTxt.Value);
        }
    }

    [Fact]
    public void AReturningPlayerClaimsATaskAndPreviewsAGift()
    {
        // The account is changed before the lobby is entered, so the client logs in as a player
        // who has just returned. Task 1 with a progress of 1 is finished, while the second stays
        // unreached.
        EnterLobby((work, account) =>
        {
            account.ReturnTime = work.Clock.Now;
            account.Activities.Groups[ReturnGroup] = new CSDTActivityGroup { Items = { [1] = new CSDTActivityItem { Id = 1, Progress = 1 } } };
        });
        Click("Return");
        Run();
        UIHallReturnRewards window = UIHallReturnRewards.Instance;
        AssertFits(window);
        Assert.Equal(3, window.Items.Count);
        Assert.Equal(ReturnRewardsMgr.Instance.LeaveDays.ToString(CultureInfo.InvariantCulture), window.DeadLine.Value);
        ReturnRewardsItem first = window.Items[0];
        Assert.Equal(Words("Common_Get"), first.BtnTxt.Value);
        Assert.Equal(Words("Common_Unreach"), window.Items[1].BtnTxt.Value);
        Assert.False(window.Items[1].AcceptBtn.Interactable);

        // The window has three rows, and 0 and 4 lie on either side of 1 to 3. Neither update may
        // disturb the first row.
        window.UpdateView(0);
        window.UpdateView(4);
        Assert.Equal(Words("Common_Get"), first.BtnTxt.Value);

        long gold = Gold;
        Click(first.AcceptBtn);
        StepUntil(() => first.BtnTxt.Value == Words("Common_Got"));
        Assert.False(first.AcceptBtn.Interactable);
        // Either sign is enough that the award came through: more gold, or the popup that shows
        // it.
        Assert.True(Gold > gold || UIPopupAward.HasInstance);

        // The popup is cleared first, so that the press on the gift reaches the window below it.
        UIPopupAward.TakeDown();
        Run();
        Click(window.Items[2].ItemBtn);
        Run();
        Assert.True(UIHallShopConfirm.HasInstance);
    }
}
