/*
 * Reads the progress tables for the rest of the server, each property naming its table to Get and
 * returning the rows, with the activity properties joining a client table and a server-only table
 * of the same row type.
 */
namespace Tussle.Server;

public sealed partial class ServerTables
{
    public IReadOnlyList<TaskData> Tasks => Get<TaskInfo>("task").Datas;

    public IReadOnlyList<AchievementData> Achievements => Get<AchievementInfo>("achievementinfo").Datas;

    public IReadOnlyList<AchievementAwardData> AchievementStages => Get<AchievementAwardInfo>("achievementawardinfo").Datas;

    public IReadOnlyList<LoginDaysAwardData> LoginDaysAwards => Get<LoginDaysAwardInfo>("logindaysawardinfo").Datas;

    public IReadOnlyList<WeekLoginAwardData> WeekLoginAwards => Get<WeekLoginAwardInfo>("weekloginaward").Datas;

    public IReadOnlyList<MonthLoginAwardData> MonthLoginAwards => Get<MonthLoginAwardInfo>("monthloginawardinfo").Datas;

    /// <summary>The activities that the clients know from their tables, and those that only the server holds.</summary>
    public IEnumerable<ActivityGroupData> Activities =>
        Get<ActivityGroupInfo>("activitygroupinfo").Datas.Concat(Get<ActivityGroupInfo>("serveractivitygroupinfo").Datas);

    /// <summary>
    /// Concat yields the activityinfo rows first and drops no duplicates, so a row present in both
    /// tables comes up twice.
    /// </summary>
    public IEnumerable<ActivityData> ActivityTasks =>
        Get<ActivityInfo>("activityinfo").Datas.Concat(Get<ActivityInfo>("serveractivityinfo").Datas);
}
