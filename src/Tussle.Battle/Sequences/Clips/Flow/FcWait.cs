namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcWait"/>.</summary>
public sealed class FcWaitMeta
{
    public FsAction Action = new();
}

/// <summary>Runs its action when it ends, also when that comes early.</summary>
[FunctionClipDesc("Flow", "Wait")]
[ResMeta(typeof(FcWaitMeta))]
public sealed class FcWait : FunctionClip<FcWait, FcWaitMeta>
{
    protected override void OnStop() => Meta.Action.DoAction(this, false);

    protected override void Warmup(FcWaitMeta meta, uint skinId) => meta.Action.Warmup(skinId);
}
