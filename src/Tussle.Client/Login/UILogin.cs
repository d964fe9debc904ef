/*
 * Runs the title screen by way of _state, which the login steps set and OnLateUpdate reads each
 * frame to drive the bar and the queue text. Initialize connects the platform's callbacks, sets
 * the hall's address and starts the resource update once no damage notice is open. After the
 * update comes the platform's login, then the preload of the lobby, and OnLateUpdate itself moves
 * on to the hall's login when loading ends. A failure at any of these steps returns to None and
 * offers the buttons again.
 */
namespace Tussle.Client.Login;

/// <summary>The title screen, on which the game gets from its start to a player who is logged in to the hall.</summary>
[ResourceConfig("UI/Hall/UILogin")]
public sealed partial class UILogin : UIMenu<UILogin>
{
    public Text Version = null!;
    public Node LoginBtnsNode = null!;

    /// <summary>This edition offers no offline game from the title screen, so the button stays hidden.</summary>
    public Node LoginBtnOffline = null!;
    public Node LoginBtnDefault = null!;
    public Node LoginBtnTencent = null!;
    public Node LoginBtnJpGoogle = null!;
    public Text TxtLastLoginChannel = null!;
    public Node LoginWayPanel = null!;
    public Node[] LoginWayBtns = [];
    public Toggle ToggleTermsOfUse = null!;
    public Slider LoginSlider = null!;
    public Node loginQueueObj = null!;
    public Text txtQueuePro1 = null!;
    public Text txtQueuePro2 = null!;
    public Node ObjAnti = null!;
    public ClipPlayer? AniSJ;

    private const string TwoButtonBuild = "ys";
    private const float FirstTitleDelay = 5;
    /// <summary>
    /// The preload fills the bar up to this share, so a progress of 0.5 shows as 0.45.
    /// </summary>
    private const float PreloadShare = 0.9f;
    /// <summary>
    /// While the hall is asked, the bar eases towards this value and stops short of full, since the
    /// answer may take any time.
    /// </summary>
    private const float LoggingInShare = 0.99f;
    private const float BarSmoothSeconds = 0.5f;

    /// <summary>
    /// Attached by Progress. When it is null, ResExtUpdate skips the update and reports success at
    /// once.
    /// </summary>
    private UIGameStart? _gameStart;
    /// <summary>
    /// The bar's speed, which SmoothDamp needs back from one frame to the next.
    /// </summary>
    private float _speed;

    public static bool AgreeTermsOfUse
    {
        get => SettingsStore.GetInt(UIPopupUsage.AgreementKey) != 0;
        set
        {
            // Only a change is written and saved, so handing in the stored value again costs no
            // write.
            if (value != AgreeTermsOfUse)
            {
                SettingsStore.SetInt(UIPopupUsage.AgreementKey, value ? 1 : 0);
                SettingsStore.Save();
            }
        }
    }

    private static AccountPayBridge Platform => AccountPayBridge.Instance;

    protected override void Initialize()
    {
        base.Initialize();
        ObjAnti.SetActive(true);
        InitLoginUI();
        Platform.LoginCallBack += OnSDKLogin;
        Platform.LoginChannelUpdateCallBack += RefreshLoginState;
        LoginBtnOffline.SetActive(false);

        string address = CheckLocalSvrAddress() ?? AppUtil.GetServerUrlPort();
        // Drops a leading part in brackets: "[label]host:port" gives "host:port". Without a
        // bracket LastIndexOf gives -1, the range starts at 0 and the address stays whole.
        HallConnector.Instance.InitAddrInfo(address[(address.LastIndexOf(']') + 1)..]);

        Log.Info("The login screen is shown.");
        _state = LoginState.None;
        StartCoroutine(StartOnceTold());
        CallLater(ShowSJ, FirstTitleDelay);
    }

