using Tussle.Data.Leaderboards;

namespace Tussle.Client.Flow;

/// <summary>The base of the challenge screens, whose battles cost tickets and whose scores count for a week.</summary>
public abstract class TicketMatchState<T> : MatchEntryState<T>
    where T : TicketMatchState<T>, new()
{
    /// <summary>The board of the screen's weekly scores.</summary>
    protected abstract eRankType RankType { get; }

    public override void OnEnterState(object? arg)
    {
        Self.PassWeekCallback += OnPassWeek;
        HallConnector.Register(this);
        base.OnEnterState(arg);
    }

    public override void OnLeaveState()
    {
        base.OnLeaveState();
        HallConnector.Unregister(this);
        Self.PassWeekCallback -= OnPassWeek;
    }

    /// <summary>Whichever challenge screen is showing gets the response.</summary>
    public void ReqBuyTicket(ITEMTYPE type) =>
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqBuyTicket) { Req = { BuyTicket = new() { Type = type } } });

    public void ReqGetFreeTicket() =>
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqGetTicket) { Req = { GetTicket = new() } });

    protected override void CreateWindow()
    {
        UIHallChallengeMode.CreateInstance();
    }

    protected override void DestroyWindows()
    {
        UIHallChallengeMode.DestroyInstance();
    }

    [CsTcpMsgCallback(CSMsgID.RspBuyTicket)]
    protected void RspBuyTicket(CSTcpMsg msg)
    {
        if (DataHost.Feedback.CheckResponse(msg) && msg.Rsp.BuyTicket is { } purchase)
        {
            AwardConsumeHandler.Consume(purchase.Consumes);
            DataHost.Awards.AddAndShow(purchase.Awards);
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspGetTicket)]
    protected void RspGetFreeTicket(CSTcpMsg msg)
    {
        if (DataHost.Feedback.CheckResponse(msg) && msg.Rsp.GetTicket is { } gift)
        {
            DataHost.Awards.AddAndShow(gift.Awards);
            Self.HasFreeChallengeTicket = false;
        }
    }

    /// <summary>The week's mode may have changed, so the room ends; the main screen follows by itself.</summary>
    private void OnPassWeek(CSNtfPassWeekBody week)
    {
        Self.PlayerInfo.WeekChallengeScore = 0;
        RankDataMgr.Instance.ClearRankData(RankType, clearReqTime: true);
        if (Team.IsValid)
        {
            Team.ReqLeaveTeam();
        }
        else
        {
            Team.ClearTeam();
        }
    }
}
