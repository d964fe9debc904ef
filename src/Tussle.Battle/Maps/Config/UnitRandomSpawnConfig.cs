namespace Tussle.Battle.Maps;

/// <summary>Entities that keep appearing on random ground cells.</summary>
public sealed class UnitRandomSpawnConfig
{
    [ResId(typeof(EntityRes))] public uint ResId;
    public uint CampId;
    public int InitCount;

    /// <summary>0 or less is no limit.</summary>
    public int MaxCount;

    public int SpawnCdMs = 10000;

    /// <summary>Stored, but not handed to the entities.</summary>
    public EntityDynMeta? DynMetas;
}
