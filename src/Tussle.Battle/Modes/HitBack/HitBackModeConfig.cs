namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.HitBack"/>. A layer is one ring of cells, counted from the map's edge.</summary>
public sealed class HitBackModeConfig : GameModeConfig
{
    /// <summary>The revivals that each camp has.</summary>
    public int ExtraLifeCnt = 10;

    /// <summary>The layers that are gone from the start.</summary>
    public int InitLayerCnt = 2;

    /// <summary>The cells of the map's shorter side that never crumble.</summary>
    public int MinLeftLayerWidth = 6;

    /// <summary>The battle time at which the first further layer crumbles.</summary>
    public int SpreadDelayMs = 20000;

    public int SpreadItvlMs = 10000;

    /// <summary>What is put on each crumbled cell. It must supply the hazard.</summary>
    [ResId(typeof(EntityRes))] public uint SpreadEntResId;
}
