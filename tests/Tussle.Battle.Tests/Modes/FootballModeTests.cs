/*
 * Checks how the football mode scores, credits and replaces its ball. The constructor records a
 * goal for each of two camps and one for camp 0 before the battle starts. Tests then move the
 * ball, mostly through Kick, which names the entity behind the move, and read the result from
 * Mode's scores, callbacks and the players' statistics.
 */
using Msg;

namespace Tussle.Battle.Tests.Modes;

public sealed class FootballModeTests : ObjectiveTest<FootballModeContext>
{
    private static readonly Vector2d SecondGoal = V(25, 24);

    public FootballModeTests()
        : base(GameMode.Football)
    {
        var goal = Battle.DefineEntity(Coms.Transform(), Coms.Circle(2, 0, listensTo: PhysicsLayer.GamePlay, flag: ColliderFlag.Trigger));
        var ball = Battle.DefineEntity(
            Coms.Transform(), Coms.Circle(0.5, PhysicsLayer.GamePlay, listensTo: PhysicsLayer.Unit), Coms.Of<ComFootBall>());

        Battle.Config.FootballMode = new FootballModeConfig { GoalResId = goal, BallResId = ball };
        Place(goal, V(5, 24), camp: 1);
        Place(goal, SecondGoal, camp: 2);
        Place(goal, V(15, 5), camp: 0);
    }

    [Fact]
    public void OnlyABallWhoseCentreIsInACampsGoalScoresAndANewOneFollows()
    {
        var striker = Start(1, 2)[0];
        Kick(striker.RoleEntity, V(15, 5));
        // The centre stops 2.2 from the goal's, outside its radius of 2, although the two circles
        // overlap (2 + 0.5 = 2.5).
        Kick(striker.RoleEntity, SecondGoal - V(2.2, 0));
        Assert.Equal([0u, 0u], CampValues);

        // This move names no kicker, so the striker's credit below comes from the last Kick.
        Mode.Ball!.Transform2D.Pos = SecondGoal;
        Battle.StepUntil(() => Mode.Ball is null);
        Assert.Equal((1, 1), (Mode.GetCampScore(1), striker.Stat.GetStatValue(CONDTYPE.FootBall)));

        Assert.Equal(101, Battle.StepUntil(() => Mode.Ball is not null));
        Assert.Equal(V(15, 15), Mode.Ball.Transform2D.Pos);
    }

    /// <summary>
    /// In both rows camp 2's player sends the ball into camp 2's goal, so camp 1 scores. The
    /// earlier shot, by an entity that player 1 owns, earns the credit after 1000 ms but not after
    /// 2500.
    /// </summary>
    [Theory]
    [InlineData(1000, 1u, 1)]
    [InlineData(2500, 2u, 0)]
    public void AnOwnGoalGoesToAnAttackerWhoHadJustShot(int msSinceShot, uint scorerId, int credited)
    {
        var players = Start(1, 2);
        BattlePlayer? announced = null;
        Mode.PlayerGoalInCallback += (player, _) => announced = player;

        Kick(Battle.Spawn(DefineMarker(), FarAway, owner: players[0].RoleEntity), V(20, 24));
        Battle.StepMs(msSinceShot);
        Kick(players[1].RoleEntity, SecondGoal);

        Assert.Equal((1, scorerId), (Mode.GetCampScore(1), announced?.ID));
        Assert.Equal(credited, players.Sum(player => player.Stat.GetStatValue(CONDTYPE.SkillFootball)));
    }

    [Fact]
    public void ABallInAHoleNamesWhoTouchedItLast()
    {
        // Cells are stored row by row, so this blanks cell (8, 8), where the ball is put later.
        Battle.Map.GridCfgs[(8 * Battle.Map.Width) + 8] = new GridConfig();
        var player = Start(1)[0];
        BattlePlayer? blamed = null;
        Mode.BallOutOfBoundCallback += (last, _) => blamed = last;

        Put(player, V(15.7, 15));
        StepTo(3500);
        Mode.Ball!.Transform2D.Pos = V(8.5, 8.5);
        Battle.Step();

        Assert.Equal((player, null, 3000), (blamed, Mode.Ball, player.Stat.ModeStat.Football_KickTimeMs));
    }

    private void Kick(Entity? by, Vector2d to)
    {
        Mode.Ball!.Transform2D.SetPosition(to, TransformType.Move, by);
        Battle.Step(3);
    }
}
