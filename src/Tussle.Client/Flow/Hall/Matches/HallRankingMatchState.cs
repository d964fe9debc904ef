/*
 * Adds a start date to the inherited entry checks and supplies the ranked window.
 */
namespace Tussle.Client.Flow;

/// <summary>The room of ranked play.</summary>
public sealed class HallRankingMatchState : MatchEntryState<HallRankingMatchState>
{
    protected override PVPMODE Mode => PVPMODE.ModeRank;

    protected override UnlockFunction RequiredFunction => UnlockFunction.RankingMatch;

    /// <summary>
    /// The base's refusals win, so a locked player is told that first; at exactly the start time
    /// the comparison is false and entry opens.
    /// </summary>
    protected override string? FindObstacle() =>
        base.FindObstacle() ?? (Self.GetSvrDateTime() < ResManager.Instance.DateRankStartTime ? "RM_NotBegin" : null);

    protected override void CreateWindow()
    {
        UIHallRankingMatch.CreateInstance();
    }

    protected override void DestroyWindows()
    {
        UIHallRankingMatch.DestroyInstance();
        UIHallChat.DestroyInstance();
    }
}
