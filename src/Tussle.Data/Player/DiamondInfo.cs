namespace Tussle.Data.Player;

/// <summary>The diamond balance: free diamonds, which are spent first, and limited ones, which were bought.</summary>
public sealed class DiamondInfo
{
    /// <summary>Leaves the server time to pass the moment before it is asked.</summary>
    private const int RefreshDelaySeconds = 3;

    private long _nextRefreshTime;

    /// <summary>Raised with the new total.</summary>
    public event Action<int>? ChangeCallback;

    public int FreeCount { get; private set; }

    public int LimitCount { get; private set; }

    public int TotalCount => FreeCount + LimitCount;

    public void Init(int freeCnt, int limitCnt, long refreshTime)
    {
        _nextRefreshTime = refreshTime;
        if (freeCnt != FreeCount || limitCnt != LimitCount)
        {
            FreeCount = freeCnt;
            LimitCount = limitCnt;
            NotifyChange();
        }
    }

    public void Add(int deltaFree, int deltaLimit)
    {
        FreeCount += deltaFree;
        LimitCount += deltaLimit;
        NotifyChange();
    }

    public void Consume(int cnt)
    {
        int fromFree = Math.Min(cnt, FreeCount);
        Add(-fromFree, fromFree - cnt);
    }

    public void StopRefresh() => _nextRefreshTime = 0;

    public bool CheckNeedRefresh(long svrTime) => _nextRefreshTime != 0 && svrTime >= _nextRefreshTime + RefreshDelaySeconds;

    public void NotifyChange() => ChangeCallback?.Invoke(TotalCount);
}
