using System.Diagnostics;
using Tussle.Tools.Matches;

namespace Tussle.Tools.Bench;

/// <summary>The real game's resident memory in the match that the lobby's battle button starts.</summary>
internal static class BattleMemoryBenchmark
{
    private const string BattleLine = "The battle runs.";

    private static readonly TimeSpan LookAtTheLobby = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan SampleInterval = TimeSpan.FromSeconds(1);

    [Benchmark("battle-memory")]
    private static object InABattle()
    {
        using ReturningPlayer player = new();
        using ReturningPlayer.RunningGame game = player.Start();
        game.WaitForLine(LobbyScreen.ShownLine);
        CloseTheNewsBoard(game);
        Thread.Sleep(LookAtTheLobby);
        long inTheLobby = game.PeakKilobytes;
        game.Click(LobbyScreen.BattleButton);
        double battleMs = game.WaitForLine(BattleLine);

        List<long> resident = [];
        for (Stopwatch watching = Stopwatch.StartNew(); watching.Elapsed < Watched && !game.HasExited;)
        {
            resident.Add(game.ResidentKilobytes);
            Thread.Sleep(SampleInterval);
        }

        if (game.HasExited)
        {
            throw new InvalidOperationException($"The game ended in the battle with {game.ExitCode}:\n{game.Complaints}");
        }

        return new
        {
            BattleFromStartMs = Math.Round(battleMs),
            WatchedSeconds = resident.Count,
            PeakInLobbyMb = inTheLobby / 1024,
            PeakMb = game.PeakKilobytes / 1024,
            ResidentAtFirstMb = resident[0] / 1024,
            ResidentAtLastMb = resident[^1] / 1024,
        };
    }

    /// <summary>The board opens over the lobby at the first entry after a login and covers the battle button.</summary>
    private static void CloseTheNewsBoard(ReturningPlayer.RunningGame game)
    {
        game.WaitForLine(LobbyScreen.NewsBoardLine);
        Thread.Sleep(LobbyScreen.BoardMoving);
        game.Click(LobbyScreen.CloseBoardButton);
        Thread.Sleep(LobbyScreen.BoardMoving);
    }
}
