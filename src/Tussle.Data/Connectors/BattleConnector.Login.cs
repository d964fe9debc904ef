using Tussle.Data.Settings;
using Tussle.Engine.Scene;

namespace Tussle.Data.Connectors;

// Logging in to a battle on the TCP link, whose answer logs the UDP link in.
public sealed partial class BattleConnector
{
    /// <summary>Set while a login request is unanswered.</summary>
    private float? _loginDeadline;

    /// <summary>
    /// Receives the record of a successful login; no record and the code of a refusal; or no record and
    /// <see cref="RESULT.Success"/> when the server could not be reached or did not answer.
    /// </summary>
    public delegate void LoginCallback(CSRspPvpLogin? login, RESULT result);

    /// <summary>What the last successful login said; it outlasts its battle.</summary>
    public static bool ForbidVoice { get; private set; }

    public BattleLoginParam LoginParam { get; set; } = new();

    /// <summary>The callback of the login that is under way.</summary>
    public LoginCallback? Callback { get; set; }

    public UrlPort TcpAddr { get; set; }

    public UrlPort UdpAddr { get; set; }

    /// <summary>The relogins since the first or the last successful login.</summary>
    public int ReloginCnt { get; private set; }

    /// <summary>The real time, in seconds, at which the last login or relogin began.</summary>
    public float LastLoginTime { get; private set; }

    public void Login(BattleLoginParam param, LoginCallback? callback)
    {
        LoginParam = param;
        TcpAddr = param.TcpAddr;
        UdpAddr = param.UdpAddr;
        ReloginCnt = 0;
        Connect(callback);
    }

    /// <summary>Logs in to the same battle again.</summary>
    public void Relogin(LoginCallback? callback = null)
    {
        ReloginCnt++;
        Connect(callback);
    }

    private static bool IsUsable(CSRspPvpLogin login) =>
        login is { TcpKey.Length: CsMsgCryptor.KeyLength, UdpKey.Length: CsMsgCryptor.KeyLength, SeqUpdate: > 0 };

    private void Connect(LoginCallback? callback)
    {
        _isReady = false;
        _loginDeadline = null;
        Callback = callback;
        LastLoginTime = Clock.RealTime;
        TcpNetwork.Connect(TcpAddr, ConnectBattleServerCallback);
    }

    private void ConnectBattleServerCallback(bool result)
    {
        if (!result)
        {
            HandleCallback(null, RESULT.Success);
            return;
        }

        CSReqPvpLogin request = new() { Id = OwnUserId, PvpId = LoginParam.BattleId };
        request.Set.Add(new CSDTSetData { Type = SETTYPE.Voice, Value1 = GameSettings.Instance.VoiceOn ? 1 : 0 });

        // The battle server lets in only a login that the player's own hall session sealed.
        TcpNetwork.CryptKey = HallConnector.Instance.SessionKey ?? TcpNetwork.DefaultCryptKey;
        _loginDeadline = Clock.RealTime + TcpNetwork.TimeOut;
        TcpNetwork.SendNow(new CSTcpMsg(CSMsgID.ReqPvpLogin) { Req = { PvpLogin = request } });
    }

    private void FailUnansweredLogin()
    {
        if (Clock.RealTime > _loginDeadline)
        {
            HandleCallback(null, RESULT.Success);
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspPvpLogin)]
    private void OnPvpLoginRsp(CSTcpMsg msg)
    {
        _loginDeadline = null;
        _isReady = false;
        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            HandleCallback(null, msg.Rsp.ErrCode);
            return;
        }

        if (msg.Rsp.PvpLogin is not { } login || !IsUsable(login))
        {
            HandleCallback(null, RESULT.Fail);
            return;
        }

        ReloginCnt = 0;
        ComputerNames.ShowInPlayersLanguage(login.Players);
        TcpNetwork.CryptKey = login.TcpKey.ToByteArray();
        TcpNetwork.Logined = true;
        ForbidVoice = login.VoiceForbidden;

        uint ownIndex = login.Players.LastOrDefault(player => player.Id == OwnUserId)?.Index ?? 0;
        UdpNetwork.Login(UdpAddr, login.PvpId, ownIndex, login.UdpKey.ToByteArray());
        HandleCallback(login, RESULT.Success);
    }

    private void HandleCallback(CSRspPvpLogin? login, RESULT result)
    {
        if (login is null)
        {
            Disconnect();
        }

        LoginCallback? callback = Callback;
        Callback = null;
        callback?.Invoke(login, result);
    }
}
