/*
 * Checks the searches of the collision world by circle, sector and ray, which read a grid of cells
 * that a frame update fills. Tests therefore add their things, call Step, and only then expect
 * hits. Circle searches go through the grid row by row from the bottom, which decides ties and the
 * order of results. They also differ in what must lie in range: the shape, the center or just the
 * cell. A callback may start a search of its own without upsetting the one that called it.
 */
using Tussle.Core.Collision;
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Collision.Arena;
using static Tussle.Core.Tests.Collision.Shapes;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Collision;

public class CollisionQueryTests
{
    private const CampCheckType All = CampCheckType.All;

    private readonly Arena _arena = new();

    private CollisionManager World => _arena.World;

    [Fact]
    public void ACircleFindsEachColliderOnceRowByRowAfterTheNextUpdate()
    {
        Thing upper = AddUnit(4.5, 6.5);
        Thing large = _arena.Add("large", Rect(3, 3), 5.5, 5.5, ColliderFlag.Trigger);
        Thing lower = AddUnit(6.5, 3.5);
        // The colliders are not in the grid before the first Step, so nothing is found yet.
        Assert.False(World.CircleTest(At(5, 5), Fix(3), 0, All, UnitLayer));

        _arena.Step();

        // Lower lies in row 3, large starts in row 4 and upper lies in row 6. Large covers several
        // cells but is listed once.
        Assert.Equal([lower, large, upper], World.GetObjectsIncircle<Thing>(At(5, 5), Fix(3), 0, All, UnitLayer));
        Assert.Empty(World.GetCollidersIncircle(At(5, 5), Fix(3), 0, All, WallLayer));
        Assert.Empty(World.GetCollidersIncircle(At(5, 5), Fix(3), 0, CampCheckType.EnemyCamp, UnitLayer));
        // A circle wholly off the map, from x -23 to -17, must give false rather than fail.
        Assert.False(World.CircleTest(At(-20, 5), Fix(3), 0, All, UnitLayer));
    }

    [Fact]
    public void SomeSearchesGoByShapeSomeByCenterAndThePriorityOneByCell()
    {
        Thing unit = AddUnit(6.5, 5.5);
        _arena.Step();
        Vector2d pos = At(5.5, 5.5);

        // The unit's center is 1 away and its edge 0.7. Radius 1 reaches the edge, but a center at
        // exactly the radius does not count. Radius 0.6 reaches neither, yet 5.5 + 0.6 = 6.1
        // enters the unit's cell, which is enough for the search with priorities.
        Assert.Same(unit, World.FindNearestInCircle<Thing>(pos, Fix(1), 0, All, UnitLayer));
        Assert.Null(World.FindNearestObjectsIncircle<Thing>(pos, Fix(1), 0, All, UnitLayer));
        Assert.False(World.CheckObjectsPosIncircle<Thing>(pos, Fix(1), 0, All, UnitLayer));
        Assert.Equal([unit], World.GetObjectsPosIncircle<Thing>(pos, Fix(1.1), 0, All, UnitLayer));
        Assert.Null(World.FindNearestInCircle(pos, Fix(0.6), 0, All, UnitLayer));
        Assert.Same(unit, World.FindNearestObjectsIncircle<Thing>(pos, Fix(0.6), 0, All, UnitLayer, null, null, blockMask: 0));
    }

    [Fact]
    public void OfEquallyNearCollidersTheLowerRowWins()
    {
        AddUnit(5.5, 7.5);
        Thing lower = AddUnit(5.5, 3.5);
        AddUnit(3.5, 5.5);
        _arena.Step();

        // The three units are 2 away. Lower was added second, so the row decides and not the age.
        Assert.Same(lower.Collider, World.FindNearestInCircle(At(5.5, 5.5), Fix(3), 0, All, UnitLayer));
    }

