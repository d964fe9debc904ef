/*
 * Ties the game's account to a platform login in steps that wait for one another. A click on a way
 * starts Platform.Login as a binding, the platform answers through LoginCallBack, and OnSDKLogin
 * hands a successful result to a coroutine that sends the bind request once the hall is reachable.
 * The callback is held from Initialize to Uninitialize.
 */
namespace Tussle.Client.Login;

/// <summary>The account page of the Japanese edition: binds the game's account to a platform's, or logs out.</summary>
[ResourceConfig("UI/Hall/UIHallBindAccount")]
public sealed partial class UIHallBindAccount : UIMenu<UIHallBindAccount>
{
    public Text Version = null!;
    public Text TxtLastLoginChannel = null!;
    public Node LoginWayPanel = null!;
    public Node LoginWayBtnRoot = null!;

    private const int BindAttempts = 3;

    private static AccountPayBridge Platform => AccountPayBridge.Instance;

    protected override void Initialize()
    {
        base.Initialize();
        Platform.LoginCallBack += OnSDKLogin;
        InitLoginUI();
    }

    protected override void Uninitialize()
    {
        // Asked first, so that teardown does not reach for a bridge that is already gone.
        if (AccountPayBridge.HasInstance)
        {
            Platform.LoginCallBack -= OnSDKLogin;
        }

        base.Uninitialize();
    }

    /// <summary>The platform's own screens may have cost the hall link, which then logs in again by itself.</summary>
    private static IEnumerator BindOnceLoggedIn(int channelId, Dictionary<string, string> authDict)
    {
        // The pattern also fails while HallNetwork is null, so the wait covers that time too.
        yield return Wait.Until(() => HallConnector.Instance.HallNetwork is { Logined: true, Connected: true });
        SelfPlayerInfo.Instance.ReqBindAccount(channelId, authDict, BindAttempts);
    }

    private void InitLoginUI()
    {
        Version.Value = LoginWays.VersionText;
        LoginWayPanel.SetActive(false);
        SetLoginWays(LoginWays.BindKeys);
        RefreshLoginState();
    }

    private void SetLoginWays(string[] keys) => LoginWays.Offer(LoginWayBtnRoot.Children, keys, OnClickBindButton);

    private void RefreshLoginState() => LoginWays.ShowLast(TxtLastLoginChannel);

    private void OnClickWays() => LoginWayPanel.SetActive(!LoginWayPanel.ActiveSelf);

    private void OnClickBindButton(int index)
    {
        LoginWayPanel.SetActive(false);
        // The index is the button's place in BindKeys, so those keys must stand in the order that
        // GetChannelType counts in.
        Platform.Login(Platform.GetChannelType(index), isBinding: true);
    }

    private void OnSDKLogin(eSDKLoginResult result, string? authParam)
    {
        DebugLogger.LogError($"OnSDKLogin {result}");
        // Switch binds just as Success does. On Failed the parameter is the text to show, and
        // other results are only logged.
        if (result is eSDKLoginResult.Success or eSDKLoginResult.Switch)
        {
            StartBindAccount(authParam);
        }
        else if (result == eSDKLoginResult.Failed)
        {
            UIPopupTips.Show(authParam);
        }
    }

    private void StartBindAccount(string? authParam)
    {
        Dictionary<string, string> authDict = AccountPayBridge.ParaseAuthParam(authParam);
        int channelId = AccountPayBridge.GetChannelIdFromAuthDict(authDict);
        // Drops a binding that still waits for the hall, so a second login replaces the first
        // instead of both being sent.
        StopAllCoroutines();
        StartCoroutine(BindOnceLoggedIn(channelId, authDict));
    }

    private void OnClickGoBack() => HallState.Instance.Fsm.GoBack();

    private void OnClickLogout() => LoginWays.LogOutAndWait();
}
