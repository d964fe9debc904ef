namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetOwner"/>.</summary>
public sealed class FcGetOwnerMeta : FunctionClipTickMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
}

/// <summary>Finds the root of an entity's owner chain.</summary>
[FunctionClipDesc("Search", "Get owner")]
[ResMeta(typeof(FcGetOwnerMeta))]
public sealed class FcGetOwner : FunctionClipTick<FcGetOwner, FcGetOwnerMeta>
{
    protected override void OnTick() => Param.SetEntity(Meta.StoreIndex, Param.GetEntity(Meta.Target).GetOwnerEntity());
}
