/*
 * Checks the kill mode, where a player carries a bounty that goes to the killer's camp. A player's
 * ModeScore is that bounty: it starts at 1, grows with kills up to MaxScore and falls back to 1
 * when the player is killed by another. Camp scores add up the bounties taken. The later tests
 * cover the clock, overtime and the artifact, at 40 ms a step.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class KillModeTests : ArenaTest<KillModeContext>
{
    private readonly KillModeConfig _config = new() { MaxScore = 3, ExtraTimeSec = 4 };

    public KillModeTests()
        : base(GameMode.Kill) => Battle.Config.KillMode = _config;

    [Fact]
    public void ABountyGrowsToItsCapAndIsBankedByTheOtherCamp()
    {
        var players = Start(1, 2, 2, 2, 2);
        var (hunter, avenger) = (players[0], players[4]);
        Array.ForEach(players[1..4], victim => Kill(victim, by: hunter));

        // Three kills would make 1 + 3 = 4, but the cap is 3.
        Assert.Equal(3, hunter.ModeScore);
        Assert.Equal((hunter.RoleEntity, F(6), 4), GameTargetOf(avenger));

        Kill(hunter, by: avenger);

        Assert.Equal((1, 2, 3), (hunter.ModeScore, avenger.ModeScore, avenger.Stat.ModeStat.Kill_GainScore));
        // Camp 1 took three bounties of 1, camp 2 a single one of 3.
        Assert.Equal([3u, 3u], CampValues);
    }

    [Fact]
    public void AComputerThatIsItsOwnBestTargetKeepsMoving()
    {
        Battle.AddPlayer(camp: 1, isComputer: true);
        var computer = Start()[0];
        computer.ChangeModeScore(9);
        StepTo(3000);
        var pos = computer.RoleEntity!.Transform2D.Pos;

        StepTo(5000);

        Assert.Equal(computer.RoleEntity, GameTargetOf(computer).Target);
        Assert.True(computer.RoleEntity.Transform2D.Pos.Distance(pos) > F(1));
    }

    [Fact]
    public void ADeathWithoutAKillerBanksNothing()
    {
        var player = Start(1, 2)[0];
        player.ChangeModeScore(1);

        Kill(player);

        // The bounty of 1 + 1 = 2 is kept, as nobody took it.
        Assert.Equal((2, 0), (player.ModeScore, Mode.GetCampScore(2)));
    }

    /// <summary>
    /// Two seconds are 50 steps. A lead gained before then ends the battle at 50, one gained in
    /// overtime at step 75 ends it on the next step, and without a lead the 4 extra seconds run out
    /// at 150 with no winner.
    /// </summary>
    [Theory]
    [InlineData(1000, 50, 1)]
    [InlineData(3000, 76, 1)]
    [InlineData(null, 150, 0)]
    public void TimeEndsTheBattleOnceACampLeadsOrTheOvertimeIsOver(int? killTimeMs, int lastFrame, uint winCamp)
    {
        Battle.Map.GameTimeSec = 2;
        var players = Start(1, 2);
        if (killTimeMs is { } timeMs)
        {
            StepTo(timeMs);
            Assert.Equal(timeMs > 2000, Mode.IsOverTime);
            players[1].Hit(1000, players[0]);
        }

        Battle.Step(1000);

        Assert.Equal((lastFrame, winCamp), (Battle.Frame, Mode.GetWinCamp()));
    }

    [Fact]
    public void ThereIsAlwaysOneArtifactFromItsTimeOnAndCarryingItIsTimed()
    {
        _config.ArtifactId = [DefineCarryItem()];
        _config.ArtifactItvlMs = 400;
        var player = Start(1)[0];

        Battle.StepUntil(() => Mode.Artifact is not null);
        // 400 ms at 40 ms a step.
        Assert.Equal(10, Battle.Frame);

        player.RoleEntity!.GetComponent<ComCarryPackage>()!.Carry(Mode.Artifact!.GetComponent<ComCarryItem>()!);
        Battle.Step(5);
        Assert.Equal(200, player.Stat.ModeStat.Kill_CarryTimeMs);

        Mode.Artifact.DestroySelf();
        Battle.Step(3);
        Assert.Single(Battle.All(_config.ArtifactId[0]));
    }
}
