namespace Tussle.Battle.Maps;

/// <summary>What a terrain piece does.</summary>
public enum TerrainType
{
    /// <summary>Scenery.</summary>
    None,
    Hole,
    Block,
    Bush,

    /// <summary>Stops units, but not bullets.</summary>
    LowBlock,
    Buff,

    /// <summary>Ground even where the surface is none: a bridge.</summary>
    Ground,
    ConveyorBelt,
}

/// <summary>Which cells of its rectangle a piece covers.</summary>
public enum TerrainFillType
{
    Full,

    /// <summary>Those of <see cref="TerrainDefine.GridMask"/>.</summary>
    Grid,
}

/// <summary>A painting aid that is stored with a terrain kind. The battle does not act on it.</summary>
public enum TerrainFillMethod
{
    None,
    GroundEdge,
}

/// <summary>How pieces join when they are painted. The battle does not act on it.</summary>
public enum TerrainStrategy
{
    Default,
    Line,
    NineSlice,
}