    [Fact]
    public void PriorityBeatsDistanceButNotAWall()
    {
        Thing near = AddUnit(5.5, 6.5);
        Thing boss = AddUnit(1.5, 5.5);
        _arena.Add("wall", Rect(1, 3), 3.5, 5.5, ColliderFlag.Static);
        _arena.Step();

        // The wall spans x 3 to 4 on the straight line to boss. A blockMask of 0 ignores it, so
        // boss wins by priority although it is 4 away and near only 1; WallLayer rules boss out.
        Thing? Pick(uint blockMask) => World.FindNearestObjectsIncircle<Thing>(
            At(5.5, 5.5), Fix(5), 0, All, UnitLayer, null, thing => thing == boss ? 1 : 0, blockMask);

        Assert.Same(boss, Pick(blockMask: 0));
        Assert.Same(near, Pick(WallLayer));
        Assert.Same(near, World.FindObjectInCircle<Thing>(At(5.5, 5.5), Fix(5), 0, All, UnitLayer, null, WallLayer));
    }

    [Fact]
    public void AQueryInsideACallbackNeitherSkipsNorRepeatsTargets()
    {
        Thing[] units = [AddUnit(3, 5), AddUnit(5, 5), AddUnit(7, 5)];
        _arena.Step();
        var hit = new List<object?>();

        bool Strike(SimCollider target)
        {
            hit.Add(target.UserData);
            // This inner search meets units[2] before the outer one gets there. If they shared a
            // record of colliders already seen, the outer search would skip it.
            Assert.Same(units[2], World.FindNearestInCircle<Thing>(At(7, 5), Fix(0.5), 0, All, UnitLayer));
            // False lets the search go on to the next target.
            return false;
        }

        World.QueryCircle(At(5, 5), Fix(4), 0, All, UnitLayer, null, Strike);
        World.QuerySector(At(1, 5), Fix(8), Vector2d.Right, FixedMath.PiOver2, 0, All, UnitLayer, null, Strike);
        World.RayCastAll(At(1, 4.9), At(9, 5.1), false, 0, All, UnitLayer, null, target => Strike(target));

        Assert.Equal([.. units, .. units, .. units], hit);
    }

    [Fact]
    public void ASectorSeesOnlyWhatLiesAhead()
    {
        Thing ahead = AddUnit(5, 7);
        AddUnit(7, 5);
        _arena.Step();

        // The angle is the whole opening, 45 degrees to either side, so the unit at (7, 5), 90
        // degrees off, stays out.
        Assert.Equal([ahead], World.GetObjectsInSector<Thing>(At(5, 5), Fix(3), Vector2d.Up, FixedMath.PiOver2, 0, All, UnitLayer));
        Assert.False(World.SectorTest(At(5, 5), Fix(3), Vector2d.Left, FixedMath.PiOver2, 0, All, UnitLayer));
    }

    [Fact]
    public void ARayStopsAtTheNearestHitOfTheFirstCellWithOne()
    {
        AddUnit(5.8, 5.5, radius: 0.1);
        Thing first = AddUnit(5.2, 5.5, radius: 0.1);
        AddUnit(5.5, 5.5, radius: 0.1);
        AddUnit(8.5, 5.5);
        _arena.Step();

        Assert.True(
            World.RayCast(At(-2, 5.5), At(12, 5.5), false, 0, All, UnitLayer, null, out SimCollider? hit, out long distance));
        // Three units share a cell, and the one added first lies farthest along the ray. The
        // nearest has its edge at 5.2 - 0.1 = 5.1, which is 7.1 from the start at -2, itself off
        // the map.
        Assert.Equal((first.Collider, Fix(7.1)), (hit, distance));

        Assert.False(World.RayCast(At(1, 1), At(4, 5), false, 0, All, UnitLayer, null, out hit, out distance));
        // A miss reports the full length of the ray: 3 across and 4 up give 5.
        Assert.Equal((null, Fix(5)), (hit, distance));
        // A ray without length hits nothing, even from the center of a unit.
        Assert.False(World.RayCast(first.Pos, first.Pos, false, 0, All, UnitLayer));
    }

