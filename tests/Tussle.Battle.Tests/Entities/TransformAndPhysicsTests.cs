/*
 * Checks how a transform reports its moves, warps, angles and cell changes, and how colliders
 * follow the entity's state and report contacts. Moves are gathered during a frame and summed up
 * when it closes, so tests change the transform first, step the battle and then read the
 * `LastFrame` values. Two tests measure that subscribing to `PosChangeDelg` and leaving it
 * allocates nothing, after a first run that keeps one-time costs out of the measurement.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class TransformAndPhysicsTests : IDisposable
{
    private readonly TestBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void AFrameClosesOnceWithItsMovesSinceTheLastWarp()
    {
        var transform = _battle.Spawn(V(1, 1), Coms.Transform()).Transform2D;
        var closes = 0;
        transform.FrameChangeCallback += () => closes++;

        // The warp is left out of the frame's move: only 0.25 and 0.75 add up, to 1, and at 25
        // frames a second that is a velocity of 25.
        transform.Pos = V(10.1, 10.1);
        transform.ChangePosition(V(0.25, 0), TransformType.Move);
        transform.ChangePosition(V(0.75, 0), TransformType.Effect);
        _battle.Step();
        Assert.Equal((V(1, 0), V(25, 0)), (transform.LastFrameMove, transform.LastFrameVelocity));

        // A frame without changes resets the last move to zero but does not raise the callback
        // again.
        _battle.Step();
        Assert.Equal((Vector2d.Zero, 1), (transform.LastFrameMove, closes));
    }

    [Fact]
    public void AWarpOntoTheSamePlaceOnlyRestartsTheFramesMove()
    {
        var transform = _battle.Spawn(V(1, 1), Coms.Transform()).Transform2D;
        var moves = 0;
        transform.PosChangeDelg += (_, _, _, _) => moves++;
        // Moves the clock on from the spawn, so that `LastWarpFrame` can match the current frame
        // only through the warp below.
        _battle.Step(3);

        transform.ChangePosition(V(1, 0), TransformType.Move);
        var version = transform.Version;
        // The unit already stands at (2, 1), so there is no second position event and no new
        // version; the warp still discards the move made earlier in this frame.
        transform.SetPosition(V(2, 1), TransformType.Warp);
        Assert.Equal((1, version, _battle.Frame), (moves, transform.Version, transform.LastWarpFrame));

        _battle.Step();
        Assert.Equal(Vector2d.Zero, transform.LastFrameMove);
    }

    [Fact]
    public void APartThatJoinsAPlaceAlreadyHeardAllocatesNothingAndIsToldAfterThoseBefore()
    {
        var transform = _battle.Spawn(V(1, 1), Coms.Transform()).Transform2D;
        List<string> heard = [];
        Action<Vector2d, Vector2d, TransformType, object?> joining = (_, _, _, _) => heard.Add("joining part");
        transform.PosChangeDelg += (_, _, _, _) => heard.Add("own part");

        void JoinAndLeave()
        {
            transform.PosChangeDelg += joining;
            transform.PosChangeDelg -= joining;
        }

        JoinAndLeave();
        // Combining plain delegates creates a new object, so zero bytes holds only while the event
        // keeps its handlers in some other way. The delegate for `JoinAndLeave` is made before the
        // measuring starts.
        Assert.Equal(0, Allocation.Bytes(JoinAndLeave));

        transform.PosChangeDelg += joining;
        transform.ChangePosition(V(1, 0), TransformType.Move);
        Assert.Equal(["own part", "joining part"], heard);
    }

    [Fact]
    public void AHeldThingThatLetsGoAsItIsMovedAllocatesNothingTheFirstTime()
    {
        // The first held thing runs the code once; the second is measured.
        var first = _battle.Spawn(V(1, 1), Coms.Transform()).Transform2D;
        var second = _battle.Spawn(V(1, 1), Coms.Transform()).Transform2D;
        Action<Vector2d, Vector2d, TransformType, object?> holder = (_, _, _, _) => { };
        // Declared before being assigned because each handler has to name itself in order to
        // unsubscribe.
        Action<Vector2d, Vector2d, TransformType, object?> letGoFirst = null!;
        Action<Vector2d, Vector2d, TransformType, object?> letGoSecond = null!;
        letGoFirst = (_, _, _, _) => first.PosChangeDelg -= letGoFirst;
        letGoSecond = (_, _, _, _) => second.PosChangeDelg -= letGoSecond;
        HoldAndMove(first, holder, letGoFirst);

        Assert.Equal(0, Allocation.Bytes(() => HoldAndMove(second, holder, letGoSecond)));
    }

    /// <summary>
    /// Raises a position change during which `letGo` removes itself, so the list of handlers
    /// changes while it is being called. `holder` stays subscribed until after the move, so the
    /// list is not empty at that moment.
    /// </summary>
    private static void HoldAndMove(
        ComTransform2D held, Action<Vector2d, Vector2d, TransformType, object?> holder, Action<Vector2d, Vector2d, TransformType, object?> letGo)
    {
        held.PosChangeDelg += holder;
        held.PosChangeDelg += letGo;
        held.ChangePosition(V(0.01, 0), TransformType.Move);
        held.PosChangeDelg -= holder;
    }

    [Fact]
    public void AnglesWrapAndCellsAreEnteredOnce()
    {
        var transform = _battle.Spawn(V(1.5, 1.5), Coms.Transform()).Transform2D;
        var entered = 0;
        _battle.Context.Map.GetGrid(2, 1).EntityEnterGridCallback += _ => entered++;

        transform.Angle = -FixedMath.PiOver2;
        // The first move goes from x 1.5 to 2.1 and enters cell (2, 1); the second ends at 2.7 in
        // the same cell and must not count. The negative angle is brought into range by adding a
        // full turn, which gives three quarters of one.
        transform.ChangePosition(V(0.6, 0), TransformType.Move);
        transform.ChangePosition(V(0.6, 0), TransformType.Move);

        Assert.Equal((3 * FixedMath.PiOver2, 1), (transform.Angle, entered));
        AssertNear(Vector2d.Down, transform.Direction);
    }

    [Fact]
    public void ContactsAreReportedAFrameAfterTheMoveAndEndWhenTheColliderIsSwitchedOff()
    {
        var zone = _battle.Spawn(
            V(10, 10), Coms.Transform(), Coms.Circle(1, PhysicsLayer.MapObj, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger));
        var visitor = _battle.Spawn(V(5, 10), Coms.Walker());
        List<(int, CollisionStatus)> contacts = [];
        zone.Physics2D!.EntityCollisionEvent += (_, pair) => contacts.Add((_battle.Frame, pair.Status));

        visitor.Transform2D.Pos = V(10, 10.5);
        _battle.Step(3);
        Assert.True(zone.Physics2D.CheckContract(visitor.Physics2D));

        visitor.Physics2D!.AddDisable();
        // Two frames are run although the exit comes in the first, so that a repeated exit or a
        // further stay would show up in the list.
        _battle.Step(2);
        Assert.Equal([(2, CollisionStatus.Enter), (3, CollisionStatus.Stay), (4, CollisionStatus.Exit)], contacts);
    }

    /// <summary>
    /// The count for `Bullet` is a balance: one withdrawal and one grant make 0, and giving the
    /// withdrawal back leaves 1. The revert has to name the same flag and layers as the change it
    /// undoes.
    /// </summary>
    [Fact]
    public void AWithdrawnLayerWinsOverAGrantedOneUntilItIsGivenBack()
    {
        var physics = _battle.Spawn(V(5, 5), Coms.Walker()).Physics2D!;
        var collider = physics.MainCollider!;

        physics.ModifyCategory(false, PhysicsLayer.Block | PhysicsLayer.Bullet);
        physics.ModifyCategory(true, PhysicsLayer.Bullet);
        Assert.Equal((0u, 0u, 0), (collider.Category, collider.CMask, physics.GetCategoryCount(PhysicsLayer.Bullet)));

        physics.RevertCategory(false, PhysicsLayer.Block | PhysicsLayer.Bullet);
        Assert.Equal((5u, 1u, 1), (collider.Category, collider.CMask, physics.GetCategoryCount(PhysicsLayer.Bullet)));
    }

    [Fact]
    public void BodyAndExtraCollidersFollowScaleAndCamp()
    {
        var circle = ShapeDefine.From(new ShapeCircleDefine());
        var entity = _battle.Spawn(V(5, 5), Coms.Transform(height: 2), Coms.Of<ComPhysics2D>(new ResMetaPhysics2D
        {
            Def = circle,
            Mask = PhysicsLayer.Unit,
            AddBody = true,
            ExtraShapes = [new() { Def = circle, Offset = V(1, 0), ShareMaskCat = false, Mask = PhysicsLayer.Shield }],
        }));

        entity.CampId = 2;
        // Adding 1 to the base doubles the scale: the extra collider's offset of (1, 0) becomes
        // (2, 0), and the radius grows from 0.5 to 1.
        entity.Attr.ChangeAttr(AttrType.Scale, AttrParam.Base, F(1));
        _battle.Step();

        Assert.Equal(
            [(PhysicsLayer.Unit, V(5, 5), 2u), (PhysicsLayer.Body, V(5, 7), 2u), (PhysicsLayer.Shield, V(7, 5), 2u)],
            entity.Physics2D!.Colliders.Select(collider => ((PhysicsLayer)collider.Mask, collider.Pos, collider.CampId)));
        // The entity's own radius is scaled, while the one looked up by record id stays at the
        // unscaled 0.5.
        Assert.Equal((F(1), F(0.5)), (entity.Physics2D.Radius, ComPhysics2D.GetPhysicsRadius(entity.ResID)));
    }
}
