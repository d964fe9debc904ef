namespace Tussle.Client.Flow;

/// <summary>The player is logged in, in the lobby or in a battle. Keeps the hall link up.</summary>
public sealed partial class OnlineState : GameState<OnlineState>
{
    private const int QuickRelogins = 3;
    private const float SlowReloginSeconds = 10;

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

    private static void ReloginIfDue()
    {
        HallConnector hall = HallConnector.Instance;
        bool isDown = hall.HallNetwork.State == NetworkState.Disconnected && hall.HallNetwork.ServerAddr != hall.BalanceSvrUrlPort;
        if (isDown && (hall.ReloginCnt < QuickRelogins || Clock.RealTime - hall.LastLoginTime > SlowReloginSeconds))
        {
            hall.Login(LOGINTYPE.LoginReconnect);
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
