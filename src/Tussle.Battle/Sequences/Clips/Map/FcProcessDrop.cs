namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcProcessDrop"/>.</summary>
public sealed class FcProcessDropMeta : FunctionClipTickMeta
{
    /// <summary>The entity that is credited with the fall.</summary>
    public FsParamIndex Ent = FsParamIndex.Param0;

    public FsParamIndex Target = FsParamIndex.Param1;
}

/// <summary>Lets a unit that stands over a hole fall in.</summary>
[FunctionClipDesc("Map", "Process drop")]
[ResMeta(typeof(FcProcessDropMeta))]
public sealed class FcProcessDrop : FunctionClipTick<FcProcessDrop, FcProcessDropMeta>
{
    protected override void OnTick()
    {
        Param.GetEntity(Meta.Target)?.TerrainHandler?.ProcessDrop(Param.GetEntity(Meta.Ent), checkDepth: 1);
    }
}
