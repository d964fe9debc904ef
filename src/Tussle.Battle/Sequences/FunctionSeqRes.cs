namespace Tussle.Battle.Sequences;

/// <summary>The record of a function sequence: a time line of clips.</summary>
[Resource("Metas/FunctionSeqRes", ".json", false, ResStorageType.Resources)]
public sealed class FunctionSeqRes
{
    public uint ResId;

    // For designers; the battle reads neither.
    public string? Name;
    public string? Desc;

    /// <summary>In the order in which every frame visits them.</summary>
    public FunctionClipRes[] Clips = [];
}
