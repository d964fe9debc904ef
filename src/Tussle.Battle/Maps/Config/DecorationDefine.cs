namespace Tussle.Battle.Maps;

/// <summary>A named decoration and its variants, for designers.</summary>
public sealed class DecorationDefine
{
    public uint ResId;
    public string? Name;
    public string? Desc;
    [ResourcePath] public List<string> ResPath = [];
}
