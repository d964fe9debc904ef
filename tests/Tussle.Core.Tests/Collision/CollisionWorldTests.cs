/*
 * Checks what a frame of the collision world does to things: who is pushed and how far, which
 * events come in which order, and what contact queries return afterwards. Typically a test places
 * things in an Arena, lets Step run a frame and compares positions or event lines with exact
 * values. Contacts persist between frames, so the test of their lifetime calls UpdateFrame itself,
 * since Step would mark the colliders dirty. Each test gets its own Arena, so ids and contacts do
 * not carry over.
 */
using Tussle.Core.Collision;
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Collision.Shapes;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Collision;

public class CollisionWorldTests
{
    private readonly Arena _arena = new();

    [Fact]
    public void OverlappingCirclesEachGiveWayByAThirdAndReportEnterStayExit()
    {
        Thing a = _arena.Add("a", Circle(0.5), 5, 5);
        Thing b = _arena.Add("b", Circle(0.5), 5.7, 5);

        Assert.Equal(["b-a Enter", "a-b Enter"], _arena.Step());
        // The overlap is 1 - 0.7 = 0.3, so each moves 0.1. That leaves them 0.9 apart and still
        // overlapping by 0.1, hence Stay in the next step.
        Assert.Equal((At(4.9, 5), At(5.8, 5)), (a.Pos, b.Pos));
        Assert.Equal(["b-a Stay", "a-b Stay"], _arena.Step());

        b.Pos = At(8, 8);
        // Exit comes once, in the first step that finds them apart.
        Assert.Equal(["b-a Exit", "a-b Exit"], _arena.Step());
        Assert.Empty(_arena.Step());

        _arena.Step();
        Assert.Null(a.Collider.CollisionList);
    }

    [Fact]
    public void ATriggerReportsToWhoeverListensAndMovesNobody()
    {
        Thing unit = _arena.Add("unit", Circle(0.5), 5, 5);
        Thing zone = _arena.Add("zone", Circle(0.5), 5.7, 5, ColliderFlag.Trigger);
        unit.Collider.Category = 0;
        zone.Collider.Mask = 0;

        // The zone's Category covers the unit's Mask, so the zone hears it even with a Mask of 0
        // itself. The unit has a Category of 0 and hears nothing.
        Assert.Equal(["zone-unit Enter"], _arena.Step());
        Assert.Equal((At(5, 5), At(5.7, 5)), (unit.Pos, zone.Pos));
    }

    [Fact]
    public void AWallPushesByHalfAndTheMapEdgeInFull()
    {
        Thing wall = _arena.Add("wall", Rect(2, 2), 0, 5, ColliderFlag.Static);
        Thing atWall = _arena.Add("atWall", Circle(0.5), 1.3, 5);
        Thing atEdge = _arena.Add("atEdge", Circle(0.5), 0.3, 9.6);

        _arena.Step();

        // The wall ends at x 1 and the circle begins at 0.8, so half of the 0.2 overlap moves it
        // to 1.4. At the edge the whole overlap is undone at once, 0.2 in x and 0.1 in y. The wall
        // itself hangs over the edge but is static and stays.
        Assert.Equal((At(0, 5), At(1.4, 5), At(0.5, 9.5)), (wall.Pos, atWall.Pos, atEdge.Pos));
    }

    [Fact]
    public void APushAcrossTheArmTurnsARotatableCollider()
    {
        Thing door = _arena.Add("door", Rect(4, 0.4), 5, 5, ColliderFlag.Rotatable);
        _arena.Add("unit", Circle(0.5), 6.5, 4.6);

        _arena.Step();

        // The unit reaches 0.3 into the door from below, 1.5 from its center. A third of that,
        // 0.1, over an arm of 1.5 turns it by about 0.067 radians instead of shifting it.
        Assert.InRange(door.Angle, Fix(0.06), Fix(0.07));
        Assert.InRange(door.Pos.Distance(At(5, 5)), 0, Fix(0.01));
    }

