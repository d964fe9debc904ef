namespace Tussle.Client.Flow;

/// <summary>The player is logged in, in the lobby or in a battle. Keeps the hall link up.</summary>
public sealed partial class OnlineState : GameState<OnlineState>
{
    private const int QuickRelogins = 3;
    private const float SlowReloginSeconds = 10;

    /// <summary>How many logins that cannot reach the hall are made before the player is asked whether to go on.</summary>
    private const int ReloginsBeforeAsking = 6;

    /// <summary>
    /// The login count at which the player is next asked. A hall that has gone away would otherwise hold whatever waits on
    /// it, such as the end of a tutorial, still for good.
    /// </summary>
    private int _askAtRelogins = ReloginsBeforeAsking;

    public StackFsm Fsm { get; private set; } = null!;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public override void OnEnterState(object? arg)
    {
        Scheduler.Instance.AddLoopTask(OnUpdate);
        HallConnector.Register(this);
        HallState.ProcessEnterHall();
        AccountPayBridge.Instance.LogoutCallback += OnPlatformLogoutResult;
        AccountPayBridge.Instance.SwitchAccountDlg += OnPlatformSwitchAccount;
        Self.GetAttr(PlayerAttrType.Level).ValueChangeDelg += OnPlayerLvlChanged;
        Self.TryUploadPlatformUserInfo(UserInfoUploadScene.Login);
    }

    public override void OnLeaveState()
    {
        Self.TryUploadPlatformUserInfo(UserInfoUploadScene.Logout);
        Self.ToEvalRankSeason = 0;
        AccountPayBridge.Instance.LogoutCallback -= OnPlatformLogoutResult;
        AccountPayBridge.Instance.SwitchAccountDlg -= OnPlatformSwitchAccount;
        Self.GetAttr(PlayerAttrType.Level).ValueChangeDelg -= OnPlayerLvlChanged;
        DataHost.Navigator.InitGuide(null, null);
        Fsm.LeaveCurrentState();
        HallConnector.Instance.HallNetwork.Disconnect();
        HallConnector.Unregister(this);
        Scheduler.Instance.RemoveTask(OnUpdate);

        // A settlement that was never shown must not greet the next account.
        HallEvalState.Instance.EvalData = null;
    }

    public void ProcessLogout(bool platformLogout)
    {
        if (platformLogout)
        {
            Self.TryUploadPlatformUserInfo(UserInfoUploadScene.Logout);
            AccountPayBridge.Instance.Logout();
        }

        if (Active)
        {
            ParentFsm?.EnterState(LogoutState.Name);
        }
    }

    protected override void Initialize() => Fsm = StackFsm.CreateSingleton<OnlineStateAttribute>(HallState.Name);

    /// <summary>A battle over the network has its own links and its own question, and needs no hall meanwhile.</summary>
    private static bool IsInNetworkBattle => BattleState.IsInstanceActive && GameStuff.GameCreateaInfo is { UseNetwork: true };

    private void ReloginIfDue()
    {
        HallConnector hall = HallConnector.Instance;
        if (hall.ReloginCnt == 0)
        {
            _askAtRelogins = ReloginsBeforeAsking;
        }

        // Logins started by requests sent meanwhile count too: with one address for balance and hall, they are the only ones.
        bool isDisconnected = hall.HallNetwork.State == NetworkState.Disconnected;
        if (isDisconnected && hall.ReloginCnt >= _askAtRelogins && !IsInNetworkBattle)
        {
            // Asked again once any other box is answered, since a box that replaces another never answers it.
            if (!UIPopupDialog.IsVisable)
            {
                UIPopupDialog.Open2(
                    Localization.GetText("Prompt"),
                    Localization.GetText("HallReconnectFailRetry"),
                    Localization.GetText("HallReconnectRetry"),
                    Localization.GetText("HallReconnectBackToLogin"),
                    OnConfirmRetryRelogin);
            }
        }
        else if (isDisconnected && hall.HallNetwork.ServerAddr != hall.BalanceSvrUrlPort
            && (hall.ReloginCnt < QuickRelogins || Clock.RealTime - hall.LastLoginTime > SlowReloginSeconds))
        {
            hall.Login(LOGINTYPE.LoginReconnect);
        }
    }

    /// <summary>Yes tries again and asks after as many more logins; anything else goes back to the login screen.</summary>
    private void OnConfirmRetryRelogin(ButtonType btn)
    {
        if (!Active)
        {
            return;
        }

        if (btn == ButtonType.Button1)
        {
            HallConnector hall = HallConnector.Instance;
            _askAtRelogins = hall.ReloginCnt + ReloginsBeforeAsking;
            if (hall.HallNetwork.State == NetworkState.Disconnected)
            {
                hall.Login(LOGINTYPE.LoginReconnect);
            }
        }
        else
        {
            ProcessLogout(platformLogout: false);
        }
    }

    private void OnUpdate()
    {
        if (!Self.Offline)
        {
            ReloginIfDue();
            Self.TryUpdateDiamond();
        }
    }

    private void OnPlatformLogoutResult(bool ret)
    {
        if (ret && Active)
        {
            AppConst.AccountAutoLogin = false;
            OnPlatformSwitchAccount("");
        }
    }

    /// <summary>Automatic login stays on, so that the login screen goes on with the new account.</summary>
    private void OnPlatformSwitchAccount(string paramStr)
    {
        if (Active)
        {
            Self.TryUploadPlatformUserInfo(UserInfoUploadScene.Logout);
            ParentFsm?.EnterState(LogoutState.Name);
        }
    }

    private void OnPlayerLvlChanged(long oldVal, long newVal)
    {
        if (oldVal < newVal)
        {
            Self.TryUploadPlatformUserInfo(UserInfoUploadScene.LevelUp);
        }
    }
}
