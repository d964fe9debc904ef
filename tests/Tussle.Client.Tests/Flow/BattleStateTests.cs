/*
 * Drives the client's battle state through loading, ending, lost links and closing the window, and
 * checks what the player is shown. Tests that need no battle server enter a local battle built by
 * ComputersOnly and hand its end message straight to the connector. Tests of reconnecting ask the
 * hall for a match, then point the connector at a dead port or restart the server. All of them
 * work on the game's singletons, and StepOnline leaves the server out of a step while
 * _isServerAway is set.
 */
using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Data.Connectors;
using Tussle.Data.Settings;
using Tussle.Data.Utilities;
using Tussle.Engine.Services;
using Tussle.Net;
using Tussle.Net.Framing;
using Tussle.Net.Links;

namespace Tussle.Client.Tests.Flow;

public sealed class BattleStateTests : LobbyTest
{
    private static BattleConnector Connector => BattleConnector.Instance;

    /// <summary>Set while the server is stopped, when only the client runs.</summary>
    private bool _isServerAway;

    [Fact]
    public void ALocalBattleOfComputersLoadsWithoutTheBattleLinkAndAnEmptyEndLeadsBackToTheLobby()
    {
        EnterLobby();

        BattleState.Enter(ComputersOnly(GameMode.Kill));
        StepUntil(() => BattleRunState.IsInstanceActive);
        Run(5);

        Assert.All(BattleLoadingState.Instance.PlayerList, computer => Assert.Equal(0, computer.PredictReadyIndex));
        Assert.All(BattleLoadingState.Instance.PlayerList, computer => Assert.Equal(0, computer.PredictReadyTime));
        Assert.Equal((NetworkState.Disconnected, 0), (Connector.TcpNetwork.State, Connector.ReloginCnt));

        // No link stands to bring an end, so the message is handed to the handler directly. Its
        // result holds no camps, hence no winner to show, and the client must go to the lobby by
        // itself.
        CSTcpMsg end = new(CSMsgID.NtfPvpEnd) { Ntf = { PvpEnd = new() { CampResult = new() } } };
        Connector.TcpNetwork.HandleMsg(CSMsgID.NtfPvpEnd, end);
        Run();

        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.Null(GameStuff.GameContext);
    }

    [Fact]
    public void TheEndNamesTheWinnerAsTheBattleDidNotAsTheServerWroteIt()
    {
        EnterLobby();
        BattleState.Enter(ComputersOnly(GameMode.Survival));
        StepUntil(() => BattleRunState.IsInstanceActive);
        BattlePlayer winner = GameStuff.GameContext!.PlayerMgr.PlayerList[1];

        CSDTCampData first = new() { Camp = winner.CampId, Rank = 0 };
        // The record carries the winner's user id but another name, so the label shows which
        // source was used: it must be the name the battle gave that player.
        first.PlayerStat.Add(new CSDTPvpPlayerStat { Id = winner.UserId, UsrName = "杜松", IsRobot = true });
        CSTcpMsg end = new(CSMsgID.NtfPvpEnd) { Ntf = { PvpEnd = new() { CampResult = new() { Camp = { first } } } } };
        Connector.TcpNetwork.HandleMsg(CSMsgID.NtfPvpEnd, end);
        StepUntil(() => UIBattlePlayerFinish.HasInstance && UIBattlePlayerFinish.Instance.FinishNode.ActiveSelf, maxSeconds: 5);

        Assert.Equal(winner.UserName, UIBattlePlayerFinish.Instance.TxtWinnerName.Value);
    }

    [Fact]
    public void ABattleGivesBackWhatItsLoadingLetGoOfAsItStarts()
    {
        EnterLobby();

        BattleState.Enter(ComputersOnly(GameMode.Kill));
        int beforeStart = 0;
        StepUntil(() =>
        {
            // The count is noted again at each step until the battle runs, so it ends as the value
            // of the last step before the start. If loading left it at 3, the start must make it
            // 4; memory given back earlier does not count.
            if (!BattleRunState.IsInstanceActive)
            {
                beforeStart = SystemMemory.GivenBackCount;
            }

            return BattleRunState.IsInstanceActive;
        });

        Assert.Equal(beforeStart + 1, SystemMemory.GivenBackCount);
    }

