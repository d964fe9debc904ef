namespace Tussle.Battle.Maps;

/// <summary>What a group of decorations is strewn on.</summary>
public enum ArtResGroupType
{
    GroundDec,
    WaterDec,
}

/// <summary>How a strewn decoration is turned: not at all, freely, by quarter turns or by half turns.</summary>
public enum ArtResGroupDirMode
{
    Fixed,
    Random,
    Random4,
    Random2,
}

/// <summary>Where in its cell a strewn decoration lies.</summary>
public enum ArtResGroupPosMode
{
    Center,
    Random,
}

/// <summary>A set of decorations for a designer to strew over a map.</summary>
[Resource("Metas/ArtResGroup", ".json", false, ResStorageType.Resources)]
public sealed class ArtResGroup
{
    public uint ResId;
    public string? Name;
    public string? Desc;
    public ArtResGroupType Type;
    public List<ArtResGroupItem> Items = [];
}

/// <summary>One decoration of a group.</summary>
public sealed class ArtResGroupItem
{
    [ResourcePath] public string? Path;
    public ArtResGroupDirMode Dir = ArtResGroupDirMode.Random4;
    public ArtResGroupPosMode Pos;
    public int Weight = 100;
}
