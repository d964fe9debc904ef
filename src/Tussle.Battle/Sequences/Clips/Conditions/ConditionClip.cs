namespace Tussle.Battle.Sequences;

/// <summary>The two branches of a condition.</summary>
public abstract class ConditionClipMeta : FunctionClipTickMeta
{
    public FsAction Success = new();
    public FsAction Fail = new();
}

/// <summary>A clip that tests something once and runs one of two actions.</summary>
public abstract class ConditionClip<T, MetaT> : FunctionClipTick<T, MetaT>
    where T : FunctionClip, new()
    where MetaT : ConditionClipMeta, new()
{
    protected abstract bool Check();

    protected sealed override void OnTick() => (Check() ? Meta.Success : Meta.Fail).DoAction(this, false);

    protected sealed override void Warmup(MetaT meta, uint skinId)
    {
        meta.Success.Warmup(skinId);
        meta.Fail.Warmup(skinId);
    }
}
