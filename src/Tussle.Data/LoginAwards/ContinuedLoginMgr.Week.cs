/*
 * Tracks the week's login awards as one cell per day. WLAIdx picks the table row and builds the
 * cells, WLADays opens those reached, and WLAGotDays closes those paid. The login sets all three
 * from its own counts, a week notice restarts them at day 1, and a claim's answer moves only the
 * paid day. The setters raise no event, so code that uses them directly has to call
 * NotifyWLADataChg afterwards.
 */
namespace Tussle.Data.LoginAwards;

public sealed partial class ContinuedLoginMgr
{
    private readonly PbResListHolder<WeekLoginAwardInfo, WeekLoginAwardData> _wlaInfos = new("resbin/weekloginaward.bin");
    private readonly List<WeekLoginAwardDataCell> _wlaAwards = [];
    private uint _wlaIdx;
    private uint _wlaDays;
    private uint _wlaGotDays;
    private long _wlaStartTime;
    private long _wlaEndTime;
    private CSTcpMsg.Callback? _wlaGetAwardCallBack;

    public event Action? WLADataChg;

    /// <summary>The server's week counter. A new one, or the first, lays out the cells of its row.</summary>
    public uint WLAIdx
    {
        get => _wlaIdx;
        set
        {
            if ((value != _wlaIdx || _wlaAwards.Count == 0) && GetWLAData(value) is { } row)
            {
                _wlaAwards.Clear();
                _wlaAwards.AddRange(row.DayAward.Select((award, i) => new WeekLoginAwardDataCell { Days = (uint)i + 1, Awd = award.Clone() }));
            }

            _wlaIdx = value;
        }
    }

    /// <summary>The days logged in this week, which makes their awards claimable.</summary>
    public uint WLADays
    {
        set
        {
            _wlaDays = value;
            foreach (WeekLoginAwardDataCell cell in _wlaAwards.Where(cell => cell.Days <= value && cell.State == eCLAwardState.NotEnough))
            {
                cell.State = eCLAwardState.CanGet;
            }
        }
    }

    /// <summary>The days already paid this week.</summary>
    public uint WLAGotDays
    {
        set
        {
            _wlaGotDays = value;
            // Overrides any earlier state up to that day; 0 matches no cell, because Days starts
            // at 1. A smaller value than before reopens nothing.
            foreach (WeekLoginAwardDataCell cell in _wlaAwards.Where(cell => cell.Days <= value))
            {
                cell.State = eCLAwardState.IsGot;
            }
        }
    }

    public DateTime WLAStartDate => SelfPlayerInfo.Instance.GetSvrDateTime(_wlaStartTime);

    public DateTime WLAEndDate => SelfPlayerInfo.Instance.GetSvrDateTime(_wlaEndTime);

    public List<WeekLoginAwardDataCell> WLAAwards => _wlaAwards;

    public bool HasWeekLoginAwardCanGet => _wlaAwards.Exists(cell => cell.State == eCLAwardState.CanGet);

    public int WLACanGetCnt => _wlaAwards.Count(cell => cell.State == eCLAwardState.CanGet);

    /// <summary>The weeks go round their rows, which are numbered from 1.</summary>
    public WeekLoginAwardData? GetWLAData(uint week)
    {
        IList<WeekLoginAwardData> rows = _wlaInfos.Datas;
        if (rows.Count == 0)
        {
            return null;
        }

        // The row is found by its Week number, not its position: with 4 rows, week 3 gives 4 and
        // week 4 wraps to 1. A gap in the numbering yields null, and WLAIdx then keeps its old
        // cells.
        uint number = week % (uint)rows.Count + 1;
        return rows.FirstOrDefault(row => row.Week == number);
    }

    /// <summary>
    /// Works out every state afresh, so unlike the setters it can also move a cell back. With days
    /// 3 and gotDays 1, day 1 is IsGot, days 2 and 3 are CanGet and later ones NotEnough. The
    /// stored counts stay as they are and no event is raised.
    /// </summary>
    public void WLAUpdateDatas(uint days, uint gotDays)
    {
        foreach (WeekLoginAwardDataCell cell in _wlaAwards)
        {
            cell.State = cell.Days <= gotDays ? eCLAwardState.IsGot
                : cell.Days > days ? eCLAwardState.NotEnough
                : eCLAwardState.CanGet;
        }
    }

    public void NotifyWLADataChg() => WLADataChg?.Invoke();

    /// <summary>The server decides which day it pays.</summary>
    public void ReqGetWLAAward(CSTcpMsg.Callback? callback)
    {
        CSTcpMsg msg = new(CSMsgID.ReqGetWeekloginAward) { Req = { WeekLoginAward = new() } };
        // One callback is held at a time, so a second request replaces the first one's.
        _wlaGetAwardCallBack = callback;
        LockFor(CSMsgID.ReqGetWeekloginAward);
        HallConnector.SendMsg(msg);
    }

    private void InitWeekByLogin(CSRspLogin login)
    {
        _wlaAwards.Clear();
        WLAIdx = login.WeekIndex;
        WLADays = login.WeekLoginDays;
        WLAGotDays = login.WeekAwardLoginDays;
        _wlaStartTime = login.WeekBeginTime;
        _wlaEndTime = login.WeekEndTime;
    }

    [CsTcpMsgCallback(CSMsgID.RspGetWeekloginAward)]
    private void RspGetWLAAward(CSTcpMsg msg)
    {
        DataHost.Feedback.Unlock(CSMsgID.ReqGetWeekloginAward);
        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            DataHost.Feedback.ShowError(msg.Rsp.ErrCode);
        }
        else if (msg.Rsp.WeekLoginAward is { } claim)
        {
            // The answer names the paid day, and every cell up to it becomes IsGot. This precedes
            // WLADataChg so that listeners read the new states.
            WLAGotDays = claim.Day;
            DataHost.Awards.AddAndShow(claim.Awards);
            WLADataChg?.Invoke();
        }

        CallOnce(ref _wlaGetAwardCallBack, msg);
    }

    /// <summary>The week's dates stay those of the login.</summary>
    [CsTcpMsgCallback(CSMsgID.NtfPassWeek)]
    private void NtfPassWeek(CSTcpMsg msg)
    {
        if (msg.Ntf.PassWeek is not { } week)
        {
            return;
        }

        // Cells laid out for a new index start as NotEnough, so the index goes first and day 1 can
        // then open.
        WLAIdx = week.WeekIndex;
        WLADays = 1;
        WLAGotDays = 0;
        WLADataChg?.Invoke();
    }
}
