/*
 * Checks the robbery mode, where players hold fragments as their ModeScore and a camp wins by
 * keeping the lead through a countdown. Timed fragments are off by default (interval 0), so that
 * counts depend only on what a test does. Most tests set scores with ChangeModeScore instead of
 * picking fragments up.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class RobberyModeTests : ArenaTest<RobberyModeContext>
{
    private readonly RobberyModeConfig _config = new() { CountDownScore = 10, CountDownTimeSec = 2, SmallScoreGenItvlMs = 0 };

    public RobberyModeTests()
        : base(GameMode.Robbery)
    {
        _config.ScoreResId = DefineMarker();
        Battle.Config.RobberyMode = _config;
    }

    private List<Entity> Fragments => Battle.All(_config.ScoreResId);

    [Fact]
    public void FragmentsLieAboutFromTheStartAndKeepFalling()
    {
        _config.InitDesnity = F(0.005);
        _config.SmallScoreGenItvlMs = 1000;
        // A density of 0.005 over 30 * 30 cells gives 4.5, cut to 4; three intervals then add 3.
        Assert.Equal(4, Fragments.Count);

        Battle.StepMs(3000);

        Assert.Equal(7, Fragments.Count);
    }

    [Fact]
    public void ADeathScattersAllThatThePlayerHeld()
    {
        var player = Start(1, 2)[0];
        player.ChangeModeScore(5);

        Kill(player);
        Battle.StepMs(2000);

        Assert.Equal((0, 5, 5), (player.ModeScore, player.Stat.ModeStat.Robbery_MaxScore, player.Stat.GetStatValue(CONDTYPE.PickCrystal)));
        // The dead player stood at (4, 15); the five fragments land on different spots within 3
        // cells of it.
        Assert.Equal(5, Fragments.DistinctBy(fragment => fragment.Transform2D.Pos).Count());
        Assert.All(Fragments, fragment => Assert.InRange(fragment.Transform2D.Pos.Distance(V(4, 15)), 0, F(3)));
    }

    [Fact]
    public void TheCountDownStopsAtATieAndStartsAfreshForTheNextLeader()
    {
        var players = Start(1, 2);
        players[0].ChangeModeScore(10);
        // The first step only starts the countdown; the other 25 take 1000 ms of the 2000.
        Battle.Step(26);
        Assert.Equal((1u, 1000), (Mode.CountDownCamp, Mode.CountDownTimeMs));

        players[1].ChangeModeScore(10);
        Battle.Step(100);
        Assert.Equal((0u, false), (Mode.CountDownCamp, Mode.Finished));

        players[1].ChangeModeScore(1);

        // One step to start and 50 to run the full 2 seconds: the time camp 1 had used is not
        // carried over.
        Assert.Equal(51, Battle.StepUntil(() => Mode.Finished));
        Assert.Equal(2u, Mode.GetWinCamp());
        Assert.Equal([10u, 11u], CampValues);
    }

    [Fact]
    public void HoldingFragmentsChangesTheRoleUpToTheCap()
    {
        var slowing = new CrystalAttrModifyInfo { AttrType = AttrType.MoveSpeed, ChangeVal = F(-0.1), MaxAbsChangeVal = F(0.5) };
        _config.AttrModifier = new ScoreAttrModifierMeta { AttrModify = [slowing] };
        var player = Start(1, 2)[0];

        // Changes add up, so 2, 8 and 0 fragments are held. From a speed of 5, two take off 20
        // percent (4), eight would take 80 but are capped at 50 (2.5), and none restores 5.
        foreach (var (change, speed) in new[] { (2, 4), (6, 2.5), (-8, 5) })
        {
            player.ChangeModeScore(change);
            Assert.Equal(F(speed), player.RoleEntity!.Attr.GetAttrValue(AttrType.MoveSpeed));
        }
    }

    [Fact]
    public void ComputersGatherUntilSomebodyIsWorthRobbing()
    {
        var players = Start(1, 2);
        var fragment = Battle.Spawn(_config.ScoreResId, V(20, 20));
        Assert.Equal((fragment, 0, 20), GameTargetOf(players[0]));

        players[1].ChangeModeScore(1);

        Assert.Equal((players[1].RoleEntity, F(6), 2), GameTargetOf(players[0]));
    }
}
