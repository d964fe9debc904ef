namespace Tussle.Battle.Maps;

/// <summary>The record of a kind of terrain piece.</summary>
[Resource("Metas/TerrainDefine", ".json", false, ResStorageType.Resources)]
public sealed class TerrainDefine
{
    /// <summary>The side of the <see cref="GridMask"/> bitmap.</summary>
    public const int MaxGridCount = 8;

    public string GroupName = "";
    public uint ResId;
    public string? Name;
    public string? Desc;
    public bool Visable = true;
    [ResourcePath] public string? Res;
    public TerrainType Type;
    public TerrainFillMethod Fm;
    public uint FId;
    [ResId(typeof(BuffRes))] public uint BuffId;

    /// <summary>A conveyor belt's speed, in units per second.</summary>
    [Fixed] public long CbSpeed = FixedMath.One;

    /// <summary>An entry of <see cref="GameConfig.TerrainExtraColors"/>; below 0 the colour of the type.</summary>
    public int ColorIndex = -1;

    public int GridX = 1;
    public int GridY = 1;
    public TerrainFillType FillType;

    /// <summary>Bit i + 8 j stands for column i of row j.</summary>
    public ulong GridMask = ulong.MaxValue;

    /// <summary>Its colour on the mini map; clear when the settings have none for it.</summary>
    public Rgba Color => ColorIndex < 0
        ? GameConfig.Instance.TerrainDefaultColors.ElementAtOrDefault((int)Type)
        : GameConfig.Instance.TerrainExtraColors.ElementAtOrDefault(ColorIndex);

    /// <summary>The record with that id; null for 0 and for an unknown id.</summary>
    public static TerrainDefine? Find(uint resId) => resId == 0 ? null : ResMetaManager<TerrainDefine>.Instance.GetRes(resId);

    /// <summary>The cells of a piece whose lower left cell is (x, y), column by column.</summary>
    public TerrainCells GetCells(int x, int y) => new(this, x, y);

    /// <summary>Whether the piece covers its cell in column i, row j.</summary>
    public bool Covers(int i, int j) => FillType == TerrainFillType.Full || IsInMask(i, j);

    private bool IsInMask(int i, int j) =>
        i < MaxGridCount && j < MaxGridCount && ((GridMask >> (i + (MaxGridCount * j))) & 1) != 0;
}
