namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcSetEntityState"/>.</summary>
public sealed class FcSetEntityStateMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public bool Enable;
}

/// <summary>Switches an entity on or off for good.</summary>
[FunctionClipDesc("State", "Set entity state")]
[ResMeta(typeof(FcSetEntityStateMeta))]
public sealed class FcSetEntityState : FunctionClipTick<FcSetEntityState, FcSetEntityStateMeta>
{
    protected override void OnTick() => Param.GetEntity(Meta.Ent)?.Enabled = Meta.Enable;
}
