namespace Tussle.Battle.Sequences;

/// <summary>The record of a function sequence.</summary>
[Resource("Metas/FunctionSeqRes", ".json", false, ResStorageType.Resources)]
public sealed class FunctionSeqRes
{
    public uint ResId;
}
