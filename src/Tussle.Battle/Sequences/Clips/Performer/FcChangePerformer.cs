namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcChangePerformer"/>.</summary>
public sealed class FcChangePerformerMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    [ResourcePath] public string? Res;
}

/// <summary>Gives an entity another model while it runs.</summary>
[FunctionClipDesc("Performer", "Change performer")]
[ResMeta(typeof(FcChangePerformerMeta))]
public sealed class FcChangePerformer : FunctionClip<FcChangePerformer, FcChangePerformerMeta>
{
    protected override void OnStart() => Param.GetEntity(Meta.Target)?.Performer.ChangePerformerRes(Meta.Res);

    protected override void OnStop() => Param.GetEntity(Meta.Target)?.Performer.ResetPerformerRes();
}
