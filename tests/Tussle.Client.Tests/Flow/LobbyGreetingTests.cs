using Tussle.Client.Lobby.Activities;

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

    private void Note(LogEntry entry) => _lines.Add(entry.Message);
}
