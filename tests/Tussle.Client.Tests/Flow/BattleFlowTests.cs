/*
 * Plays battles with the whole client against the test's own server and checks what passes between
 * lobby and battle. The networked tests enter the lobby, and StartBattle asks the hall for a match
 * and steps until the battle runs; LeaveAndReturn then logs out and in again while the server goes
 * on. Client and server move only as the tests step them, so waits are in the test's time. The
 * game's singletons hold the state, and the battle's context is there only while a battle stands.
 */
using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Friends;
using Tussle.Client.Lobby.Results;
using Tussle.Client.World;
using Tussle.Data.Awards;
using Tussle.Data.Connectors;
using Tussle.Data.Player;
using Tussle.Net.Links;
using Tussle.Server.Battles;

namespace Tussle.Client.Tests.Flow;

public sealed class BattleFlowTests : LobbyTest
{
    // The game's frames in three seconds of the test's clock.
    private const int ThreeSecondsOfTicks = 75;

    /// <summary>
    /// Read afresh at each use, so after a logout and return it gives the context that stands then.
    /// Outside a battle it is null, so wait for a battle before using it.
    /// </summary>
    private static GameContext Battle => GameStuff.GameContext!;

    [Fact]
    public void AQuickStartIsPlayedOverACutLinkToItsSettlement()
    {
        BattleResult? result = null;
        // Taken from the server's own event, so that the settlement can be checked apart from what
        // the client shows.
        Server.Hall.Battles.BattleEnded += ended => result = ended;
        EnterLobby();
        long moneyBefore = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);
        StartBattle();
        StepUntil(() => UIRoleChoose.IsVisable);
        // Hidden, locked and busy icons cannot be chosen. Last throws if none is left, which fails
        // the test here and not at a later click.
        UIRoleIcon cell = UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>()
            .Last(icon => icon.Node.ActiveSelf && !icon.Locked && !icon.ImgBusy.Node.ActiveSelf);
        Click(cell);
        Click(UIRoleChoose.Instance.BtnStart);
        Run(20);
        Assert.Equal(cell.RoleId, GameStuff.HostPlayer!.RoleId);
        Assert.False(UIRoleChoose.IsVisable);

        BattleConnector.Instance.Disconnect();
        // Both are needed: the link can be logged in while the sequences missed during the cut are
        // still being requested.
        StepUntil(() => BattleConnector.Instance.UdpNetwork.Logined && !BattleState.Instance.IsRequestingSeqs);
        // The test does not steer the fight, so a win, a loss and a draw all end the wait.
        StepUntil(() => UIBattleEndWin.HasInstance || UIBattleEndLose.HasInstance || UIBattleEndDraw.HasInstance, maxSeconds: 400);
        Run(2);
        Click("Continue");
        StepUntil(() => HallState.IsInstanceActive, maxSeconds: 30);

