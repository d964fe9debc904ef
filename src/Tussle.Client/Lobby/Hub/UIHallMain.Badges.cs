using Tussle.Data.Activities;
using Tussle.Data.LoginAwards;
using Tussle.Data.Pass;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Hub;

/// <summary>The counts on the lobby's charge, VIP, newcomer, reward, pass and guild buttons.</summary>
public sealed partial class UIHallMain
{
    /// <summary>One for an unclaimed charge bonus, one for claimable accumulated-charge awards.</summary>
    public static int ChargeRedPointCnt()
    {
        int bonus = ShopMgr.Instance.HasChargeFBAward ? 1 : 0;
        int accumulated = AccumulativeChargeRedPointCnt() > 0 ? 1 : 0;
        return bonus + accumulated;
    }

    public static int AccumulativeChargeRedPointCnt()
    {
        List<ActivityData> charges = ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.Common, eActivityTabType.SpcAct_3);
        return charges.Count == 0 ? 0 : charges[0].CanGetAwardCnt(true);
    }

    /// <summary>The awards of the first running newcomer event whose pictures lead to the special events.</summary>
    public static int SpcActRedPointCnt()
    {
        foreach (ActivityData activity in ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.NewPlayer, eActivityTabType.General))
        {
            if (activity.IsActive && activity.GetAllSkipData().Exists(skip => skip.SkipType == eActivitySkipType.SpcAct_1))
            {
                return activity.CanGetAwardCnt(true);
            }
        }

        return 0;
    }

    /// <summary>The login awards that can be claimed in the reward centre: the day of the streak, and the week's and month's.</summary>
    public static int RewardsRedPointCnt()
    {
        ContinuedLoginMgr login = ContinuedLoginMgr.Instance;
        int streak = login.HasCanGetAward ? 1 : 0;
        return streak + login.WLACanGetCnt + login.MLACanGetCnt;
    }

    /// <summary>What waits in the guild window: its award, unread board, join requests, free points and weekly box.</summary>
    public static int GuildRedPointCnt() => (int)Math.Min(UIHallCorps.AllRedPointCnt, int.MaxValue);

    public static int BattlePassportRedPointCnt()
    {
        BattlePassportMgr pass = BattlePassportMgr.Instance;
        return pass.GetTaskAwardsCnt(true) + ContinuedLoginMgr.Instance.MLACanGetCnt + pass.GetLvAwardsCnt(true);
    }
}
