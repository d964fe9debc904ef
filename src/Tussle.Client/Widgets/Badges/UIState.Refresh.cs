/*
 * Turns the current data of each feature into what the badge shows: a dot, a capped count, or
 * both. RefreshOfKind picks the method for DCType, and Refresh runs it once when Init has
 * subscribed; after that the change events call the same methods directly. Each method reads its
 * manager afresh, except the customer service one, which is handed its count. All of them end in
 * the small Show helpers, which skip an image or text that the badge does not have.
 */
using System.Globalization;
using Tussle.Data.Achievements;
using Tussle.Data.Activities;
using Tussle.Data.Chat;
using Tussle.Data.LoginAwards;
using Tussle.Data.Notices;
using Tussle.Data.Sharing;
using Tussle.Data.Tasks;

namespace Tussle.Client.Widgets;

public sealed partial class UIState
{
    private const string VipRedPoint = "Rp_BuyVip";
    private const int MaxCount = 99;

    /// <summary>
    /// Any free count other than 0 lights the dot. The text is switched off, as this kind shows no
    /// number.
    /// </summary>
    public void RefreshChestState()
    {
        ShowDot(ShopMgr.Instance.GSFreeCnt != 0);
        Txt?.Node.SetActive(false);
    }

    public void RefreshRoleState() => ShowDot(RoleDataMgr.Instance.HasRoleCanUpgrade);

    /// <summary>
    /// Shows dot and count together, unlike the activity badges, where the count replaces the dot.
    /// </summary>
    public void RefreshChatState()
    {
        uint unread = ChatMgr.Instance.GetPrivateNewMsgCount();
        ShowDot(unread != 0);
        // The count is unsigned, so it is capped before the cast; a value above int.MaxValue could
        // otherwise turn negative and hide the badge.
        ShowCountBadge((int)Math.Min(unread, int.MaxValue));
    }

    public void RefreshActiveState() => ShowDot(TaskMgr.Instance.ValidAwardCount > 0);

    public void RefreshEmailState() => ShowDot(EmailDataMgr.Instance.HasUnreadEmail());

    public void RefreshCLState() => ShowDot(ContinuedLoginMgr.Instance.HasCanGetAward);

    public void RefreshNFState() => ShowDot(SelfPlayerInfo.Instance.NewFollowerList.Count > 0);

    /// <summary>The count of unread messages from customer service.</summary>
    public void RefreshFBState(int msgCnt) => ShowDot(msgCnt > 0);

    public void RefreshRuneState() => ShowDot(RuneDataMgr.Instance.HasRuneCanUpgrade());

    /// <summary>Reads the own player's record whatever it is given.</summary>
    public void RefreshVipState(PlayerInfo? player) => ShowDot(AccountProfile.CheckRedPoint(VipRedPoint));

    /// <summary>
    /// Gives RefreshVipState a form without parameters, which the repeating call and RefreshOfKind
    /// need. Passing null is fine because the argument is not read.
    /// </summary>
    public void CheckVipState() => RefreshVipState(null);

    public void RefreshChargeFBState() => ShowDot(ShopMgr.Instance.HasChargeFBAward);

    public void RefreshNoticeState() => ShowDot(NoticeManager.Instance.UnreadCnt > 0);

    public void RefreshActivityState() => ShowActivities(ACTIVITYTYPE.Common);

    /// <summary>
    /// Also lights the dot for unread notices, which is why this kind follows the notice manager as
    /// well as the activities.
    /// </summary>
    public void RefreshActNoticeState() => ShowActivities(ACTIVITYTYPE.Null, orNoticeUnread: true);

    public void RefreshNewerActState() => ShowActivities(ACTIVITYTYPE.NewPlayer);

    public void RefreshShareState() => ShowDot(ShareMgr.Instance.CanGetShareAward);

    /// <summary>
    /// Resets the badge to hidden with a count of 0, and only if both the text and its background
    /// exist. The dot is left as it is.
    /// </summary>
    public void RefreshAwardState()
    {
        if (Img2 is not null && Txt is not null)
        {
            Img2.Node.SetActive(false);
            Txt.Node.SetActive(false);
            Txt.Value = "0";
        }
    }

    public void RefreshWLAState() => ShowClaimable(ContinuedLoginMgr.Instance.WLACanGetCnt);

    public void RefreshMLAState() => ShowClaimable(ContinuedLoginMgr.Instance.MLACanGetCnt);

    public void RefreshBagState() => ShowDot(BagDataMgr.Instance.HasUnshownGoods(eBagShowType.All));

    /// <summary>Looks at the bag once, when the badge is made.</summary>
    public void RefreshCorpsState() => RefreshBagState();

    public void RefreshAchievementState() => ShowClaimable(AchievementMgr.Instance.GetAwardCnt());

