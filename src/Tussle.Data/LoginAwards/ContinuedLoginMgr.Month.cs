/*
 * Keeps the award cells of the current month and their claim states. The login or a month notice
 * sets MLAIdx, which lays out cells from a table row, and then MLADays and MLAGotDays, which mark
 * them claimable or paid. The index has to come first, because the other two setters touch only
 * the cells that exist when they run. A claim goes out through ReqGetMLAAward, and a successful
 * answer advances the paid count, shows the awards and raises MLADataChg before the caller's
 * callback is handed the message.
 */
namespace Tussle.Data.LoginAwards;

public sealed partial class ContinuedLoginMgr
{
    private readonly PbResListHolder<MonthLoginAwardInfo, MonthLoginAwardData> _monthInfos = new("resbin/monthloginawardinfo.bin");
    private readonly List<MonthLoginAwardDataCell> _mlaAwards = [];
    private uint _mlaIdx;
    private uint _mlaDays;
    private uint _mlaGotDays;
    private CSTcpMsg.Callback? _mlaGetAwardCallBack;

    public event Action? MLADataChg;

    /// <summary>The server's month counter. A new one, or the first, lays out the cells of its row.</summary>
    public uint MLAIdx
    {
        get => _mlaIdx;
        set
        {
            // While cells exist, an unchanged index keeps them and their states. If the table has
            // no rows, GetMLAData gives null and the old cells stay, though the new index is still
            // stored.
            if ((value != _mlaIdx || _mlaAwards.Count == 0) && GetMLAData(value) is { } row)
            {
                _mlaAwards.Clear();
                _mlaAwards.AddRange(row.Awards.Select((day, i) => new MonthLoginAwardDataCell
                {
                    Days = (uint)i + 1,
                    Awd = day.Award?.Clone(),
                    Base = day.Clone(),
                }));
            }

            _mlaIdx = value;
        }
    }

    public uint MLADays
    {
        get => _mlaDays;
        set
        {
            _mlaDays = value;
            // Raises only NotEnough cells, so a paid day is not reopened and a smaller value takes
            // nothing back. Setting State runs the cell's StateChgDlg inside this loop, so a
            // handler must not add or remove cells.
            foreach (MonthLoginAwardDataCell cell in _mlaAwards.Where(cell => cell.Days <= value && cell.State == eCLAwardState.NotEnough))
            {
                cell.State = eCLAwardState.CanGet;
            }
        }
    }

    public uint MLAGotDays
    {
        get => _mlaGotDays;
        set
        {
            _mlaGotDays = value;
            foreach (MonthLoginAwardDataCell cell in _mlaAwards.Where(cell => cell.Days <= value))
            {
                cell.State = eCLAwardState.IsGot;
            }
        }
    }

    public List<MonthLoginAwardDataCell> MLAAwards => _mlaAwards;

    public bool HasMonthLoginAwardCanGet => _mlaAwards.Exists(cell => cell.State == eCLAwardState.CanGet);

    public int MLACanGetCnt => _mlaAwards.Count(cell => cell.State == eCLAwardState.CanGet);

    /// <summary>The months go round the rows in file order.</summary>
    public MonthLoginAwardData? GetMLAData(uint month)
    {
        IList<MonthLoginAwardData> rows = _monthInfos.Datas;
        // With 12 rows, month 12 gives the first row and month 13 the second.
        return rows.Count == 0 ? null : rows[(int)(month % (uint)rows.Count)];
    }

    public MonthLoginAwardDataCell? GetMLACellData(uint day) => _mlaAwards.Find(cell => cell.Days == day);

    /// <summary>The first claimable day, unless that is the first day of all: then the days logged in.</summary>
    public uint GetMLAShowDay() =>
        _mlaAwards.Find(cell => cell.State == eCLAwardState.CanGet) is { Days: not 1 } first ? first.Days : _mlaDays;

    public void NotifyMLADataChg() => MLADataChg?.Invoke();

    /// <summary>The server pays the next day that is due, multiplied for a VIP as the row says.</summary>
    public void ReqGetMLAAward(CSTcpMsg.Callback? callback)
    {
        CSTcpMsg msg = new(CSMsgID.ReqGetMonthLoginAward) { Req = { GetMonthLoginAward = new() } };
        _mlaGetAwardCallBack = callback;
        LockFor(CSMsgID.ReqGetMonthLoginAward);
        HallConnector.SendMsg(msg);
    }

    private void InitMonthByLogin(CSRspLogin login)
    {
        // Emptying the list makes MLAIdx lay out new cells even for an unchanged index, so no
        // state from an earlier login survives.
        _mlaAwards.Clear();
        MLAIdx = login.MonthIndex;
        MLADays = login.MonthLogin?.LoginDays ?? 0;
        MLAGotDays = login.MonthLogin?.MonthAwardLoginDays ?? 0;
    }

    [CsTcpMsgCallback(CSMsgID.RspGetMonthLoginAward)]
    private void RspGetMLAAward(CSTcpMsg msg)
    {
        DataHost.Feedback.Unlock(CSMsgID.ReqGetMonthLoginAward);
        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            DataHost.Feedback.ShowError(msg.Rsp.ErrCode);
        }
        else if (msg.Rsp.GetMonthLoginAward is { } claim)
        {
            // The paid count moves on by one from the local value: 3 paid days become 4, and cell
            // 4 turns IsGot.
            MLAGotDays = _mlaGotDays + 1;
            DataHost.Awards.ApplyAndShow(Util.MergeAwards(claim.Awards));
            MLADataChg?.Invoke();
        }

        CallOnce(ref _mlaGetAwardCallBack, msg);
    }

    [CsTcpMsgCallback(CSMsgID.NtfPassMonth)]
    private void NtfPassMonth(CSTcpMsg msg)
    {
        if (msg.Ntf.PassMonth is not { } month)
        {
            return;
        }

        MLAIdx = month.MonthIndex;
        MLADays = 1;
        MLAGotDays = 0;
        MLADataChg?.Invoke();
    }
}
