/*
 * Drives a logged-in client through rooms, lost links, matchmaking and battle settlements, and
 * checks the screen, box, toast or player data that results. Each test calls the inherited
 * EnterLobby, then causes an event through a second client on the server, a message handed to the
 * client with Deliver, or a direct call, key or click. Run, Step and StepUntil advance the game
 * between cause and check. The client's state sits in singletons such as SelfPlayerInfo,
 * HallConnector and HallEvalState, which the tests read directly.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Results;
using Tussle.Data.Connectors;
using Tussle.Data.Player;
using Tussle.Data.Runes;
using Tussle.Data.Settings;
using Tussle.Data.Utilities;
using Tussle.Engine.Services;
using Tussle.Net;
using Tussle.Net.Framing;
using Tussle.Net.Links;

namespace Tussle.Client.Tests.Flow;

public sealed class OnlineFlowTests : LobbyTest
{
    /// <summary>
    /// Loopback on a port where no listener is expected, so that connecting fails without leaving
    /// the machine.
    /// </summary>
    private const string DeadAddress = "127.0.0.1:1";

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    [Fact]
    public void AMemberWhoJoinsIsTakenToTheRoomIsReadyByItselfAndReturnsWhenRemoved()
    {
        WireClient captain = Server.LogIn("captain");
        uint roomId = captain.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        EnterLobby();

        Self.TeamInfo.ReqJoinTeam(roomId);
        Run();
        Assert.Equal(HallNewPvpMatchState.Name, HallScreen);
        // The test sends no ready request for the member, so the notice reaching the captain shows
        // that the client reported itself ready on joining.
        Assert.True(captain.Take(CSMsgID.NtfTeamReady).TeamReady.IsReady);

        captain.Do(CSMsgID.ReqKickoffTeamPlayer, new CSReqBody { KickOffTeamPlayer = new() { Id = UserId } });
        Run();
        Assert.Equal(HallMainState.Name, HallScreen);
    }

    [Fact]
    public void TheBackKeyAsksWhetherToLeave_AndPressedAgainClosesTheQuestionAndStays()
    {
        EnterLobby();

        PressBackKey();
        Assert.Equal(Localization.GetText("ConfirmAppQuit"), BoxMessage);

        PressBackKey();
        Assert.Null(BoxMessage);
        Assert.Equal(HallMainState.Name, HallScreen);
    }

    [Fact]
    public void ACutLinkIsRestoredAndAKickOffEndsTheSession()
    {
        EnterLobby();

        // The cut is made at the server's end, so the client has to notice it and log in again
        // within the two seconds run below.
        Server.Hall.Sessions.Find(UserId)!.Connection.Close();
        Run(2);
        Assert.True(Server.Hall.Sessions.IsOnline(UserId));
        Assert.Equal(HallMainState.Name, HallScreen);

        // A second login on the client's own account displaces the first. Unlike after the cut
        // link, the client must not reconnect: it clears its session id and ends on the login
        // screen.
        Server.LogIn("me");
        StepUntil(() => LoginState.IsInstanceActive);
        Assert.Equal((null, "", false), (HallScreen, AppConst.LoginSessionId, Self.Logined));
    }

    [Fact]
    public void AHallThatStaysOutOfReachAsksAfterItsLogins_YesTriesAgainAndNoGoesBackToTheLoginScreen()
    {
        EnterLobby();
        HallConnector hall = HallConnector.Instance;
        // Kept so that the hall can be made reachable again before the retry.
        UrlPort balance = hall.BalanceSvrUrlPort;

        // The tutorial's end asks the hall again and again until it confirms.
        hall.BalanceSvrUrlPort = DeadAddress;
        // The balance, dynamic and last valid addresses are all made dead; one left working could
        // let a relogin succeed, and the box would not come up.
        hall.DynamicHallSvrUrlPort = DeadAddress;
        hall.LastValidSvrUrlPort = DeadAddress;
        hall.HallNetwork.Disconnect();
        Scheduler.Instance.AddLoopTask(AskTheHall, interval: 2);
        StepUntil(() => UIPopupDialog.IsVisable, maxSeconds: 60);
        Assert.Equal((Words("HallReconnectFailRetry"), 6), (BoxMessage, hall.ReloginCnt));
        // The loop task is still asking the hall, and the box must stay unanswered and unchanged
        // meanwhile.
        Run(15);
        Assert.Equal(Words("HallReconnectFailRetry"), BoxMessage);

        hall.BalanceSvrUrlPort = balance;
        // Drops the dead dynamic address, so that the retry is not sent there again now that the
        // balance address works.
        hall.ClearDynamicServerUrl();
        Click(UIPopupDialog.Instance.Btn1);
        StepUntil(() => hall.HallNetwork.State == NetworkState.Logined);
        Assert.Equal((0, null, HallMainState.Name), (hall.ReloginCnt, BoxMessage, HallScreen));

        // The successful login put ReloginCnt back to 0, so this second outage runs through its
        // own relogins before the box asks again.
        hall.BalanceSvrUrlPort = DeadAddress;
        hall.DynamicHallSvrUrlPort = DeadAddress;
        hall.LastValidSvrUrlPort = DeadAddress;
        hall.HallNetwork.Disconnect();
        StepUntil(() => UIPopupDialog.IsVisable, maxSeconds: 60);
        Click(UIPopupDialog.Instance.Btn2);
        StepUntil(() => LoginState.IsInstanceActive);
        Scheduler.Instance.RemoveTask(AskTheHall);
    }

    /// <summary>
    /// A named method rather than a lambda, because AddLoopTask and RemoveTask must be given equal
    /// delegates for the task to be found again.
    /// </summary>
    private static void AskTheHall() => HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqHeart) { Req = { Heart = new CSReqHeart() } }, callback: null);

    [Fact]
    public void ACancelledSearchLeadsToNoBattle()
    {
        EnterLobby();

        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => Self.MatchingInfo.IsMathcing);
        HallState.Instance.ReqCancelMatching();
        // Leaves time for a battle to start in spite of the cancellation, which an immediate check
        // would miss.
        Run(5);

        Assert.False(Self.MatchingInfo.IsMathcing);
        Assert.True(HallState.IsInstanceActive);
    }

    [Fact]
    public void ARefusedOrFailedSearchSaysWhyAndEverySearchThatIsCalledOffEnds()
    {
        EnterLobby();

        Deliver(CSMsgID.RspPvp, new CSRspBody { ErrCode = RESULT.Dirtyword });
        Assert.Equal(Words("PvpMatchFail") + GameUtil.GetErrorCodeMsg(RESULT.Dirtyword), Toast);

        (CSMsgID Id, Action Deliver, string? Toast)[] ends =
        [
            (CSMsgID.NtfPvp, () => Deliver(CSMsgID.NtfPvp, new CSNtfBody { Pvp = new() { Result = RESULT.PlyerStatusErr } }),
                Words("PvpMatchFail") + GameUtil.GetErrorCodeMsg(RESULT.PlyerStatusErr)),
            (CSMsgID.RspPvpMatchCancel, () => Deliver(CSMsgID.RspPvpMatchCancel, new CSRspBody { ErrCode = RESULT.Fail }), null),
            (CSMsgID.NtfPvpMatchCancel, () => Deliver(CSMsgID.NtfPvpMatchCancel, new CSNtfBody { PvpMatchCancel = new() }), null),
        ];
        // Each round first starts a search with NtfPvpMatch and only then invokes its ending; the
        // endings are delegates so that nothing is delivered while the table is built. A null
        // toast means that the toast is not checked, not that none may appear.
        foreach ((CSMsgID id, Action deliverEnd, string? toast) in ends)
        {
            Deliver(CSMsgID.NtfPvpMatch, new CSNtfBody { PvpMatch = new() { Mode = PVPMODE.ModeMain, Captain = UserId } });
            Assert.True(Self.MatchingInfo.IsMathcing, $"{id}");
            deliverEnd();
            if (toast is not null)
            {
                Assert.Equal(toast, Toast);
            }

            Run();
            Assert.False(Self.MatchingInfo.IsMathcing, $"{id}");
            Assert.Equal(HallMainState.Name, HallScreen);
        }
    }

    [Fact]
    public void ASettlementThatArrivesWhileAnotherIsShownFindsTheOwnRowToo()
    {
        const uint cloverIsle = 1001;
        EnterLobby();

        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = Settled(cloverIsle, pvpId: 1) });
        StepUntil(() => UIBattleResultTeam.HasInstance);
        // Sent only once the first result window exists, so that it meets a settlement already on
        // display.
        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = Settled(cloverIsle, pvpId: 2) });

        BattleEvalData shown = HallEvalState.Instance.EvalData!;
        // Battle 2 has replaced battle 1, and the own row was looked up afresh: Settled puts
        // UserId in camp 1.
        Assert.Equal((2u, UserId, 1u), (shown.BattleId, shown.SelfPlayer?.Id, shown.SelfTeam?.Camp));
    }

    [Fact]
    public void TheLobbysRaysAndHillsAreLeftOutUnderTheResultsAndComeBackWithTheLobby()
    {
        EnterLobby();
        Assert.True(LobbySceneryShown);

        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = Settled(mapId: 1001, pvpId: 1) });
        StepUntil(() => UIBattleResultTeam.HasInstance);
        Assert.False(LobbySceneryShown);

        HallEvalState.Instance.GoBack();
        Step();
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.True(LobbySceneryShown);
    }

    [Fact]
    public void ASettlementWithoutItsRecordsKeepsTheScoreAndLeavesTheLobbyUsable()
    {
        EnterLobby((_, account) => account.Stat.MMR = 120);

        // No CampResult is sent, so there is no score to read; the 120 from login must stay rather
        // than fall to zero.
        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = new() { Status = 1, Lvl = 1 } });
        Run();

        Assert.Equal((120u, HallMainState.Name), (Self.PlayerInfo.MedalCount, HallScreen));
    }

    [Fact]
    public void ALevelGainedInBattleOpensTheRunePlacesOfThatLevel()
    {
        EnterLobby((_, account) => account.Level = 5);
        Assert.Equal(2u, RuneDataMgr.Instance.PlaceCount);

        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = new() { Status = 1, Lvl = 6 } });
        Run();

        // Level 5 gave two rune places; the settlement's Lvl of 6 alone must raise the level and
        // open the third, without a new login.
        Assert.Equal((6u, 3u), (RuneDataMgr.Instance.GenLv, RuneDataMgr.Instance.PlaceCount));
    }

    /// <summary>
    /// The pattern also yields false when Instance is null, so a background that is gone counts as
    /// hidden. ActiveInHierarchy covers a switched-off parent as well.
    /// </summary>
    private static bool LobbySceneryShown =>
        UIHallBg.Instance is { LightRays.Node.ActiveInHierarchy: true, Hills.Node.ActiveInHierarchy: true };

    /// <summary>
    /// Builds the smallest settlement with records for both sides: the player alone in camp 1
    /// against one AI in camp 2.
    /// </summary>
    private CSNtfPvpStatus Settled(uint mapId, uint pvpId) => new()
    {
        Status = 1,
        PvpId = pvpId,
        MapId = mapId,
        Lvl = 1,
        CampResult = new()
        {
            Camp =
            {
                new CSDTCampData { Camp = 1, PlayerStat = { new CSDTPvpPlayerStat { Id = UserId } } },
                new CSDTCampData { Camp = 2, PlayerStat = { new CSDTPvpPlayerStat { Id = "AI_2" } } },
            },
        },
    };

    /// <summary>
    /// The key is held for 0.1 s of game time, so that frames see it down before it is released;
    /// the last Run lets the box open or close.
    /// </summary>
    private void PressBackKey()
    {
        InputFeed.KeyDown(KeyCode.Escape);
        Run(0.1f);
        InputFeed.KeyUp(KeyCode.Escape);
        Run();
    }
}
