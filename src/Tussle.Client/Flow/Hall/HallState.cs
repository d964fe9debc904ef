using Tussle.Client.Lobby.Awards;
using Tussle.Data.Guilds;

namespace Tussle.Client.Flow;

/// <summary>The lobby: owns the stack of its screens, its backdrop and music, and the search for a battle.</summary>
public sealed partial class HallState : OnlineState<HallState>
{
    private const string LobbyNamespace = "Tussle.Client.Lobby";

    private float _preloadCount;

    public StackFsm Fsm { get; private set; } = null!;

    /// <summary>A screen to show once in place of the main one; set by the tutorial.</summary>
    public string? ForceEnterState { get; set; }

    public CSNtfInviteJoinTeam? LastInviteInfo { get; set; }

    public bool IsInGameRoom => Fsm.CurrentState is HallCustomRoomState or IMatchEntryState;

    /// <summary>
    /// Leaves a page for the screen that the chat opens over: the room or search the player is in stays; a player in a
    /// team goes to the team's room, as the main lobby would send them there at once and close the chat on its way out;
    /// anyone else goes to the main lobby.
    /// </summary>
    public void EnterScreenForChat()
    {
        if (IsInGameRoom)
        {
            return;
        }

        if (Self.TeamInfo.IsValid)
        {
            Self.TeamInfo.EnterHallModeState();
        }
        else
        {
            HallMainState.Enter();
        }
    }

    public float PreLoadProgress => _preloadCount == 0 ? 1 : Math.Clamp(1 - ResourceManager.AsyncLeftCnt / _preloadCount, 0, 1);

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private IEnumerable<IUIState> Screens => Fsm.AllStates.OfType<IUIState>();

    public static void ProcessEnterHall() => HallLoadingState.Instance.ParentFsm?.EnterState(Name);

    public static void PlayBgm(bool play)
    {
        if (play)
        {
            Playlist.PlayOneOf(GlobalConfig.Instance.HallBgm);
        }
        else
        {
            AudioManager.Instance.SetBgm("");
        }
    }

    public override void OnEnterState(object? arg)
    {
        ResourceManager.UnloadUnused();
        Application.TargetFrameRate = Boot.LobbyFrameRate;
        UIHallBg.CreateInstance();
        HallConnector.Register(this);
        CorpsManager.CreateInstance();
        PlayBgm(true);
        if (LastInviteInfo is not null)
        {
            UIInviteTips.Show(LastInviteInfo);
        }

        EnterDefaultState();
        if (!Self.Offline)
        {
            HallConnector.Instance.HallNetwork.SendHeartBeat();
        }

        SharedMaterialMapper.Clear();
    }

    public override void OnLeaveState()
    {
        // An invitation that came while the battle found was on its way waits for the lobby after that battle.
        LastInviteInfo = UIInviteTips.ForgetHeldBack();
        Fsm.LeaveCurrentState();
        StopMatching();
        HallConnector.Unregister(this);
        DestroyWindows();
        AudioManager.Instance.SetBgm(null);
        Scheduler.Instance.StopCoroutine(ref _successRoutine);
        foreach (IUIState screen in Screens)
        {
            screen.DestroyRes();
        }

        // A popup that a room or page opened and nothing above takes down, such as the join-by-number box, would otherwise
        // stand over the battle and take the presses meant for it; an easing copy of it would fade over the loading screen.
        UIMenuManager.DestroyAll(IsLobbyWindow);

        SharedMaterialMapper.Clear();
    }

    public void EnterDefaultState()
    {
        if (Self.PlayerInfo.UserName.Length == 0 && !Self.Offline)
        {
            HallSetUserNameState.Enter();
        }
        else if (HallEvalState.Instance.EvalData is not null)
        {
            HallEvalState.Enter();
        }
        else if (ForceEnterState is { Length: > 0 } forced && Fsm.GetState(forced) is not null)
        {
            ForceEnterState = null;
            Fsm.EnterState(forced);
        }
        else
        {
            HallMainState.Enter();
        }
    }

    public void PreLoadRes()
    {
        foreach (IUIState screen in Screens)
        {
            screen.PreLoadRes();
        }

        _preloadCount = ResourceManager.AsyncLeftCnt;
    }

    protected override void Initialize() => Fsm = StackFsm.CreateSingleton<HallStateAttribute>(HallMainState.Name);

    private static void DestroyWindows()
    {
        UIQuestionnaire.DestroyInstance();
        UIPopupChestAward.DestroyInstance();

        // Only the main page takes the award popup down as it is left, so one from another page or a room would stand over
        // the battle; its awards were applied when they came.
        UIPopupAward.TakeDown();
        UISettings.DestroyInstance();
        UIModifyUserName.DestroyInstance();
        UIChangePortrait.DestroyInstance();
        UIFindPlayer.DestroyInstance();

        // The chat opens the friends window without the friends page, so no page closes it.
        UIFriends.DestroyInstance();
        UIBattleResultMelee.DestroyInstance();
        UIBattleResultTeam.DestroyInstance();
        UIInviteTips.DestroyInstance();
        UIHallPlayerInfo.DestroyInstance();
        UIRanking.DestroyInstance();
        UIRewards.DestroyInstance();
        UITask.DestroyInstance();
        UIChat.DestroyInstance();
        UIHallRune.DestroyInstance();
        UIMatching.DestroyInstance();
        UIChallengeMatching.DestroyInstance();
        UIPopupMarquee.DestroyInstance();
        UIHallBag.DestroyInstance();
        UIHallSpcAct.DestroyInstance();
        UIHallCorpsSearch.DestroyInstance();
        UIHallBg.DestroyInstance();
    }

    private static bool IsLobbyWindow(IUIMenu menu) =>
        menu.GetType().Namespace?.StartsWith(LobbyNamespace, StringComparison.Ordinal) == true;
}
