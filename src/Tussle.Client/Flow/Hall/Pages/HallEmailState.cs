namespace Tussle.Client.Flow;

/// <summary>The mail window as a page.</summary>
public sealed class HallEmailState : HallState<HallEmailState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIEmail.CreateInstance()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIEmail.DestroyInstance()");
    }
}
