namespace Tussle.Battle.Entities;

/// <summary>Names the map path that the units of one camp take.</summary>
public sealed class CampGridPath
{
    public uint CampId;
    public uint PathId;
}
