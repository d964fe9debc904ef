namespace Tussle.Battle.Modes;

/// <summary>What a survival map adds to its record: how the safe area shrinks, and what there is to find.</summary>
public sealed class SurvivalModeMapConfig
{
    public List<SurvivalAreaReduceCfg> ReduceCfg = [];
    public List<TerrrainGridDensityItem> GenItemDensities = [];

    /// <summary>Skill items per ground cell that has no density of its own.</summary>
    [Fixed] public long GroundGenDensity = FixedMath.One / 100;

    public List<SupplySpawnBatchInfo> Supplies = [];
    public List<SupplySpawnBatchInfo> OtherSpawns = [];
}

/// <summary>One step by which the safe area shrinks.</summary>
public sealed class SurvivalAreaReduceCfg
{
    public int StartTimeMs = 20000;
    public int ReduceTimeMs = 20000;

    /// <summary>Half the side of the square that is left.</summary>
    [Fixed] public long Radius;
}

/// <summary>Skill items per cell of one kind of terrain.</summary>
public sealed class TerrrainGridDensityItem
{
    public TerrainType Tt;
    [ResId(typeof(BuffRes))] public uint BuffId;
    [Fixed] public long Density = FixedMath.One / 100;
}

/// <summary>The entities that fall at one time of the battle.</summary>
public sealed class SupplySpawnBatchInfo
{
    public int TimeMs;
    public List<EntitySpawnInfo> Ents = [];
}

/// <summary>A number of entities of one kind.</summary>
public sealed class EntitySpawnInfo
{
    [ResId(typeof(EntityRes))] public uint EntId;
    public int Cnt;
}
