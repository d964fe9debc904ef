/*
 * Compares two ways of finding a path over the same grid: the map's own finder, which walks round
 * obstacles, and a weighted search that avoids danger and can be run in slices. Walls come from
 * terrain or from InvalidPath marks, whose upper bounds are exclusive. Paths are lists of turning
 * points that leave out the start.
 */
namespace Tussle.Battle.Tests.Maps;

public sealed class MapPathTests : MapTest
{
    [Fact]
    public void ADetourTakesTheShorterSideOfAWall()
    {
        // The wall fills x 10 to 11 and y 4 to 13. From row 12 the way over row 14 is shorter,
        // from row 5 the way under row 3.
        Battle.AddTerrain(TerrainType.Block, 10, 4, 2, 10);

        Assert.Equal([new(9, 14), new(12, 14), new(12, 12), new(20, 12)], Map.Gpf.FindPath(new(5, 12), new(20, 12)));
        Assert.Equal(3, Map.GetNextConor(new(5, 5), new(20, 5)).y);
        Assert.Empty(Map.Gpf.FindPath(new(5, 5), new(5, 5)));
    }

    /// <summary>A summon that follows its owner finds its first way round a wall in mid-battle, into the map's own list.</summary>
    [Fact]
    public void AMapsFirstWayRoundAWallAllocatesNothing()
    {
        Battle.AddTerrain(TerrainType.Block, 10, 4, 2, 10);
        // A separate finder runs the search first, so one-time costs of the code are paid while
        // the map's own list is still unused when measured.
        var warm = new DetourGridPathFinder();
        warm.Initialize(Map.Width, Map.Height, Map.Grids);
        warm.FindPath(new(5, 12), new(20, 12));

        var bytes = Allocation.Bytes(() => Map.GetNextConor(new(5, 12), new(20, 12)));

        Assert.Equal(0, bytes);
        Assert.Equal(4, Map.Gpf.FindPath(new(5, 12), new(20, 12)).Count);
    }

    [Fact]
    public void AWayToAWalledInGoalEndsAtTheWall()
    {
        Map.AddGridMark(10, 10, 15, 15, GridMarkType.InvalidPath);
        // Clearing the middle leaves a ring one cell thick around the goal.
        Map.RemoveGridMark(11, 11, 14, 14, GridMarkType.InvalidPath);

        Assert.Equal([new ShortVec2(9, 12)], Map.Gpf.FindPath(new(3, 12), new(12, 12)));
    }

    [Fact]
    public void AWallFollowerThatNeverComesHomeGivesUp()
    {
        Map.AddGridMark(10, 10, 11, 11, GridMarkType.InvalidPath);

        Assert.False(Map.Gpf.Detour(10, 10, 1, 0));
    }

    [Fact]
    public void BothFindersReachEveryGoalAmongScatteredWalls()
    {
        for (var i = 0; i < 25; i++)
        {
            // Blocks are at most 3 cells wide on a spacing of 5, so lanes of 2 cells remain and no
            // goal is shut in.
            Battle.AddTerrain(TerrainType.Block, 3 + (i % 5 * 5), 3 + (i / 5 * 5), 1 + (i % 3), 1 + (i / 2 % 3));
        }

        var finder = CreateWeightedFinder();
        for (var i = 0; i < 200; i++)
        {
            var (start, end) = (Map.GetRandomPosOnNoneTerrain().ToShortVec2(), Map.GetRandomPosOnNoneTerrain().ToShortVec2());
            // The start is put in front because the path is empty when both random cells coincide,
            // and the last point is read below.
            List<ShortVec2> detour = [start, .. Map.Gpf.FindPath(start, end)];
            List<ShortVec2> weighted = [start, .. Points(finder.FindPath(start, end))];

            Assert.Equal((end, end), (detour[^1], weighted[^1]));
            Assert.All(detour.Concat(weighted), point => Assert.True(Map.GetGrid(point.x, point.y).CanPath));
        }
    }

    [Fact]
    public void TheWeightedSearchShunsDangerAndWorksInSlices()
    {
        var finder = CreateWeightedFinder();
        Assert.Equal([new ShortVec2(9, 5)], Points(finder.FindPath(new(3, 5), new(9, 5))));

        Map.AddGridMark(6, 5, 7, 6, GridMarkType.Dangerous);
        Assert.Contains(Points(finder.FindPath(new(3, 5), new(9, 5))), point => point.y != 5);

        finder.Start(new(3, 5), new(29, 5));
        // One slice does not finish this long search. The next FindPath must work although it was
        // left open.
        Assert.False(finder.Continue());
        Assert.Equal(new ShortVec2(28, 5), Points(finder.FindPath(new(3, 5), new(29, 5)))[^1]);
    }

    private static List<ShortVec2> Points(Core.PathFinding.GridPath? path) => path is null ? [] : [path.Pos, .. Points(path.Next)];

    private MapGridPathFinder CreateWeightedFinder()
    {
        var finder = new MapGridPathFinder();
        finder.Initialize(Map.Width, Map.Height, Map.Grids);
        return finder;
    }
}
