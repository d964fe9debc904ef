using Tussle.Battle.Maps;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Hub;
using Tussle.Data.Notices;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Flow;

/// <summary>A game closed in a battle on its own local server, whose battle ended with it, says so at its next start.</summary>
public sealed class UnfinishedBattleTests : LobbyTest
{
    private readonly bool _heldLocalServer = HostInfo.HoldsLocalServer;

    public override void Dispose()
    {
        HostInfo.HoldsLocalServer = _heldLocalServer;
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

    [Fact]
    public void TheLobbyTellsOnceThatTheBattleWasNotCountedAndOnlyToItsPlayer()
    {
        HostInfo.HoldsLocalServer = true;
        EnterLobby();
        UnfinishedBattle.Note(new GameCreateInfo { UseNetwork = true, BattleId = 7, MapConfig = new MapConfig { Mode = GameMode.Football } });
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
}