    /// <summary>The atlas cannot give back one scene's drawings alone; kept, each scene would add pages beside the last's.</summary>
    [Fact]
    public void TheLobbyAndTheBattleEachPackTheAtlasAfresh()
    {
        TextureLedger device = new();
        RenderSystem.Device = device;
        try
        {
            EnterLobby();
            Run(1);
            // A write away from the corner belongs to a texture filled piece by piece, which picks
            // out an atlas page. A later write at the corner of that same page then means that
            // packing has begun again from the top.
            int page = device.Writes.First(write => write.X > 0 || write.Y > 0).Texture;
            int lobbyWrites = device.Writes.Count;

            BattleState.Enter(ComputersOnly(GameMode.Kill));
            StepUntil(() => BattleRunState.IsInstanceActive);
            Run(1);
            int battleWrites = device.Writes.Count;

            CSTcpMsg end = new(CSMsgID.NtfPvpEnd) { Ntf = { PvpEnd = new() { CampResult = new() } } };
            Connector.TcpNetwork.HandleMsg(CSMsgID.NtfPvpEnd, end);
            Run(1);

            (int, int, int) pageTop = (page, 0, 0);
            // The two counts cut the ledger into stretches: the first covers entering the battle,
            // the second the return to the lobby. Each needs its own write at the corner, or one
            // repacking could pass for both.
            Assert.Contains(pageTop, device.Writes[lobbyWrites..battleWrites]);
            Assert.Contains(pageTop, device.Writes[battleWrites..]);
        }
        finally
        {
            // The device is static, so it must be cleared even when an assertion fails, or later
            // tests would go on writing to this ledger.
            RenderSystem.Device = null;
        }
    }

    [Fact]
    public void AGameThatEndsDuringABattleLeavesTheNextGameItsOwnFrameRate()
    {
        EnterLobby();
        BattleState.Enter(ComputersOnly(GameMode.Kill));
        StepUntil(() => BattleRunState.IsInstanceActive);

        // The engine is reset with the battle still running, so the battle state is not left in
        // the usual way. Applying the high frame rate afterwards must not act as if that battle
        // still stood.
        EngineLoop.Reset();
        Application.TargetFrameRate = Boot.LobbyFrameRate;
        GameSettings.Instance.HighFps = true;
        GameSettings.Instance.ApplySettings();

        Assert.Equal(Boot.LobbyFrameRate, Application.TargetFrameRate);
    }

    [Fact]
    public void AFirstBattleLoginThatFailsSaysWhyAndOnlyTheRetryQuestionCanEndTheSession()
    {
        const uint missingMap = 999_999;
        EnterLobby();
        BattleState battle = BattleState.Instance;

        // The login itself succeeds, but its map cannot be found: the player gets a message naming
        // the map and stays in the lobby.
        battle.OnLoginResult(new CSRspPvpLogin { MapId = missingMap, Players = { new PvpPlayerData { Id = UserId } } }, RESULT.Success);
        Run();
        Assert.Equal((Words("LoadBattleMapFail", missingMap), HallMainState.Name), (Toast, HallScreen));

        // With an error code, the message is the general text followed by the text of that code.
        battle.OnLoginResult(null, RESULT.Dirtyword);
        Assert.Equal(Words("PvpLoginFail") + GameUtil.GetErrorCodeMsg(RESULT.Dirtyword), Toast);

        // No answer and no error code is the case that asks whether to retry, and the second
        // button leads to the login screen.
        battle.OnLoginResult(null, RESULT.Success);
        Run();
        Assert.Equal(Words("PvpLoginFailRetry"), BoxMessage);
        Click(UIPopupDialog.Instance.Btn2);
        StepUntil(() => LoginState.IsInstanceActive);
    }

    [Fact]
    public void ALostBattleLinkIsTriedThreeTimesAtOnceThenEveryThreeSecondsUntilItStandsAgain()
    {
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        // Kept so that the link can be mended later; until then the connector is pointed at a port
        // where no battle server listens, and its attempts fail.
        UrlPort battleServer = Connector.TcpAddr;

        Connector.TcpAddr = new UrlPort("127.0.0.1", 1);
        Connector.Disconnect();
        List<float> attempts = [];
        StepUntil(() => CountAttempts(attempts) == 5, maxSeconds: 20);

        // Five attempts give four gaps. The first two lie between the three quick attempts and
        // must be under 1 s; the last two must be over 3 s.
        float[] gaps = [.. attempts.Zip(attempts.Skip(1), (earlier, later) => later - earlier)];
        Assert.All(gaps[..2], gap => Assert.True(gap < 1, $"A quick attempt came {gap} s after the one before."));
        Assert.All(gaps[2..], gap => Assert.True(gap > 3, $"A slow attempt came {gap} s after the one before."));

        Connector.TcpAddr = battleServer;
        // The link counts as restored only when the missed sequences have come too, since being
        // logged in alone does not bring the battle up to date.
        StepUntil(() => Connector.TcpNetwork.State == NetworkState.Logined && !BattleState.Instance.IsRequestingSeqs);
        Assert.True(BattleRunState.IsInstanceActive);
        Assert.False(UIScreenLock.Check("PvpReconnecting"));
    }

