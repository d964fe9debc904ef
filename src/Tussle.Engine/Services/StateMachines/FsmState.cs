namespace Tussle.Engine.Services;

/// <summary>The base of a state, which goes by the name of its class.</summary>
public abstract class FsmState<T> : IFsmState
    where T : FsmState<T>
{
    public static readonly string Name = typeof(T).Name;

    public virtual string StateName => Name;

    public virtual IFsm? ParentFsm { get; set; }

    public virtual bool CanGoBack => true;

    public bool Active => ParentFsm?.CurrentState == this;

    public abstract void OnEnterState(object? arg);

    public abstract void OnLeaveState();

    public virtual void OnRefreshState(object? arg)
    {
    }
}
