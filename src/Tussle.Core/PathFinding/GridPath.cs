using Tussle.Core.Numerics;

namespace Tussle.Core.PathFinding;

/// <summary>One cell of a path. The nodes are pooled: whoever receives a path gives it back with UnlinkAndRecycleList.</summary>
public sealed class GridPath : LinkNode<GridPath>
{
    public ShortVec2 Pos;
}
