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
    private readonly List<Terrain> _terrainList = [];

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
                _terrainList.Add(Context.Map.AddTerrain(new TerrainConfig { X = x, Y = y }, define));
            }
        }
    }

    protected override void OnUninitialize()
    {
        _terrainList.ForEach(Context.Map.RemoveTerrain);
        _terrainList.Clear();
    }
}
