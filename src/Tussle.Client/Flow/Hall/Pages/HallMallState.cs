namespace Tussle.Client.Flow;

/// <summary>The mall.</summary>
public sealed class HallMallState : HallState<HallMallState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIHallMall.CreateInstance()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIHallMall.DestroyInstance()");
        UIPopupWraitstoneShop.DestroyInstance();
    }
}
