using System.Globalization;
using Tussle.Data.Notices;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Data.Tables;
using Tussle.Data.Utilities;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Connectors;

// Logging in, and all that a login can be answered with.
public sealed partial class HallConnector
{
    private CSTcpMsg.Callback? _loginCallback;

    /// <summary>Set while a login request is unanswered.</summary>
    private float? _loginDeadline;

    /// <summary>Sent instead of the device's id when it is not empty.</summary>
    public string AccountId { get; set; } = "";

    /// <summary>The count that the server last announced for its login queue; 0 when not queued.</summary>
    public uint WaitPlayerCount { get; private set; }

    public LOGINTYPE LoginType { get; private set; }

    /// <summary>The reconnect logins since the last normal or successful one.</summary>
    public int ReloginCnt { get; private set; }

    /// <summary>The real time, in seconds, at which the last login began.</summary>
    public float LastLoginTime { get; private set; }

    /// <summary>
    /// The key of the last session that the hall opened, which only this client was told. A battle login is sealed with it,
    /// as the proof that it comes from this player; it outlasts a lost link, for a battle goes on without the hall.
    /// </summary>
    public byte[]? SessionKey { get; private set; }

    /// <summary>
    /// Starts a login, replacing one that is under way. The callback gets the response, successful or not, or null when no
    /// hall could be reached or none answered.
    /// </summary>
    public void Login(LOGINTYPE loginType, CSTcpMsg.Callback? callback = null)
    {
        LoginType = loginType;
        _loginCallback = callback;
        WaitPlayerCount = 0;
        LastLoginTime = Clock.RealTime;

        if (loginType == LOGINTYPE.LoginReconnect)
        {
            ReloginCnt++;
        }
        else
        {
            ReloginCnt = 0;
            DataHost.Feedback.Lock(CSMsgID.ReqLogin);
        }

        ConnectHallServer(ConnectHallServerCallback);
    }

    /// <summary>The player data reads these records without asking whether they were sent.</summary>
    private static void FillAbsentRecords(CSRspLogin login)
    {
        login.Base ??= new();
        login.Stat ??= new();
        login.Role ??= new();
        login.Extra ??= new();
        login.Corps ??= new();
        login.CrystalList ??= new();
        login.Piece ??= new();
        login.Ticket ??= new();
        login.Vip ??= new();
        login.MoneyAccumulate ??= new();
    }

    private void ShowLoginError(RESULT code, CSDTNoticeInfo? notices)
    {
        if (code is RESULT.ServerStop or RESULT.ApkVersionLimit && notices is not null)
        {
            if (notices.Data.Count > 0)
            {
                DataHost.Navigator.ShowNotices([.. notices.Data.Select(NoticeData.From)], quitOnClose: true);
            }
        }
        else if (code is RESULT.AccountFrozed or RESULT.DevFrozed)
        {
            string reason = notices?.Data.FirstOrDefault()?.Content ?? "";
            DataHost.Feedback.ShowMessageBox(new MessageBox(Localization.GetText("Prompt"), reason)
            {
                Confirm = Localization.GetText("Ok"),
                AlignLeft = true,
                Closed = _ => AppUtil.ForceExit(),
            });
        }
        else if (code == RESULT.AuthenticFail && IsGuestOfThisDevice)
        {
            // The id comes from a file that the player can reach, so the player is told which one to look at.
            string message = Localization.GetText("DataFile_DeviceId_Refused", DeviceIdentity.Source);
            DataHost.Feedback.ShowMessageBox(new MessageBox(Localization.GetText("DataFile_Title"), message)
            {
                Confirm = Localization.GetText("Ok"),
                AlignLeft = true,
            });
        }
        else
        {
            DataHost.Feedback.ShowTip(Localization.GetText("LoginFail") + GameUtil.GetErrorCodeMsg(code));
        }
    }

    private bool IsGuestOfThisDevice => string.IsNullOrEmpty(AccountId) && (CHANELTYPE)AppConst.LoginChannelType == CHANELTYPE.Guest;

    private void ConnectHallServerCallback(bool result)
    {
        if (!result)
        {
            FailLogin();
            return;
        }

        _loginDeadline = Clock.RealTime + TcpNetwork.TimeOut;
        HallNetwork.SendNow(new CSTcpMsg(CSMsgID.ReqLogin) { Req = { Login = BuildLoginRequest() } });
    }

