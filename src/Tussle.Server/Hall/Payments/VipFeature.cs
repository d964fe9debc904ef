using Tussle.Server.Hall.Progress;

namespace Tussle.Server.Hall;

/// <summary>
/// The VIP level. Each level of the VIP table names a task of the accumulated-charge activity, and the level is reached once
/// that task is done. It never goes down. It takes its turn after the activities, which count the charge first.
/// </summary>
public sealed class VipFeature : HallFeature
{
    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        account.Stat.VipLvl = ReachedLevel(work, account);
        (login.Vip ??= new CSDTVip()).Lvl = account.Stat.VipLvl;
    }

    public override void OnDescribePlayer(HallWork work, Account account, CSDTPlayerBaseInfo info) =>
        info.VipLvl = account.Stat.VipLvl;

    public override void OnEnterBattle(HallWork work, Account account, PvpPlayerData player) =>
        player.VipLvl = account.Stat.VipLvl;

    public override void OnPurchaseDelivered(HallWork work, Account account, ChargeData goods, CSNtfPay delivery)
    {
        uint reached = ReachedLevel(work, account);
        if (reached == account.Stat.VipLvl)
        {
            return;
        }

        account.Stat.VipLvl = reached;
        work.Notify(account.Id, CSMsgID.NtfVipLevel, new CSNtfBody { VipLevel = new CSNtfVipLevel { Level = reached } });
    }

    /// <summary>Levels are climbed one by one from the one held, and the first whose task is not done ends the climb.</summary>
    private static uint ReachedLevel(HallWork work, Account account)
    {
        uint level = account.Stat.VipLvl;
        IEnumerable<VipData> higher = work.Tables.Get<VipInfo>("vipinfo").Datas.Where(row => row.Level > level);
        foreach (VipData row in higher.OrderBy(row => row.Level))
        {
            if (row.Level != level + 1 || !IsDone(work, account, row.ActivityGroup, row.ActivityId))
            {
                break;
            }

            level = row.Level;
        }

        return level;
    }

    private static bool IsDone(HallWork work, Account account, uint groupId, uint taskId)
    {
        ActivityData? task = work.Tables.ActivityTasks.FirstOrDefault(row => row.Group == groupId && row.Id == taskId);
        CSDTActivityItem? item = account.Activities.Groups.GetValueOrDefault(groupId)?.Items.GetValueOrDefault(taskId);
        return task is not null && item is not null && (item.IsGetAward || item.Progress >= Conditions.TargetOf(task.Cond));
    }
}
