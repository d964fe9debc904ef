/*
 * Tests the mall's lottery wheel from the button press to the prize popup, comparing what the
 * client shows with the account held by the test server. A test usually gives the account its
 * tickets through OpenWheel, presses a draw button and steps the game until the wheel or the popup
 * reaches the state it waits for. ServerLuck and ServerBalance read the server's side of each
 * comparison. The _serverDeaf flag changes how StepOnline advances the game, which lets one test
 * hold back the answer to a draw and deliver it later.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Player;
using Tussle.Data.Shop;
using Tussle.Server.Hall;
using State = Tussle.Client.Lobby.Mall.UIHallMallLottery.eLotteryState;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallLotteryTests : LobbyTest
{
    /// <summary>
    /// The time after which an unanswered draw gives up its lock. The test runs one second longer,
    /// 31 in all, before it looks at the wheel.
    /// </summary>
    private const float LockSeconds = 30;

    private bool _serverDeaf;

    private static UIHallMallLottery Page => UIHallMallLottery.Instance;

    private static ShopMgr Shop => ShopMgr.Instance;

    [Fact]
    public void ASingleDrawStopsOnTheServersCellAndGivesItsPrizeOnce()
    {
        OpenWheel(tickets: 6);
        Assert.Equal(("x6", "x1", "x5"), (Page.TxtTotalTickets.Value, Page.TxtSignal.Value, Page.TxtMore.Value));

        Click("Once");
        Assert.NotEqual(State.Stop, Page.State);
        StepUntil(() => UIPopupLotteryAward.HasInstance);

        CSDTLotteryAward prize = Assert.Single(Page.Result);
        // The server numbers prizes from 1 and the cells count from 0, so prize 1 must stop the
        // wheel on Items[0].
        Assert.Equal((int)prize.Index - 1, Page.FocusIndex);
        Assert.True(Page.Items[Page.FocusIndex].IsWin);
        Assert.Equal(State.Stop, Page.State);
        Assert.False(UIScreenLock.Check(Page));
        Assert.Equal("x5", Page.TxtTotalTickets.Value);
        Assert.Equal(ServerLuck(), Shop.LotteryLuckValue);
        Assert.Equal(Shop.LotteryLuckValue.ToString(), Page.TxtLuckValue.Value);

        StepUntil(() => UIPopupLotteryAward.Instance.IsFinished);
        Assert.True(UIPopupLotteryAward.Instance.ObjContinue.ActiveInHierarchy);
        Click(UIPopupLotteryAward.Instance.ObjContinue);
        Assert.False(UIPopupLotteryAward.HasInstance);
    }

    [Fact]
    public void AMultiDrawMarksEveryPrizeAndLeavingMidSpinStillGivesThemOnce()
    {
        OpenWheel(tickets: 6);

        Click("More");
        StepUntil(() => Page.Result.Count == 5);
        Assert.NotEqual(State.Stop, Page.State);

        // The wheel locks the screen, so only something else can take the player away now.
        HallMainState.Enter();
        Assert.False(UIHallMallLottery.HasInstance);
        Assert.True(UIPopupLotteryAward.HasInstance);
        Run();
        Assert.Equal(ServerLuck(), Shop.LotteryLuckValue);
        ITEMTYPE[] currencies = [ITEMTYPE.Money, ITEMTYPE.Diamond, ITEMTYPE.SkinPiece, ITEMTYPE.SoulCrystal];
        // Comparing whole balances catches a prize given twice as well as one lost: either would
        // leave the client's figure apart from the server's.
        Assert.All(currencies, currency => Assert.Equal(ServerBalance(currency), SelfPlayerInfo.Instance.GetAttrValue(SelfPlayerInfo.AttrTypeOf(currency))));
    }

    [Fact]
    public void AfterARefusedDrawTheWheelStopsUnlocksAndTheNextDrawWorks()
    {
        OpenWheel(tickets: 6);
        // Only the server's tickets are taken away. The client still believes it has six, so it
        // sends the draw and the refusal comes from the server; the count therefore still reads x6
        // afterwards.
        Server.Edit(UserId, (_, account) => account.Balances[ITEMTYPE.LotteryTicket] = 0);

        Click("Once");
        StepUntil(() => Page.State == State.Stop);
        Assert.False(UIScreenLock.Check(Page));
        Assert.Empty(Page.Result);
        Assert.False(UIPopupLotteryAward.HasInstance);
        Assert.Equal("x6", Page.TxtTotalTickets.Value);

        Server.Edit(UserId, (_, account) => account.Balances[ITEMTYPE.LotteryTicket] = 6);
        Click("Once");
        StepUntil(() => UIPopupLotteryAward.HasInstance);
        Assert.Single(Page.Result);
    }

    [Fact]
    public void AnUnansweredDrawStopsWhenItsLockRunsOutAndALateResultIsStillGiven()
    {
        OpenWheel(tickets: 6);
        _serverDeaf = true;

        Click("Once");
        Run(LockSeconds + 1);
        Assert.Equal(State.Stop, Page.State);
        Assert.False(UIScreenLock.Check(Page));

        // From here the base step runs again, so the held answer arrives after the wheel has
        // already stopped, and its prize must still be shown and booked.
        _serverDeaf = false;
        StepUntil(() => UIPopupLotteryAward.HasInstance);
        Assert.Equal(ServerLuck(), Shop.LotteryLuckValue);
    }

    // The grand prize may stand in any cell: wherever it is, its badge hides no prize and no prize's name, its own or another's.
    [Fact]
    public void TheGrandBadgeLiesOnNoPrizeAndNoName()
    {
        OpenWheel(tickets: 1);
        foreach (UIMallLotteryItem cell in Page.Items)
        {
            // Lighting the badge in all cells at once checks each possible place of the grand
            // prize in a single layout.
            cell.ObjSpc.SetActive(true);
        }

        Run();
        IEnumerable<string> covered =
            from cell in Page.Items
            from other in Page.Items
            let badge = cell.ObjSpc.RectTransform.WorldRect
            where badge.Overlaps(other.AwdItem.Node.RectTransform.WorldRect) || badge.Overlaps(other.TxtName.RectTransform.WorldRect)
            select $"{cell.Node.Name} on {other.Node.Name}";
        Assert.Empty(covered);
    }

    /// <summary>
    /// While the flag is set only the engine moves on, 0.04 seconds a step, so timers such as the
    /// draw's lock still run down although no answer comes in.
    /// </summary>
    protected override void StepOnline()
    {
        if (_serverDeaf)
        {
            EngineLoop.Step(0.04f);
        }
        else
        {
            base.StepOnline();
        }
    }

    private uint ServerLuck()
    {
        uint luck = 0;
        Server.Edit(UserId, (_, account) => luck = account.LotteryLuck);
        return luck;
    }

    private long ServerBalance(ITEMTYPE currency)
    {
        long balance = 0;
        // A currency the account has no entry for counts as 0, so the comparison also works for
        // prizes the player never held.
        Server.Edit(UserId, (_, account) => balance = account.Balances.GetValueOrDefault(currency));
        return balance;
    }

    private void OpenWheel(uint tickets)
    {
        EnterLobby((_, account) => account.Balances[ITEMTYPE.LotteryTicket] = tickets);
        Click("Mall");
        Run();
        Click(UIHallMall.Instance.Tabs.GetTabButton((int)eMallType.Lottery)!);
    }
}
