/*
 * Opens the rewards popup on entering and destroys it on leaving, so it closes with the page.
 */
namespace Tussle.Client.Flow;

/// <summary>The reward centre.</summary>
public sealed class HallRewardsState : HallState<HallRewardsState>
{
    public override void OnEnterState(object? arg)
    {
        UIRewards.ShowPopup();
    }

    public override void OnLeaveState()
    {
        UIRewards.DestroyInstance();
    }
}
