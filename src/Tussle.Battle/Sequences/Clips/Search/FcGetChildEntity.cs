/*
 * Reads the child list of the entity in Ent, keeps the children whose kind is in Ids, and stores
 * them from StoreIdx on, with their number in CntIdx.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetChildEntity"/>.</summary>
public sealed class FcGetChildEntityMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;

    /// <summary>The kinds to keep; all, when empty.</summary>
    [ResId(typeof(EntityRes))] public uint[] Ids = [];

    public FsParamIndex StoreIdx = FsParamIndex.Param1;
    public FsParamIndex CntIdx = FsParamIndex.Invalid;
}

/// <summary>Finds the children that an entity was created with.</summary>
[FunctionClipDesc("Search", "Get child entity")]
[ResMeta(typeof(FcGetChildEntityMeta))]
public sealed class FcGetChildEntity : FunctionClipTick<FcGetChildEntity, FcGetChildEntityMeta>
{
    protected override void OnTick()
    {
        var children = Param.GetEntity(Meta.Ent)?.GetComponent<ComChildEntity>()?.Entityies;
        var count = 0;
        // Without an entity or a child component the comparison with null is false, so the loop is
        // skipped and the count written is 0.
        for (var i = 0; i < children?.Count; i++)
        {
            if (children[i] is { } child && (Meta.Ids.Length == 0 || Meta.Ids.Contains(child.ResID)))
            {
                // Only a kept child advances the index, so a rejected one leaves no gap.
                Param.StoreEntity(Meta.StoreIdx, count++, child);
            }
        }

        Param.SetLong(Meta.CntIdx, count);
    }
}
