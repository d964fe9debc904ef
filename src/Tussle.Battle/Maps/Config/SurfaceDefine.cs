namespace Tussle.Battle.Maps;

/// <summary>The record of a kind of ground.</summary>
[Resource("Metas/SurfaceDefine", ".json", false, ResStorageType.Resources)]
public sealed class SurfaceDefine
{
    public uint ResId;
    public bool IsGround;
}
