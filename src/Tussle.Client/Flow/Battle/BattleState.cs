namespace Tussle.Client.Flow;

/// <summary>One battle, from loading to its end banner. It owns the battle's phases and its links.</summary>
public sealed partial class BattleState : OnlineState<BattleState>
{
    private const int HighFrameRate = 60;

    public Fsm Fsm { get; private set; } = null!;

    public bool IsLoading => BattleLoadingState.IsInstanceActive;

    /// <summary>The synchroniser of a battle that runs over the network; null for a local battle and for none.</summary>
    internal static NetworkFrameSynchr? NetworkSynchr => GameStuff.GameContext?.FrameSynchr as NetworkFrameSynchr;

    private static BattleConnector Connector => BattleConnector.Instance;

    /// <summary>Leaves the lobby for the battle that a record describes.</summary>
    public static void Enter(GameCreateInfo info) => Instance.ParentFsm?.EnterState(Name, info);

    public override void OnEnterState(object? arg)
    {
        GameCreateInfo info = (GameCreateInfo)arg!;
        UISystem.Instance.Camera.ClearFlags = CameraClearFlags.Nothing;
        UISystem.Instance.ScreenMask.Node.SetActive(true);
        Scheduler.Instance.AddLoopTask(OnUpdate);
        _askAtRelogins = ReloginsBeforeAsking;
        (_isAskingHall, _isLost) = (false, false);
        (_sessionOfBattle, _sessionOfCallBack) = (HallConnector.Instance.SessionKey, null);
        Application.RunInBackground = true;
        Connector.TcpNetwork.RegisterMsgCallback(this);
        GameSettings.Applied += ApplySetting;
        IconSpriteManager.Clear();

        // All players of a battle hear the same tune.
        SceneRandom.Seed((int)info.BattleId);
        Playlist.PlayOneOf(info.MapConfig.BgmRes is { Count: > 0 } tunes ? tunes : GlobalConfig.Instance.BattleBgm);
        GameStuff.Init(info);
        UnfinishedBattle.Note(info);
        Fsm.EnterState(BattleLoadingState.Name, info);
    }

    public override void OnLeaveState()
    {
        GameSettings.Applied -= ApplySetting;
        UnfinishedBattle.Forget();
        UISystem.Instance.Camera.ClearFlags = CameraClearFlags.Depth;
        RigAnimator.HalfRateMeshes = false;
        Connector.Disconnect();
        UIScreenLock.Remove(ReconnectLock);
        AudioManager.Instance.SetBgmSpeed(1);
        UISystem.Instance.ScreenMask.Node.SetActive(false);
        Fsm.LeaveCurrentState();
        UnloadWorld();

        AudioManager.Instance.SetBgm(null);
        Application.RunInBackground = false;
        Connector.TcpNetwork.UnregisterMsgCallback(this);
        Scheduler.Instance.RemoveTask(OnUpdate);
        DestroyWindows();
        IconSpriteManager.Clear();
        Caches.ReleaseAll();
    }

    public void ApplySetting() => ApplyFrameRate(GameSettings.Instance.HighFps);

    /// <summary>The settings' high frame rate: twice the frames, and characters' meshes remade in every other one.</summary>
    public static void ApplyFrameRate(bool highFps)
    {
        Application.TargetFrameRate = highFps ? HighFrameRate : Boot.LobbyFrameRate;
        RigAnimator.HalfRateMeshes = highFps;
    }

    protected override void Initialize() => Fsm = Fsm.CreateSingleton<BattleStateAttribute>();

    /// <summary>A game that ends during a battle ends the state without leaving it; the settings outlive both.</summary>
    protected override void Uninitialize() => GameSettings.Applied -= ApplySetting;

    /// <summary>Whatever went wrong in the battle, the player must get back to the lobby.</summary>
    private static void UnloadWorld()
    {
        if (!GameWorld.HasInstance)
        {
            return;
        }

        try
        {
            GameWorld.Instance.Unload();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        GameWorld.DestroyInstance();
    }

    private static void DestroyWindows()
    {
        UIBattle.DestroyInstance();
        UIBattleLoading.DestroyInstance();
        UIBattleFlyTips.DestroyInstance();
        UIBattleEventTips.DestroyInstance();
        UIBattleEventTips2.DestroyInstance();
        UISystem.Instance.ScreenMask.Color = Color.Black;
        UIBattlePlayerFinish.DestroyInstance();
    }
}
