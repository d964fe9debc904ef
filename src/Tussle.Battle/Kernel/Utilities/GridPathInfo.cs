namespace Tussle.Battle.Kernel;

/// <summary>A fixed path through points of the map.</summary>
public sealed class PathInfo
{
    public bool Loop;
    public List<Vector2d> NodeList = [];
}

/// <summary>A fixed path through the centres of map cells.</summary>
public sealed class GridPathInfo
{
    public uint Id;
    public bool Loop;
    public List<IntVec2> NodeList = [];

    public Vector2d GetNodeCenter(int index) => NodeList[index].ToVector2D() + Vector2d.Half;

    /// <summary>The node to head for: the nearest, or a later one when the position already lies on the way to that.</summary>
    public int GetProperIndex(Vector2d pos)
    {
        var index = FindNearestNode(pos);
        for (var steps = 0; steps < NodeList.Count; steps++)
        {
            var next = Loop ? (index + 1) % NodeList.Count : index + 1;
            if (next == NodeList.Count)
            {
                break;
            }

            var nextCenter = GetNodeCenter(next);
            if (pos.FastDistance(nextCenter) >= GetNodeCenter(index).FastDistance(nextCenter))
            {
                break;
            }

            index = next;
        }

        return index;
    }

    private int FindNearestNode(Vector2d pos)
    {
        var nearest = 0;
        for (var i = 1; i < NodeList.Count; i++)
        {
            if (pos.FastDistance(GetNodeCenter(i)) < pos.FastDistance(GetNodeCenter(nearest)))
            {
                nearest = i;
            }
        }

        return nearest;
    }
}
