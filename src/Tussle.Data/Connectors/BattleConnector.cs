using Tussle.Battle.Kernel;
using Tussle.Data.Player;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Connectors;

/// <summary>The way to the battle server: TCP for the login and control requests, UDP for commands and voice.</summary>
[AutoCreateSingleton]
[CSUdpMsgHandler]
public sealed partial class BattleConnector : MonoSingleton<BattleConnector>, IBattleLink
{
    private const float HeartbeatInterval = 10;

    private bool _isReady;

    public event Action<ServerUdpBody>? SequenceReceived;

    public TcpNetwork TcpNetwork { get; } = new(EngineLinkClock.Instance) { HeartbeatInterval = HeartbeatInterval };

    public UdpNetwork UdpNetwork { get; } = new(EngineLinkClock.Instance, () => OwnUserId);

    float IBattleLink.RealTime => Clock.RealTime;

    private static string OwnUserId => SelfPlayerInfo.Instance.UserId;

    private bool CanSendDatagrams => TcpNetwork.Logined && UdpNetwork.Logined;

    /// <summary>Sends a request. When the link is down it logs in again, and the request follows the login.</summary>
    public static void SendMsg(CSTcpMsg msg, CSTcpMsg.Callback? callback = null)
    {
        if (Instance.TcpNetwork.State == NetworkState.Disconnected)
        {
            Instance.Relogin();
        }

        Instance.TcpNetwork.Send(msg, callback);
    }

    /// <summary>Sends a datagram once; false, and nothing is queued, unless both links are logged in.</summary>
    public static bool SendMsg(ClientUdpBody msg)
    {
        if (!Instance.CanSendDatagrams)
        {
            return false;
        }

        Instance.UdpNetwork.Send(msg);
        return true;
    }

    /// <summary>Sends a datagram until one of the awaited type arrives; false unless both links are logged in.</summary>
    public static bool SendMsg(ClientUdpBody msg, UDPMsgType waitMsgType)
    {
        if (!Instance.CanSendDatagrams)
        {
            return false;
        }

        Instance.UdpNetwork.Send(msg, waitMsgType);
        return true;
    }

    /// <summary>Tells the server, once for each login, that this client is ready for command sequences.</summary>
    public void RequestGameReady()
    {
        if (!_isReady)
        {
            _isReady = true;
            SendMsg(new CSTcpMsg(CSMsgID.ReqPvpClientReady));
        }
    }

    public void Disconnect()
    {
        _loginDeadline = null;
        DisconnectLinks();
    }

    bool IBattleLink.SendMsg(ClientUdpBody msg) => SendMsg(msg);

    protected override void Initialize()
    {
        TcpNetwork.RegisterMsgCallback(this);
        UdpNetwork.RegisterMsgCallback(this);
    }

    protected override void Uninitialize()
    {
        Callback = null;
        Disconnect();
        TcpNetwork.UnregisterMsgCallback(this);
        UdpNetwork.UnregisterMsgCallback(this);
    }

    protected override void OnLateUpdate()
    {
        TcpNetwork.Update();
        FailUnansweredLogin();
        if (TcpNetwork.State == NetworkState.Disconnected && UdpNetwork.Logined)
        {
            UdpNetwork.Disconnect();
        }

        UdpNetwork.Update();
    }

    private void DisconnectLinks()
    {
        TcpNetwork.Disconnect();
        UdpNetwork.Disconnect();
    }

    /// <summary>A login that was under way keeps its deadline, so that its callback still hears of the failure.</summary>
    [CsTcpMsgCallback(CSMsgID.NtfKickoff)]
    private void OnKickOff(CSTcpMsg msg) => DisconnectLinks();

    [CSUdpMsgCallback(UDPMsgType.ActionsNtf)]
    private void OnSequence(ServerUdpBody msg) => SequenceReceived?.Invoke(msg);
}
