namespace Tussle.Battle.Maps;

/// <summary>Finds walkable ways over the map's cells.</summary>
public sealed class DetourGridPathFinder
{
    public void FindPath(ShortVec2 start, ShortVec2 end, List<ShortVec2> pathList)
    {
        Pending.Call("DetourGridPathFinder.FindPath");
        pathList.Clear();
        pathList.Add(end);
    }
}
