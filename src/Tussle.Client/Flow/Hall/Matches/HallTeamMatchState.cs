/*
 * Runs the inherited room flow, but asking for it while it shows changes nothing.
 */
namespace Tussle.Client.Flow;

/// <summary>The room of the main mode.</summary>
public sealed class HallTeamMatchState : MatchEntryState<HallTeamMatchState>
{
    protected override PVPMODE Mode => PVPMODE.ModeMain;

    protected override bool StaysWhenCurrent => true;

    /// <summary>
    /// When already active, this skips the checks, even during a search, and TryEnter returns true
    /// without entering again; otherwise the lobby must be active.
    /// </summary>
    protected override bool CanEnter(bool showTips) => Active || (HallState.IsInstanceActive && base.CanEnter(showTips));

    protected override void CreateWindow()
    {
        UIHallTeamMatch.CreateInstance();
    }

    protected override void DestroyWindows()
    {
        UIHallTeamMatch.DestroyInstance();
        UIHallChat.DestroyInstance();
        UIChat.DestroyInstance();
    }
}
