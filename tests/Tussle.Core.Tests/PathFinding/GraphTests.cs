/*
 * Checks path search over small graphs and the tables of shortest distances between their
 * vertices. The traverser knows no graph: it asks a delegate for the edges of a vertex, and here
 * that is the QueryEdges method of a table. Searches work on a table as soon as its edges are set,
 * whereas distances and next hops are read after GeneratePath. Changes that could alter those
 * results mark the table dirty until it is generated again.
 */
using Tussle.Core.PathFinding;

namespace Tussle.Core.Tests.PathFinding;

public class GraphTests
{
    private readonly GraphTraverser _traverser = new();

    // 0 - 1 - 2 - 3 in steps of 1, a direct but long 0 - 3, and a vertex 4 that nothing leads to.
    private readonly ApspTable _loop = Graph(5, (0, 1, 1), (1, 2, 1), (2, 3, 1), (0, 3, 5));

    /// <summary>
    /// The leading 9 shows that the search appends to the list and does not clear it. When start
    /// and end are the same vertex, leaving out the start leaves nothing, though the path still
    /// counts as found.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, new[] { 9, 0, 1, 2, 3 })]
    [InlineData(3, false, false, new[] { 9, 1, 2 })]
    [InlineData(0, true, true, new[] { 9, 0 })]
    [InlineData(0, true, false, new[] { 9 })]
    [InlineData(4, true, true, new[] { 9 })]
    public void TheCheapestPathIsAppended(int end, bool withStart, bool withEnd, int[] expected)
    {
        List<int> path = [9];

        bool found = _traverser.FindPath(_loop.QueryEdges, (_, _) => 0, 0, end, path, withStart, withEnd);

        Assert.Equal(end != 4, found);
        Assert.Equal(expected, path);
    }

    [Fact]
    public void AClosedVertexIsReopenedForACheaperRoute()
    {
        ApspTable graph = Graph(4, (0, 2, 3), (0, 1, 1), (1, 2, 1), (2, 3, 10));
        var path = new List<int>();

        // The estimate of 5 for vertex 1 makes vertex 2 be closed first at cost 3. Going through
        // vertex 1 then reaches it at cost 2, and the total falls from 13 to 12.
        _traverser.FindPath(graph.QueryEdges, (vertex, _) => vertex == 1 ? 5 : 0, 0, 3, path);

        Assert.Equal([0, 1, 2, 3], path);
    }

    [Fact]
    public void AWalkTakesTheLaterOfEqualVerticesAndDoesNotPassABreak()
    {
        ApspTable graph = Graph(5, (0, 1, 1), (0, 2, 1), (1, 3, 1), (2, 4, 1));
        var visited = new List<int>();

        _traverser.Traverse(graph.QueryEdges, 0, (vertex, _) =>
        {
            visited.Add(vertex);
            // Break stops the walk from going on through vertex 2, so vertex 4 is never reached,
            // but vertices already waiting are still visited.
            return vertex == 2 ? GraphTraverseState.Break : GraphTraverseState.Continue;
        });

        Assert.Equal([0, 2, 1, 3], visited);
    }

    [Fact]
    public void TheNearestValidVertexIsFoundWithoutAllocating()
    {
        // Converting the method group once keeps a new delegate from being allocated, and counted,
        // inside the measured action.
        Action<int, List<GraphEdge>> edges = _loop.QueryEdges;
        var path = new List<int>();

        long bytes = Allocation.BytesOnceWarm(() =>
        {
            path.Clear();
            _traverser.FindPath(edges, (_, _) => 0, 3, 0, path);
            // From 0, vertices 2 and 3 both qualify; 2 is nearer, so 1 and 2 are added behind the
            // first path.
            _traverser.FindValidPath(edges, 0, path, vertex => vertex >= 2, pathIncludeStart: false);
        });

        Assert.Equal([3, 2, 1, 0, 1, 2], path);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void ATableKnowsEveryDistanceAndNextHop()
    {
        _loop.GeneratePath();

        Assert.Equal((3, 5, 4), (_loop.GetDistance(0, 3), _loop.GetEdgeDistance(0, 3), _loop.GetPathVertexCount(0, 3)));
        // Vertex 5 is outside the table of five, which gives -1 and no exception.
        Assert.Equal((1, 2, -1), (_loop.GetNextVertex(0, 3), _loop.GetNextVertex(3, 0), _loop.GetNextVertex(0, 5)));
        Assert.Equal(int.MaxValue, _loop.GetDistance(0, 4));
    }

    [Fact]
    public void OnlyChangesThatMatterMakeATableDirty()
    {
        // Generating first clears the flag, so it reflects this one change. The changes themselves
        // stay in the table, which makes the order of the calls below matter.
        bool Dirties(Action change)
        {
            _loop.GeneratePath();
            change();
            return _loop.Dirty;
        }

        Assert.False(Dirties(() => _loop.SetEdge(0, 1, 1, twoSide: true)));
        Assert.False(Dirties(() => _loop.AddInvalidEdge(0, 4, twoSide: true)));
        Assert.True(Dirties(() => _loop.AddInvalidVertex(1)));
        // Vertex 1 is still invalid, so no path can use this edge and its new length changes
        // nothing yet.
        Assert.False(Dirties(() => _loop.SetEdge(0, 1, 2, twoSide: true)));
        Assert.True(Dirties(() => _loop.RemoveInvalidVertex(1)));
        Assert.True(Dirties(() => _loop.SetEdge(1, 0, 3, twoSide: false)));
    }

    [Fact]
    public void TheCompactTableTreatsAMissingEdgeAsALongOne()
    {
        var table = new IndexedApspTable();
        table.Init(4);
        table.SetEdge(0, 1, 100, twoSide: true);
        table.SetEdge(1, 2, 100, twoSide: true);

        table.GeneratePath();

        // No edge leads to vertex 3, so it counts as 255 away; the detour through 2 would be 200 +
        // 255.
        Assert.Equal((200, 1, 255), (table.GetDistance(0, 2), table.GetNextVertex(0, 2), table.GetDistance(0, 3)));
    }

    private static ApspTable Graph(int vertexCount, params (int From, int To, int Length)[] edges)
    {
        var table = new ApspTable();
        table.Init(vertexCount);
        foreach ((int from, int to, int length) in edges)
        {
            table.SetEdge(from, to, length, twoSide: true);
        }

        return table;
    }
}
