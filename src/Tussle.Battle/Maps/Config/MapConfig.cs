namespace Tussle.Battle.Maps;

/// <summary>The record of a map.</summary>
[Resource("Metas/MapRes", ".json", false, ResStorageType.Resources)]
public sealed class MapConfig
{
    public uint ResId;
    public GameMode Mode;
    public int Width = 30;
    public int Height = 30;
    public PhysicsLayer EdgeMask = PhysicsLayer.Hole;
    public int ExtL = 7;
    public int ExtR = 7;
    public int ExtT = 5;
    public int ExtB = 5;
    public int GameTimeSec = 240;
    public List<GridConfig> GridCfgs = [];
    public List<BornPointInfo> BornPoints = [];
    public List<GridPathInfo> GridPaths = [];
    public bool ModifyOption;
    public GameOptions Option = new();
}

/// <summary>The ground of one cell.</summary>
public struct GridConfig
{
    public uint SId;
}

/// <summary>Where a camp's players come into the battle.</summary>
public sealed class BornPointInfo
{
    public uint GroupId = 1;
    public uint Id;
    public int UnlockSec = 10;
    public Vector2d Pos;
    public Vector2d Size = Vector2d.One;
}
