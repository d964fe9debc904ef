namespace Tussle.Client.Flow;

/// <summary>The task window as a popup.</summary>
public sealed class HallActiveState : HallState<HallActiveState>
{
    public override void OnEnterState(object? arg)
    {
        UITask.ShowPopup();
    }

    public override void OnLeaveState()
    {
        UITask.DestroyInstance();
    }
}
