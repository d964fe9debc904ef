/*
 * Carries out what the data layer asks of the screen, so that layer needs no reference to states
 * or windows. Boot hands one instance to DataHost before it creates the window and guide services.
 * The class keeps no state: each call goes to the current singleton, and several calls do nothing
 * where their window or state is not there.
 */
using Tussle.Client.Guide;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Notices;

namespace Tussle.Client.Flow;

/// <summary>Leads the data layer's calls to the states and windows that they mean.</summary>
public sealed partial class FlowNavigator : INavigator
{
    public bool IsOnline => OnlineState.IsInstanceActive;

    public bool IsInHall => HallState.IsInstanceActive;

    /// <summary>
    /// Read from the hall's own machine without asking whether IsInHall holds.
    /// </summary>
    public string? HallScreen => HallState.Instance.Fsm.CurrentStateName;

    public bool IsInGameRoom => HallState.Instance.IsInGameRoom;

    public void LogOut(bool platformLogout) => OnlineState.Instance.ProcessLogout(platformLogout);

    public void EnterHallScreen(string stateName) => HallState.Instance.Fsm.EnterState(stateName);

    public void TakeDownAwardPopup() => UIPopupAward.TakeDown();

    public void LeadResultsIntoJoinedRoom()
    {
        if (HallEvalState.IsInstanceActive)
        {
            HallEvalState.Instance.LeadIntoJoinedRoom();
        }
    }

    public void OfferInvitation(CSNtfInviteJoinTeam invitation)
    {
        // Stored even outside the hall, where no popup is shown.
        HallState.Instance.LastInviteInfo = invitation;
        // The popup itself holds an invitation back while a guide overlay stands.
        if (IsInHall)
        {
            UIInviteTips.Show(invitation);
        }
    }

    /// <summary>A search of no known mode shows no window.</summary>
    public void OpenMatching(PVPMODE mode)
    {
        if (mode is PVPMODE.ModeEscapeKill or PVPMODE.Pve)
        {
            UIChallengeMatching.DestroyInstance();
            // Set between the two calls because it is static and needs no window: the old window
            // is gone, and the new one is created with the mode already in place.
            UIChallengeMatching.TmpMode = mode;
            UIChallengeMatching.CreateInstance();
        }
        else if (mode is PVPMODE.ModeMain or PVPMODE.ModeRank or PVPMODE.Custom or PVPMODE.Normal)
        {
            UIMatching.DestroyInstance();
            UIMatching.TmpMode = mode;
            UIMatching.CreateInstance();
        }
    }

    /// <summary>The wheel that stops on the battle's mode is the one that shows the success; the terminal is left alone then.</summary>
    public void EndMatching(bool success, GameMode? gameMode)
    {
        UIMatching? wheel = UIMatching.HasInstance ? UIMatching.Instance : null;
        // All three are needed: a success without a mode stops the wheel below and shows on the
        // terminal instead, while a failure stops both.
        if (wheel is not null && success && gameMode is { } mode)
        {
            wheel.MatchingSuccess((int)mode);
            return;
        }

        wheel?.StopMathingWithAnim();

        UIChallengeMatching? terminal = UIChallengeMatching.HasInstance ? UIChallengeMatching.Instance : null;
        if (success)
        {
            terminal?.MatchingSuccess();
        }
        else
        {
            terminal?.StopMathingWithAnim();
        }
    }

    public void ShowSeasonEvaluation() => UIRankSeasonEval.DoEval();

    public void ShowNotices(List<NoticeData> notices, bool quitOnClose) => UIHallNotice.Show(notices, quitOnClose);

    public void ShowNoticeBoard(List<NoticeData> notices) => UIHallActNotice.ShowNotice(notices, false);

    public void InitGuide(string? userId, IEnumerable<uint>? finishedGuides)
    {
        // A call that comes before the guide manager exists is dropped, not kept for later.
        if (GuideManager.HasInstance)
        {
            GuideManager.Instance.InitGuide(userId, finishedGuides);
        }
    }
}
