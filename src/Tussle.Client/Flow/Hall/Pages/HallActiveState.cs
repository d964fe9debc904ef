namespace Tussle.Client.Flow;

/// <summary>The task window as a popup.</summary>
public sealed class HallActiveState : HallState<HallActiveState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UITask.ShowPopup()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UITask.DestroyInstance()");
    }
}
