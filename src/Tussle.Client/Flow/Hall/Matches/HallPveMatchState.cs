/*
 * Fixes the mode, board and unlock with which the inherited ticket room checks entry and clears
 * weekly scores.
 */
using Tussle.Data.Leaderboards;

namespace Tussle.Client.Flow;

/// <summary>The room of Defense.</summary>
public sealed class HallPveMatchState : TicketMatchState<HallPveMatchState>
{
    protected override eRankType RankType => eRankType.Pve;

    protected override PVPMODE Mode => PVPMODE.Pve;

    protected override UnlockFunction RequiredFunction => UnlockFunction.PveMode;
}
