using Tussle.Data.Settings;
using Tussle.Engine.Services;

namespace Tussle.Data.Connectors;

/// <summary>The way to the hall server: it finds one, logs in, logs in again when needed, and sends every lobby request.</summary>
[AutoCreateSingleton]
public sealed partial class HallConnector : MonoSingleton<HallConnector>
{
    private const float HeartbeatInterval = 20;

    private readonly TcpNetwork _balanceNetwork = new(EngineLinkClock.Instance) { HeartbeatInterval = HeartbeatInterval };

    /// <summary>The link on which the lobby registers its handlers.</summary>
    public TcpNetwork HallNetwork { get; } = new(EngineLinkClock.Instance) { HeartbeatInterval = HeartbeatInterval };

    /// <summary>Sends a request. When the link is down it logs in again, and the request follows the login.</summary>
    public static void SendMsg(CSTcpMsg msg, CSTcpMsg.Callback? callback = null)
    {
        if (Instance.HallNetwork.State == NetworkState.Disconnected)
        {
            Instance.Login(LOGINTYPE.LoginReconnect, OnReconnectHallResult);
        }

        Instance.HallNetwork.Send(msg, callback);
    }

    /// <summary>Sends a request unless one of its id is still unanswered; the callback is then never called.</summary>
    public static void SendMsgNoRepeat(CSTcpMsg msg, CSTcpMsg.Callback? callback = null)
    {
        if (!Instance.HallNetwork.IsWaittingMsg(msg.ResponseId))
        {
            SendMsg(msg, callback);
        }
    }

    public static void OnReconnectHallResult(CSTcpMsg? msg)
    {
        if (msg is null)
        {
            DataHost.Feedback.ShowTip(Localization.GetText("NetworkErrorWithCode", Instance.HallNetwork.GetErrorCode()));
        }
    }

    /// <summary>Has the object's <see cref="CsTcpMsgCallbackAttribute"/> methods called for the hall's messages.</summary>
    public static void Register(object handler) => Instance.HallNetwork.RegisterMsgCallback(handler);

    /// <summary>Safe during shutdown, when the connector may be gone already.</summary>
    public static void Unregister(object handler)
    {
        if (HasInstance)
        {
            Instance.HallNetwork.UnregisterMsgCallback(handler);
        }
    }

    public void Disconnect()
    {
        WaitPlayerCount = 0;
        _loginDeadline = null;
        HallNetwork.Disconnect();
    }

    protected override void Initialize()
    {
        HallNetwork.RegisterMsgCallback(this);
        EngineLoop.AddWaker(HasNews);
    }

    protected override void Uninitialize()
    {
        EngineLoop.RemoveWaker(HasNews);
        HallNetwork.UnregisterMsgCallback(this);
        _reqHallServerUrlCallback = null;
        _loginCallback = null;
        LastValidSvrUrlPort = UrlPort.Empty;
        _balanceNetwork.Disconnect();
        HallNetwork.Disconnect();
    }

    /// <summary>
    /// A connect, a login and the update check's requests follow one another; each answer brings the next frame, and with it
    /// the next step, forward.
    /// </summary>
    private bool HasNews() => _balanceNetwork.HasNews() || HallNetwork.HasNews();

    protected override void OnLateUpdate()
    {
        _balanceNetwork.Update();
        FailDroppedBalanceRequest();
        HallNetwork.Update();
        FailUnansweredLogin();
    }

    [CsTcpMsgCallback(CSMsgID.NtfKickoff)]
    private void OnKickOff(CSTcpMsg msg)
    {
        REASON? reason = msg.Ntf.KickOff?.Reason;
        if (_loginDeadline is not null && reason != REASON.RedirectHallServer)
        {
            FailLogin();
        }
        else
        {
            Disconnect();
        }

        if (reason is null or REASON.Inactive)
        {
            return;
        }

        ClearDynamicServerUrl();
        if (reason == REASON.RedirectHallServer)
        {
            Login(LOGINTYPE.LoginReconnect);
            return;
        }

        if (reason != REASON.ServerStoping)
        {
            AppConst.AccountAutoLogin = false;
        }

        DataHost.Navigator.LogOut(platformLogout: false);
    }
}
