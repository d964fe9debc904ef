namespace Tussle.Net.Links;

// Heartbeats, and the round-trip delays measured by their echoes.
public sealed partial class TcpNetwork
{
    /// <summary>A heartbeat leaves this early, so that it arrives within the interval.</summary>
    private const float HeartbeatLead = 4;
    private const float MinHeartbeatGap = 1;

    private float _lastHeartbeatTime;

    /// <summary>When reading last resumed after a pause; echoes of heartbeats sent before then were read late.</summary>
    private long _readingResumedTicks;
    private double _sumDelayMs;
    private int _calcDelayCnt;

    /// <summary>In seconds; 0 sends no heartbeats.</summary>
    public float HeartbeatInterval { get; set; }

    /// <summary>While set, a ping measurement feeds the delay figures instead of the heartbeats.</summary>
    public bool CheckDelayUsePing { get; set; }

    public float DelayMs { get; private set; }

    public float MinDelayMs { get; private set; }

    public float MaxDelayMs { get; private set; }

    public float AverageDelayMs => _calcDelayCnt < 1 ? 0 : (float)(_sumDelayMs / _calcDelayCnt);

    public void SendHeartBeat()
    {
        if (!Logined)
        {
            return;
        }

        _lastHeartbeatTime = _clock.RealTime;
        CSTcpMsg msg = new(CSMsgID.ReqHeart) { Req = { Heart = new CSReqHeart { Time = (ulong)_clock.Now.Ticks } } };
        if (!SendNow(msg))
        {
            // This wait would have no deadline, and hold back all heartbeats of the next connection.
            _waitTable.Remove(CSMsgID.RspHeart);
        }
    }

    /// <summary>Records one delay, in milliseconds.</summary>
    public void UpdateDelayTime(int delay)
    {
        bool isFirst = _calcDelayCnt == 0;
        DelayMs = delay;
        MinDelayMs = isFirst ? delay : Math.Min(MinDelayMs, delay);
        MaxDelayMs = isFirst ? delay : Math.Max(MaxDelayMs, delay);
        _sumDelayMs += delay;
        _calcDelayCnt++;
    }

    // While reading is paused no wait times out, and an unanswered heartbeat would hold back every later one: the server
    // drops a link that stays silent for a minute, and with it what it sent meanwhile. So a paused link lets the next
    // heartbeat go once the last one is overdue.
    private void UpdateHeartbeat()
    {
        float gap = Math.Max(MinHeartbeatGap, HeartbeatInterval - HeartbeatLead);
        bool awaited = _waitTable.TryGetValue(CSMsgID.RspHeart, out MsgWaitInfo wait) && !(PauseRecv && wait.IsOverdue(_clock.RealTime));
        if (HeartbeatInterval > 0 && _clock.RealTime - _lastHeartbeatTime > gap && !awaited)
        {
            SendHeartBeat();
        }
    }

    private void OnReadingResumed() => _readingResumedTicks = _clock.Now.Ticks;

    [CsTcpMsgCallback(CSMsgID.RspHeart)]
    private void OnRspHeartBeat(CSTcpMsg msg)
    {
        if (msg.Rsp.Heart is { } echo && !CheckDelayUsePing && (long)echo.Time >= _readingResumedTicks)
        {
            long ticks = _clock.Now.Ticks - (long)echo.Time;
            UpdateDelayTime((int)((float)ticks / TimeSpan.TicksPerMillisecond));
        }
    }

    private void ResetDelays()
    {
        DelayMs = 0;
        MinDelayMs = 0;
        MaxDelayMs = 0;
        _sumDelayMs = 0;
        _calcDelayCnt = 0;
    }
}