    protected override void Uninitialize()
    {
        // The handlers must come off here, or the bridge would go on calling a closed screen. With
        // no bridge there is nothing to take them off.
        if (AccountPayBridge.HasInstance)
        {
            Platform.LoginCallBack -= OnSDKLogin;
            Platform.LoginChannelUpdateCallBack -= RefreshLoginState;
        }

        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        // ResUpdating and SDKLogining have no case: the bar and the queue stay as they are while
        // the update or the platform is at work.
        switch (_state)
        {
            case LoginState.Logining:
                ShowBar(FloatMath.SmoothDamp(LoginSlider.Value, LoggingInShare, ref _speed, BarSmoothSeconds, Clock.DeltaTime));
                ShowQueue(HallConnector.Instance.WaitPlayerCount);
                break;
            case LoginState.WaitLogin:
                ShowQueue(0);
                ShowBar(HallState.Instance.PreLoadProgress * PreloadShare);
                // WaitLoginToHall starts the preload in the same call that sets WaitLogin, so no
                // frame sees this state before loading was asked for. LoginToHall changes the
                // state, which keeps the hall from being asked again on the next frame.
                if (!ResourceManager.IsAsyncLoading)
                {
                    LoginToHall();
                }

                break;
            case LoginState.None:
                ShowQueue(0);
                LoginSlider.Node.SetActive(false);
                LoginSlider.Value = 0;
                break;
        }

        ShowAgreement();
    }

    /// <summary>A player who is told of damaged files reads of them before the game goes on to the lobby.</summary>
    private IEnumerator StartOnceTold()
    {
        while (DamageNotices.IsTelling)
        {
            yield return null;
        }

        StartResUpdate();
    }

    /// <summary>The address that a tester has put in place of the host's; null when there is none.</summary>
    private static string? CheckLocalSvrAddress() =>
        Utility.SafeReadAllText(AppConst.TestSvfCfgFilePath)?.Trim() is { Length: > 0 } address ? address : null;

    private void InitLoginUI()
    {
        Version.Value = LoginWays.VersionText;
        LoginWayPanel.SetActive(false);

        string build = AppUtil.GetBuildChannelId();
        LoginBtnTencent.SetActive(build == TwoButtonBuild);
        LoginBtnJpGoogle.SetActive(build == LoginWays.JapaneseBuild);
        LoginBtnDefault.SetActive(build is not (TwoButtonBuild or LoginWays.JapaneseBuild));
        if (build == LoginWays.JapaneseBuild)
        {
            // An automatic login goes from the update straight to the platform without passing
            // CheckConsent. Turning it off makes OnResUpdateFinish show the buttons, whose clicks
            // do ask for consent.
            AppConst.AccountAutoLogin = false;
            SetLoginWays(LoginWays.Keys);
        }

        RefreshLoginState();
        ShowAgreement();
    }

    private void SetLoginWays(string[] btnNames) => LoginWays.Offer(LoginWayBtns, btnNames, OnLoginClick);

    private void RefreshLoginState() => LoginWays.ShowLast(TxtLastLoginChannel);

    /// <summary>The terms' own window may change the agreement at any time.</summary>
    private void ShowAgreement()
    {
        if (ToggleTermsOfUse.Enabled)
        {
            ToggleTermsOfUse.IsOn = AgreeTermsOfUse;
        }
    }

    private void ShowBar(float value)
    {
        LoginSlider.Node.SetActive(true);
        LoginSlider.Value = value;
    }

    private void ShowQueue(uint position)
    {
        // Position 0 means that there is no queue, so callers pass 0 to hide the box.
        loginQueueObj.SetActive(position != 0);
        if (position != 0)
        {
            txtQueuePro1.Value = Localization.GetText("Login_Prompt_01");
            txtQueuePro2.Value = Localization.GetText("Login_Prompt_02", position);
        }
    }

    private void ShowSJ()
    {
        if (AniSJ is not null)
        {
            AniSJ.Restart();
            // Each run books the next one, 4 to 6 seconds later, so the jolt repeats without a
            // steady beat.
            CallLater(ShowSJ, SceneRandom.Range(4, 6));
        }
    }

    // The offline button is never shown, and a click on it would lead nowhere.
    private void OnOfflineGameClick()
    {
    }

    private void OnLoginPanelClick() => LoginWayPanel.SetActive(!LoginWayPanel.ActiveSelf);

    private void OnTermsOfUseChange(bool val) => AgreeTermsOfUse = val;

    private void OnClickTermsOfUse() => UIPopupUsage.ShowPopup();

    private void OnClickOffical() => Application.OpenUrl(GlobalConfig.Instance.GetDownloadChannelConfig().OfficelUrl);
}
