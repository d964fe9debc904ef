namespace Tussle.Data.LoginAwards;

public sealed partial class ContinuedLoginMgr
{
    private long _preGetFreeTime;
    private uint _freeChestCD;
    private uint _freeChestId;
    private uint _freeChestCnt;
    private readonly uint _maxFreeChestCnt = 2;
    private CSTcpMsg.Callback? _getFreeCallBack;

    public uint FreeChestCD
    {
        get => _freeChestCD;
        set => _freeChestCD = value;
    }

    /// <summary>The chests held now: the stored count, and one more for each cool-down passed since they were taken.</summary>
    public uint FreeChestCnt
    {
        get
        {
            long count = _freeChestCnt;
            long passed = Now - _preGetFreeTime - 1;
            if (passed > 0 && _freeChestCD != 0)
            {
                count += (uint)passed / _freeChestCD;
            }

            return (uint)Math.Min(count, _maxFreeChestCnt);
        }
        set => _freeChestCnt = Math.Min(value, _maxFreeChestCnt);
    }

    public bool CanShowFreeChestTime => FreeChestCnt < _maxFreeChestCnt;

    private static long Now => SelfPlayerInfo.Instance.GetSvrTime();

    public uint GetFreeChestId() => _freeChestId;

    public void SetFreeChestId(uint chestId) => _freeChestId = chestId;

    public void SetPreGetFreeChestTime(long t) => _preGetFreeTime = t;

    public long GetFreeChestRemainTime()
    {
        if (_freeChestCD == 0)
        {
            return 0;
        }

        if (_maxFreeChestCnt == 0)
        {
            return Math.Max(0, _freeChestCD + _preGetFreeTime + 1 - Now);
        }

        long missing = Math.Clamp((long)_maxFreeChestCnt - _freeChestCnt, 0, _maxFreeChestCnt);
        long left = Math.Max(0, missing * _freeChestCD + _preGetFreeTime + 1 - Now);
        return left % _freeChestCD;
    }

    /// <summary>
    /// The hall has no request for a free chest, so nothing is sent; the callback waits for an answer that only a
    /// server with such a request would give.
    /// </summary>
    public void ReqGetFreeChestAward(CSTcpMsg.Callback? callback) => _getFreeCallBack = callback;

    public void RspGetFreeChestAward(CSTcpMsg? msg)
    {
        ShowClaimFailure(msg);
        CallOnce(ref _getFreeCallBack, msg);
    }

    private void ClearFreeChest()
    {
        _preGetFreeTime = 0;
        _freeChestCnt = 0;
    }
}
