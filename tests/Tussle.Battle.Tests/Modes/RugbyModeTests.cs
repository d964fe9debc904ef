/*
 * Checks the rugby mode, where a player takes the ball by touching it and scores by carrying it
 * into a goal. The constructor records a goal for each of two camps and one for camp 0 at the
 * middle, where the ball starts. Tests place players with Put, which waits for their colliders to
 * follow, and then read the ball's owner, the buff and the statistics.
 */
using Msg;

namespace Tussle.Battle.Tests.Modes;

public sealed class RugbyModeTests : ObjectiveTest<RugbyModeContext>
{
    private const uint BuffId = 50;

    private static readonly Vector2d Center = V(15, 15);

    public RugbyModeTests()
        : base(GameMode.Rugby)
    {
        var goal = Battle.DefineEntity(Coms.Transform(), Coms.Circle(2, 0, flag: ColliderFlag.Trigger));
        var ball = Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.5, PhysicsLayer.GamePlay, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger),
            Coms.Of<ComRugby>(new ResMetaRugby { BuffId = BuffId }));

        Battle.DefineBuff(BuffId, Effect.Level(0));
        Battle.Config.RugbyMode = new RugbyModeConfig { GoalResId = goal, BallResId = ball };
        Place(goal, V(5, 24), camp: 1);
        Place(goal, V(25, 24), camp: 2);
        Place(goal, Center, camp: 0);
    }

    /// <summary>
    /// The goal at x 25 belongs to camp 2, the one at x 5 to the runner's own camp. Carrying the
    /// ball home gives camp 2 the lead and the runner no credit.
    /// </summary>
    [Theory]
    [InlineData(25, 1u, 1)]
    [InlineData(5, 2u, 0)]
    public void ACarriedBallScoresAgainstWhoeverOwnsTheGoal(int goalX, uint leader, int credited)
    {
        var runner = Start(1, 2)[0];
        Put(runner, Center);
        // The buff shows who holds the ball. Taking it inside camp 0's goal does not score, or the
        // ball would be gone.
        Assert.True(runner.RoleEntity!.Buff.HasBuff(BuffId));

        Put(runner, V(goalX, 24));

        Assert.Equal((leader, credited), (Mode.GetWinCamp(), runner.Stat.GetStatValue(CONDTYPE.Rugby)));
        Assert.Equal((null, false), (Mode.Ball, runner.RoleEntity.Buff.HasBuff(BuffId)));
    }

    [Fact]
    public void AKilledHolderDropsTheBallOutsideTheBornPoint()
    {
        Battle.AddBornPoint(camp: 1, V(15, 5));
        var players = Start(1, 2);
        Put(players[0], Center);
        Put(players[0], V(15, 5));

        Kill(players[0], by: players[1]);
        // The ball is not at rest right after the drop, so its place is read only once its state
        // is Default.
        Battle.StepUntil(() => Mode.Ball!.GetComponent<ComRugby>()!.State == RugbyState.Default);

        Assert.False(Mode.Map.IsInBornPoint(Mode.Ball!));
        Assert.Equal(1, players[1].Stat.GetStatValue(CONDTYPE.KillRugbyEnemy));

        Put(players[1], Mode.Ball!.Transform2D.Pos);
        Assert.Equal(players[1].RoleEntity, Mode.Ball.DirectOwner);
    }

    [Fact]
    public void AComputerThatHoldsTheBallRunsItToTheEnemyGoal()
    {
        Start(2);
        var computer = Battle.SpawnPlayer(camp: 1, Center, isComputer: true);
        computer.ExtraAiLvl = 10;
        Battle.StepUntil(() => Mode.Ball?.DirectOwner == computer.RoleEntity);

        // The run is over 13 cells, hence the larger limit on frames.
        Battle.StepUntil(() => computer.Stat.GetStatValue(CONDTYPE.Rugby) == 1, maxFrames: 1500);
        Assert.Equal(1u, Mode.GetWinCamp());
    }
}
