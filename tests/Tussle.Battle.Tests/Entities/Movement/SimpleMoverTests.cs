/*
 * Checks the movers that run without orders from a player: fixed, inertial, path and random ones.
 * Each test describes a mover in its meta, spawns it, steps a number of frames and compares the
 * result with values worked out from 25 frames a second. The inertial ball has no speed setting to
 * start from; it takes its velocity from an `Effect` displacement, which must come before the
 * step.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class SimpleMoverTests : IDisposable
{
    private readonly TestBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void AFixedMoverSlidesOutAndBackWhileTurning()
    {
        var meta = new ResMetaFixedMove { MoveVel = V(1, 0), MoveTime = F(1), RotSpeed = F(1) };
        var transform = _battle.Spawn(V(5, 5), Coms.Transform(), Coms.Of<ComFixedMove>(meta)).Transform2D;

        // 25 frames are the one second of `MoveTime`, so the mover is at its far end; the next 25
        // bring it back, while the angle goes on growing to 2.
        _battle.Step(25);
        Assert.Equal(V(6, 5), transform.Pos);

        _battle.Step(25);
        Assert.Equal((V(5, 5), F(2)), (transform.Pos, transform.Angle));
    }

    /// <summary>
    /// The nudge of (-0.12, 0.04) in a frame makes a velocity of (-3, 1). Damping 1 takes off 1/25,
    /// leaving (-2.88, 0.96); a cap of 1 scales the length 3.162 down to 1; at x 0.4 the border
    /// reverses x and halves it to 1.5, leaving y alone.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 10, -2.88, 0.96)]
    [InlineData(5, 0, 1, -0.949, 0.316)]
    [InlineData(0.4, 0, 10, 1.5, 1)]
    public void ANudgedBallIsDampedCappedAndBouncedByTheBorder(double x, double damping, double maxSpeed, double vx, double vy)
    {
        var meta = new ResMetaInertiaMove { MaxSpeed = F(maxSpeed), Damping = F(damping), Elasticity = F(0.5) };
        var ball = _battle.Spawn(V(x, 5), Coms.Transform(), Coms.Circle(0.5, PhysicsLayer.GamePlay), Coms.Of<ComInertiaMove>(meta));

        ball.Transform2D.ChangePosition(V(-0.12, 0.04), TransformType.Effect);
        _battle.Step();

        AssertNear(V(vx, vy), ball.Movable!.Velocity, tolerance: 0.002);
    }

    [Theory]
    [InlineData(ColliderFlag.Static, true)]
    [InlineData(ColliderFlag.Static | ColliderFlag.Trigger, false)]
    public void ABallComesBackFromAWallButNotFromATrigger(ColliderFlag wallFlag, bool bounces)
    {
        var meta = new ResMetaInertiaMove { MaxSpeed = F(10), Damping = 0 };
        var body = Coms.Circle(0.5, PhysicsLayer.GamePlay, pushedBy: PhysicsLayer.Block);
        var ball = _battle.Spawn(V(5, 5), Coms.Transform(), body, Coms.Of<ComInertiaMove>(meta));
        var wall = Coms.Wall(1, 6);
        ((ResMetaPhysics2D)wall.Meta!).Flag = wallFlag;
        _battle.Spawn(V(8, 5), Coms.Transform(), wall);

        ball.Transform2D.ChangePosition(V(0.12, 0), TransformType.Effect);
        // At 3 units a second, 30 frames cover about 3.6, so an unhindered ball ends past the
        // wall's centre at x 8.
        _battle.Step(30);

        Assert.Equal(bounces, ball.Movable!.Velocity.x < 0);
        Assert.Equal(bounces, ball.Transform2D.Pos.x < F(7));
    }

    [Theory]
    [InlineData(false, 7.5)]
    [InlineData(true, 5.5)]
    public void APathMoverStopsAtTheLastNodeUnlessThePathLoops(bool loop, double x)
    {
        // Cell centres shifted by the offset put the nodes at (5.5, 6.5) and (7.5, 6.5). The cart
        // can cover 5 units: 1 to the first node, 2 to the second and, when looping, 2 back to
        // 5.5.
        _battle.Map.GridPaths.Add(new GridPathInfo { Id = 3, Loop = loop, NodeList = [new IntVec2(5, 5), new IntVec2(7, 5)] });
        var info = new EntityCreateInfo { ResId = _battle.DefineEntity(Coms.Transform(), Coms.Of<ComPathMove>()), Pos = V(4.5, 6.5) };
        info.AddMeta(new DynPathMoveMeta { PathId = 3, Speed = F(5), Offset = V(0, 1) });
        var cart = _battle.Context.EntityMgr.CreateEntity(info)!;

        _battle.Step(25);

        Assert.Equal(V(x, 6.5), cart.Transform2D.Pos);
        Assert.Equal(loop, cart.Movable!.IsMoving);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(30, false)]
    public void ARandomMoverGoesStraightOnlyWhenItCannotTurn(double rotSpeed, bool straight)
    {
        var meta = new ResMetaRandomMove { Speed = F(2), RotSpeed = F(rotSpeed) };
        var drifter = _battle.Spawn(V(15, 15), Coms.Transform(), Coms.Of<ComRandomMove>(meta));

        // Two seconds at speed 2 make 4 units, which only a straight course turns into a distance
        // above 3.9.
        _battle.Step(50);

        Assert.Equal(straight, drifter.Transform2D.Pos.Distance(V(15, 15)) > F(3.9));
    }
}
