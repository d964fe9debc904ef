using Tussle.Data.Dans;
using Tussle.Data.Vip;

namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    private const float SecondsPerHour = 3600;

    /// <summary>Marks a maximum that has not been read from the configuration yet.</summary>
    private const int UnreadMaxTime = int.MaxValue;

    private uint _gmDanLv;
    private uint _gmVipLv;
    private float _gmVipGain;
    private long _gmStartTime;

    /// <summary>Seconds per unit of gold.</summary>
    private float _gmOnceTime = 1;

    private int _gmMaxTime = UnreadMaxTime;
    private CSTcpMsg.Callback? _getGMCallback;

    /// <summary>The server time since which gold has been gathering.</summary>
    public long GMStartTime { get => _gmStartTime; set => _gmStartTime = value; }

    /// <summary>The dan that sets the mine's rate; a dan without a row keeps the rate.</summary>
    public uint GMDanLv
    {
        get => _gmDanLv;
        set
        {
            if (value == _gmDanLv)
            {
                return;
            }

            if (DanDataMgr.Instance.GetDataByLv(value) is { } dan)
            {
                _gmOnceTime = (float)dan.MoneyAccumulateUnitTime / dan.MoneyAccumulateUnitMoney;
            }

            _gmDanLv = value;
        }
    }

    public uint GMVipLv
    {
        get => _gmVipLv;
        set
        {
            if (value != _gmVipLv)
            {
                _gmVipGain = (float)(VipMemberInfo.GetDataByLv(value)?.MoneyAccumulateCoefficient ?? 0);
                _gmVipLv = value;
            }
        }
    }

    public float GMVipGain => _gmVipGain;

    public int GMMaxTime
    {
        get
        {
            if (_gmMaxTime == UnreadMaxTime)
            {
                _gmMaxTime = (int)Common.MoneyAccumulateMaxTime;
            }

            return _gmMaxTime;
        }
    }

    public int GMHourCnt => (int)(SecondsPerHour / _gmOnceTime);

    public int GetGMWorkTime() => Math.Clamp(GetSvrPassTime(GMStartTime), 0, GMMaxTime);

    public int GetCurGMGoldCnt() => (int)(GetGMWorkTime() / _gmOnceTime * (GMVipGain + 1));

    /// <summary>The mine is full and rests.</summary>
    public bool IsGMFree() => GetGMWorkTime() >= GMMaxTime;

    public void ReqGetGoldMine(CSTcpMsg.Callback? callback)
    {
        _getGMCallback = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqMoneyAccumulate) { Req = { MoneyAccumulate = new() } });
    }

    [CsTcpMsgCallback(CSMsgID.RspMoneyAccumulate)]
    private void RspGetGoldMine(CSTcpMsg msg) => CallOnce(ref _getGMCallback, msg);
}
