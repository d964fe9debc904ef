/*
 * Shows the guild window and, while the page is active, listens to CorpsManager for the loss of
 * the guild. Leaving closes the page's windows and dialogs and ends the listening.
 */
using Tussle.Data.Guilds;

namespace Tussle.Client.Flow;

/// <summary>The guild page; it gives way to the main screen when the player is no longer in a guild.</summary>
public sealed class HallCorpsState : HallState<HallCorpsState>
{
    public override void OnEnterState(object? arg)
    {
        CorpsManager.Instance.UpdateCallback += LeaveWithoutGuild;

        UIHallCorpsCreate.DestroyInstance();
        UIHallCorpsSearch.DestroyInstance();
        UIHallCorps.CreateInstance();
    }

    public override void OnLeaveState()
    {
        UIHallCorps.DestroyInstance();
        UIHallCorpsCreate.DestroyInstance();
        UIHallCorpsSearch.DestroyInstance();
        UIHallCorpsChangeLogo.DestroyInstance();
        UIHallCorpsChangeLvlLimit.DestroyInstance();
        UIHallCorpsRecruit.DestroyInstance();
        UIPopupDialog.DestroyInstance();

        // Must name the same method as the subscription; a handler left behind would pull the
        // player to the main screen from other pages.
        CorpsManager.Instance.UpdateCallback -= LeaveWithoutGuild;
    }

    /// <summary>
    /// Runs on each guild update and does nothing while the player is still a member.
    /// </summary>
    private static void LeaveWithoutGuild()
    {
        if (!CorpsManager.Instance.IsInCorps)
        {
            UIHallCorpsInfo.ForgetEditDesc();
            HallMainState.Enter();
        }
    }
}
