namespace Tussle.Battle.Maps;

/// <summary>Entities that are put on random ground cells once, when the map is loaded.</summary>
public sealed class RandomEntityConfig
{
    [ResId(typeof(EntityRes))] public uint ResId;
    public int Count;
    public bool RandomRot;
}
