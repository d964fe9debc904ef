using Tussle.Client.Flow;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;

namespace Tussle.Client.Tests.Flow;

public sealed class LobbyGreetingTests : LobbyTest
{
    private readonly List<string> _lines = [];

    [Fact]
    public void TheFirstLobbyAfterALoginOpensTheNewsBoardAndSaysSoOnce()
    {
        Log.Written += Note;
        try
        {
            EnterLobbyWithPopups();
            Run(1);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.True(UIHallActNotice.IsVisable);
        Assert.Single(_lines, "The news board is shown.");
    }

    // The board comes up by itself over the lobby's buttons: a press meant for the custom room's button, made as the board
    // appears, does not go to the board's Standard tile under it; a moment later the board takes presses.
    [Fact]
    public void APressMadeAsTheNewsBoardComesUpIsNotTakenByTheBoard()
    {
        EnterLobbyWithPopups();
        Vector2 custom = Driver.CentreOf("Custom");
        StepUntil(() => UIHallActNotice.HasInstance);

        Driver.ClickAt(custom);
        Run();
        Assert.Equal(nameof(HallMainState), HallScreen);
        Assert.True(UIHallActNotice.IsVisable);

        Driver.ClickAt(custom);
        Run();
        Assert.Equal(nameof(HallNewPvpMatchState), HallScreen);
    }

    [Fact]
    public void TheLobbyThatABattleReturnsToDoesNotOpenTheNewsBoardAgain()
    {
        Log.Written += Note;
        try
        {
            EnterLobbyWithPopups();
            Run(1);
            UIHallActNotice.Instance.Close();
            Run();

            PlayAStandardBattleBackToTheLobby();
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(nameof(HallMainState), HallScreen);
        Assert.False(UIHallActNotice.HasInstance);
        Assert.Single(_lines, "The news board is shown.");
    }

    private void PlayAStandardBattleBackToTheLobby()
    {
        Click("Standard");
        Run();
        Click(UIHallNewPvpMath.Instance.StartButton);
        UIBattleAwardExt awards = WinTheBattleUpToItsAwards(PVPMODE.Normal);
        StepUntil(() => awards.ObjBtns.ActiveSelf, maxSeconds: 30);
        Click(awards.ObjBtns.Find("Back")!);
        Run();
    }

    private void Note(LogEntry entry) => _lines.Add(entry.Message);
}
