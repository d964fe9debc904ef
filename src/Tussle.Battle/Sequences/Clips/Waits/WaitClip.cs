namespace Tussle.Battle.Sequences;

/// <summary>The two outcomes of a wait, under whichever keys its record stores them.</summary>
public interface IWaitMeta
{
    FsAction SuccessAction { get; }

    FsAction FailAction { get; }
}

/// <summary>The usual keys for the outcomes of a wait.</summary>
public abstract class WaitClipMeta : IWaitMeta
{
    public FsAction SAction = new();
    public FsAction FAction = new();

    public FsAction SuccessAction => SAction;

    public FsAction FailAction => FAction;
}

/// <summary>A clip that runs one action as soon as something happens, or another when it ends before that.</summary>
public abstract class WaitClip<T, MetaT> : FunctionClip<T, MetaT>
    where T : FunctionClip, new()
    where MetaT : class, IWaitMeta, new()
{
    private bool _success;

    protected bool IsWaiting => IsRunning && !_success;

    protected abstract void BeginWait();

    protected virtual void EndWait()
    {
    }

    protected sealed override void OnStart()
    {
        _success = false;
        BeginWait();
    }

    protected sealed override void OnStop()
    {
        if (!_success)
        {
            Meta.FailAction.DoAction(this, false);
        }

        EndWait();
    }

    protected sealed override void Warmup(MetaT meta, uint skinId)
    {
        meta.SuccessAction.Warmup(skinId);
        meta.FailAction.Warmup(skinId);
    }

    protected void Succeed(bool finish = true)
    {
        _success = true;
        Meta.SuccessAction.DoAction(this, false);
        if (finish)
        {
            Finish();
        }
    }
}
