namespace Tussle.Core.PathFinding;

/// <summary>A directed graph whose vertices are numbers.</summary>
public interface IGraph
{
    /// <summary>Appends every vertex.</summary>
    void QueryVertexs(List<int> vertexs);

    /// <summary>Appends the edges that leave a vertex.</summary>
    void QueryEdges(int id, List<GraphEdge> edges);
}
