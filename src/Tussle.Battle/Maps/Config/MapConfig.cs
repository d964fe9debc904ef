namespace Tussle.Battle.Maps;

/// <summary>The record of a map: its ground, what stands on it, and the time and role rules of its battles.</summary>
[Resource("Metas/MapRes", ".json", false, ResStorageType.Resources)]
public sealed class MapConfig : SerializableEnumMeta
{
    public uint ResId;
    public string? Name;
    public GameMode Mode;

    /// <summary>In whole map units; 0 leaves the camera as it is.</summary>
    public long CameraRadius;

    public Rgba BgColor = new(7 / 255f, 188 / 255f, 209 / 255f);

    /// <summary>Chooses the look of the born points.</summary>
    public uint ThemeId;

    public int Width = 30;
    public int Height = 30;

    /// <summary>What everything outside the map is.</summary>
    public PhysicsLayer EdgeMask = PhysicsLayer.Hole;

    // Cells that are drawn beyond the left, right, top and bottom edge.
    public int ExtL = 7;
    public int ExtR = 7;
    public int ExtT = 5;
    public int ExtB = 5;

    public int UndergroundLength = 1;

    /// <summary>0 or less is no limit.</summary>
    public int GameTimeSec = 240;

    /// <summary>The ground of the map and of its margins, row by row from the bottom.</summary>
    public List<GridConfig> GridCfgs = [];

    public List<TerrainConfig> TerrainCfgs = [];
    public List<BornPointInfo> BornPoints = [];
    public List<UnitRandomSpawnConfig> RandomSpawns = [];
    public List<FixedSpawnConfig> FixedSpawns = [];
    public List<RandomEntityConfig> RandomEntities = [];
    public List<FixedEntityConfig> FixedEntities = [];
    public List<GridPathInfo> GridPaths = [];
    public List<ArtResConfig> ArtRes = [];

    /// <summary>The ids of <see cref="WeatherConfig.Weathers"/> that a battle draws from.</summary>
    public List<IdWeight> Weather = [];

    [ResourcePath] public List<string>? BgmRes;

    /// <summary>Whether <see cref="Option"/> replaces the battle's role rules.</summary>
    public bool ModifyOption;

    public GameOptions Option = new();

    public string LocalizedName => Localization.GetText($"Map_{ResId}_Name");

    public int ExtWidth => Width + ExtL + ExtR;

    public int ExtHeight => Height + ExtB + ExtT;

    public override Type TypeKey => typeof(GameMode);

    public override int TypeIntVal
    {
        get => (int)Mode;
        set => Mode = (GameMode)value;
    }

    public override Type? MetaType => Mode == GameMode.Survival ? typeof(SurvivalModeMapConfig) : null;

    /// <summary>The place of a map cell in <see cref="GridCfgs"/>. Margin cells have coordinates outside the map.</summary>
    public int GetGridIndex(int x, int y) => x + ExtL + ((y + ExtB) * ExtWidth);

    /// <summary>Says why no battle can run on this map; null when one can.</summary>
    public string? FindFault()
    {
        if (Width < 1 || Height < 1 || ExtL < 0 || ExtR < 0 || ExtT < 0 || ExtB < 0)
        {
            return "Width and Height must be positive, and no margin negative";
        }

        if (GridCfgs.Count < ExtWidth * ExtHeight)
        {
            return $"GridCfgs has {GridCfgs.Count} cells, but the map and its margins have {ExtWidth * ExtHeight}";
        }

        var endless = FixedSpawns.FindIndex(spawn => spawn.ItvlMs <= 0);
        return endless >= 0 ? $"FixedSpawns[{endless}].ItvlMs must be positive" : null;
    }
}
