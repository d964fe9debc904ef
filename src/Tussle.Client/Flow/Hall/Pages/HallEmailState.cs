namespace Tussle.Client.Flow;

/// <summary>The mail window as a page.</summary>
public sealed class HallEmailState : HallState<HallEmailState>
{
    public override void OnEnterState(object? arg)
    {
        UIEmail.CreateInstance();
    }

    public override void OnLeaveState()
    {
        UIEmail.DestroyInstance();
    }
}
