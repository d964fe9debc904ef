namespace Tussle.Battle.Maps;

/// <summary>How a spawned entity arrives.</summary>
public enum SpawnMethod
{
    Default,

    /// <summary>It is thrown out of the spawner.</summary>
    Eject,
}

/// <summary>The settings of <see cref="ComSpawner"/>.</summary>
public sealed class ResSpawner
{
    public SpawnMethod Gm;
    [Fixed] public long EjectHeight = FixedMath.One;

    /// <summary>Spawns at once, as well as by time.</summary>
    public bool InitGen;

    /// <summary>0 never spawns by time.</summary>
    public uint GenTimeMs;

    [Fixed] public long MinRadius;

    /// <summary>At 0 the spawner holds its entity, and makes no other until that is gone or taken away.</summary>
    [Fixed] public long MaxRadius;

    [ResId(typeof(EntityRes))] public uint[] EntityIds = [];
    [ResourcePath] public string? SpawnAudio;
}

/// <summary>What one placed spawner draws from, in place of <see cref="ResSpawner.EntityIds"/>.</summary>
public sealed class DynSpawnerData : DynMeta
{
    public DynamicEntityData[] Entities = [];
}