    [Fact]
    public void TheCellWalkMissesNothingThatABoxScanFinds()
    {
        var random = new FastRandom();
        Vector2d AnyPoint() => new(random.NextLong(Fix(10)), random.NextLong(Fix(10)));
        for (int i = 0; i < 60; i++)
        {
            // Setting Pos on the thing is enough, because Step copies it to the collider before
            // the frame.
            AddUnit(0, 0).Pos = AnyPoint();
        }

        _arena.Step();

        for (int i = 0; i < 200; i++)
        {
            (Vector2d start, Vector2d end) = (AnyPoint(), AnyPoint());
            var walked = new HashSet<Thing>();
            World.RayCastAll(start, end, false, 0, All, UnitLayer, null, collider => walked.Add((Thing)collider.UserData!));

            // Rays are exact to three decimals, so a graze may go either way.
            IEnumerable<Thing> clearHits = World.GetObjectsInRay<Thing>(start, end, 0, All, UnitLayer)
                .Where(thing => MathUtility.IsCircleIntersectLineSeg(thing.Pos, Fix(0.28), start, end));
            // Testing with 0.28 instead of the units' radius of 0.3 demands only rays that pass at
            // least 0.02 deep. Subset takes the larger set first.
            Assert.Subset(walked, clearHits.ToHashSet());
        }
    }

    [Fact]
    public void PushBackSeparatesWallsAndTheEdgeFromUnits()
    {
        _arena.Add("wall", Rect(2, 2), 9, 3.7, ColliderFlag.Static);
        _arena.Add("unit", Circle(0.2), 9.2, 5);
        AddUnit(9.6, 5.2);
        _arena.Step();

        World.TestCollision(
            At(9.6, 5), Fix(0.5), out Vector2d min, out Vector2d max, out Vector2d staticMin, out Vector2d staticMax,
            0, All, UnitLayer, AnyLayer);

        // The edge at x 10 pushes the circle left by 0.1, and the wall, whose top is at 4.7,
        // pushes it up by 0.2. The unit overlaps by 0.7 - 0.4 = 0.3 and pushes by a third, 0.1 to
        // the right, which shows only in the first pair. The trigger adds nothing.
        Assert.Equal((At(-0.1, 0), At(0.1, 0.2)), (min, max));
        Assert.Equal((At(-0.1, 0), At(0, 0.2)), (staticMin, staticMax));
    }

    [Fact]
    public void QueriesAllocateNothingOnceWarm()
    {
        AddUnit(6, 5);
        _arena.Add("crate", Rect(1, 1), 7, 7, ColliderFlag.Static);
        _arena.Step();
        (Vector2d pos, Vector2d end, long radius) = (At(5, 5), At(9, 5), Fix(4));
        // Made before the measurement, so that creating the delegate does not count.
        Func<SimCollider, bool> nested = collider => World.CircleTest(collider.Pos, radius, 0, All, AnyLayer);

        long bytes = Allocation.BytesOnceWarm(() =>
        {
            World.QueryCircle(pos, radius, 0, All, AnyLayer, nested, nested);
            // Handing the list back lets a later search take it from the pool.
            World.GetObjectsIncircle<Thing>(pos, radius, 0, All, AnyLayer).RecycleToObjectPool();
            World.GetObjectsInSector<Thing>(pos, radius, Vector2d.Left, FixedMath.PiOver2, 0, All, AnyLayer).RecycleToObjectPool();
            World.GetObjectsInRay<Thing>(pos, end, 0, All, AnyLayer).RecycleToObjectPool();
            World.FindNearestObjectsIncircle<Thing>(pos, radius, 0, All, UnitLayer, null, null, WallLayer);
            World.RayCast(pos, end, false, 0, All, AnyLayer, nested, out _, out _);
            World.TestCollision(pos, radius, out _, out _, out _, out _, 0, All, UnitLayer, AnyLayer);
        });

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Units are triggers, so Step does not push them apart and the positions given here stay
    /// exact.
    /// </summary>
    private Thing AddUnit(double x, double y, double radius = 0.3) =>
        _arena.Add($"unit at {x}, {y}", Circle(radius), x, y, ColliderFlag.Trigger);
}
