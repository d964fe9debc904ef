/*
 * Pings the server in use and shows the result as a number, an icon and a colour. OnCreate repeats
 * CheckNetState until a host is resolved, which leads to DoPing. OnUpdate then looks at the
 * pending task and hands it, once completed, to OnPingFinished, which passes an echo to
 * UpdateDelayData and plans the next ping five seconds later. Where the ping faults, the link's
 * own delay is shown at the same interval instead.
 */
using Tussle.Data.Connectors;
using Tussle.Data.Player;
using Tussle.Net.Links;

namespace Tussle.Client.Widgets;

/// <summary>Shows the delay to the hall's or the battle's server, as the average of the last pings.</summary>
public sealed class UINetworkStatus : Component
{
    public Image StatusIcon = null!;
    public Text? DelayMs;
    public Sprite IconGood = null!;
    public Sprite IconNormal = null!;
    public Sprite IconBad = null!;
    public Color ColorGood = Color.Green;
    public Color ColorNormal = new(1, 0.92156863f, 0.015686275f);
    public Color ColorBad = Color.Red;

    private const int NormalFromMs = 100;
    private const int BadFromMs = 200;
    private const int SampleCount = 3;
    private const float CheckInterval = 0.25f;
    private const float PingInterval = 5;

    private readonly Queue<int> _tmpDelayData = new();

    /// <summary>The seconds after which a ping is abandoned.</summary>
    private readonly int _delayTime = 5;
    private TcpNetwork? _tcpNet;
    private string _ipAddr = "";
    private Task<int>? _ping;
    private float _preTime;

    public static IPinger Pinger { get; set; } = new IcmpPinger();

    private static bool IsOffline => SelfPlayerInfo.Instance.Offline;

    /// <summary>
    /// Each limit belongs to the worse look: 99 ms is good, 100 is normal and 200 is bad.
    /// </summary>
    public void ShowDelay(int delay)
    {
        (Sprite icon, Color color) = delay switch
        {
            < NormalFromMs => (IconGood, ColorGood),
            < BadFromMs => (IconNormal, ColorNormal),
            _ => (IconBad, ColorBad),
        };

        StatusIcon.Sprite = icon;
        DelayMs?.Value = $"{delay}ms";
        DelayMs?.Color = color;
    }

    /// <summary>Finds the server's address and starts pinging. It is repeated until there is a server to resolve.</summary>
    public void CheckNetState()
    {
        if (IsOffline)
        {
            return;
        }

        // The link is kept along with the address, since OnPingFinished reports to it and relies
        // on its being set before a ping starts.
        _tcpNet = ChooseLink();
        if (_tcpNet.ServerAddr.Url is not { Length: > 0 } host || Pinger.Resolve(host) is not [_, ..] addresses)
        {
            return;
        }

        // A dot at index 1 or later picks a dotted IPv4 address over an IPv6 one written with
        // colons alone. If there is none, the former address stays.
        _ipAddr = addresses.FirstOrDefault(address => address.IndexOf('.') >= 1) ?? _ipAddr;
        if (_ipAddr.Length > 0)
        {
            DoPing();
        }

        CancelCall(CheckNetState);
    }

    public void DoPing()
    {
        if (_ipAddr.Length == 0)
        {
            CallRepeating(CheckNetState, 0, CheckInterval);
            return;
        }

        _preTime = Clock.Time;
        _ping = Pinger.PingAsync(_ipAddr);
    }

    /// <summary>
    /// The link gets the raw delay, the display the whole-number average of up to three. After 90,
    /// 120 and 300 it shows 170; a further 60 pushes out the 90 and gives 160.
    /// </summary>
    public void UpdateDelayData(int delayTime)
    {
        _tmpDelayData.Enqueue(delayTime);
        if (_tmpDelayData.Count > SampleCount)
        {
            _tmpDelayData.Dequeue();
        }

        _tcpNet?.UpdateDelayTime(delayTime);
        ShowDelay(_tmpDelayData.Sum() / _tmpDelayData.Count);
    }

    protected override void OnCreate()
    {
        HallConnector.Instance.HallNetwork.CheckDelayUsePing = false;
        BattleConnector.Instance.TcpNetwork.CheckDelayUsePing = false;
        CallRepeating(CheckNetState, 0, CheckInterval);
        if (!IsOffline)
        {
            ShowLinkDelay();
        }
    }

    protected override void OnUpdate()
    {
        if (_ping is { IsCompleted: true } finished)
        {
            // Cleared before the handler runs, so that a result is counted once.
            _ping = null;
            OnPingFinished(finished);
        }
        else if (_ping is not null && Clock.Time - _preTime > _delayTime)
        {
            // The old task is not cancelled, only forgotten, so an echo that comes late is
            // ignored.
            _ping = null;
            DoPing();
        }
    }

    protected override void OnDestroy() => CancelAllCalls();

    private static TcpNetwork ChooseLink() =>
        BattleState.IsInstanceActive ? BattleConnector.Instance.TcpNetwork : HallConnector.Instance.HallNetwork;

    private void ShowLinkDelay() => ShowDelay((int)ChooseLink().DelayMs);

    private void OnPingFinished(Task<int> ping)
    {
        // Success is asked before Result, which would throw for a faulted task.
        bool hasEcho = ping is { IsCompletedSuccessfully: true, Result: >= 0 };
        _tcpNet!.CheckDelayUsePing = hasEcho;
        if (hasEcho)
        {
            UpdateDelayData(ping.Result);
            CallLater(DoPing, PingInterval);
        }
        else if (ping.IsFaulted)
        {
            // This system allows no pings, so the heartbeats have to do.
            CallRepeating(ShowLinkDelay, 0, PingInterval);
        }
    }
}
