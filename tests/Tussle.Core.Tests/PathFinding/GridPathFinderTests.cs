/*
 * Checks the path finder for a 5 by 5 grid against maps written as text. Parse turns a map into
 * walkable cells, the finder returns a linked list of steps, and Describe flattens that list for
 * comparison. Steps may be diagonal, and the start cell is not part of the path.
 */
using Tussle.Core.Numerics;
using Tussle.Core.PathFinding;

namespace Tussle.Core.Tests.PathFinding;

public class GridPathFinderTests
{
    private const string OpenField = "...../...../...../...../.....";
    private const string SealedGoal = "...../...../...../...##/...#.";
    private const string BlockedCorner = ".#.../...../...../...../.....";

    private readonly GridPathFinder _finder = new();

    public GridPathFinderTests()
    {
        _finder.Initialize(5, 5);
    }

    /// <summary>
    /// Merging keeps just the last cell of a straight run. A budget of 1 is used up by the start
    /// itself. A sealed goal gives the path to a cell close to it, and a diagonal step past a
    /// blocked cell is refused, so (1, 1) is reached by way of (0, 1).
    /// </summary>
    [Theory]
    [InlineData(OpenField, 4, 4, false, int.MaxValue, "<1,1><2,2><3,3><3,4><4,4>")]
    [InlineData(OpenField, 4, 4, true, int.MaxValue, "<3,3><3,4><4,4>")]
    [InlineData(OpenField, 4, 0, true, int.MaxValue, "<4,0>")]
    [InlineData(OpenField, 0, 0, false, int.MaxValue, "")]
    [InlineData(OpenField, 4, 4, false, 1, "")]
    [InlineData(OpenField, 4, 4, false, 2, "<1,1>")]
    [InlineData(SealedGoal, 4, 4, false, int.MaxValue, "<1,1><2,2><3,2><4,2>")]
    [InlineData(BlockedCorner, 1, 1, false, int.MaxValue, "<0,1><1,1>")]
    public void PathsFromTheOrigin(string map, short goalX, short goalY, bool merge, int budget, string expected)
    {
        bool[,] walkable = Parse(map);
        var goal = new ShortVec2(goalX, goalY);

        Assert.Equal(expected, Describe(_finder.FindPath(walkable, default, goal, merge, budget)));
        // The delegate overload must agree with the array overload in each case.
        Assert.Equal(expected, Describe(_finder.FindPath((x, y) => walkable[x, y], default, goal, merge, budget)));
    }

    [Fact]
    public void ASearchAllocatesNothingOnceWarm()
    {
        bool[,] walkable = Parse(SealedGoal);

        // The steps are handed back after each search; otherwise the next one would need new
        // objects.
        Assert.Equal(0, Allocation.BytesOnceWarm(
            () => _finder.FindPath(walkable, default, new ShortVec2(4, 4), mergePath: true).UnlinkAndRecycleList()));
    }

    /// <summary>
    /// Rows are y and characters are x, so the first character of the second row is cell (0, 1).
    /// The first row sets the width for all rows.
    /// </summary>
    private static bool[,] Parse(string map)
    {
        string[] rows = map.Split('/');
        bool[,] walkable = new bool[rows[0].Length, rows.Length];
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                walkable[x, y] = rows[y][x] == '.';
            }
        }

        return walkable;
    }

    private static string Describe(GridPath? path) => path is null ? "" : path.Pos.ToString() + Describe(path.Next);
}