    [Fact]
    public void EventsRunNewestColliderFirstAndNewestPairFirst()
    {
        foreach (string name in new[] { "a", "b", "c" })
        {
            _arena.Add(name, Circle(0.2), 5.5, 5.5, ColliderFlag.Trigger);
        }

        // The handlers run for c, b, a. Within each, the order fits pairs formed as a-c, b-c, a-b
        // and read newest first.
        Assert.Equal(["c-b Enter", "c-a Enter", "b-a Enter", "b-c Enter", "a-b Enter", "a-c Enter"], _arena.Step());
    }

    [Fact]
    public void BothSidesMustAllowTheCampRelation()
    {
        _arena.Add("bullet", Circle(0.2), 5.5, 5.5, ColliderFlag.Trigger).Collider.Cct = CampCheckType.EnemyCamp;
        _arena.Add("ally", Circle(0.2), 5.2, 5.5);
        _arena.Add("enemy", Circle(0.2), 5.8, 5.5).Collider.CampId = 1;

        // The ally overlaps the bullet too, 0.3 apart with radii summing to 0.4, but the bullet
        // accepts enemies only. That also silences the ally's side, so no ally-bullet event
        // appears.
        Assert.Equal(["enemy-bullet Enter", "bullet-enemy Enter"], _arena.Step());
    }

    [Fact]
    public void AContactLastsUntilAColliderIsMarkedDirty()
    {
        Thing a = _arena.Add("a", Circle(0.5), 5, 5, ColliderFlag.Trigger);
        Thing b = _arena.Add("b", Circle(0.5), 5, 5);
        _arena.Step();

        b.Collider.IsEnable = false;
        // Called directly because Step would mark the colliders dirty and so end the contact.
        _arena.World.UpdateFrame();
        Assert.True(a.Collider.CheckContract(b.Collider));

        Assert.Equal(["b-a Exit", "a-b Exit"], _arena.Step());
        Assert.False(a.Collider.CheckContract(b.Collider));
    }

    [Fact]
    public void ARemovedColliderSendsNoExitAndComesBackAsANewOne()
    {
        _arena.Add("a", Circle(0.5), 5, 5);
        SimCollider removed = _arena.Add("b", Circle(0.5), 5, 5, ColliderFlag.Trigger).Collider;
        var handle = new PoolObjectHandle<SimCollider>(removed);
        _arena.Step();

        _arena.World.RemoveCollider(removed);
        // Nothing is reported to a, although its contact with the removed collider ends here.
        Assert.Empty(_arena.Step());
        SimCollider reused = _arena.World.AddCollider();

        Assert.Same(removed, reused);
        // The handle must tell the collider's earlier use from its new one, although the object is
        // the same.
        Assert.False(handle.HasValue);
        // Ids go on after 1 and 2, and nothing set in the earlier use may remain.
        Assert.Equal((3u, false, ColliderFlag.None, null), (reused.Id, reused.IsEnable, reused.Flag, reused.Shape));
    }

    [Fact]
    public void ClearingEmptiesTheGridAndRestartsTheIds()
    {
        _arena.Add("a", Circle(0.5), 5, 5);
        _arena.Step();
        Assert.NotNull(_arena.World.GetGridNode(At(5.2, 5.2)));

        _arena.World.Clear();

        Assert.Null(_arena.World.GetGridNode(5, 5));
        // The tuple is evaluated from left to right, so the count is read before AddCollider
        // raises it.
        Assert.Equal((0, 1u), (_arena.World.ColliderCount, _arena.World.AddCollider().Id));
    }

