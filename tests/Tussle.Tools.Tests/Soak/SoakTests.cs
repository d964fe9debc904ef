/*
 * Runs the soak commands briefly and tests the rules by which they judge growth. The first three
 * tests play the real game from a fixed seed, while the last two feed made-up figures to the
 * functions that look for growth. Those functions compare later figures with a settled one,
 * because the first battles and restarts still load things that stay.
 */
using Tussle.Engine.Services;
using Tussle.Tools.Soak;

namespace Tussle.Tools.Tests.Soak;

/// <summary>Short runs of the soak commands: random input through the lobby, and battles in a row.</summary>
public sealed class SoakTests
{
    private const int Seed = 6;
    private const int Steps = 300;
    private const int CheckEvery = 50;

    [Fact]
    public void RandomInputThroughTheLobbyLogsNoErrorAndAlwaysLeadsBack()
    {
        LobbySoakResult first = LobbySoak.Run(Seed, Steps, CheckEvery);
        // A second run with the same seed must leave the same trace; otherwise a fault found by a
        // seed could not be played again.
        LobbySoakResult second = LobbySoak.Run(Seed, Steps, CheckEvery);

        Assert.True(first.Passed, $"{first.Fault}\nLast actions:\n{string.Join('\n', first.LastActions)}");
        Assert.Equal(Steps, first.Steps);
        Assert.Equal(first.Trace, second.Trace);
    }

    [Fact]
    public void BattlesInARowLeaveTheLobbyAsTheyFoundIt()
    {
        // One battle beyond the settled one is the fewest that leaves a later battle to compare
        // with it.
        BattleSoakResult result = BattleSoak.Run(Seed, battles: BattleSoak.SettledBattle + 1);

        Assert.True(result.Passed, result.Fault);
        Assert.Equal(BattleSoak.SettledBattle + 1, result.Battles);
    }

    [Fact]
    public void TheSoundPoolGrowingToALouderMomentLeavesTheNodesAsTheyWere()
    {
        const int Loud = 30;
        using SoakGame game = SoakGame.Enter(Seed);
        SceneFigures quiet = SceneFigures.Take();

        // The list is built at once, so all 30 sounds have been started before the next figures
        // are taken.
        uint[] sounds = [.. Enumerable.Range(0, Loud).Select(_ => AudioManager.Instance.PlaySound("AbRes/Audio/UI/ui_match_success"))];
        SceneFigures playing = SceneFigures.Take();
        AudioManager.Instance.StopAllSound();
        SceneFigures after = SceneFigures.Take();

        Assert.DoesNotContain(0u, sounds);
        Assert.Equal(quiet.SoundsPlaying + Loud, playing.SoundsPlaying);
        Assert.Equal((quiet.Nodes, 0), (after.Nodes, after.SoundsPlaying));
        // Stopping the sounds keeps their sources in the pool: nodes and playing sounds are back
        // down, yet at least 30 sources remain.
        Assert.True(after.SoundSources >= Loud, $"The pool holds {after.SoundSources} sources.");
    }

    [Fact]
    public void GrowthIsFoundFromTheSettledBattleOnAndWithinATolerance()
    {
        SceneFigures settled = new(300, 20, 1, 9, 6, 133, 4, 240, 0, 30_000, 15, 250);
        // The first battle has 900 nodes and the next ones 300. Growth to 340 must be found and
        // told as from 300, so the first battle can't be the measure. A rise to 305 stays within
        // the tolerance.
        SceneFigures[] figures = [settled with { Nodes = 900 }, settled, settled];

        // The sound pool grows to the loudest moment so far, and the runtime returns freed pages when it likes.
        Assert.Null(BattleSoak.FindGrowth(
            [.. figures, settled with { Nodes = 305, ManagedKiB = 31_000, SoundSources = 28, ResidentMiB = 400 }]));
        Assert.Contains("Nodes grew from 300 to 340", BattleSoak.FindGrowth([.. figures, settled with { Nodes = 340 }]));
        // A battle without growth comes first, so later battles are compared too, not just the
        // next one.
        Assert.Contains("HallHandlers grew", BattleSoak.FindGrowth([.. figures, settled, settled with { HallHandlers = 150 }]));
        Assert.Contains("SoundsPlaying grew", BattleSoak.FindGrowth([.. figures, settled with { SoundsPlaying = 12 }]));
        Assert.Contains("ManagedKiB grew", BattleSoak.FindGrowth([.. figures, settled with { ManagedKiB = 40_000 }]));
    }

    [Fact]
    public void HandlersPilingUpBetweenGamesAreFoundFromTheSettledRestartOn()
    {
        // Tables read on first use add handlers while the first games run.
        List<int> settling = [.. Enumerable.Range(0, LobbySoak.SettledRestart).Select(restart => 100 + (restart * 5))];
        int settled = settling[^1];
        // One handler more than the tolerance, so the two lists below test both sides of the
        // limit: exactly LateTables more is accepted, and this is not.
        int leaked = settled + LobbySoak.LateTables + 1;

        Assert.Null(LobbySoak.FindHandlersLeft(settling));
        Assert.Null(LobbySoak.FindHandlersLeft([.. settling, settled + LobbySoak.LateTables]));
        // Restarts are counted from 1. The settling list ends at SettledRestart, the unchanged
        // figure is the next, and the leak comes at SettledRestart + 2.
        Assert.Equal(
            $"Between games the events held {settled} handlers at restart {LobbySoak.SettledRestart} and {leaked} at restart {LobbySoak.SettledRestart + 2}.",
            LobbySoak.FindHandlersLeft([.. settling, settled, leaked]));
    }
}
