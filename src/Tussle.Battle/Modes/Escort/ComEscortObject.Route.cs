/*
 * Derives lengths and the remaining grid path from the payload's position and two numbers, the
 * current node and the point in it that the payload heads for. Advance, BackOff and GoNextPath
 * move these numbers; here they are only read. Lengths are summed from the cells whenever they are
 * asked for, and a node without a path adds nothing, because its start and end fall on the same
 * point.
 */
using Tussle.Core.PathFinding;

namespace Tussle.Battle.Modes;

// The route, and how far along it the payload is.
public sealed partial class ComEscortObject
{
    private Vector2d _startPos;

    // The point of the current node that it heads for when it goes forward.
    private int _curPathIdx;

    public List<EscortNodeData> Nodes { get; private set; } = [];

    /// <summary>The number of nodes completed.</summary>
    public int CurNodeIdx { get; private set; }

    public long TotalLength => GetLengthBefore(Nodes.Count);

    public long CurrentLength
    {
        get
        {
            if (Nodes.Count == 0)
            {
                return 0;
            }

            // The sum runs to the point ahead, then the distance still missing is taken off: with
            // 10 up to that point and 3 to go, the result is 7.
            var toNextPoint = GetLengthBefore(CurNodeIdx) + Measure(CurNodeIdx, _curPathIdx + 1);
            return toNextPoint - Entity.Transform2D.Pos.Distance(GetPos(CurNodeIdx, _curPathIdx));
        }
    }

    public long LeftLength => TotalLength - CurrentLength;

    /// <summary>
    /// A route without length counts as complete, which also keeps the division from a zero total.
    /// </summary>
    public long CurrentRatio => TotalLength is var total and > 0 ? FixedMath.FixDiv(CurrentLength, total) : FixedMath.One;

    public static Vector2d GridToPos(int x, int y) => PayloadRoute.CenterOf(new IntVec2(x, y));

    public static ShortVec2 GridToShortPos(int x, int y) => PayloadRoute.Shorten(new IntVec2(x, y));

    public long GetNodeLength(int nodeIdx) => Measure(nodeIdx, int.MaxValue);

    /// <summary>What is left of the route, from the payload's cell on. The caller recycles the chain.</summary>
    public GridPath GetGridPath()
    {
        var head = PayloadRoute.Append(null, PayloadRoute.CellOf(Entity.Transform2D.Pos));
        var tail = head;
        for (var nodeIdx = CurNodeIdx; nodeIdx < Nodes.Count; nodeIdx++)
        {
            var path = Nodes[nodeIdx].Path;
            for (var i = nodeIdx == CurNodeIdx ? _curPathIdx : 0; i < path.Count; i++)
            {
                tail = PayloadRoute.Append(tail, PayloadRoute.Shorten(path[i]));
            }
        }

        return head;
    }

    private long GetLengthBefore(int nodeIdx)
    {
        var length = 0L;
        for (var i = 0; i < nodeIdx; i++)
        {
            length += GetNodeLength(i);
        }

        return length;
    }

    // The way from the start of a node through its first cells.
    private long Measure(int nodeIdx, int cellCount)
    {
        if (nodeIdx < 0 || nodeIdx >= Nodes.Count)
        {
            return 0;
        }

        var length = 0L;
        for (var i = 0; i < Math.Min(cellCount, Nodes[nodeIdx].Path.Count); i++)
        {
            length += GetPos(nodeIdx, i - 1).Distance(GetPos(nodeIdx, i));
        }

        return length;
    }

    /// <summary>
    /// Index -1 stands for the place where the node begins, which Measure and BackOff rely on. An
    /// index past the path, or a node past the route, gives the end of that node.
    /// </summary>
    private Vector2d GetPos(int nodeIdx, int pointIdx)
    {
        if (pointIdx < 0)
        {
            return GetEndOf(nodeIdx - 1);
        }

        var isOnRoute = nodeIdx < Nodes.Count && pointIdx < Nodes[nodeIdx].Path.Count;
        return isOnRoute ? PayloadRoute.CenterOf(Nodes[nodeIdx].Path[pointIdx]) : GetEndOf(nodeIdx);
    }

    /// <summary>
    /// Walks back over nodes without a path to the nearest one that has cells. For node -1 the loop
    /// does not run, and the start position is the answer.
    /// </summary>
    private Vector2d GetEndOf(int nodeIdx)
    {
        for (var i = Math.Min(nodeIdx, Nodes.Count - 1); i >= 0; i--)
        {
            if (Nodes[i].Path is [.., var lastCell])
            {
                return PayloadRoute.CenterOf(lastCell);
            }
        }

        return _startPos;
    }
}
