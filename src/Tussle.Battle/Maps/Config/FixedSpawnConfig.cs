namespace Tussle.Battle.Maps;

/// <summary>When the interval between two waves starts.</summary>
public enum FixedSpawnMode
{
    /// <summary>With the wave before.</summary>
    Default,

    /// <summary>When everything that was spawned is gone.</summary>
    TimeOnDead,
}

/// <summary>Waves of entities at one place.</summary>
public sealed class FixedSpawnConfig
{
    public uint Id;
    public bool Active = true;
    public FixedSpawnMode Mode;
    [ResId(typeof(EntityRes))] public uint ResId;
    public uint MapEntId;
    public uint CampId;
    public Vector2d Pos;
    [Fixed] public long Angle;
    public int DelayMs;
    public int ItvlMs = 10000;
    public int Count = 1;

    /// <summary>The time between two entities of one wave.</summary>
    public int EachItvlMs = 500;

    public EntityDynMeta? DynMetas;
}