        Assert.NotNull(result);
        Assert.Equal(6, result.Camps.Camp.Sum(camp => camp.PlayerStat.Count));
        Assert.True(SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money) > moneyBefore);
        Assert.Null(GameStuff.GameContext);

        StepUntil(() => UIBattleResultTeam.HasInstance, maxSeconds: 30);
        Run(2);
        Assert.Contains("Player", UIBattleResultTeam.Instance.Players[..3].Select(row => row.TxtName.Value));
        Click("Continue");
        StepUntil(() => UIBattleAwardExt.HasInstance && UIBattleAwardExt.Instance.ObjBtns.ActiveSelf, maxSeconds: 30);
        Run();
        // Measured from the balance before the battle: had it gone from 500 to 620, the label
        // would have to read "+120".
        long earned = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money) - moneyBefore;
        Assert.Equal($"+{earned}", UIBattleAwardExt.Instance.Gold.TxtCount.Value);
        Click("Back");
        Assert.Equal(HallMainState.Name, HallScreen);
    }

    [Fact]
    public void APlayerWhoLogsInAgainInMidBattleCatchesUpWithoutTheOpening()
    {
        EnterLobby();
        StartBattle();
        Run(30);
        int frameWhenGone = Battle.FrameSynchr.CurrentFrame;

        LeaveAndReturn(awayMs: 5_000);
        // The wait ends at whichever state comes first, so an opening that was played again would
        // stop it there and fail the next assertion.
        StepUntil(() => BattleRunState.IsInstanceActive || BattlePrepareState.IsInstanceActive, maxSeconds: 30);

        Assert.True(BattleRunState.IsInstanceActive);
        Assert.True(Battle.FrameSynchr.CurrentFrame > frameWhenGone);
    }

    [Fact]
    public void APlayerWhoReturnsMinutesLaterCatchesUpWithinThreeSecondsOfFramesOnceTheSequencesHaveArrived()
    {
        EnterLobby();
        StartBattle();

        LeaveAndReturn(awayMs: 100_000);
        // Counting starts only once the sequences are in, so the limit measures the catching up
        // and not the wait for the server.
        StepUntil(() => GameStuff.GameContext is { FrameSynchr.IsSpeedUpMode: true } && !BattleState.Instance.IsRequestingSeqs);
        int framesBehind = Battle.FrameSynchr.FrameLeft;
        int ticks = 0;
        // The step limit ends the loop even if the client never catches up, and the assertions
        // below then tell how far behind it still was.
        while (!BattleRunState.IsInstanceActive && ticks < ThreeSecondsOfTicks)
        {
            StepOnline();
            ticks++;
        }

        // Keeps the test from passing on a short absence: clearing 2,400 frames within 75 steps
        // takes about 32 battle frames a step.
        Assert.True(framesBehind > 2_400, $"Only {framesBehind} frames behind.");
        Assert.True(
            BattleRunState.IsInstanceActive, $"Still catching up after {ticks} frames, {Battle.FrameSynchr.FrameLeft} frames behind.");
        Assert.False(Battle.FrameSynchr.IsSpeedUpMode);
        Assert.InRange(Battle.FrameSynchr.FrameLeft, 0, BattleLoadingState.CaughtUpFrames);
    }

    [Fact]
    public void TheFriendsWindowThatTheChatOpenedClosesWhenTheBattleBegins()
    {
        EnterLobby();
        UIChat.Show(eChatClassType.Private);
        Run();
        UIHallChat.Instance.OnClickSkipToFriend();
        Run();
        // Without this check the last assertion would also pass if the chat had never opened the
        // window.
        Assert.True(UIFriends.HasInstance);

        StartBattle();

        Assert.False(UIFriends.HasInstance);
    }

    // Only leaving the main page or joining a room took the award popup down, so a popup that stood as a battle was found
    // (claimed on the task page, or come while the player waited in a room) played through the whole battle over it.
    [Fact]
    public void TheAwardPopupOfTheLobbyClosesWhenTheBattleBegins()
    {
        EnterLobby();
        Click("Tasks");
        Assert.Equal(HallTaskState.Name, HallScreen);
        UIPopupAward.Show(AwardConsumeHandler.AddAward([new Award { Type = ITEMTYPE.Money, Para = { 100 } }]));
        Run();
        Assert.True(UIPopupAward.HasInstance);

        StartBattle();

        Assert.False(UIPopupAward.HasInstance);
    }

    [Fact]
    public void ALocalBattleAfterANetworkedOneLeavesTheBattleServerAlone()
    {
        EnterLobby();
        // The connector is given the port of a server that does listen, as a networked battle
        // would leave it, so an unwanted login would have somewhere to go and would show in the
        // state or the count.
        BattleConnector.Instance.TcpAddr = $"127.0.0.1:{Server.Hall.Battles.TcpPortNumber}";

        OnlineState.Instance.Fsm.EnterState(BattleState.Name, GuideBattles.Create(GuideBattles.FirstMapId));
        StepUntil(() => BattleRunState.IsInstanceActive || BattlePrepareState.IsInstanceActive, maxSeconds: 60);
        Run(2);

        Assert.Equal(NetworkState.Disconnected, BattleConnector.Instance.TcpNetwork.State);
        Assert.Equal(0, BattleConnector.Instance.ReloginCnt);
    }

    /// <summary>Logs out in the middle of the battle, lets the battle go on without the game, and logs in again.</summary>
    private void LeaveAndReturn(long awayMs)
    {
        OnlineState.Instance.ProcessLogout(platformLogout: false);
        Boot.Instance.Fsm.LeaveCurrentState();
        Run(1);
        // Run has already spent one second of the absence, so 5,000 ms leaves 4,000 for the server
        // alone. A value for awayMs below 1,000 would make this negative.
        Server.Wait(awayMs - 1_000);
        Hall.InitAddrInfo(Server.Address.ToString());
        Hall.AccountId = "me";
        // Returns before the login is answered; the online state is entered from the callback, so
        // callers must step on until the battle stands.
        Hall.Login(LOGINTYPE.LoginNormal, _ => Boot.Instance.Fsm.EnterState(OnlineState.Name));
    }

    /// <summary>
    /// Needs the lobby to be entered first. On return the battle is past its loading and in its
    /// running state.
    /// </summary>
    private void StartBattle()
    {
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
    }
}
