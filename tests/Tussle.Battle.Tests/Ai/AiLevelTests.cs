/*
 * Checks how the levels of computer players are balanced and how AI scripts are pooled. The level
 * tests set levels and scores by hand in a fresh battle and read the levels back in the order of
 * the player list.
 */
namespace Tussle.Battle.Tests.Ai;

public sealed class AiLevelTests : IDisposable
{
    private readonly TestBattle _battle = new(GameMode.Kill);

    private IEnumerable<int> Levels => _battle.Context.PlayerMgr.PlayerList.Select(player => player.AiLvl);

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Scores of 100 and 50 are a third off their average of 75, and both levels move; 100 and 90
    /// are about 5% off 95, and neither does.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 80, 5, 6)]
    [InlineData(true, 100, 50, 4, 6)]
    [InlineData(true, 100, 90, 5, 5)]
    [InlineData(false, 100, 50, 5, 5)]
    public void EveryThreeSecondsATeamFarFromTheAverageChangesLevel(bool isDynamic, int power1, int power2, int level1, int level2)
    {
        _battle.Info.DynamicAiLevel = isDynamic;
        _battle.AddPlayer(camp: 1).AiLvl = 5;
        _battle.AddPlayer(camp: 2).AiLvl = 5;
        _battle.Player(1).Stat.ModeScore = power1;
        _battle.Player(2).Stat.ModeScore = power2;

        // The change is due at frame 75, which is 3 seconds at 40 ms a frame.
        _battle.Step(74);
        Assert.Equal([5, 5], Levels);

        _battle.Step();
        Assert.Equal([level1, level2], Levels);
    }

    [Fact]
    public void BalancingPullsEveryoneHalfWayToTheAverage()
    {
        _battle.Info.DynamicAiLevel = true;
        Array.ForEach([3, 4, 8], level => _battle.AddPlayer(camp: 1).AiLvl = level);

        // The average is 5, and half of each distance counts in whole levels: 3 + 1, 4 + 0, 8 - 1.
        _battle.Context.AiMgr.BalanceAiLevel();

        Assert.Equal([4, 4, 7], Levels);
    }

    [Fact]
    public void ScriptsArePooledByTheirExactClass()
    {
        var script = AiScirpt.Alloc(typeof(AiPlayerHook));
        AiScirpt.Recycle(script);

        Assert.IsType<AiPlayerCommon>(AiScirpt.Alloc(typeof(AiPlayerCommon)));
        Assert.Same(script, AiScirpt.Alloc(typeof(AiPlayerHook)));
        Assert.Null(AiScirpt.Alloc(typeof(ComHookable)));
    }
}
