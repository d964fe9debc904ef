/*
 * Creates the pass window on entering and destroys it on leaving.
 */
using Tussle.Client.Lobby.Pass;

namespace Tussle.Client.Flow;

/// <summary>The battle pass page.</summary>
public sealed class HallBattlePassportState : HallState<HallBattlePassportState>
{
    public override void OnEnterState(object? arg) => UIHallBattlePassport.CreateInstance();

    public override void OnLeaveState()
    {
        UIHallBattlePassport.DestroyInstance();
        // The purchase popup is a separate window, so destroying the page's window is not relied
        // on to close it.
        UIPopupBuyBattlePassportHonour.DestroyInstance();
    }
}
