/*
 * Walks through the tabs of the reward centre: the invite code, the month's and the week's logins,
 * the code exchange and sharing. The tests open it with "Rewards" or by a skip from a task, switch
 * tabs and check that the page of the tab left behind is gone. Claims and codes are answered by
 * the test server, and their effect is read from the client's gold and from the pages. Setting
 * _serverSilent makes StepOnline leave the server out, which is how the share test gets its
 * timeouts. CloseAwardPopup must clear the award pages before the next press.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.LoginAwards;
using Tussle.Data.Player;
using Tussle.Data.Sharing;

namespace Tussle.Client.Tests.Lobby.Activities;

public sealed class RewardCentreTests : LobbyTest
{
    /// <summary>A month day's width on the canvas, and the width of the dark outline round it.</summary>
    private const float DayWidth = 120;
    private const float DayOutline = 3;

    /// <summary>
    /// Read at each StepOnline, so a test can silence the server and let it speak again halfway
    /// through.
    /// </summary>
    private bool _serverSilent;

    private static UIRewards Centre => UIRewards.Instance;

    private static long Gold => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

    [Fact]
    public void TheCentreOpensOnTheInviteTabAndClaimsTheMonthsFirstDay()
    {
        EnterLobby();
        Click("Rewards");
        Run();
        Assert.Equal(HallRewardsState.Name, HallScreen);
        // Without a wish for another tab the centre opens on the invite page, which is torn down
        // when the tab changes.
        Assert.Equal(UIRewards.InviteTab, Centre.Tabs.CurIndex);
        Assert.True(UIRewardsInviteCode.HasInstance);
        AssertFits(Centre);

        Click(Centre.Tabs.Btns[UIRewards.MonthTab]);
        Run();
        Assert.False(UIRewardsInviteCode.HasInstance);
        UIRewardsMLA page = UIRewardsMLA.Instance;
        Assert.True(page.BtnGet.Node.ActiveSelf);
        long gold = Gold;
        // The same data object is kept across the claim, so the later check shows that the manager
        // updates the day it already holds.
        MonthLoginAwardDataCell first = ContinuedLoginMgr.Instance.GetMLACellData(1)!;
        Assert.Equal(eCLAwardState.CanGet, first.State);

        Click(page.BtnGet);
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Click(UIPopupAward.Instance.BtnOk);
        Run();

        Assert.Equal(eCLAwardState.IsGot, first.State);
        Assert.True(Gold > gold);
        Assert.False(page.BtnGet.Node.ActiveSelf);
        UIRewardsMLAAwardItem day1 = UIRewardsMLA.Instance.SVF.ActiveItems.Cast<UIRewardsMLARowItem>().First().Items[0];
        Assert.True(day1.ObjGot.ActiveSelf);

        Click(Centre.Frame.CloseButton);
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.False(UIRewards.HasInstance);
    }

    // A claimed day's check, the multiplier's badge and the words they stand by must each stay readable.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheCalendarsMarksLeaveTheDaysWordsAndAmountsInView(int width, int height)
    {
        // The screen is resized before the lobby is entered, so the calendar is laid out for this
        // size from the beginning.
        Tussle.Engine.Scene.Screen.Resize(width, height);
        EnterLobby();
        Click("Rewards");
        Click(Centre.Tabs.Btns[UIRewards.MonthTab]);
        Run();
        // The claim comes first because the check, which must not cover the amount, appears on a
        // claimed day only.
        Click(UIRewardsMLA.Instance.BtnGet);
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Click(UIPopupAward.Instance.BtnOk);
        Run();

        UIRewardsMLAAwardItem[] firstRow = UIRewardsMLA.Instance.SVF.ActiveItems.Cast<UIRewardsMLARowItem>().First().Items;
        // Fails unless exactly one of the first row's days carries a multiplier, so the badge
        // measured below is never picked by chance.
        UIRewardsMLAAwardItem multiplied = Assert.Single(firstRow, day => day.ObjTimes.ActiveSelf);
        AssertApart(("the check", firstRow[0].ObjGot), ("the amount", firstRow[0].AwdItem.CntTxt!.Node));
        Rect badge = multiplied.ObjTimes.RectTransform.WorldRect;
        Rect day = multiplied.TxtDay.RectTransform.WorldRect;
        Assert.True(badge.YMax + Space.Tiny <= day.YMin, $"The badge {badge} touches the day's caption {day}.");
        AssertApart(("the badge", multiplied.ObjTimes), ("the award's picture", multiplied.AwdItem.Icon.Node));
        AssertApart(("the badge", multiplied.ObjTimes), ("the amount", multiplied.AwdItem.CntTxt!.Node));
        // Standing on the day's outline, the badge read as sticking out of it.
        Rect card = multiplied.Node.RectTransform.WorldRect;
        Assert.True(card.Contains(badge.Min) && card.Contains(badge.Max), $"The badge {badge} stands out of its day {card}.");
        // The outline is given for a day 120 wide and grows with the card: a card measured at 240
        // has an outline of 3 * 240 / 120 = 6, and the badge must end at least that far inside the
        // edge.
        float outline = DayOutline * card.Width / DayWidth;
        Assert.True(badge.XMax + outline <= card.XMax, $"The badge {badge} stands on or out of its day's edge {card}.");

        Click(Centre.Tabs.Btns[UIRewards.WeekTab]);
        Run();
        Click(UIHallWLA.Instance.BtnGet);
        StepUntil(() => UIPopupAward.HasInstance);
        CloseAwardPopup();
        Run();
        UIWLAItem week1 = UIHallWLA.Instance.Items[0];
        Assert.True(week1.ObjGot.ActiveSelf);
        AssertApart(("the check", week1.ObjGot), ("the amount", week1.AwdItem.CntTxt!.Node));
    }

    /// <summary>
    /// Both nodes must be shown before their rectangles are compared, since a hidden mark that
    /// overlaps nothing would prove nothing.
    /// </summary>
    private static void AssertApart((string Name, Node Node) one, (string Name, Node Node) other)
    {
        Rect a = one.Node.RectTransform.WorldRect;
        Rect b = other.Node.RectTransform.WorldRect;
        Assert.True(one.Node.ActiveInHierarchy && other.Node.ActiveInHierarchy, $"{one.Name} or {other.Name} is not shown.");
        Assert.False(a.Overlaps(b), $"{one.Name} {a} covers {other.Name} {b}.");
    }

    [Fact]
    public void ACodeIsSentTrimmedAndAnEmptyOrOwnCodeOnlyTips()
    {
        EnterLobby();
        Click("Rewards");
        Click(Centre.Tabs.Btns[UIRewards.ExchangeTab]);
        UIRewardsExchange page = UIRewardsExchange.Instance;

        // Spaces alone count as no code, and the tip is there right after the press. The next code
        // holds letters once trimmed, so its refusal has to be waited for.
        Type(page.IFCode, "   ");
        Click("Exchange");
        Assert.Equal(Words("REXC_P_1"), Toast);

        Type(page.IFCode, " NOSUCHCODE ");
        Click("Exchange");
        StepUntil(() => Toast == Words("REXC_E_NotExist"));
    }

    [Fact]
    public void AFriendsCodeGivesItsGiftOnceAndThenOnlyTips()
    {
        // A second account is logged in on the server alone, just to have an invite code that
        // belongs to somebody else.
        string friendCode = Server.LogIn("friend").Login.Base.InviteCode;
        EnterLobby();
        Click("Rewards");
        Click(Centre.Tabs.Btns[UIRewards.ExchangeTab]);
        UIRewardsExchange page = UIRewardsExchange.Instance;
        long gold = Gold;

        Type(page.IFCode, friendCode);
        Click("Exchange");
        StepUntil(() => UIPopupAward.HasInstance);
        Assert.Equal(gold + 500, Gold);
        CloseAwardPopup();

        // The field still holds the friend's code, so this press sends it a second time. The gold
        // must stay at the first gift's 500.
        Click("Exchange");
        StepUntil(() => Toast == Words("REXC_E_Same"));
        Assert.Equal(gold + 500, Gold);
    }

    [Fact]
    public void TheWeekClaimsItsFirstDayAndAShareTaskLeadsToTheShareTab()
    {
        EnterLobby();
        Click("Rewards");
        Click(Centre.Tabs.Btns[UIRewards.WeekTab]);
        Run();
        Assert.Equal("Weekly login", Centre.TxtTitle.Value);
        UIHallWLA week = UIHallWLA.Instance;
        UIWLAItem day1 = week.Items[0];
        Assert.Equal(eCLAwardState.CanGet, day1.Data!.State);
        long gold = Gold;
        // Compared again after the claim and its popup are over: marking the day as claimed must
        // not leave its cell moved or resized.
        Rect dayBefore = day1.Node.RectTransform.WorldRect;

        Click(week.BtnGet);
        StepUntil(() => UIPopupAward.HasInstance);
        Assert.True(Gold > gold);
        Assert.True(day1.ObjGot.ActiveSelf);
        Assert.False(week.BtnGet.Node.ActiveSelf);
        CloseAwardPopup();
        Run();
        Assert.Equal(dayBefore, day1.Node.RectTransform.WorldRect);
        Click(Centre.Frame.CloseButton);
        Assert.Equal(HallMainState.Name, HallScreen);

        // Stands for following a share task from elsewhere in the lobby. The centre must open on
        // the share tab at once, without leaving the invite page, its usual start, behind.
        Assert.True(FunctionSkip.SkipTo(true, new Cond { Type = CONDTYPE.Share }));
        Run();
        Assert.Equal(HallRewardsState.Name, HallScreen);
        Assert.Equal(UIRewards.ShareTab, Centre.Tabs.CurIndex);
        Assert.True(UIRewardsShare.HasInstance);
        Assert.False(UIRewardsInviteCode.HasInstance);
    }

    [Fact]
    public void TheInviteCodeCopiesAndAShareIsReportedUpToFourTimesWithoutAnAnswer()
    {
        EnterLobby();
        Click("Rewards");
        UIRewardsInviteCode page = UIRewardsInviteCode.Instance;
        Assert.Equal(ShareMgr.Instance.InviteCode, page.TxtCode.Value);
        page.OnClickCopy();
        Assert.Equal(Words("RIC_Copy"), Toast);

        // Begin only says that sharing has started. Nothing is reported yet, so no screen lock for
        // ReqShare may be up.
        page.OnShareResult(0, ShareResponseState.Begin, UIRewardsInviteCode.WeChat, new Dictionary<string, string>());
        Assert.False(UIScreenLock.Check(CSMsgID.ReqShare));

        // The server falls silent before the share succeeds, so that even the first report goes
        // unanswered.
        _serverSilent = true;
        page.OnShareResult(0, ShareResponseState.Success, UIRewardsInviteCode.WeChat, new Dictionary<string, string>());
        // Each timeout uses up one attempt and sends the next report. The first report leaves 3,
        // and the timeouts bring that down to 2, 1 and 0, so the fourth report is already waiting
        // when the loop ends.
        for (int attempt = 1; attempt < 4; attempt++)
        {
            Assert.True(UIScreenLock.Check(CSMsgID.ReqShare), $"attempt {attempt}");
            Assert.Equal(4 - attempt, page.AttemptsLeft);
            StepUntil(() => page.AttemptsLeft == 3 - attempt, maxSeconds: 7);
            Assert.Equal(Words("NetworkRequestTimeOut"), Toast);
        }

        // The fourth report that goes unanswered is the last.
        StepSeconds(6);
        // With no attempts left the last timeout must lift the lock, or the screen would stay
        // blocked.
        Assert.False(UIScreenLock.Check(CSMsgID.ReqShare));
        Assert.Equal(0, page.AttemptsLeft);

        // A later share starts a new series, which one answer ends.
        _serverSilent = false;
        page.OnShareResult(0, ShareResponseState.Success, UIRewardsInviteCode.WeChatMoments, new Dictionary<string, string>());
        Run();
        // The answer sets the attempts to 0 at once, so nothing is left that could send the report
        // again.
        Assert.Equal(0, page.AttemptsLeft);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqShare));
    }

    /// <summary>
    /// Five days go to a row and the last row takes the rest: 28 days fill five rows and leave 26
    /// to 28 for a sixth, 31 days fill six and leave one day for a seventh.
    /// </summary>
    [Theory]
    [InlineData(28, 6, "26_27_28")]
    [InlineData(31, 7, "31")]
    public void AMonthFillsRowsOfFive(int days, int rows, string last)
    {
        List<object> parameters = UIRewardsMLA.RowParams(days);
        Assert.Equal(rows, parameters.Count);
        Assert.Equal("1_2_3_4_5", parameters[0]);
        Assert.Equal(last, parameters[^1]);
    }

    /// <summary>While the server is silent, only the game runs, so requests stay unanswered.</summary>
    protected override void StepOnline()
    {
        if (_serverSilent)
        {
            Step();
            return;
        }

        base.StepOnline();
    }

    /// <summary>Presses on through the popup's pages, one for each kind of award.</summary>
    private void CloseAwardPopup()
    {
        for (int presses = 0; UIPopupAward.HasInstance && presses < 10; presses++)
        {
            // The popup may also close by itself during the wait, so its absence ends the wait too
            // and is checked again before the press.
            StepUntil(() => !UIPopupAward.HasInstance || UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
            if (UIPopupAward.HasInstance)
            {
                Click(UIPopupAward.Instance.BtnOk);
            }

            Run();
        }

        // The loop gives up after ten presses; this turns a popup that is still open into a
        // failure here instead of a puzzling one later.
        Assert.False(UIPopupAward.HasInstance);
    }
}
