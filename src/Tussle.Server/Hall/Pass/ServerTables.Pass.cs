/*
 * Exposes the battle pass tables and numbers the monthly seasons from the configured begin date.
 */
using System.Globalization;

namespace Tussle.Server;

public sealed partial class ServerTables
{
    public IReadOnlyList<BattleStageTaskData> PassTasks => Get<BattleStageTaskInfo>("battlestagetaskinfo").Datas;

    public IReadOnlyList<BattleStageLvlData> PassLevelSteps => Get<BattleStageLvlInfo>("battlestagelvlinfo").Datas;

    public IReadOnlyList<BattleStageLvlAwardData> PassLevels => Get<BattleStageLvlAwardInfo>("battlestagelvlawardinfo").Datas;

    /// <summary>Each calendar month is a season, counted from 1 in the month of the first; 0 before that month.</summary>
    public uint SeasonAt(DateTime now)
    {
        string begin = Common.RankSeasonBeginTime;
        // The begin date's day is ignored, so its whole month is season 1; text not in this format
        // gives 0.
        if (!DateTime.TryParseExact(begin, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime first)
            || now < new DateTime(first.Year, first.Month, 1))
        {
            return 0;
        }

        // With a first season in November, February of the next year gives 12 + 2 - 11 + 1 = 4.
        return (uint)(((now.Year - first.Year) * 12) + now.Month - first.Month + 1);
    }
}
