using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Rooms;
using Tussle.Data.Notices;
using Tussle.Data.Player;
using Tussle.Data.Teams;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Flow;

/// <summary>A game started again while its player's battle runs goes back into that battle.</summary>
public sealed class RejoinTests : LobbyTest
{
    [Fact]
    public void ALoginDuringABattleGoesStraightBackIntoItSaysSoAndKeepsTheNewsForTheLobby()
    {
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive && !UIBattleLoading.HasInstance, maxSeconds: 60);
        Step();
        Assert.NotEqual(Words("Battle_Rejoined"), Toast);

        // The game is closed, and started again with the login's greetings still to come.
        Boot.Instance.Fsm.LeaveCurrentState();
        HallMainState.Instance.DontShowPopups = false;
        NoticeManager.Instance.EverShowNotice = false;
        Hall.AccountId = "me";
        Hall.Login(LOGINTYPE.LoginNormal, _ => Boot.Instance.Fsm.EnterState(OnlineState.Name));

        int lobbyFrames = 0;
        bool boardShown = false;
        bool Watch()
        {
            lobbyFrames += LobbyShows ? 1 : 0;
            boardShown |= UIHallActNotice.HasInstance;
            return BattleState.IsInstanceActive;
        }

        // The battle server is slow to answer, as a real one may be.
        StepUntil(() => Watch() || UIHallLoading.HasInstance);
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            Watch();
        }

        StepUntil(Watch, maxSeconds: 20);
        Assert.Equal((0, false), (lobbyFrames, boardShown));
        Assert.False(UIHallLoading.HasInstance);
        Assert.False(NoticeManager.Instance.EverShowNotice);

        // Once the loading screen has gone, the player is told that she is back in the battle that went on without her.
        StepUntil(() => BattleRunState.IsInstanceActive && !UIBattleLoading.HasInstance, maxSeconds: 60);
        Step();
        Assert.Equal(Words("Battle_Rejoined"), Toast);
    }

    // The seconds spent away, and those in which the missed part of the battle is run through, are not the player's idleness.
    [Fact]
    public void APlayerBackInHerBattleIsNotWarnedOfIdlenessBeforeSheHadTheTimeToMove()
    {
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        Run(20);

        Boot.Instance.Fsm.LeaveCurrentState();
        Run(15);
        Hall.AccountId = "me";
        Hall.Login(LOGINTYPE.LoginNormal, _ => Boot.Instance.Fsm.EnterState(OnlineState.Name));
        StepUntil(() => BattleRunState.IsInstanceActive && !UIBattleLoading.HasInstance, maxSeconds: 60);

        float backAt = Clock.RealTime;
        StepUntil(() => UIHangUpNotify.HasInstance || Clock.RealTime - backAt > BattleInput.HangUpNtfTime - 1, maxSeconds: 40);
        Assert.False(UIHangUpNotify.HasInstance, $"warned {Clock.RealTime - backAt:0.0} s after coming back");
    }

    // A team mate who went away before the player came back plays on under the computer's hand: once the battle has caught
    // up, the feed says so, as it said it to those who were there when the mate left.
    [Fact]
    public void APlayerBackInHerBattleIsToldWhichMateIsAway()
    {
        EnterLobby((_, account) => account.Stat.CompetitionCnt = 24);
        WireClient friend = Server.LogIn("friend");
        Server.Edit(friend.Id, (work, account) =>
        {
            account.FinishedGuides = [.. AllGuides];
            NamingFeature.SetName(work, account, "Maple");
        });
        uint room = friend.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.ModeMain } }).TeamGame.TeamId;
        HallTeamInfo team = SelfPlayerInfo.Instance.TeamInfo;
        team.ReqJoinTeam(room);
        StepUntil(() => team.PlayerIdList.Count == 2 && UIHallTeamMatch.HasInstance && team.IsReady(UserId));
        friend.Do(CSMsgID.ReqPvp, new CSReqBody { Pvp = new() { Mode = PVPMODE.ModeMain } });

        // The friend's game never comes into the battle, and the battle marks her away as it starts to run.
        StepUntil(() => BattleRunState.IsInstanceActive && !UIBattleLoading.HasInstance, maxSeconds: 60);
        BattlePlayer mate = GameStuff.GameContext!.PlayerMgr.PlayerList.Single(player => player.UserId == friend.Id);
        StepUntil(() => !mate.IsOnline, maxSeconds: 20);
        Step(2);
        Assert.Contains((Words("BattleTips_Left"), "Maple"), FeedLines());

        UIBattle screenBefore = UIBattle.Instance;
        Boot.Instance.Fsm.LeaveCurrentState();
        Run(5);
        Hall.AccountId = "me";
        Hall.Login(LOGINTYPE.LoginNormal, _ => Boot.Instance.Fsm.EnterState(OnlineState.Name));
        StepUntil(() => BattleRunState.IsInstanceActive && !UIBattleLoading.HasInstance, maxSeconds: 60);
        Run(1);

        Assert.NotSame(screenBefore, UIBattle.Instance);
        Assert.Contains((Words("BattleTips_Left"), "Maple"), FeedLines());
    }

    private static List<(string Line, string Name)> FeedLines() =>
        [.. UIBattle.Instance.BattleTips.Items[0].Node.Parent!.Children
            .Select(row => row.GetComponent<UIBattleTipsItem>()!)
            .Where(row => row.Group.Alpha > 0)
            .Select(row => (row.Text.Value ?? "", row.Name1.Value ?? ""))];

    private static bool LobbyShows =>
        UIHallMain.HasInstance && UIHallMain.IsVisable && !(UIHallLoading.HasInstance && OrderOf(UIHallLoading.Instance) > OrderOf(UIHallMain.Instance));

    private static int OrderOf(Component window) => window.Node.GetComponentInParent<Canvas>()!.SortingOrder;
}
