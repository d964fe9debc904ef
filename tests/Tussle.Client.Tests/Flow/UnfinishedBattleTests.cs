using Tussle.Battle.Maps;
using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Login;
using Tussle.Data.Notices;
using Tussle.Engine.Services;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Flow;

/// <summary>A game closed in a battle on its own local server, whose battle ended with it, says so at its next start.</summary>
public sealed class UnfinishedBattleTests : LobbyTest
{
    private readonly bool _heldLocalServer = HostInfo.HoldsLocalServer;
    private readonly Func<string, bool> _heldOtherPlayerInBattle = HostInfo.OtherPlayerInBattleOnLocalServer;

    public override void Dispose()
    {
        HostInfo.HoldsLocalServer = _heldLocalServer;
        HostInfo.OtherPlayerInBattleOnLocalServer = _heldOtherPlayerInBattle;
        UnfinishedBattle.Forget();
        UnfinishedBattle.TakeLeftByLastRun();
        base.Dispose();
    }

    // The next start reads what the game left as it stands now: a battle still running, or a battle left through the game.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void TheNextStartFindsOnlyABattleOnTheOwnServerThatTheGameDidNotLeave(bool holdsServer, bool leaves, bool found)
    {
        HostInfo.HoldsLocalServer = holdsServer;
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        uint battleId = Server.Hall.Battles.FindBattleOf(UserId)!.Setup.Id;
        GameMode mode = GameStuff.GameCreateaInfo!.MapConfig.Mode;
        if (leaves)
        {
            HallState.ProcessEnterHall();
            StepUntil(() => !BattleState.IsInstanceActive);
        }

        UnfinishedBattle.TakeLeftByLastRun();
        Assert.Equal(found ? new UnfinishedBattle(UserId, battleId, mode) : null, UnfinishedBattle.LeftByLastRun);
    }

