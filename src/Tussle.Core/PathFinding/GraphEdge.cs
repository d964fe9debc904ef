namespace Tussle.Core.PathFinding;

/// <summary>A directed edge. Edges are ordered by their length alone.</summary>
public readonly record struct GraphEdge(int StartID, int EndID, long Length) : IComparable<GraphEdge>
{
    public int CompareTo(GraphEdge other) => Length.CompareTo(other.Length);
}
