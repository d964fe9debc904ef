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
    protected override void OnTick()
    {
        var entity = Param.GetEntity(Meta.Ent);
        if (!Meta.Immediate && entity?.Unit is { } unit)
        {
            unit.GoDie(DeathReason.Logic, Param.GetEntity(0));
        }
        else
        {
            entity?.DestroySelf();
        }
    }
}
