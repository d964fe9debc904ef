/*
 * On its tick, asks the battle's entity manager for an entity of the kind ResId and writes the
 * answer to StoreIndex as it comes, without looking at it first.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetEntityByResId"/>.</summary>
public sealed class FcGetEntityByResIdMeta : FunctionClipTickMeta
{
    [ResId(typeof(EntityRes))] public uint ResId;
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
}

/// <summary>Finds the first entity of a kind.</summary>
[FunctionClipDesc("Search", "Get entity by res id")]
[ResMeta(typeof(FcGetEntityByResIdMeta))]
public sealed class FcGetEntityByResId : FunctionClipTick<FcGetEntityByResId, FcGetEntityByResIdMeta>
{
    protected override void OnTick() => Param.SetEntity(Meta.StoreIndex, Context.EntityMgr.GetEntityByResId(Meta.ResId));
}
