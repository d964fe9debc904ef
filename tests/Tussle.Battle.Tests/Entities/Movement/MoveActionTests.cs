/*
 * Runs a walker through the orders of its movement component (chase, route, push, patrol, wander,
 * stroll) in a battle that advances only when stepped. The tests arrange the map or other
 * entities, give an order through `Move`, step frames and check the position, `MoveAction` and
 * `IsMoving`; one checks `PosTarget` alone. The walker is spawned on the first use of `Walker`,
 * `Move` or `Pos`, so a test can prepare the map before it exists. `Trail` steps the battle itself
 * and records positions, for rules that must hold along the way.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class MoveActionTests : IDisposable
{
    private readonly TestBattle _battle = new();
    private Entity? _walker;

    private Entity Walker => _walker ??= _battle.Spawn(V(5.5, 10.5), Coms.Walker());

    private ComMovement Move => (ComMovement)Walker.Movable!;

    private Vector2d Pos => Walker.Transform2D.Pos;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void AChaserWalksRoundAWallAndStopsAtItsDistance()
    {
        _battle.BlockColumn(10, 6, 14);

        Move.PathFindingToTarget(V(15.5, 10.5), F(1), 1000, false);
        var frames = _battle.StepUntil(() => Move.MoveAction is null);

        AssertNear(0.9, Pos.Distance(V(15.5, 10.5)), 0.11);
        // The walker covers 0.2 a frame, so the straight way of about 9 units would take some 46
        // frames; the lower bound of 60 is what proves the detour.
        Assert.InRange(frames, 60, 110);
        Assert.False(Move.IsMoving);
    }

    [Fact]
    public void AChaserFollowsATargetThatMovesAndGivesUpOneThatIsGone()
    {
        var prey = _battle.Spawn(V(20.5, 10.5), Coms.Transform());
        Move.PathFindingToTarget(prey, F(1), 1000, 200, false);
        _battle.Step(5);

        prey.Transform2D.Pos = V(5.5, 25.5);
        _battle.Step(40);
        Assert.True(Pos.y > F(15));

        prey.DestroySelf();
        _battle.Step(3);
        Assert.Equal((null, false), (Move.MoveAction, Move.IsMoving));
    }

    /// <summary>
    /// The walker starts in cell 5. The rows mark a cell ahead for a careful walker, the same cell
    /// for a careless one, and the walker's own cell. The way is 7 units, or about 35 frames, so
    /// after 100 frames an action still set means waiting, not slowness.
    /// </summary>
    [Theory]
    [InlineData(8, true, false)]
    [InlineData(8, false, true)]
    [InlineData(5, true, true)]
    public void ACarefulChaserWaitsBeforeDangerButWalksOutOfIt(int dangerX, bool careful, bool arrives)
    {
        _battle.Context.Map.GetGrid(dangerX, 10).AddMark(GridMarkType.Dangerous);

        Move.PathFindingToTarget(V(12.5, 10.5), F(0.5), 1000, careful);
        _battle.Step(100);

        Assert.Equal((arrives, arrives), (Pos.x > F(8), Move.MoveAction is null));
    }

    /// <summary>
    /// The target lies about 10 from the zero point, so a tenth is 1: a shift of 0.9 stays below it
    /// and 1.1 goes over.
    /// </summary>
    [Theory]
    [InlineData(0.9, false)]
    [InlineData(1.1, true)]
    public void ATargetCountsAsAnotherFromATenthOfItsDistance(double shift, bool repath)
    {
        var target = new PosTarget();
        target.Set(V(10, shift));

        Assert.Equal(repath, target.CheckNeedRepath(V(10, 0), Vector2d.Zero));
    }

    /// <summary>
    /// From x 5.5 the nodes in columns 1 and 4 lie behind, so the walk must begin with column 12.
    /// Joining at the first or the nearest node would take the trail back below 5.5.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARouteIsJoinedAtTheNodeAheadAndWalkedToItsEnd(bool ofCells)
    {
        IntVec2[] cells = [new(1, 10), new(4, 10), new(12, 10), new(12, 16)];
        if (ofCells)
        {
            Move.GridPathMove(new GridPathInfo { NodeList = [.. cells] }, F(0.3), F(0.5), false);
        }
        else
        {
            Move.PathMove(new PathInfo { NodeList = [.. cells.Select(cell => cell.ToVector2D() + Vector2d.Half)] }, F(0.3), F(0.5), false);
        }

        var trail = Trail(100);

        Assert.All(trail, pos => Assert.True(pos.x > F(5.5)));
        Assert.Contains(trail, pos => pos.Distance(V(12.5, 10.5)) < F(0.6));
        AssertNear(V(12.5, 16.5), Pos, 0.31);
        Assert.Null(Move.MoveAction);
    }

    [Fact]
    public void ALoopingRouteGoesOnAndAnEmptyOneIdles()
    {
        Move.GridPathMove(new GridPathInfo(), F(0.3), F(0.5), false);
        _battle.Step(3);
        Assert.Equal((false, false), (Move.MoveAction!.Finished, Move.IsMoving));

        Move.GridPathMove(new GridPathInfo { Loop = true, NodeList = [new(5, 10), new(10, 10)] }, F(0.3), F(0.5), false);
        _battle.Step(200);
        // The two cell centres are 5 apart, 25 frames each way, so 50 frames cover a whole lap and
        // must come near both ends.
        var trail = Trail(50);

        Assert.Contains(trail, pos => pos.x < F(6.1));
        Assert.Contains(trail, pos => pos.x > F(9.9));
    }

    [Fact]
    public void APusherGetsBehindTheBallAndDeliversIt()
    {
        // The goal is up and to the left of the ball while the walker starts below left, so it has
        // to go round to the lower right before it can push.
        var ball = _battle.Spawn(V(8.5, 12.5), Coms.Transform(), Coms.Circle(0.5, PhysicsLayer.GamePlay, pushedBy: PhysicsLayer.Unit));
        var goal = _battle.Spawn(V(4.5, 20.5), Coms.Transform());

        Move.MoveObjToTarget(ball, goal, F(1.5), 200, 200, false);
        _battle.StepUntil(() => Move.MoveAction is null);

        AssertNear(goal.Transform2D.Pos, ball.Transform2D.Pos, 1.5);
    }

    [Fact]
    public void APatrolKeepsToItsRingWhicheverRadiusComesFirst()
    {
        var post = _battle.Spawn(V(10.5, 10.5), Coms.Transform());

        // The larger radius is passed first here, and the smaller first in the next test; the
        // order must not matter.
        Move.PatrolAround(post, F(5), F(3), 400, false);
        var trail = Trail(600);

        Assert.All(trail, pos => Assert.InRange(pos.Distance(post.Transform2D.Pos), F(1.5), F(6)));
        Assert.True(trail.Select(pos => pos.ToIntVec2()).Distinct().Count() > 15);

        post.DestroySelf();
        _battle.Step(3);
        Assert.Null(Move.MoveAction);
    }

    [Fact]
    public void APatrollerStandingOnItsCentreSetsOffAlongItsFacing()
    {
        // Centre and walker coincide, so there is no outward direction between them to follow; the
        // facing, towards +x, decides instead.
        var post = _battle.Spawn(Pos, Coms.Transform());

        Move.PatrolAround(post, F(2), F(3), 400, false);
        _battle.Step(30);

        Assert.InRange(Pos.Distance(post.Transform2D.Pos), F(1.5), F(3.5));
        Assert.True(Pos.x > post.Transform2D.Pos.x);
    }

    [Fact]
    public void AWandererWalksAndRestsInTurn()
    {
        Move.RandomMove(0, 4, 4, 2, 2, false);

        // The query is lazy: the battle steps only while `string.Concat` reads it, and reading it
        // twice would step twice. Equal lower and upper lengths, 4 walking and 2 resting, leave
        // nothing random in the pattern.
        var moving = Enumerable.Range(0, 12).Select(_ =>
        {
            _battle.Step();
            return Move.IsMoving ? 'w' : '-';
        });

        Assert.Equal("wwww--wwww--", string.Concat(moving));
    }

    [Fact]
    public void AWandererTurnsFromDangerToTheFirstSafeNeighbour()
    {
        // The walker stands in cell (5, 10). With the cell ahead and (4, 9) marked it must pick
        // (5, 9), although (5, 11) is unmarked too, so the order in which neighbours are tried is
        // part of what is checked.
        _battle.Context.Map.GetGrid(6, 10).AddMark(GridMarkType.Dangerous);
        _battle.Context.Map.GetGrid(4, 9).AddMark(GridMarkType.Dangerous);

        Move.RandomMove(0, 10, 10, 0, 0, true);
        _battle.Step();

        Assert.Equal(Vector2d.Down, Move.MovingDir);
    }

    [Fact]
    public void AStrollerKeepsPickingNewPoints()
    {
        Move.RandomTargetMove(F(4), 3000, false);

        var trail = Trail(400);

        Assert.True(trail.Select(pos => pos.ToIntVec2()).Distinct().Count() > 15);
        Assert.False(Move.MoveAction!.Finished);
    }

    private List<Vector2d> Trail(int frames)
    {
        var trail = new List<Vector2d>();
        for (var i = 0; i < frames; i++)
        {
            _battle.Step();
            trail.Add(Pos);
        }

        return trail;
    }
}
