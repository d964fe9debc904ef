namespace Tussle.Client.Login;

// The steps of a login: the update, the platform's login, the preload of the lobby, and the hall's login.
public sealed partial class UILogin
{
    private const int NoChannel = -1;
    private const float PlatformLoginDelay = 0.25f;
    private const float PlatformPatienceSeconds = 3;

    // A frame of the platform's delay starts no more table reads once this much of it is spent, so that the frames come on
    // time; a large table's read may still run past it.
    private static readonly TimeSpan TableReadingPerFrame = TimeSpan.FromMilliseconds(4);

    private LoginState _state;
    private int _selectChannelId = NoChannel;

    private enum LoginState
    {
        None,
        ResUpdating,
        SDKLogining,
        WaitLogin,
        Logining,
    }

    private void OnLoginClick(int subChannelIdx)
    {
        if (CheckConsent())
        {
            _selectChannelId = Platform.GetChannelType(subChannelIdx);
            LoginWayPanel.SetActive(false);
            StartLogin();
        }
    }

    private void OnLoginWithLastChannelClick()
    {
        if (CheckConsent())
        {
            _selectChannelId = Platform.LastLoginChannelId;
            StartLogin();
        }
    }

    /// <summary>Only an edition that shows the box asks for consent.</summary>
    private bool CheckConsent()
    {
        if (AgreeTermsOfUse || !ToggleTermsOfUse.Node.ActiveInHierarchy)
        {
            return true;
        }

        UIPopupUsage.ShowPopup();
        return false;
    }

    private void StartResUpdate() => ResExtUpdate(OnResUpdateFinish);

    private void StartLogin() => ResExtUpdate(LoginAfterResUpdateFinish);

    private void ResExtUpdate(Action<bool> callback)
    {
        LoginBtnsNode.SetActive(false);
        CancelCall(ShowLoginBtns);
        _state = LoginState.ResUpdating;
        LoginSlider.Node.SetActive(false);

        if (_gameStart is null)
        {
            callback(true);
        }
        else if (!_gameStart.IsDoExtUpdating)
        {
            _gameStart.Initialize(callback);
        }
    }

    private void OnResUpdateFinish(bool result)
    {
        if (AppConst.AccountAutoLogin)
        {
            LoginAfterResUpdateFinish(result);
        }
        else
        {
            OfferLogin();
        }
    }

    private void LoginAfterResUpdateFinish(bool result)
    {
        if (!result)
        {
            OnLoginFail();
            return;
        }

        ResUtility.NotifyResUpdate();
        Version.Value = LoginWays.VersionText;
        _gameStart?.TxtPro.Value = Localization.GetText("Login_Entering");
        StartCoroutine(SDKLogin());
    }

    private IEnumerator SDKLogin()
    {
        Log.Info("The platform login begins.");
        _state = LoginState.SDKLogining;
        if (Platform.HasAuthInfo && (_selectChannelId == NoChannel || _selectChannelId == Platform.CurrentChannelId))
        {
            WaitLoginToHall();
            yield break;
        }

        yield return Wait.EndOfFrame;
        yield return null;

        // The platform's login is called as its delay ends, not at the first beat after it.
        EngineLoop.WakeAfter(PlatformLoginDelay);
        StartCoroutine(ReadLoginTablesAhead(Clock.RealTime + PlatformLoginDelay));
        yield return Wait.Seconds(PlatformLoginDelay);
        CallLater(ShowLoginBtns, PlatformPatienceSeconds);
        Platform.Login(_selectChannelId, isBinding: false);
    }

    /// <summary>
    /// The hall's answer is handed to managers that read many tables, which the update has just dropped. They are read in the
    /// frames of the platform's delay, which pass anyway, rather than while the player waits for the lobby.
    /// </summary>
    private static IEnumerator ReadLoginTablesAhead(float delayEnd)
    {
        LoginTables.BeginReadAhead();
        while (!TableReadAhead.IsDone && Clock.RealTime < delayEnd)
        {
            TableReadAhead.ReadFor(TableReadingPerFrame);
            yield return null;
        }
    }

    /// <summary>Lets the player start over while the platform keeps them waiting.</summary>
    private void ShowLoginBtns()
    {
        if (_state == LoginState.SDKLogining)
        {
            OfferLogin();
        }
    }

    private void OnSDKLogin(eSDKLoginResult result, string? authParam)
    {
        CancelCall(ShowLoginBtns);
        if (result is eSDKLoginResult.Success or eSDKLoginResult.Switch)
        {
            Platform.UpdateAuthDict(AccountPayBridge.ParaseAuthParam(authParam));
            WaitLoginToHall();
            return;
        }

        if (result == eSDKLoginResult.Failed)
        {
            Platform.ClearAuthCache();
            UIPopupTips.Show(authParam);
        }

        OnLoginFail();
    }

    private void WaitLoginToHall()
    {
        _state = LoginState.WaitLogin;
        LoginSlider.Value = 0;
        LoginBtnsNode.SetActive(false);
        Log.Info("The lobby's windows are loading.");
        HallState.Instance.PreLoadRes();
    }

    private void LoginToHall()
    {
        OtherSDK.Instance.SetOther("ServerLogin");
        _state = LoginState.Logining;
        Log.Info("The hall is asked to log in.");
        HallConnector.Instance.Login(LOGINTYPE.LoginNormal, OnLogin);
    }

    /// <summary>The connector has told the player of a refusal already.</summary>
    private void OnLogin(CSTcpMsg? msg)
    {
        if (!this.IsAlive())
        {
            return;
        }

        if (msg?.Rsp.ErrCode == RESULT.Success)
        {
            OnLoginSuccess();
            return;
        }

        if (msg is null && HallConnector.Instance.HallNetwork.GetErrorCode() is not 0 and var code)
        {
            UIPopupTips.Show(Localization.GetText("NetworkErrorWithCode", code));
        }

        OnLoginFail();
    }

    private void OnLoginSuccess()
    {
        Log.Info("The hall accepts the login.");
        StartCoroutine(GoOnlineOnceTold());
    }

    /// <summary>
    /// An account that the server found damaged and mended at this login is told of here, where the box can be read and
    /// answered: a newcomer's first battle would load over the lobby at once, and its guide would stand over the box. What
    /// the hall sends meanwhile, such as a call back into a running battle, stays unread until the lobby can hear it.
    /// </summary>
    private IEnumerator GoOnlineOnceTold()
    {
        HallConnector.Instance.HallNetwork.PauseRecv = DamageNotices.IsTelling;
        while (DamageNotices.IsTelling)
        {
            yield return null;
        }

        Boot.Instance.Fsm.EnterState(OnlineState.Name);
    }

    private void OnLoginFail()
    {
        _state = LoginState.None;
        OfferLogin();
    }

    private void OfferLogin()
    {
        Version.Value = LoginWays.VersionText;
        _gameStart?.TxtPro.Value = "";
        LoginBtnsNode.SetActive(true);
    }
}
