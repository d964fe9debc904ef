/*
 * Keeps each account's set of activity groups in step with the tables and the clock, counts
 * progress on their tasks and pays finished ones. Refresh, run at login and on a new day, adds
 * groups that are shown, drops those that are not and records digests of the definitions. Count
 * then works on the items that Refresh has put there, so Refresh has to come first. Clients
 * compare the digests with their own and fetch definitions through SendDefinitions, while
 * ClaimTask checks the tables and the account's item before granting anything.
 */
using System.Security.Cryptography;
using Google.Protobuf;
using Tussle.Server.Hall.Progress;

namespace Tussle.Server.Hall.Activities;

/// <summary>
/// The activities: which ones a player takes part in, their tasks' progress and claims, and their definitions, which
/// the clients download when their tables lack them, and again when a digest changes.
/// </summary>
public sealed class ActivityFeature : ProgressFeature
{
    /// <summary>A player who has not been seen for this many days comes back as a returning player.</summary>
    private const uint ReturnAfterDays = 15;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqGetActivityData, SendDefinitions),
        (CSMsgID.ReqGetActivityItemAward, ClaimTask),
    ];

    /// <summary>The digest by which clients know a definition: lower-case MD5 of its bytes.</summary>
    public static string DigestOf(IMessage definition) => Convert.ToHexStringLower(MD5.HashData(definition.ToByteArray()));

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news)
    {
        uint today = work.Clock.DayIndex;
        // LastActiveDay is 0 for an account not seen before, which must not pass for a return.
        // Last seen on day 100, a player returns on day 115 but not on day 114.
        if (account.LastActiveDay != 0 && today - account.LastActiveDay >= ReturnAfterDays)
        {
            // Has to be set before Refresh, because ActivityPeriods reads it to decide whether a
            // returning player's event is shown.
            account.ReturnTime = work.Clock.Now;
            RemoveReturningActivities(work, account);
        }

        // Overwritten only after the comparison above; earlier, the gap would come out as 0 and
        // nobody would return.
        account.LastActiveDay = today;
        Refresh(work, account);
        // Comes after Refresh so that tasks which appear today already have items and count
        // today's login. The clone below then includes that progress.
        CountLoginDay(work, account);
        news.Activity = new CSDTPassDayActivity { Activity = account.Activities.Clone() };
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        // Refresh names only groups that the account already had. New ones need no notice, since
        // the login answer carries them with their digests.
        foreach (uint changed in Refresh(work, account))
        {
            work.Notify(account.Id, CSMsgID.NtfActivityData, new CSNtfBody { ActivityData = Announcement(work, account, changed) });
        }

        login.Extra.PlayerReturnTime = account.ReturnTime;
        login.Activity = account.Activities.Clone();
    }

    /// <summary>
    /// Moves the day forward for a session that ran past midnight, so an absence is measured from
    /// its end.
    /// </summary>
    public override void OnDisconnected(HallWork work, Account account) => account.LastActiveDay = work.Clock.DayIndex;

    protected override void Count(HallWork work, Account account, Func<Cond, Step> step, bool announce)
    {
        foreach ((uint groupId, CSDTActivityGroup group) in account.Activities.Groups)
        {
            // A group can be shown before or after its tasks count, and progress is then left
            // alone. Refresh goes through the table's rows, so a group whose definition has left
            // the tables stays in the account and is passed over here.
            if (GroupOf(work, groupId) is not { } definition || !ActivityPeriods.IsActive(definition, account, work.Clock))
            {
                continue;
            }

            foreach (CSDTActivityItem item in group.Items.Values.Where(item => !item.IsGetAward))
            {
                // An item can outlast its row in the task table, since Refresh does not remove
                // single items; the condition is then null.
                if (Advanced(TaskOf(work, groupId, item.Id)?.Cond, item.Progress, step) is not { } progress)
                {
                    continue;
                }

                item.Progress = progress;
                if (announce)
                {
                    CSNtfActivityProgress news = new() { Group = groupId, Id = (int)item.Id, Progress = progress };
                    work.Notify(account.Id, CSMsgID.NtfActivityProgress, new CSNtfBody { ActivityProgress = news });
                }
            }
        }
    }

    private static ActivityGroupData? GroupOf(HallWork work, uint groupId) => work.Tables.Activities.FirstOrDefault(row => row.Group == groupId);

    private static ActivityData? TaskOf(HallWork work, uint groupId, uint taskId) =>
        work.Tables.ActivityTasks.FirstOrDefault(row => row.Group == groupId && row.Id == taskId);

    private static void RemoveReturningActivities(HallWork work, Account account)
    {
        // Dropping the groups discards the progress and claims of an earlier return, so that
        // Refresh builds them anew. Removing a group that the account lacks does nothing.
        foreach (ActivityGroupData group in work.Tables.Activities.Where(row => row.Type == ACTIVITYTYPE.PlayerReturn))
        {
            account.Activities.Groups.Remove(group.Group);
        }
    }

    /// <summary>Brings the account's activities up to the moment, and returns those that it had whose definitions have changed.</summary>
    private static List<uint> Refresh(HallWork work, Account account)
    {
        List<uint> changed = [];
        IDictionary<uint, CSDTActivityGroup> groups = account.Activities.Groups;
        foreach (ActivityGroupData definition in work.Tables.Activities)
        {
            if (!ActivityPeriods.IsShown(definition, account, work.Clock))
            {
                // Progress and claims go with the group: should it be shown again later, it starts
                // from nothing.
                groups.Remove(definition.Group);
                continue;
            }

            string digest = DigestOf(definition);
            if (!groups.TryGetValue(definition.Group, out CSDTActivityGroup? group))
            {
                // A group seen for the first time takes the present digest and is not reported as
                // changed.
                group = groups[definition.Group] = new CSDTActivityGroup { Md5Sum = digest };
            }
            else if (group.Md5Sum != digest)
            {
                group.Md5Sum = digest;
                changed.Add(definition.Group);
            }

            foreach (ActivityData task in work.Tables.ActivityTasks.Where(row => row.Group == definition.Group))
            {
                // An item already held keeps its progress and claim, and only its digest is
                // renewed; a task added to a running group gets a fresh item.
                CSDTActivityItem item = group.Items.TryGetValue(task.Id, out CSDTActivityItem? held) ? held : new CSDTActivityItem { Id = task.Id };
                item.Md5Sum = DigestOf(task);
                group.Items[task.Id] = item;
            }
        }

        return changed;
    }

    private static CSNtfActivityData Announcement(HallWork work, Account account, uint groupId)
    {
        // The indexer throws for a missing group, so this may be called only with ids that Refresh
        // has returned.
        CSDTActivityGroup group = account.Activities.Groups[groupId];
        CSNtfActivityData news = new() { GroupId = groupId, GroupMd5Sum = group.Md5Sum };
        news.ActivityMd5SumList.Add(group.Items.ToDictionary(item => item.Key, item => item.Value.Md5Sum));
        return news;
    }

    /// <summary>Sends what it knows of what was asked for; the client takes what is missing as empty.</summary>
    private static void SendDefinitions(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqGetActivityData asked = body.GetActivityData.OrRefuse();
        CSRspGetActivityData answer = new();
        // Ids without a definition become null, and OfType drops them.
        foreach (ActivityGroupData group in asked.GroupIdList.Select(id => GroupOf(work, id)).OfType<ActivityGroupData>())
        {
            answer.Groups.Add(new ActivityGroupDataWrap { Data = group, Md5Sum = DigestOf(group) });
        }

        foreach ((uint groupId, ActivityIdList ids) in asked.Activities)
        {
            ActivityDataList list = new();
            foreach (ActivityData task in ids.Ids.Select(id => TaskOf(work, groupId, id)).OfType<ActivityData>())
            {
                // Definitions are sent whether or not the player takes part; without a group or
                // item of its own, the account's progress is given as 0.
                uint progress = account.Activities.Groups.GetValueOrDefault(groupId)?.Items.GetValueOrDefault(task.Id)?.Progress ?? 0;
                list.Datas.Add(new ActivityDataWrap { Data = task, Progress = progress, Md5Sum = DigestOf(task) });
            }

            // A group asked for gets its entry even when none of its tasks was found, with an
            // empty list.
            answer.Activities[groupId] = list;
        }

        request.Response.GetActivityData = answer;
    }

    private static void ClaimTask(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqGetActivityItemAward claim = body.GetActivityItemAward.OrRefuse();
        ActivityGroupData definition = GroupOf(work, claim.Group).OrRefuse();
        ActivityData task = TaskOf(work, claim.Group, claim.Id).OrRefuse();
        // The definition alone is not enough: the account must hold the group and the item, which
        // Refresh gives only while the group is shown.
        CSDTActivityGroup group = account.Activities.Groups.GetValueOrDefault(claim.Group).OrRefuse();
        CSDTActivityItem item = group.Items.GetValueOrDefault(claim.Id).OrRefuse();
        // A finished task must be claimed while the activity is active. Once its end time has
        // passed, the claim is refused, even if the group is still shown.
        Refuse.Unless(ActivityPeriods.IsActive(definition, account, work.Clock));
        Refuse.If(item.IsGetAward);
        Refuse.Unless(item.Progress >= Conditions.TargetOf(task.Cond));

        item.IsGetAward = true;
        CSRspGetActivityItemAward answer = new() { Group = claim.Group, Id = claim.Id };
        answer.Awards.Add(work.Grant(account, task.Awards));
        request.Response.GetActivityItemAward = answer;
    }
}
