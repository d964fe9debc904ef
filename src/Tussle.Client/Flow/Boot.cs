using Tussle.Client.Guide;
using Tussle.Data.Update;

namespace Tussle.Client.Flow;

/// <summary>Starts the services, and owns the top state machine. Creating it starts the game.</summary>
public sealed class Boot : MonoSingleton<Boot>
{
    public const int LobbyFrameRate = 30;

    private const int SleepTimeoutSeconds = 120;

    public Fsm Fsm { get; private set; } = null!;

    /// <summary>Building the top machine builds all below it, so every state exists before anything runs.</summary>
    protected override void Initialize()
    {
        Fsm = Fsm.CreateSingleton<GameStateAttribute>();
        Application.PauseChanged += OnApplicationPause;
        Application.CloseQuestion = AskBeforeClosing;
    }

    protected override void Uninitialize()
    {
        Application.PauseChanged -= OnApplicationPause;
        Application.CloseQuestion = null;
        DebugLogger.Flush();
    }

    /// <summary>A service may use those created before it.</summary>
    protected override void OnStart()
    {
        Log.OutputLevel = Log.ChosenLevel;
        UnfinishedBattle.TakeLeftByLastRun();
        Application.TargetFrameRate = LobbyFrameRate;
        Application.SleepTimeout = SleepTimeoutSeconds;
        EngineRandom.Default.NextRandom();
        ResLoadHelper.MetaGetResDelg = ResUtility.ReadText;
        DataHost.Feedback = new WindowFeedback();
        DataHost.Navigator = new FlowNavigator();
        DataHost.Awards = new WindowAwardPresenter();
        BattleHost.Tables = new BattleTables();

        // Before anything reads the data files, so that none is read damaged.
        DataFolder.FinishCheck(Localization.StartLanguage);
        ResourceManager.CreateInstance();
        LogHandler.CreateInstance();
        Localization.CreateInstance();
        AudioManager.CreateInstance();
        GameObjectPoolMgr.CreateInstance();
        UISystem.CreateInstance();
        Scheduler.CreateInstance();
        GameSettings.Instance.ApplySettings();

        OtherSDK.CreateInstance();
        AccountPayBridge.CreateInstance();
        PayManager.CreateInstance();

        GuideManager.CreateInstance();
        Fsm.EnterState(InitState.Name);
    }

    protected override void OnLateUpdate()
    {
        DamageNotices.ShowNext();
        KeepTheQuitQuestionTrue();

        // The mentor's box lies above every message box, so a quit box opened while it speaks could not be answered. An Escape
        // that a text field heard puts the keyboard away, as a phone's back key does, and goes no further.
        if (!Keyboard.WasPressed(KeyCode.Escape) || TextInput.HadKeyboardThisFrame || GuideManager.IsGuideRootShown
            || UIPortraitDialog.IsVisable)
        {
            return;
        }

        // Escape on an open list shuts the list, as a press beside it does, and goes no further.
        if (UIPopupManager.CloseOpenLists())
        {
            return;
        }

        if (UIPopupDialog.IsVisable)
        {
            UIPopupDialog.Instance.OnBackKey();
        }
        else
        {
            AskWhetherToQuit();
        }
    }

    // A battle on the game's own server ends with the game, uncounted: the player hears it before, not at the next start. One
    // on another game's server plays on without the player, who hears that too. The battles of friends whose games joined
    // this game's server end with it as well, whether in this battle or another.
    private static void AskWhetherToQuit()
    {
        _askedQuitQuestion = QuitQuestion;
        AccountPayBridge.Instance.TryExit(_askedQuitQuestion);
    }

    /// <summary>
    /// The battle goes on behind the quit box, and may end and be settled before the box is answered: its words then follow
    /// what quitting does now, so that a box that said the battle would not be counted does not stand over a battle that was.
    /// </summary>
    private static void KeepTheQuitQuestionTrue()
    {
        if (_askedQuitQuestion is null)
        {
            return;
        }

        if (!UIPopupDialog.IsVisable || UIPopupDialog.Instance.Msg.Value != Localization.GetText(_askedQuitQuestion))
        {
            _askedQuitQuestion = null;
            return;
        }

        string question = QuitQuestion;
        if (question != _askedQuitQuestion)
        {
            _askedQuitQuestion = question;
            UIPopupDialog.Instance.Msg.Value = Localization.GetText(question);
        }
    }

    /// <summary>The text key of the quit box that stands, while it stands; null otherwise.</summary>
    private static string? _askedQuitQuestion;

    private static string QuitQuestion => UnfinishedBattle.IsUnderWay ? (IsPlayedFromOtherGames ? "ConfirmAppQuitInBattleWithOthers" : "ConfirmAppQuitInBattle")
        : UnfinishedBattle.IsJoinedUnderWay ? "ConfirmAppQuitInJoinedBattle"
        : IsOtherPlayerInBattleOnOwnServer ? "ConfirmAppQuitWithOthersInBattle"
        : "ConfirmAppQuit";

    /// <summary>Whether other people play a battle from their own games joined to this game's server, which ends it for them too.</summary>
    private static bool IsPlayedFromOtherGames =>
        GameStuff.GameContext?.PlayerMgr.PlayerList.Exists(player => !player.IsComputer && player.UserId != SelfPlayerInfo.Instance.UserId) == true
        || IsOtherPlayerInBattleOnOwnServer;

    private static bool IsOtherPlayerInBattleOnOwnServer =>
        HostInfo.HoldsLocalServer && HostInfo.OtherPlayerInBattleOnLocalServer(SelfPlayerInfo.Instance.UserId);

    /// <summary>
    /// Closing the window in a battle leaves it, or ends it on the game's own server, so the close puts the quit question first
    /// as Escape does; so it does anywhere while friends joined to the game's own server play a battle on it, which the close
    /// ends for them. Otherwise, or with a box already open (the question itself among them), a close quits at once.
    /// </summary>
    private static bool AskBeforeClosing()
    {
        bool isInBattle = BattleState.IsInstanceActive && !BattleEndState.IsInstanceActive;
        if (!(isInBattle || IsOtherPlayerInBattleOnOwnServer) || UIPopupDialog.IsVisable || GuideManager.IsGuideRootShown || UIPortraitDialog.IsVisable)
        {
            return false;
        }

        AskWhetherToQuit();
        return UIPopupDialog.IsVisable;
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            DebugLogger.Flush();
        }
        else
        {
            GameSettings.Instance.ApplySettings();
        }
    }
}
