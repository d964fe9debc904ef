using System.Diagnostics;
using Tussle.Tools.Matches;

namespace Tussle.Tools.Bench;

/// <summary>
/// The real game's resident memory in the matches that the lobby's battle button starts, one after another: the lobby, the
/// search and loading, the battle and its results, each with its own peak. The computer plays for the idle player; the
/// benchmark goes through the end banner, the results and the awards back to the lobby as a player would.
/// </summary>
internal static class BattleMemoryBenchmark
{
    private const string BattleLine = "The battle runs.";
    private const string OverLine = "The battle is over.";
    private const string ResultsLine = "The results are shown.";
    private const string AwardsLine = "The awards are shown.";

    // Where the buttons are that lead from a battle's end back to the lobby.
    private static readonly (int X, int Y) BannerContinueButton = (640, 632);
    private static readonly (int X, int Y) ResultsContinueButton = (1110, 660);
    private static readonly (int X, int Y) AwardsLobbyButton = (122, 662);

    private static readonly TimeSpan LookAtTheLobby = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan SampleInterval = TimeSpan.FromSeconds(1);

    // The longest battle that the button starts lasts four minutes; loading and the end scenario come on top.
    private static readonly TimeSpan WholeBattle = TimeSpan.FromMinutes(6);

    // A button that is still easing in takes no clicks, so a player clicks again after a while.
    private static readonly TimeSpan PressInterval = TimeSpan.FromSeconds(2);

    /// <summary>How many battles are played in a row; set by the bench command's option.</summary>
    public static int Battles { get; set; } = 1;

    [Benchmark("battle-memory")]
    private static object InBattles()
    {
        using ReturningPlayer player = new();
        using ReturningPlayer.RunningGame game = player.Start();
        game.WaitForLine(LobbyScreen.ShownLine);
        CloseTheNewsBoard(game);

        List<BattleFigures> battles = [];
        for (int battle = 1; battle <= Battles; battle++)
        {
            battles.Add(PlayOne(game, battle));
        }

        return new
        {
            Battles = battles,
            PeakMb = battles.Max(each => each.PeakMb),
        };
    }

    /// <summary>The lobby, then a battle that the computer plays for the player, then the way back to the lobby.</summary>
    private static BattleFigures PlayOne(ReturningPlayer.RunningGame game, int battle)
    {
        game.ResetPeak();
        Thread.Sleep(LookAtTheLobby);
        long inTheLobby = game.ResidentKilobytes;
        long lobbyPeak = game.PeakKilobytes;

        game.ResetPeak();
        game.ExpectAgain(BattleLine);
        game.ExpectAgain(OverLine);
        Stopwatch sinceClick = Stopwatch.StartNew();
        game.Click(LobbyScreen.BattleButton);
        game.WaitForLine(BattleLine);
        double toBattleMs = sinceClick.Elapsed.TotalMilliseconds;
        long loadingPeak = game.PeakKilobytes;

        game.ResetPeak();
        long atStart = game.ResidentKilobytes;

        Stopwatch playing = Stopwatch.StartNew();
        while (!game.TryWaitForLine(OverLine, SampleInterval))
        {
            if (game.HasExited || playing.Elapsed > WholeBattle)
            {
                throw new InvalidOperationException($"Battle {battle} did not end:\n{game.Complaints}");
            }
        }

        long battlePeak = game.PeakKilobytes;
        long atEnd = game.ResidentKilobytes;
        double battleSeconds = playing.Elapsed.TotalSeconds;

        game.ResetPeak();
        GoBackToTheLobby(game);
        long resultsPeak = game.PeakKilobytes;

        return new BattleFigures(
            battle,
            LobbyMb: inTheLobby / 1024,
            LobbyPeakMb: lobbyPeak / 1024,
            ToBattleMs: Math.Round(toBattleMs),
            LoadingPeakMb: loadingPeak / 1024,
            BattleSeconds: Math.Round(battleSeconds),
            AtStartMb: atStart / 1024,
            PeakMb: battlePeak / 1024,
            AtEndMb: atEnd / 1024,
            ResultsPeakMb: resultsPeak / 1024);
    }

    private static void GoBackToTheLobby(ReturningPlayer.RunningGame game)
    {
        game.ExpectAgain(ResultsLine);
        game.ExpectAgain(AwardsLine);
        game.ExpectAgain(LobbyScreen.ShownLine);
        PressUntil(game, BannerContinueButton, ResultsLine);
        PressUntil(game, ResultsContinueButton, AwardsLine);
        PressUntil(game, AwardsLobbyButton, LobbyScreen.ShownLine);
    }

    /// <summary>Clicks a button again and again until the game writes the line that its screen's successor writes.</summary>
    private static void PressUntil(ReturningPlayer.RunningGame game, (int X, int Y) button, string line)
    {
        Thread.Sleep(PressInterval);
        for (Stopwatch pressing = Stopwatch.StartNew(); pressing.Elapsed < ReturningPlayer.RunningGame.Patience;)
        {
            game.Click(button);
            if (game.TryWaitForLine(line, PressInterval))
            {
                return;
            }
        }

        throw new InvalidOperationException($"Clicks at {button} did not lead to '{line}':\n{game.Complaints}");
    }

    /// <summary>
    /// The board opens over the lobby at the first entry after a login and covers the battle button. Its close button is
    /// pressed once the game says the board takes presses; before, a press goes through it to the settings button beneath.
    /// </summary>
    private static void CloseTheNewsBoard(ReturningPlayer.RunningGame game)
    {
        game.WaitForLine(LobbyScreen.NewsBoardLine);
        game.WaitForLineStartingWith(LobbyScreen.BoardTakesPressesLine);
        game.Click(LobbyScreen.CloseBoardButton);
        Thread.Sleep(LobbyScreen.BoardMoving);
    }

    /// <summary>
    /// One battle's figures: the lobby before it; the search and the loading, from the button's click to the first frame; the
    /// battle from its first frame to its end; and its results and awards on the way back to the lobby.
    /// </summary>
    private sealed record BattleFigures(
        int Battle,
        long LobbyMb,
        long LobbyPeakMb,
        double ToBattleMs,
        long LoadingPeakMb,
        double BattleSeconds,
        long AtStartMb,
        long PeakMb,
        long AtEndMb,
        long ResultsPeakMb);
}
