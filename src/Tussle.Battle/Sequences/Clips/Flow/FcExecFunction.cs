namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcExecFunction"/>.</summary>
public sealed class FcExecFunctionMeta : FunctionClipTickMeta
{
    public FsParamIndex Executer = FsParamIndex.Param0;
    public FsParamIndex Target = FsParamIndex.Param1;
    public FsIntParam Cnt = new() { Int = 1 };
    public FunctionRes[] Fns = [];
}

/// <summary>Runs functions on a run of entities. The functions see the sequence's skin and skill.</summary>
[FunctionClipDesc("Flow", "Exec function")]
[ResMeta(typeof(FcExecFunctionMeta))]
public sealed class FcExecFunction : FunctionClipTick<FcExecFunction, FcExecFunctionMeta>
{
    protected override void OnTick()
    {
        var executor = Param.GetEntity(Meta.Executer);
        foreach (var target in Param.GetEntities(Meta.Target, Meta.Cnt.GetInt(Param)))
        {
            FunctionManager.ExecFunctionExt(Meta.Fns, Sequnece.FnExtInfo, Context, executor, target);
        }
    }

    protected override void Warmup(FcExecFunctionMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fns, skinId);
}