    [Fact]
    public void TheOffsetIsScaledButNotRotated()
    {
        Thing thing = _arena.Add("a", Circle(0.5), 5, 5);
        thing.Collider.Offset = At(1, 0);
        thing.Scale = FixedMath.Half;
        thing.Angle = FixedMath.PiOver2;

        thing.Collider.UpdateTransform();
        // Scaled by a half, the offset of 1 gives 5 + 0.5. Turned by the quarter circle it would
        // have given (5, 5.5).
        Assert.Equal(At(5.5, 5), thing.Collider.Pos);

        thing.Collider.Flag = ColliderFlag.IgnoreScale | ColliderFlag.IgnoreRotation;
        thing.Collider.UpdateTransform();
        Assert.Equal((At(6, 5), 0L), (thing.Collider.Pos, thing.Collider.Angle));
    }

    [Fact]
    public void ContactQueriesTellWhoListensAndWhoTouches()
    {
        SimCollider zone = _arena.Add("zone", Circle(0.3), 5.5, 5.5, ColliderFlag.Trigger).Collider;
        Thing unit = _arena.Add("unit", Circle(0.1), 5.6, 5.5);
        Thing wall = _arena.Add("wall", Circle(0.1), 5.5, 5.2, ColliderFlag.Static);
        Thing nearby = _arena.Add("nearby", Circle(0.05), 5.1, 5.9);
        // The zone no longer listens to walls, while the wall still listens to the zone. This is
        // what separates the plain contact queries below from the inverted ones.
        zone.Category = Arena.UnitLayer;
        _arena.Step();

        Assert.Equal([unit], zone.GetContactObjects<Thing>());
        // Nearby is about 0.57 away with radii summing to 0.35, so it does not touch. The robust
        // query still returns it, as it lies in the same cell as the zone.
        Assert.Equal([unit, nearby], zone.GetRobustContactObjects<Thing>());
        Assert.Equal([unit.Collider, wall.Collider], zone.GetInvertContactColliders());
        Assert.Equal([wall], zone.GetInvertContactObjects<Thing>(Arena.WallLayer));
        Assert.Empty(zone.GetContactObjects<Thing>(0));
        // No owner is a string, so the filter by type leaves nothing.
        Assert.Empty(zone.GetContactObjects<string>());
        Assert.True(zone.HasContract(Arena.WallLayer));
        Assert.Same(wall, zone.GetInvertContactObject<Thing>(thing => thing != unit));
        // The unit's center is 0.1 away and the wall's 0.3.
        Assert.Same(unit, zone.FindNearestInvertContactObject<Thing>(Arena.AnyLayer));
    }

    [Fact]
    public void StepsAndContactWalksAllocateNothingOnceWarm()
    {
        ShapeDefine[] shapes =
            [Circle(0.6), Rect(1, 2), Ring(1, 0.2), QuarterSector(1), QuarterArc(1, 0.2), Point(), SquarePolygon()];
        SimCollider[] colliders = [.. shapes.Select(shape => _arena.Add("thing", shape, 5, 5).Collider)];
        int contacts = 0;

        long bytes = Allocation.BytesOnceWarm(() =>
        {
            for (int frame = 0; frame < 20; frame++)
            {
                // The bullet is set up by hand, since Arena.Add would allocate a Thing and keep
                // it. It lives for one frame, and over 20 frames the bullets take the seven shapes
                // in turn and move from x 0 to 9.5.
                SimCollider bullet = _arena.World.AddCollider();
                bullet.Category = Arena.AnyLayer;
                bullet.IsEnable = true;
                bullet.SetShape(shapes[frame % shapes.Length]);
                bullet.UpdateTransform(At(frame / 2.0, 5), FixedMath.One, 0);
                bullet.Ready();

                _arena.World.UpdateFrame();
                foreach (Thing thing in colliders[0].GetInvertContactObjects<Thing>())
                {
                    contacts++;
                    // Marking the touched colliders dirty has their contacts checked afresh in the
                    // next frame.
                    thing.Collider.SetDirty();
                }

                bullet.Finish();
            }
        });

        // Guards against a run that allocates nothing only because nothing touched.
        Assert.NotEqual(0, contacts);
        Assert.Equal(0, bytes);
    }
}