    private CSReqLogin BuildLoginRequest() => new()
    {
        LoginType = LoginType,
        DeviceId = string.IsNullOrEmpty(AccountId) ? Utility.DeviceUniqueId : AccountId,
        SessionId = AppConst.LoginSessionId,
        ChannelUserId = AppConst.AuthId,
        PlatformType = PLATFORMTYPE.Android,
        DeviceType = Application.DeviceModel,
        NetType = (NETTYPE)Application.InternetReachability,
        OsVersion = Application.OperatingSystem,
        ChannelType = (CHANELTYPE)AppConst.LoginChannelType,
        ChannelId = OtherSDK.Instance.GetChannelID(),
        AuthSDKCode = { AccountPayBridge.Instance.AuthInfoDict },
        PayChannel = (CHANELTYPE)AccountPayBridge.Instance.GetPayChannelId(),
        KvSdkDeviceId = OtherSDK.Instance.GetDeviceID(),
        PackageId = OtherSDK.Instance.GetPackageId(),
        Resolution = OtherSDK.Instance.GetResolution(),
        ApkVersion = OtherSDK.Instance.GetApkVersion(),
        ResourceVersion = ResManager.ReadResVer().ToString(CultureInfo.InvariantCulture),
    };

    private void FailUnansweredLogin()
    {
        bool isHeldUp = HallNetwork.Connected && (WaitPlayerCount > 0 || HallNetwork.PauseRecv);
        if (Clock.RealTime > _loginDeadline && !isHeldUp)
        {
            FailLogin();
        }
    }

    private void FailLogin()
    {
        DataHost.Feedback.Unlock(CSMsgID.ReqLogin);
        Disconnect();
        HandleLoginCallback(null);
    }

    private void HandleLoginCallback(CSTcpMsg? msg)
    {
        CSTcpMsg.Callback? callback = _loginCallback;
        _loginCallback = null;
        callback?.Invoke(msg);
    }

    [CsTcpMsgCallback(CSMsgID.NtfPlayerWait)]
    private void OnNTFLoginQueue(CSTcpMsg msg)
    {
        if (msg.Ntf.NtfWait is not { } queue)
        {
            return;
        }

        WaitPlayerCount = queue.Count;
        if (_loginDeadline is not null)
        {
            _loginDeadline = Clock.RealTime + TcpNetwork.TimeOut;
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspLogin)]
    private void OnLoginRsp(CSTcpMsg msg)
    {
        _loginDeadline = null;
        AccountPayBridge.Instance.MarkAuthInfoUsed();
        AppConst.ClearSession();
        DataHost.Feedback.Unlock(CSMsgID.ReqLogin);

        if (msg.Rsp.ErrCode == RESULT.Success && msg.Rsp.Login?.Key.Length != CsMsgCryptor.KeyLength)
        {
            // Written into the message, so that the callback and later handlers see a failure too.
            msg.Rsp.ErrCode = RESULT.Fail;
        }

        switch (msg.Rsp.ErrCode)
        {
            case RESULT.Success:
                BeginSession(msg.Rsp.Login!);
                HandleLoginCallback(msg);
                break;
            case RESULT.ServerClosing:
                ClearDynamicServerUrl();
                LastValidSvrUrlPort = UrlPort.Empty;
                Login(LoginType, _loginCallback);
                break;
            default:
                OnLoginRefused(msg);
                break;
        }
    }

    private void BeginSession(CSRspLogin login)
    {
        AppConst.AccountAutoLogin = true;
        AppConst.LoginSessionId = login.SessionId;
        if (login.MapLoginDatas.TryGetValue("id", out string authId) && authId.Length > 0)
        {
            AppConst.AuthId = authId;
        }

        ReloginCnt = 0;
        RememberConnectedHall();
        SessionKey = login.Key.ToByteArray();
        HallNetwork.CryptKey = SessionKey;
        HallNetwork.Logined = true;

        FillAbsentRecords(login);
        SelfPlayerInfo.Instance.Login(login);
    }

    private void OnLoginRefused(CSTcpMsg msg)
    {
        ShowLoginError(msg.Rsp.ErrCode, msg.Rsp.Login?.Notice);
        Disconnect();
        HandleLoginCallback(msg);

        if (DataHost.Navigator.IsOnline)
        {
            DataHost.Navigator.LogOut(platformLogout: msg.Rsp.ErrCode == RESULT.AuthenticFail);
        }
    }
}