    /// <summary>The stages of stars only.</summary>
    public void RefreshAchieveOVState() => ShowClaimable(AchievementMgr.Instance.GetAwardCnt(ACHIEVEMENTTYPE.AchievementNull));

    public void RefreshAchieveZHState() => ShowClaimable(AchievementMgr.Instance.GetAwardCnt(ACHIEVEMENTTYPE.AchievementUnite));

    public void RefreshAchievePVPState() => ShowClaimable(AchievementMgr.Instance.GetAwardCnt(ACHIEVEMENTTYPE.AchievementPvp));

    public void RefreshAchieveHeroState() => ShowClaimable(AchievementMgr.Instance.GetAwardCnt(ACHIEVEMENTTYPE.AchievementHero));

    public void RefreshReturnState() => ShowDot(ReturnRewardsMgr.Instance.IsShowRedPoint());

    /// <summary>The refresh of the badge's kind; none for the kinds that show nothing.</summary>
    private Action? RefreshOfKind() => DCType switch
    {
        eDataCheckType.Chest => RefreshChestState,
        eDataCheckType.Role => RefreshRoleState,
        eDataCheckType.Chat => RefreshChatState,
        eDataCheckType.Active => RefreshActiveState,
        eDataCheckType.Email => RefreshEmailState,
        eDataCheckType.CL => RefreshCLState,
        eDataCheckType.NewFollower => RefreshNFState,
        eDataCheckType.FB => () => RefreshFBState(0),
        eDataCheckType.Rune => RefreshRuneState,
        eDataCheckType.Vip => CheckVipState,
        eDataCheckType.ChargeFB => RefreshChargeFBState,
        eDataCheckType.Notice => RefreshNoticeState,
        eDataCheckType.Activity => RefreshActivityState,
        eDataCheckType.ActNotice => RefreshActNoticeState,
        eDataCheckType.Share => RefreshShareState,
        eDataCheckType.Award => RefreshAwardState,
        eDataCheckType.WLA => RefreshWLAState,
        eDataCheckType.NewerAct => RefreshNewerActState,
        eDataCheckType.Bag => RefreshBagState,
        eDataCheckType.Corps => RefreshCorpsState,
        eDataCheckType.Achievement => RefreshAchievementState,
        eDataCheckType.AchieveOV => RefreshAchieveOVState,
        eDataCheckType.AchieveZH => RefreshAchieveZHState,
        eDataCheckType.AchievePVP => RefreshAchievePVPState,
        eDataCheckType.AchieveHero => RefreshAchieveHeroState,
        eDataCheckType.MLA => RefreshMLAState,
        eDataCheckType.Return => RefreshReturnState,
        _ => null,
    };

    /// <summary>
    /// Does nothing for a kind without a refresh method, such as Unknown.
    /// </summary>
    private void Refresh() => RefreshOfKind()?.Invoke();

    /// <summary>A count of claimable awards, or else a dot for what the player has not opened yet.</summary>
    private void ShowActivities(ACTIVITYTYPE type, bool orNoticeUnread = false)
    {
        ActivityMgr activities = ActivityMgr.Instance;
        int count = activities.GetCanGetAwardCnt(type, eActivityTabType.General, bInside: true);
        // The count goes first because it decides about the dot: with 3 awards to claim the badge
        // shows "3" and no dot, even if activities are unseen. With 0 awards and one unseen
        // activity it shows the dot alone.
        ShowCountBadge(count);

        bool unseen = activities.GetUnviewActivityCnt(type) > 0 || (orNoticeUnread && NoticeManager.Instance.UnreadCnt > 0);
        ShowDot(count == 0 && unseen);
    }

    /// <summary>The count and its background when both are there, and the dot, for a count above 0.</summary>
    private void ShowClaimable(int count)
    {
        // ShowCountBadge would accept either part alone, so this check is what keeps a lone text
        // or background untouched. The dot below does not depend on it.
        if (Img2 is not null && Txt is not null)
        {
            ShowCountBadge(count);
        }

        ShowDot(count > 0);
    }

    /// <summary>
    /// Takes the managers' unsigned counts and caps them, so that the cast cannot turn a huge count
    /// negative.
    /// </summary>
    private void ShowClaimable(uint count) => ShowClaimable((int)Math.Min(count, int.MaxValue));

    /// <summary>
    /// Shows 99 as "99" and 100 as "99+". At 0 or below both parts are hidden and the text keeps
    /// its last value, which is written again before it matters.
    /// </summary>
    private void ShowCountBadge(int count)
    {
        Img2?.Node.SetActive(count >= 1);
        Txt?.Node.SetActive(count >= 1);
        if (count >= 1)
        {
            Txt?.Value = count > MaxCount ? $"{MaxCount}+" : count.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowDot(bool isShown) => Img?.Node.SetActive(isShown);
}