    // Once the battle's end begins, the server settles it, even where the game is closed during the end's scenario.
    [Fact]
    public void TheBattlesEndTakesItsNoteAway()
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);

        BattleState.Instance.Fsm.EnterState(BattleEndState.Name, new GameResultData { WinCamp = 1 });

        Assert.True(BattleState.IsInstanceActive);
        UnfinishedBattle.TakeLeftByLastRun();
        Assert.Null(UnfinishedBattle.LeftByLastRun);
    }

    // A fall in Survival is settled while the others play on: a game closed after that settlement lost nothing uncounted.
    [Theory]
    [InlineData(7u, false)]
    [InlineData(8u, true)]
    public void TheSettlementOfTheNotedBattleTakesItsNoteAway(uint settledBattleId, bool kept)
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby();
        NoteFootballBattle();

        CSNtfPvpStatus settlement = new() { Status = 1, PvpId = settledBattleId, Mode = PVPMODE.ModeEscapeKill };
        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = settlement });
        Run();

        UnfinishedBattle.TakeLeftByLastRun();
        Assert.Equal(kept, UnfinishedBattle.LeftByLastRun is not null);
    }

    // The quit box warns of the loss before it happens while the battle runs on the own server and is not yet settled, and says that
    // a battle on another game's server plays on without the player.
    [Theory]
    [InlineData(true, false, "ConfirmAppQuitInBattle")]
    [InlineData(true, true, "ConfirmAppQuit")]
    [InlineData(false, false, "ConfirmAppQuitInJoinedBattle")]
    [InlineData(false, true, "ConfirmAppQuit")]
    public void TheQuitBoxInABattleSaysWhatBecomesOfIt(bool holdsServer, bool settled, string question)
    {
        HostInfo.HoldsLocalServer = holdsServer;
        EnterLobby();
        PressBackKey();
        Assert.Equal(Words("ConfirmAppQuit"), BoxMessage);
        UIPopupDialog.Instance.OnClickButton(ButtonType.Button2);
        Run();

        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        if (settled)
        {
            uint battleId = Server.Hall.Battles.FindBattleOf(UserId)!.Setup.Id;
            CSNtfPvpStatus settlement = new() { Status = 1, PvpId = battleId, Mode = PVPMODE.ModeMain };
            Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = settlement });
            Run();
        }

        PressBackKey();
        Assert.Equal(Words(question), BoxMessage);
    }

    // The server gives nothing to a player who is away when a battle ends, on another game's server too; quitting there keeps
    // the awards only for one who comes back in time, and the question says so, as the host's says its battle gives none.
    [Theory]
    [InlineData(Localization.English, "no awards")]
    [InlineData(Localization.Chinese, "没有奖励")]
    [InlineData(Localization.Japanese, "報酬[はも]ありません")]
    public void TheQuitBoxOfABattleOnAnotherGamesServerSaysThatOneNotBackByItsEndGetsNoAwards(string language, string noAwards)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();

        Assert.Matches(noAwards, Words("ConfirmAppQuitInBattle"));
        Assert.Matches(noAwards, Words("ConfirmAppQuitInJoinedBattle"));
    }

    // The battle plays on behind the quit box: one that ends and is settled before the box is answered was counted, and the
    // box that stands no longer says that quitting leaves it uncounted.
    [Fact]
    public void AQuitBoxOverABattleThatIsSettledMeanwhileStopsSayingThatItWillNotBeCounted()
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        PressBackKey();
        Assert.Equal(Words("ConfirmAppQuitInBattle"), BoxMessage);

        uint battleId = Server.Hall.Battles.FindBattleOf(UserId)!.Setup.Id;
        CSNtfPvpStatus settlement = new() { Status = 1, PvpId = battleId, Mode = PVPMODE.ModeMain };
        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = settlement });
        Run();

        Assert.Equal(Words("ConfirmAppQuit"), BoxMessage);
    }

    [Fact]
    public void TheQuitBoxOnTheOwnServerSaysThatItEndsTheBattleForAFriendJoinedToItToo()
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby();
        using WireClient friend = FriendOnTheOwnServerAsksForABattle();

        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        Assert.Contains(GameStuff.GameContext!.PlayerMgr.PlayerList, player => player.UserId == friend.Id);

        PressBackKey();
        Assert.Equal(Words("ConfirmAppQuitInBattleWithOthers"), BoxMessage);
    }

    // A friend whose game joined this game's server plays a battle of her own on it, which ends with the game too: the quit
    // box said so only of a friend in the own battle, and nothing of hers in the lobby.
    [Fact]
    public void TheQuitBoxOnTheOwnServerSaysThatItEndsTheBattleOfAFriendInAnotherBattleToo()
    {
        using WireClient friend = EnterLobbyWhileAFriendPlaysABattleOnTheOwnServer();

        PressBackKey();
        Assert.Equal(Words("ConfirmAppQuitWithOthersInBattle"), BoxMessage);
        UIPopupDialog.Instance.OnClickButton(ButtonType.Button2);

        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        Assert.DoesNotContain(GameStuff.GameContext!.PlayerMgr.PlayerList, player => player.UserId == friend.Id);
        PressBackKey();
        Assert.Equal(Words("ConfirmAppQuitInBattleWithOthers"), BoxMessage);
    }

    // The window's close in the lobby quit at once, and the friend's battle on the own server ended without a word to either.
    [Fact]
    public void ClosingTheWindowInTheLobbyAsksFirstWhileAFriendPlaysABattleOnTheOwnServer()
    {
        using WireClient friend = EnterLobbyWhileAFriendPlaysABattleOnTheOwnServer();

        Assert.False(Application.RequestClose());
        Assert.False(Application.IsQuitRequested);
        Assert.Equal(Words("ConfirmAppQuitWithOthersInBattle"), BoxMessage);

        Assert.True(Application.RequestClose());
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void TheLobbyTellsOnceThatTheBattleWasNotCountedAndOnlyToItsPlayer()
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby();
        NoteFootballBattle();
        UnfinishedBattle.TakeLeftByLastRun();

        using (WireClient other = Server.LogIn("other"))
        {
            Server.Edit(other.Id, (work, account) =>
            {
                NamingFeature.SetName(work, account, "Other");
                account.FinishedGuides = [.. AllGuides];
            });
        }

        LogInAgain("other");
        Assert.Null(BoxMessage);

        LogInAgain("me");
        Assert.Equal(Words("Main_BattleLostWithServer", Words($"GameMode_{(int)GameMode.Football}")), BoxMessage);
        UIPopupDialog.Instance.OnClickButton(ButtonType.Button1);
        Run();

        LogInAgain("me");
        Assert.Null(BoxMessage);
    }

    // Pip's step at the lobby's opening puts the greetings away until the next return to the lobby, which came a minute later,
    // back from the tasks: the battle's box is no greeting and comes at once, over the step, which waits aside for it.
    [Fact]
    public void ABattleLeftUnfinishedIsToldAsTheLobbyOpensOnAGuideStep()
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby((_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart]);
        Server.Settle(UserId, win: true, kills: 0);
        NoteFootballBattle();
        UnfinishedBattle.TakeLeftByLastRun();

        LogInAgain("me");
        StepUntil(() => UIGuideRoot.HasInstance, maxSeconds: 5);

        Assert.Equal(GuideIds.Tasks, GuideManager.Instance.CurrentGuide?.Id);
        Assert.Equal(Words("Main_BattleLostWithServer", Words($"GameMode_{(int)GameMode.Football}")), BoxMessage);
        Assert.True(UIGuideRoot.Instance.IsSteppedAside);
        UIPopupDialog.Instance.OnClickButton(ButtonType.Button1);
        StepUntil(() => UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Msg.Value == Words("Guide_4_Tasks"));
        Run(1);
        Assert.False(UIGuideRoot.Instance.IsSteppedAside);
    }

    // A damaged file's box may come up in the lobby's first frames too: each box waits for the other, and both are read.
    [Fact]
    public void TheBoxOfADamagedFileAndTheBoxOfTheBattleComeOneAfterTheOther()
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby();
        NoteFootballBattle();
        UnfinishedBattle.TakeLeftByLastRun();
        DamagedFiles.Note("DataFile_Defaults", "Settings.json", "Settings.json.damaged");

        LogInAgain("me");
        List<string?> read = [];
        for (int box = 0; box < 2 && BoxMessage is not null; box++)
        {
            read.Add(BoxMessage);
            UIPopupDialog.Instance.OnClickButton(ButtonType.Button1);
            Run();
        }

        Assert.Equal(2, read.Count);
        Assert.Contains(Words("Main_BattleLostWithServer", Words($"GameMode_{(int)GameMode.Football}")), read);
        Assert.Contains(Words("DataFile_Defaults", "Settings.json", "Settings.json.damaged"), read);
        Assert.False(DamageNotices.IsTelling);
    }

    // What stands in the note's place when the game starts again, {0} being the player's id: none of it was written whole by
    // the game, so the start goes on without a word about it, and the note is gone.
    [Theory]
    [InlineData("")]
    [InlineData("{\"UserId\":\"{0}\",\"Batt")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{}")]
    [InlineData("\u00ff\u00fe\u0000\u0001")]
    [InlineData("{\"UserId\":\"{0}\",\"BattleId\":7,\"Mode\":99}")]
    [InlineData("{\"UserId\":\"{0}\",\"BattleId\":7,\"Mode\":\"../../Settings\"}")]
    [InlineData("{\"UserId\":\"{0}\",\"BattleId\":7,\"Mode\":4}{0}")]
    public void ANoteThatTheGameDidNotWriteWholeIsDroppedWithoutABox(string text)
    {
        EnterLobby();
        File.WriteAllText(NotePath, text.Replace("{0}", UserId, StringComparison.Ordinal));

        UnfinishedBattle.TakeLeftByLastRun();
        LogInAgain("me");

        Assert.Null(BoxMessage);
        Assert.False(File.Exists(NotePath));
    }

    [Fact]
    public void AHugeNoteIsDroppedUnread()
    {
        EnterLobby();
        string note = $"{{\"UserId\":\"{UserId}\",\"BattleId\":7,\"Mode\":4}}";
        File.WriteAllText(NotePath, note + new string(' ', 1 << 20));

        UnfinishedBattle.TakeLeftByLastRun();
        LogInAgain("me");

        Assert.Null(BoxMessage);
        Assert.False(File.Exists(NotePath));
    }

    [Fact]
    public void AFolderInTheNotesPlaceIsMovedAsideSoThatTheNextBattleIsNoted()
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby();
        Directory.CreateDirectory(Path.Combine(NotePath, "inside"));

        UnfinishedBattle.TakeLeftByLastRun();
        NoteFootballBattle();
        UnfinishedBattle.TakeLeftByLastRun();

        Assert.Equal(7u, UnfinishedBattle.LeftByLastRun?.BattleId);
        Assert.True(Directory.Exists(NotePath + DamagedFiles.AsideSuffix));
    }

    // A crash while the note is written must leave no half note, so it is written beside and moved into place; a link in its
    // place is then replaced, and whatever it points at is left as it was.
    [Fact]
    public void NotingABattleReplacesWhatStandsInTheNotesPlaceWithoutWritingIntoIt()
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby();
        string elsewhere = Path.Combine(HostInfo.PersistentDataPath, "Elsewhere.txt");
        File.WriteAllText(elsewhere, "kept");
        File.CreateSymbolicLink(NotePath, elsewhere);

        NoteFootballBattle();

        Assert.Equal("kept", File.ReadAllText(elsewhere));
        Assert.Null(new FileInfo(NotePath).LinkTarget);
        UnfinishedBattle.TakeLeftByLastRun();
        Assert.Equal(7u, UnfinishedBattle.LeftByLastRun?.BattleId);
    }

    /// <summary>A battle of Football on the game's own server, as the battle's start notes it.</summary>
    private static void NoteFootballBattle() =>
        UnfinishedBattle.Note(new GameCreateInfo { UseNetwork = true, BattleId = 7, MapConfig = new MapConfig { Mode = GameMode.Football } });

    private void PressBackKey()
    {
        InputFeed.KeyDown(KeyCode.Escape);
        Run(0.1f);
        InputFeed.KeyUp(KeyCode.Escape);
        Run();
    }

    private static string NotePath => Path.Combine(HostInfo.PersistentDataPath, "UnfinishedBattle.json");

    /// <summary>The login of a game started again, whose lobby greets the player with its popups.</summary>
    private void LogInAgain(string device)
    {
        Boot.Instance.Fsm.LeaveCurrentState();
        HallMainState.Instance.DontShowPopups = false;
        NoticeManager.Instance.EverShowNotice = true;
        Hall.AccountId = device;
        Hall.Login(LOGINTYPE.LoginNormal, _ => Boot.Instance.Fsm.EnterState(OnlineState.Name));
        StepUntil(() => HallMainState.IsInstanceActive && UIHallMain.HasInstance && UIHallMain.IsVisable);
        Run(1);
    }

    /// <summary>A friend whose game joined this game's server, past every guide, asks for a Standard battle.</summary>
    private WireClient FriendOnTheOwnServerAsksForABattle()
    {
        WireClient friend = Server.LogIn("friend");
        Server.Edit(friend.Id, (_, account) => account.FinishedGuides = [.. AllGuides]);
        friend.Do(CSMsgID.ReqPvp, new CSReqBody { Pvp = new() { Mode = PVPMODE.ModeMain } });
        return friend;
    }

    /// <summary>The game holds the local server and stands in the lobby while the friend plays a battle of her own on it.</summary>
    private WireClient EnterLobbyWhileAFriendPlaysABattleOnTheOwnServer()
    {
        HostInfo.HoldsLocalServer = true;
        HostInfo.OtherPlayerInBattleOnLocalServer = Server.Hall.Battles.HasPlayerBesides;
        EnterLobby();
        WireClient friend = FriendOnTheOwnServerAsksForABattle();
        StepUntil(() => Server.Hall.Battles.FindBattleOf(friend.Id) is not null, maxSeconds: 60);
        return friend;
    }
}
