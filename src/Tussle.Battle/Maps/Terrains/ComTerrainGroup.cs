namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComTerrainGroup"/>.</summary>
public sealed class ResTerrainGroup
{
    [ResId(typeof(TerrainDefine))] public uint Id;
    public int CountX = 1;
    public int CountY = 1;
}

/// <summary>Keeps a block of terrain pieces on the free cells around the place where its entity was created.</summary>
[ResMeta(typeof(ResTerrainGroup))]
public sealed class ComTerrainGroup : ComBase
{
    // A group is mostly of one piece, and crumbling ground brings many groups at once: the list and the first piece's place
    // are made with the component, which its pool does while the battle loads.
    private readonly List<Terrain> _terrainList = new(1);

    // One place for each piece of the list. A piece whose place is no longer its own was taken off meanwhile, as crumbling
    // ground or a bullet takes one, and may be another group's piece by now.
    private readonly List<TerrainConfig> _configs = [new TerrainConfig()];

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _terrainList.Clear();
        if (resMeta is not ResTerrainGroup meta || TerrainDefine.Find(meta.Id) is not { } define)
        {
            return;
        }

        var startX = (createInfo.Pos.x - (define.GridX * meta.CountX * FixedMath.Half)).FixRoundToInt();
        var startY = (createInfo.Pos.y - (define.GridY * meta.CountY * FixedMath.Half)).FixRoundToInt();
        foreach (var (i, j) in new CellArea(0, 0, meta.CountX, meta.CountY))
        {
            var (x, y) = (startX + (i * define.GridX), startY + (j * define.GridY));
            if (Context.Map.CheckFillTerrain(define, x, y))
            {
                _terrainList.Add(Context.Map.AddTerrain(PlaceAt(_terrainList.Count, x, y), define));
            }
        }
    }

    protected override void OnUninitialize()
    {
        for (var i = 0; i < _terrainList.Count; i++)
        {
            if (_terrainList[i].Config == _configs[i])
            {
                Context.Map.RemoveTerrain(_terrainList[i]);
            }
        }

        _terrainList.Clear();
    }

    private TerrainConfig PlaceAt(int index, int x, int y)
    {
        if (index == _configs.Count)
        {
            _configs.Add(new TerrainConfig());
        }

        var config = _configs[index];
        config.X = x;
        config.Y = y;
        return config;
    }
}
