namespace Tussle.Data.Player;

/// <summary>The diamond balance: free diamonds, which are spent first, and limited ones, which were bought.</summary>
public sealed class DiamondInfo
{
    /// <summary>Leaves the server time to pass the moment before it is asked.</summary>
    private const int RefreshDelaySeconds = 3;

    private int _freeCount;
    private int _limitCount;
    private long _nextRefreshTime;

    /// <summary>Raised with the new total.</summary>
    public event Action<int>? ChangeCallback;

    public int FreeCount => _freeCount;

    public int LimitCount => _limitCount;

    public int TotalCount => _freeCount + _limitCount;

    public void Init(int freeCnt, int limitCnt, long refreshTime)
    {
        _nextRefreshTime = refreshTime;
        if (freeCnt != _freeCount || limitCnt != _limitCount)
        {
            _freeCount = freeCnt;
            _limitCount = limitCnt;
            NotifyChange();
        }
    }

    public void Add(int deltaFree, int deltaLimit)
    {
        _freeCount += deltaFree;
        _limitCount += deltaLimit;
        NotifyChange();
    }

    public void Consume(int cnt)
    {
        int fromFree = Math.Min(cnt, _freeCount);
        Add(-fromFree, fromFree - cnt);
    }

    public void StopRefresh() => _nextRefreshTime = 0;

    public bool CheckNeedRefresh(long svrTime) => _nextRefreshTime != 0 && svrTime >= _nextRefreshTime + RefreshDelaySeconds;

    public void NotifyChange() => ChangeCallback?.Invoke(TotalCount);
}
