using Tussle.Data.Dans;
using Tussle.Data.Vip;

namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    private const float SecondsPerHour = 3600;

    /// <summary>Seconds per unit of gold.</summary>
    private float _gmOnceTime = 1;
    private CSTcpMsg.Callback? _getGMCallback;

    /// <summary>The server time since which gold has been gathering.</summary>
    public long GMStartTime { get; set; }

    /// <summary>The dan that sets the mine's rate.</summary>
    public uint GMDanLv
    {
        get;
        set
        {
            if (value != field && DanDataMgr.Instance.GetDataByLv(value) is { } dan)
            {
                _gmOnceTime = (float)dan.MoneyAccumulateUnitTime / dan.MoneyAccumulateUnitMoney;
            }

            field = value;
        }
    }

    public uint GMVipLv
    {
        get;
        set
        {
            if (value != field)
            {
                GMVipGain = (float)(VipMemberInfo.GetDataByLv(value)?.MoneyAccumulateCoefficient ?? 0);
                field = value;
            }
        }
    }

    public float GMVipGain { get; private set; }

    public int GMMaxTime => (int)Common.MoneyAccumulateMaxTime;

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
