namespace Tussle.Battle.Maps;

/// <summary>A cell path under an id, as the map-editing scene keeps it.</summary>
public sealed class MapGridPathInfo
{
    public uint Id;
    public GridPathInfo Path = new();
}
