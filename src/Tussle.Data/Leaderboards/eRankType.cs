/*
 * Numbers the kinds of leaderboard explicitly, from 0 to 8.
 */
namespace Tussle.Data.Leaderboards;

public enum eRankType
{
    Peak = 0,
    Mvp = 1,
    MMR = 2,
    WeekChallenge = 3,
    BR = 4,
    Lv = 5,
    Achievement = 6,
    Escape = 7,
    Pve = 8,
}
