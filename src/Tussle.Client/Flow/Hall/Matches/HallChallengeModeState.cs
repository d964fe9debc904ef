/*
 * Works out the room's mode from the week index on each read, so the inherited checks and room
 * creation follow the current week with nothing stored here.
 */
using Tussle.Data.Leaderboards;

namespace Tussle.Client.Flow;

/// <summary>The room of whichever challenge mode the week has.</summary>
public sealed class HallChallengeModeState : TicketMatchState<HallChallengeModeState>
{
    protected override eRankType RankType => eRankType.WeekChallenge;

    public static PVPMODE CurrentMode => GetWeekMode(Self.WeekIndex);

    public static PVPMODE NextWeekMode => GetWeekMode(Self.WeekIndex + 1);

    protected override PVPMODE Mode => CurrentMode;

    protected override UnlockFunction RequiredFunction => UnlockFunction.SurvivalMode;

    public static PVPMODE GetWeekMode(uint weekIdx) => SelfPlayerInfo.GetChallengeModeOf(weekIdx);

    /// <summary>
    /// A valid team of either mode may enter, even when CurrentMode is the other one.
    /// </summary>
    protected override bool Accepts(PVPMODE teamMode) => teamMode is PVPMODE.ModeEscapeKill or PVPMODE.Pve;
}
