namespace Tussle.Data.LoginAwards;

/// <summary>The login awards: for counts of login days, and for the login days of the week and of the month.</summary>
[AutoCreateSingleton]
public sealed partial class ContinuedLoginMgr : Singleton<ContinuedLoginMgr>
{
    private readonly List<uint> _canGetDays = [];
    private readonly List<uint> _isGotDays = [];
    private readonly List<LoginDaysAwardData> _awdList = [];
    private readonly PbResListHolder<LoginDaysAwardInfo, LoginDaysAwardData> _loginAwards = new("resbin/logindaysawardinfo.bin");
    private uint _days;
    private CSTcpMsg.Callback? _clGetCallBack;

    public event Action? DataChangeDlg;

    public event Action? DaysChangeDlg;

    public int CLCount => _awdList.Count;

    public uint CLDays
    {
        get => _days;
        set => _days = value;
    }

    public bool HasCanGetAward => _canGetDays.Count > 0;

    public int CanGetAwardCnt => _canGetDays.Count;

    public LoginDaysAwardData? GetCLDataByIdx(int idx) => idx >= 0 && idx < _awdList.Count ? _awdList[idx] : null;

    /// <summary>A day whose row has left the list was claimed on an earlier day.</summary>
    public eCLAwardState GetCLDataState(uint day) =>
        _canGetDays.Contains(day) ? eCLAwardState.CanGet
        : _isGotDays.Contains(day) ? eCLAwardState.IsGot
        : _awdList.Exists(row => row.Days == day) ? eCLAwardState.NotEnough
        : eCLAwardState.IsGot;

    public LoginDaysAwardData? GetContinuedData(uint days) => _awdList.Find(row => row.Days == days)?.Clone();

    public void ClearData()
    {
        InitData();
        ClearFreeChest();
    }

    /// <summary>Lists every row of the table by its day count, with nothing claimable or claimed.</summary>
    public void InitData()
    {
        _isGotDays.Clear();
        _canGetDays.Clear();
        _awdList.Clear();
        _awdList.AddRange(_loginAwards.Datas);
        _awdList.Sort((a, b) => a.Days.CompareTo(b.Days));
    }

    public void InitDataByLogin(CSRspLogin? login)
    {
        InitData();
        if (login is null)
        {
            return;
        }

        SetCanGetDay(login.LoginDaysAwardDayList, login.LoginDays, clear: true);
        _days = login.LoginDays;
        InitWeekByLogin(login);
        InitMonthByLogin(login);
        WLADataChg?.Invoke();
    }

    /// <summary>Rows of days passed that are not claimable were claimed on earlier days, and leave the list.</summary>
    public void SetCanGetDay(IEnumerable<uint> days, uint cday, bool clear)
    {
        if (clear)
        {
            _canGetDays.Clear();
            _canGetDays.AddRange(days);
        }
        else
        {
            _canGetDays.AddRange(days.Where(day => !_canGetDays.Contains(day)).Distinct());
        }

        _awdList.RemoveAll(row => row.Days <= cday && !_canGetDays.Contains(row.Days));
    }

    /// <summary>The continued-login page calls this once it has applied a claim's awards.</summary>
    public void SetDayAwardGot(uint day)
    {
        _canGetDays.Remove(day);
        _isGotDays.Add(day);
        DataChangeDlg?.Invoke();
    }

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    public void NotifyDaysChange() => DaysChangeDlg?.Invoke();

    /// <summary>Claims a day's award. The caller applies the answer's awards and then calls <see cref="SetDayAwardGot"/>.</summary>
    public void ReqGetDaysAward(uint day, CSTcpMsg.Callback? callback)
    {
        CSTcpMsg msg = new(CSMsgID.ReqGetLoginDaysAward) { Req = { GetLoginDaysAward = new() { Days = day } } };
        _clGetCallBack = callback;
        LockFor(CSMsgID.ReqGetLoginDaysAward);
        HallConnector.SendMsg(msg, RspGetDaysAward);
    }

    protected override void Initialize()
    {
        HallConnector.Register(this);
        _loginAwards.ReloadCallback += InitData;
        InitData();
        _canGetDays.Clear();
        _days = 0;
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        InitData();
        ClearFreeChest();
        _loginAwards.Dispose();
        _wlaInfos.Dispose();
        _monthInfos.Dispose();
    }

    private void RspGetDaysAward(CSTcpMsg? msg)
    {
        DataHost.Feedback.Unlock(CSMsgID.ReqGetLoginDaysAward);
        ShowClaimFailure(msg);
        CallOnce(ref _clGetCallBack, msg);
    }

    private static void ShowClaimFailure(CSTcpMsg? msg)
    {
        if (msg is null)
        {
            DataHost.Feedback.ShowTimeOut();
        }
        else if (msg.Rsp.ErrCode != RESULT.Success)
        {
            DataHost.Feedback.ShowError(msg.Rsp.ErrCode);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPassDay)]
    private void NtfPassDay(CSTcpMsg msg)
    {
        if (msg.Ntf.PassDay?.LoginDays?.LoinDays is not { } days || days.Days == _days)
        {
            return;
        }

        _days = days.Days;
        if (days.NewLoginAwardDay != 0 && !_canGetDays.Contains(days.NewLoginAwardDay))
        {
            _canGetDays.Add(days.NewLoginAwardDay);
        }

        DataChangeDlg?.Invoke();
        DaysChangeDlg?.Invoke();
    }
}
