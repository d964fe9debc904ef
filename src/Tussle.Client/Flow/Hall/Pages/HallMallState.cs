/*
 * Creates the mall window on entering; leaving destroys it and the separate shop popup that may be
 * open over it.
 */
namespace Tussle.Client.Flow;

/// <summary>The mall.</summary>
public sealed class HallMallState : HallState<HallMallState>
{
    public override void OnEnterState(object? arg)
    {
        UIHallMall.CreateInstance();
    }

    public override void OnLeaveState()
    {
        UIHallMall.DestroyInstance();
        UIPopupWraitstoneShop.DestroyInstance();
    }
}
