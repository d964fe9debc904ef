/*
 * Opens the usage popup on entering and destroys it on leaving, so it closes with the page.
 */
namespace Tussle.Client.Flow;

/// <summary>The terms of use.</summary>
public sealed class HallUsageState : HallState<HallUsageState>
{
    public override void OnEnterState(object? arg)
    {
        UIPopupUsage.ShowPopup();
    }

    public override void OnLeaveState()
    {
        UIPopupUsage.DestroyInstance();
    }
}
