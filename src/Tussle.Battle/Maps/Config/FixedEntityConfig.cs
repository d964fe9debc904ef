namespace Tussle.Battle.Maps;

/// <summary>An entity that is put in its place once, when the map is loaded.</summary>
public sealed class FixedEntityConfig
{
    [ResId(typeof(EntityRes))] public uint ResId;
    public uint CampId;

    /// <summary>The id by which switches and modes find it; 0 is none.</summary>
    public uint MapEntId;

    public Vector2d Pos;

    /// <summary>In radians.</summary>
    [Fixed] public long Rot;

    public EntityDynMeta? DynMetas;
}
