namespace Tussle.Client.Flow;

/// <summary>The bag page.</summary>
public sealed class HallBagState : HallState<HallBagState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIHallBag.CreateInstance()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIHallBag.DestroyInstance()");
    }
}
