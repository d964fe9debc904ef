namespace Tussle.Battle.Maps;

/// <summary>The record of a kind of ground.</summary>
[Resource("Metas/SurfaceDefine", ".json", false, ResStorageType.Resources)]
public sealed class SurfaceDefine
{
    public uint ResId;
    public string? Name;
    public string? Desc;

    /// <summary>Cells of a surface that is no ground, such as water, are holes.</summary>
    public bool IsGround = true;

    public int Width = 1;
    public int Height = 1;

    /// <summary>The folder of drawing keys that <see cref="Sprites"/> are names in.</summary>
    public string? SpriteTable;

    public List<string> Sprites = [];

    // Art for the sides of a cell whose neighbour has no surface.
    public List<RandomResItem> DownEdgeResPath = [];
    public List<RandomResItem> UpEdgeResPath = [];
    public List<RandomResItem> SideEdgeResPath = [];

    public List<RandomResItem> RandomRes = [];

    /// <summary>The record with that id; null for 0 and for an unknown id.</summary>
    public static SurfaceDefine? Find(uint resId) => resId == 0 ? null : ResMetaManager<SurfaceDefine>.Instance.GetRes(resId);

    /// <summary>The name in <see cref="SpriteTable"/> that a cell's <see cref="GridConfig.SIndex"/> stands for.</summary>
    public string? GetSpriteName(int index) => index < 0 || Sprites.Count == 0 ? null : Sprites[index % Sprites.Count];
}
