namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcDestroyEntity"/>.</summary>
public sealed class FcDestroyEntityMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;

    /// <summary>Removes even a unit without a death. Otherwise a unit dies, killed by the sequence's owner.</summary>
    public bool Immediate = true;
}

/// <summary>Destroys an entity.</summary>
[FunctionClipDesc("State", "Destroy entity")]
[ResMeta(typeof(FcDestroyEntityMeta))]
public sealed class FcDestroyEntity : FunctionClipTick<FcDestroyEntity, FcDestroyEntityMeta>
{
    protected override void OnTick() => Param.GetEntity(Meta.Ent)?.DestroyOrKill(Meta.Immediate, Param.GetEntity(0));
}
