/*
 * Answers distance and next-hop queries from tables that are worked out in advance. Init sizes and
 * resets them, SetEdge fills in the lengths, and GeneratePath starts from the direct edges,
 * shortens routes through one vertex after another and then settles the first hops. GetDistance,
 * GetNextVertex and GetPathVertexCount only read what GeneratePath stored, so after an edge
 * changes they give the earlier answers until it runs again. GetEdgeDistance and QueryEdges read
 * the edge lengths and see a change at once.
 */
using System.Numerics;

namespace Tussle.Core.PathFinding;

/// <summary>
/// A small graph as a matrix of edge lengths, with the distance and the next vertex for every pair (Floyd-Warshall). The owner
/// calls <see cref="GeneratePath"/> when the table is <see cref="Dirty"/>. Invalid marks only make it dirty; they close no edge.
/// </summary>
public abstract class ApspTableBase<TLength, TIndex> : IGraph
    where TLength : struct, IBinaryInteger<TLength>, IMinMaxValue<TLength>
    where TIndex : struct, IBinaryInteger<TIndex>
{
    public const int Unreachable = int.MaxValue;

    // All indexed [from, to].
    private TLength[,] _edgeTable = EmptyArray2D<TLength>.Get;
    private TIndex[,] _pathTable = EmptyArray2D<TIndex>.Get;
    private int[,] _distTable = EmptyArray2D<int>.Get;
    /// <summary>
    /// A count of marks, not a flag, so that overlapping marks on one edge each need their own
    /// removal.
    /// </summary>
    private int[,] _invalidTable = EmptyArray2D<int>.Get;

    public int VertexCount { get; private set; }

    public bool Dirty { get; private set; }

    public void Init(int vertexCount)
    {
        VertexCount = vertexCount;
        // The four tables grow together, so the size of one speaks for all. Init(5) allocates 10
        // by 10, Init(10) then reuses that, and Init(11) allocates 22 by 22.
        if (_pathTable.GetLength(0) < vertexCount)
        {
            int capacity = vertexCount * 2;
            _edgeTable = new TLength[capacity, capacity];
            _pathTable = new TIndex[capacity, capacity];
            _distTable = new int[capacity, capacity];
            _invalidTable = new int[capacity, capacity];
        }

        // Reused tables still hold old marks, which must not carry over. Old distances and hops
        // may stay, as GeneratePath overwrites them.
        Array.Clear(_invalidTable);
        for (int from = 0; from < vertexCount; from++)
        {
            for (int to = 0; to < vertexCount; to++)
            {
                _edgeTable[from, to] = from == to ? TLength.Zero : TLength.MaxValue;
            }
        }

        Dirty = true;
    }

    public void SetEdge(int startIndex, int endIndex, TLength d, bool twoSide)
    {
        // A changed length under a mark does not set Dirty here; taking off the last mark does, if
        // the edge then exists. The indexes must be below VertexCount, since the tables can be
        // larger than that.
        Dirty |= _edgeTable[startIndex, endIndex] != d && _invalidTable[startIndex, endIndex] == 0;
        _edgeTable[startIndex, endIndex] = d;
        if (twoSide)
        {
            SetEdge(endIndex, startIndex, d, twoSide: false);
        }
    }

    public void AddInvalidEdge(int startIndex, int endIndex, bool twoSide)
    {
        // Only the first mark on an existing edge counts as a change, so the test must come before
        // the increment.
        Dirty |= _invalidTable[startIndex, endIndex] == 0 && HasEdge(startIndex, endIndex);
        _invalidTable[startIndex, endIndex]++;
        if (twoSide)
        {
            AddInvalidEdge(endIndex, startIndex, twoSide: false);
        }
    }

    public void RemoveInvalidEdge(int startIndex, int endIndex, bool twoSide)
    {
        // Decremented before the test, so that only the removal of the last mark sets Dirty.
        _invalidTable[startIndex, endIndex]--;
        Dirty |= _invalidTable[startIndex, endIndex] == 0 && HasEdge(startIndex, endIndex);
        if (twoSide)
        {
            RemoveInvalidEdge(endIndex, startIndex, twoSide: false);
        }
    }

    public void AddInvalidVertex(int index)
    {
        for (int other = 0; other < VertexCount; other++)
        {
            // For the vertex itself this marks its diagonal entry twice; RemoveInvalidVertex takes
            // both marks off again.
            AddInvalidEdge(other, index, twoSide: true);
        }
    }

    public void RemoveInvalidVertex(int index)
    {
        for (int other = 0; other < VertexCount; other++)
        {
            RemoveInvalidEdge(other, index, twoSide: true);
        }
    }

    public void GeneratePath()
    {
        StartFromDirectEdges();
        // The intermediate vertex has to be the outer loop: each round relies on routes that
        // already use all lower-numbered vertices.
        for (int via = 0; via < VertexCount; via++)
        {
            ShortenRoutesThrough(via);
        }

        for (int from = 0; from < VertexCount; from++)
        {
            ResolveFirstHops(from);
        }

        Dirty = false;
    }

    /// <summary>The vertex after the start on a shortest route; the end itself when it is unreachable; -1 out of range.</summary>
    public int GetNextVertex(int startIndex, int endIndex) =>
        IsVertex(startIndex) && IsVertex(endIndex) ? int.CreateTruncating(_pathTable[startIndex, endIndex]) : -1;

    public int GetEdgeDistance(int startIndex, int endIndex) =>
        IsVertex(startIndex) && IsVertex(endIndex) ? int.CreateTruncating(_edgeTable[startIndex, endIndex]) : Unreachable;

    public int GetDistance(int startIndex, int endIndex) =>
        IsVertex(startIndex) && IsVertex(endIndex) ? _distTable[startIndex, endIndex] : Unreachable;

    /// <summary>The number of vertices on the route, both ends included; 0 for a start of -1.</summary>
    public int GetPathVertexCount(int startIndex, int endIndex)
    {
        int count = 0;
        // The route 0, 1, 2 counts 3, and a start equal to the end counts 1. An unreachable end
        // counts 2, because its next vertex is the end itself, so reachability has to be asked of
        // GetDistance.
        for (int vertex = startIndex; vertex != -1; vertex = GetNextVertex(vertex, endIndex))
        {
            count++;
            if (vertex == endIndex)
            {
                break;
            }
        }

        return count;
    }

    public void QueryVertexs(List<int> vertexs)
    {
        for (int vertex = 0; vertex < VertexCount; vertex++)
        {
            vertexs.Add(vertex);
        }
    }

    public void QueryEdges(int id, List<GraphEdge> edges)
    {
        for (int to = 0; to < VertexCount; to++)
        {
            // The diagonal has length 0, so a vertex normally lists an edge to itself. An id out
            // of range adds nothing.
            if (HasEdge(id, to))
            {
                edges.Add(new GraphEdge(id, to, GetEdgeDistance(id, to)));
            }
        }
    }

    private bool IsVertex(int index) => index >= 0 && index < VertexCount;

    /// <summary>
    /// A missing edge is recognised only where the largest TLength equals Unreachable, as with int.
    /// With byte, an unset edge reads as 255 and counts as an edge.
    /// </summary>
    private bool HasEdge(int from, int to) => GetEdgeDistance(from, to) != Unreachable;

    private void StartFromDirectEdges()
    {
        for (int from = 0; from < VertexCount; from++)
        {
            for (int to = 0; to < VertexCount; to++)
            {
                _distTable[from, to] = GetEdgeDistance(from, to);
                // Every hop starts as the end vertex, which is what remains for unreachable pairs.
                // Vertex numbers must fit in TIndex, or they are cut off here.
                _pathTable[from, to] = TIndex.CreateTruncating(to);
            }
        }
    }

    private void ShortenRoutesThrough(int via)
    {
        for (int from = 0; from < VertexCount; from++)
        {
            if (from == via || _distTable[from, via] == Unreachable)
            {
                continue;
            }

            for (int to = 0; to < VertexCount; to++)
            {
                // Without a route from via to the end this sum is meaningless and may wrap; the
                // condition below discards it.
                int detour = _distTable[from, via] + _distTable[via, to];
                if (to != via && to != from && _distTable[via, to] != Unreachable && detour < _distTable[from, to])
                {
                    _distTable[from, to] = detour;
                    // The detour starts like the route to via. With edges 0 to 1 and 1 to 2 of
                    // length 1 and 0 to 2 of length 5, via 1 lowers the last distance to 2 and
                    // makes its hop 1.
                    _pathTable[from, to] = _pathTable[from, via];
                }
            }
        }
    }

    /// <summary>Makes every entry name a vertex that is itself best reached by its direct edge.</summary>
    private void ResolveFirstHops(int from)
    {
        for (int to = 0; to < VertexCount; to++)
        {
            int hop = to;
            // Follows the entries of this row until one names itself. Rows can be rewritten in
            // place, because a settled entry only shortens the chains that pass through it.
            while (GetNextVertex(from, hop) != hop)
            {
                hop = GetNextVertex(from, hop);
            }

            _pathTable[from, to] = TIndex.CreateTruncating(hop);
        }
    }
}