    [Fact]
    public void ABattleWhoseServerHasGoneAsksAfterItsAttemptsWhetherToGoOnAndNoLeavesTheBattle()
    {
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);

        Connector.TcpAddr = new UrlPort("127.0.0.1", 1);
        Connector.Disconnect();
        StepUntil(() => UIPopupDialog.IsVisable, maxSeconds: 30);
        // One round is six attempts, after which the question is put.
        Assert.Equal((Words("PvpLoginFailRetry"), 6), (BoxMessage, Connector.ReloginCnt));

        // Ten seconds are longer than the gap between slow attempts, so an attempt made behind the
        // open question would raise the count.
        Run(10);
        Assert.Equal(6, Connector.ReloginCnt);

        Click(UIPopupDialog.Instance.Btn1);
        StepUntil(() => UIPopupDialog.IsVisable, maxSeconds: 30);
        // The count runs on over the rounds: the first button allows six more, which makes 12, and
        // the battle is still there behind the question.
        Assert.Equal(12, Connector.ReloginCnt);
        Assert.True(BattleRunState.IsInstanceActive);

        Click(UIPopupDialog.Instance.Btn2);
        StepUntil(() => LoginState.IsInstanceActive);
        Assert.False(BattleState.IsInstanceActive);
    }

    /// <summary>
    /// The server was stopped and started again on its port, as a game that runs the local server of a battle together is
    /// closed and started again: the new server holds no battle, and its battle port is not the one the battle was on.
    /// </summary>
    [Fact]
    public void ABattleThatItsServerLostOnAStopSaysOnceTheServerIsBackThatItEndedUncountedAndLeadsToTheLobby()
    {
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        GameMode mode = GameStuff.GameCreateaInfo!.MapConfig.Mode;

        Server.Restart();
        StepUntil(() => UIPopupDialog.IsVisable, maxSeconds: 30);
        Assert.Equal(Words("PvpLoginFailRetry"), BoxMessage);

        Click(UIPopupDialog.Instance.Btn1);
        // The message takes the name of the mode, itself looked up by the mode's number, so the
        // expected text is built in two lookups.
        string ended = Words("PvpBattleLostWithServer", Words($"GameMode_{(int)mode}"));
        StepUntil(() => BoxMessage == ended, maxSeconds: 30);
        Assert.False(UIScreenLock.Check("PvpReconnecting"));

        Click(UIPopupDialog.Instance.Btn1);
        StepUntil(() => HallScreen == HallMainState.Name && !BattleState.IsInstanceActive, maxSeconds: 30);
        // Gives a late retry or a second box time to appear; the hall's link must be logged in by
        // then as well.
        Run(5);
        Assert.False(UIPopupDialog.IsVisable);
        Assert.Equal(NetworkState.Logined, Hall.HallNetwork.State);
    }

    /// <summary>While the stopped server is still away, the hall cannot say anything of the battle, so the retry goes on.</summary>
    [Fact]
    public void ARetryWhileTheStoppedServerIsStillAwayAsksAgainWhetherToRetry()
    {
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);

        Server.Restart(meanwhile: _ =>
        {
            // Set before the first wait, because the server is stopped inside this callback and
            // must not be stepped. It is cleared again at the end, before the restart goes on.
            _isServerAway = true;
            StepUntil(() => UIPopupDialog.IsVisable, maxSeconds: 30);
            Click(UIPopupDialog.Instance.Btn1);
            StepUntil(() => UIPopupDialog.IsVisable, maxSeconds: 30);
            Assert.Equal(Words("PvpLoginFailRetry"), BoxMessage);
            Assert.True(BattleRunState.IsInstanceActive);
            _isServerAway = false;
        });

        Click(UIPopupDialog.Instance.Btn1);
        // The retry box has the same text each time, so the wait is for a different text and not
        // just for a box.
        StepUntil(() => BoxMessage != Words("PvpLoginFailRetry"), maxSeconds: 30);
        Assert.Equal(Words("PvpBattleLostWithServer", Words($"GameMode_{(int)GameStuff.GameCreateaInfo!.MapConfig.Mode}")), BoxMessage);
        Click(UIPopupDialog.Instance.Btn1);
        StepUntil(() => HallScreen == HallMainState.Name && !BattleState.IsInstanceActive, maxSeconds: 30);
    }

    [Fact]
    public void ABattleThatTheHallCallsBackIntoOnANewSessionGoesOnWhenTheRetryIsAnswered()
    {
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        UrlPort battleServer = Connector.TcpAddr;
        // Arrays are compared by reference here, so the wait below ends once the hall holds
        // another key array, whatever its bytes.
        byte[]? sessionOfBattle = Hall.SessionKey;

        // The hall's link is dropped along with the battle's, so answering the retry has to bring
        // a new hall session before the battle can go on.
        Hall.Disconnect();
        Connector.TcpAddr = new UrlPort("127.0.0.1", 1);
        Connector.Disconnect();
        StepUntil(() => UIPopupDialog.IsVisable, maxSeconds: 30);

        Click(UIPopupDialog.Instance.Btn1);
        StepUntil(() => Hall.HallNetwork.State == NetworkState.Logined && Hall.SessionKey != sessionOfBattle);
        // The battle's address is still the dead one during these two seconds, and the new session
        // must not bring the question back while attempts go on.
        Run(2);
        Assert.False(UIPopupDialog.IsVisable);

        Connector.TcpAddr = battleServer;
        StepUntil(() => Connector.TcpNetwork.State == NetworkState.Logined && !BattleState.Instance.IsRequestingSeqs, maxSeconds: 30);
        Assert.True(BattleRunState.IsInstanceActive);
    }

    [Fact]
    public void ClosingTheWindowInTheLobbyQuitsAtOnce()
    {
        EnterLobby();

        Assert.True(Application.RequestClose());
        Assert.True(Application.IsQuitRequested);
        Assert.False(UIPopupDialog.IsVisable);
    }

    /// <summary>Quitting leaves the battle to the others, so the window's close asks as Escape does; insisting closes.</summary>
    [Fact]
    public void ClosingTheWindowInABattleAsksWhetherToQuitAndASecondCloseQuits()
    {
        EnterLobby();
        BattleState.Enter(ComputersOnly(GameMode.Kill));
        StepUntil(() => BattleRunState.IsInstanceActive);

        Assert.False(Application.RequestClose());
        Assert.Equal(Words("ConfirmAppQuit"), BoxMessage);
        // The second button declines: the box goes, the battle runs on and no quit is requested.
        Click(UIPopupDialog.Instance.Btn2);
        Run();
        Assert.False(UIPopupDialog.IsVisable);
        Assert.True(BattleRunState.IsInstanceActive);
        Assert.False(Application.IsQuitRequested);

        // The declined question does not count as a first close, so this one asks again and is
        // refused. Only the next, made while the box stands, quits.
        Assert.False(Application.RequestClose());
        Assert.True(Application.RequestClose());
        Assert.True(Application.IsQuitRequested);
    }

    /// <summary>
    /// With the server away, the engine alone moves on by one frame, FrameMs turned into seconds;
    /// otherwise the usual step applies.
    /// </summary>
    protected override void StepOnline()
    {
        if (_isServerAway)
        {
            EngineLoop.Step(FrameMs / 1000f);
        }
        else
        {
            base.StepOnline();
        }
    }

    /// <summary>Notes the start of each new attempt, and gives their number.</summary>
    private static int CountAttempts(List<float> attempts)
    {
        // Meant to be called at every step, as it adds at most one time per call. With two times
        // noted and the connector's count at 3, the latest login time becomes the third entry.
        if (Connector.ReloginCnt > attempts.Count)
        {
            attempts.Add(Connector.LastLoginTime);
        }

        return attempts.Count;
    }

    /// <summary>Not all are ready, so that the loading screen guesses when the computers will be.</summary>
    private static GameCreateInfo ComputersOnly(GameMode mode)
    {
        var info = new GameCreateInfo
        {
            BattleId = 7,
            MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(((uint)mode * 100) + 1)!,
            ValidRoles = [.. BattleHost.Tables.RoleList],
        };

        // Numbers start at 1, and the camp follows from the mode and the number. The user ids run
        // from AI_1 to AI_6, by which an end message can name a player.
        for (uint id = 1; id <= 6; id++)
        {
            info.PlayerDatas.Add(new BattlePlayerData
            {
                ID = id,
                CampId = GameCreateInfo.GetCampIdByPlayerId(mode, id),
                UserId = $"AI_{id}",
                UserName = $"CPU {id}",
                IsComputer = true,
                AiLvl = 8,
                ValidRoles = [.. info.ValidRoles.Select(roleId => new RoleData { Id = roleId })],
            });
        }

        return info;
    }
}
