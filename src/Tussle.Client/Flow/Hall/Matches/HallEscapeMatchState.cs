/*
 * Gives the inherited ticket room its fixed mode, score board and unlock; the base handles window,
 * tickets and week change.
 */
using Tussle.Data.Leaderboards;

namespace Tussle.Client.Flow;

/// <summary>The room of Survival.</summary>
public sealed class HallEscapeMatchState : TicketMatchState<HallEscapeMatchState>
{
    protected override eRankType RankType => eRankType.Escape;

    protected override PVPMODE Mode => PVPMODE.ModeEscapeKill;

    protected override UnlockFunction RequiredFunction => UnlockFunction.SurvivalMode;
}
