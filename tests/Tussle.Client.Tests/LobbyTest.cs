using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Results;
using Tussle.Client.World;
using Tussle.Data.Chat;
using Tussle.Data.Notices;
using Tussle.Data.Player;
using Tussle.Data.Teams;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests;

/// <summary>The base of a test that plays the booted game from the lobby on, without splash and login screen.</summary>
public abstract class LobbyTest : WindowTest
{
    /// <summary>Every guide of the game, which a player past the tutorial has finished.</summary>
    internal static readonly uint[] AllGuides = [1, 2, 3, 4, 5, 6];

    protected static string? HallScreen => HallState.Instance.Fsm.CurrentStateName;

    /// <summary>
    /// Boots the game and logs in a named player who has finished the tutorial and seen this login's notices. No popup
    /// greets this first entry.
    /// </summary>
    protected void EnterLobby(Action<HallWork, Account>? arrange = null) => Enter(arrange, popups: false);

    /// <summary>As <see cref="EnterLobby"/>, but the lobby greets the player with its popups, as after a real login.</summary>
    protected void EnterLobbyWithPopups(Action<HallWork, Account>? arrange = null) => Enter(arrange, popups: true);

    /// <summary>
    /// As <see cref="EnterLobbyWithPopups"/>, but only starts the way in, stepping no frame, so that a test can act in each of
    /// the lobby's first frames.
    /// </summary>
    protected void StartEnteringTheLobbyWithPopups() => Enter(arrange: null, popups: true, settle: false);

    /// <summary>As <see cref="EnterLobbyWithPopups"/>, for a player who last played the given time ago.</summary>
    protected void ComeBackToTheLobbyAfter(TimeSpan away) => Enter(arrange: null, popups: true, away);

    /// <summary>
    /// Logs the player out, as from the settings, and enters the lobby as another account on the same machine, which has that
    /// name (its device's too) and is arranged as <see cref="EnterLobby"/> arranges the first.
    /// </summary>
    protected void LogOutAndEnterTheLobbyAs(string name, Action<HallWork, Account>? arrange = null)
    {
        OnlineState.Instance.ProcessLogout(platformLogout: false);
        Run(1);
        Hall.InitAddrInfo(Server.Address.ToString());
        Enter(arrange, popups: false, name: name);
    }

    /// <summary>Joins another player's room by its number and opens the room's chat page, which it returns.</summary>
    protected UIHallTeamChat OpenTheChatOfRoom(uint room)
    {
        HallTeamInfo team = SelfPlayerInfo.Instance.TeamInfo;
        team.ReqJoinTeam(room);
        StepUntil(() => team.IsValid);
        UIChat.Show(eChatClassType.Team);
        Run();
        return UIHallTeamChat.Instance;
    }

    /// <summary>
    /// Settles the battle that the player was found as won, by the notice that its end sends, and goes the way back to the lobby
    /// that the end would take: through the team result where the mode has one, on to the award window, which it returns.
    /// </summary>
    protected UIBattleAwardExt WinTheBattleUpToItsAwards(PVPMODE mode)
    {
        StepUntil(() => BattleState.IsInstanceActive && GameStuff.GameCreateaInfo is not null, maxSeconds: 60);
        uint mapId = Server.Hall.Battles.FindBattleOf(UserId)!.Setup.Map.Id;

        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = WonSettlement(mode, mapId) });
        HallState.ProcessEnterHall();
        StepUntil(() => UIBattleResultTeam.HasInstance || UIBattleAwardExt.HasInstance, maxSeconds: 10);
        if (UIBattleResultTeam.HasInstance)
        {
            StepUntil(() => UIBattleResultTeam.Instance.ContinueNode.ActiveSelf, maxSeconds: 20);
            Click(UIBattleResultTeam.Instance.ContinueNode);
        }

        StepUntil(() => UIBattleAwardExt.HasInstance, maxSeconds: 10);
        return UIBattleAwardExt.Instance;
    }

    /// <summary>
    /// Waits for the battle's end banner and goes on from it, as a player does, through the team result to the award window,
    /// which it returns once the window's buttons have come in.
    /// </summary>
    protected UIBattleAwardExt GoOnFromTheEndBannerToTheAwards()
    {
        StepUntil(() => UIBattleEndWin.HasInstance || UIBattleEndLose.HasInstance || UIBattleEndDraw.HasInstance, maxSeconds: 400);
        Run(2);
        Click("Continue");
        StepUntil(() => UIBattleResultTeam.HasInstance, maxSeconds: 30);
        Run(2);
        Click("Continue");
        StepUntil(() => UIBattleAwardExt.HasInstance && UIBattleAwardExt.Instance.ObjBtns.ActiveSelf, maxSeconds: 30);
        return UIBattleAwardExt.Instance;
    }

    /// <summary>The notice that settles the battle as won by the player's side, with some gold.</summary>
    protected CSNtfPvpStatus WonSettlement(PVPMODE mode, uint mapId) => new()
    {
        Status = 1,
        Mode = mode,
        PvpId = 1,
        MapId = mapId,
        Lvl = 1,
        Award = { new Award { Type = ITEMTYPE.Money, Para = { 50 } } },
        CampResult = new()
        {
            Camp =
            {
                new CSDTCampData { Camp = 1, WinType = WINTYPE.Win, PlayerStat = { new CSDTPvpPlayerStat { Id = UserId } } },
                new CSDTCampData { Camp = 2, WinType = WINTYPE.Fail, PlayerStat = { new CSDTPvpPlayerStat { Id = "AI_2" } } },
            },
        },
    };

    private void Enter(
        Action<HallWork, Account>? arrange, bool popups, TimeSpan away = default, bool settle = true, string? name = null)
    {
        Boot.CreateInstance();
        Step();
        Boot.Instance.Fsm.LeaveCurrentState();
        LogIn((work, account) =>
        {
            NamingFeature.SetName(work, account, name ?? "Player");
            account.FinishedGuides = [.. AllGuides];
            arrange?.Invoke(work, account);
        },
        device: name ?? "me",
        away: away);

        HallMainState.Instance.DontShowPopups = !popups;
        NoticeManager.Instance.EverShowNotice = !popups;
        Boot.Instance.Fsm.EnterState(OnlineState.Name);
        if (settle)
        {
            Run();
        }
    }
}
