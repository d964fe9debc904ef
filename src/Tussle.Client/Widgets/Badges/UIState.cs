/*
 * Ties a badge to the data of one feature for the badge's whole life. Init picks the subscription
 * by DCType, keeps the action that undoes it, and then shows the current state through Refresh.
 * From then on the events of the managers call the refresh methods, and OnDestroy runs the kept
 * action. Each Follow method holds on to the very objects it subscribed to, so that the undo
 * reaches them even if an Instance property later returns another. A new kind needs an arm in
 * RefreshOfKind, and one in Subscribe if its data can change.
 */
using Tussle.Data.Achievements;
using Tussle.Data.Activities;
using Tussle.Data.Chat;
using Tussle.Data.LoginAwards;
using Tussle.Data.Notices;
using Tussle.Data.Sharing;
using Tussle.Data.Tasks;

namespace Tussle.Client.Widgets;

/// <summary>A badge that follows one feature's data from its creation on, also while it is hidden.</summary>
public sealed partial class UIState : Component
{
    /// <summary>
    /// Set this before the component is created, or leave it Unknown and call Init after setting
    /// it. Changing it after Init does not move the subscriptions.
    /// </summary>
    public eDataCheckType DCType;

    /// <summary>The dot.</summary>
    public Image? Img;

    /// <summary>The count, and its background.</summary>
    public Text? Txt;
    public Image? Img2;

    private const float VipInterval = 0.25f;
    private const float ActivePulseScale = 1.2f;
    private const float ActivePulseSeconds = 0.25f;

    /// <summary>
    /// Undoes the subscriptions made by Init; null before Init and for kinds that follow nothing.
    /// </summary>
    private Action? _unsubscribe;

    /// <summary>Follows the feature of <see cref="DCType"/> and shows its state now.</summary>
    public void Init()
    {
        // Call Init once per badge: a second call would overwrite this action, and the first
        // subscriptions could no longer be undone.
        _unsubscribe = Subscribe();
        Refresh();
    }

    protected override void OnCreate()
    {
        // An Unknown kind is skipped here, which leaves the start to whoever sets the kind and
        // calls Init.
        if (DCType != eDataCheckType.Unknown)
        {
            Init();
        }
    }

    /// <summary>
    /// Unsubscribing waits for destruction rather than for hiding, so a hidden badge is already
    /// current when it is shown again.
    /// </summary>
    protected override void OnDestroy() => _unsubscribe?.Invoke();

    /// <summary>Returns what undoes it.</summary>
    private Action? Subscribe() => DCType switch
    {
        eDataCheckType.Chest => Follow(ShopMgr.Instance,
            shop => shop.GoldChgDlg += RefreshChestState,
            shop => shop.GoldChgDlg -= RefreshChestState),
        eDataCheckType.Role => FollowRoles(),
        eDataCheckType.Chat => Follow(ChatMgr.Instance,
            chat => chat.DataChangeDlg += RefreshChatState,
            chat => chat.DataChangeDlg -= RefreshChatState),
        eDataCheckType.Active => FollowTasks(),
        eDataCheckType.Email => Follow(EmailDataMgr.Instance,
            mail => mail.DataChangeDlg += RefreshEmailState,
            mail => mail.DataChangeDlg -= RefreshEmailState),
        eDataCheckType.CL => Follow(ContinuedLoginMgr.Instance,
            login => login.DataChangeDlg += RefreshCLState,
            login => login.DataChangeDlg -= RefreshCLState),
        eDataCheckType.NewFollower => Follow(SelfPlayerInfo.Instance,
            self => self.NewFollowerChgDlg += RefreshNFState,
            self => self.NewFollowerChgDlg -= RefreshNFState),
        eDataCheckType.FB => FollowCustomerService(),
        eDataCheckType.Rune => Follow(RuneDataMgr.Instance,
            runes => runes.DataChangeDlg += RefreshRuneState,
            runes => runes.DataChangeDlg -= RefreshRuneState),
        eDataCheckType.Vip => FollowVip(),
        eDataCheckType.ChargeFB => Follow(ShopMgr.Instance,
            shop => shop.ChargeFBDlg += RefreshChargeFBState,
            shop => shop.ChargeFBDlg -= RefreshChargeFBState),
        eDataCheckType.Notice => Follow(NoticeManager.Instance,
            notices => notices.DataChgDlg += RefreshNoticeState,
            notices => notices.DataChgDlg -= RefreshNoticeState),
        eDataCheckType.Activity => FollowActivities(RefreshActivityState),
        eDataCheckType.ActNotice => FollowActivitiesAndNotices(),
        eDataCheckType.Share => Follow(ShareMgr.Instance,
            share => share.ShareDataChgDlg += RefreshShareState,
            share => share.ShareDataChgDlg -= RefreshShareState),
        eDataCheckType.WLA => Follow(ContinuedLoginMgr.Instance,
            login => login.WLADataChg += RefreshWLAState,
            login => login.WLADataChg -= RefreshWLAState),
        eDataCheckType.NewerAct => FollowActivities(RefreshNewerActState),
        eDataCheckType.Bag => FollowBag(),
        eDataCheckType.Achievement => FollowAchievements(RefreshAchievementState),
        eDataCheckType.AchieveOV => FollowAchievements(RefreshAchieveOVState),
        eDataCheckType.AchieveZH => FollowAchievements(RefreshAchieveZHState),
        eDataCheckType.AchievePVP => FollowAchievements(RefreshAchievePVPState),
        eDataCheckType.AchieveHero => FollowAchievements(RefreshAchieveHeroState),
        eDataCheckType.MLA => Follow(ContinuedLoginMgr.Instance,
            login => login.MLADataChg += RefreshMLAState,
            login => login.MLADataChg -= RefreshMLAState),
        eDataCheckType.Return => Follow(ReturnRewardsMgr.Instance,
            back => back.NotifyRedPoint += RefreshReturnState,
            back => back.NotifyRedPoint -= RefreshReturnState),

        // The friends badge has nothing to follow, the award badge nothing that changes, and the guild's badge looks once.
        _ => null,
    };

    /// <summary>Subscribes now, on the manager of this moment, and returns what unsubscribes from that same one.</summary>
    private static Action Follow<TSource>(TSource source, Action<TSource> subscribe, Action<TSource> unsubscribe)
    {
        subscribe(source);
        // Removal works although the lambdas name the refresh method anew, because delegates are
        // equal when their target and method are.
        return () => unsubscribe(source);
    }

    /// <summary>
    /// Re-reads whether a role can be upgraded when either the Atma attribute or the role data
    /// changes.
    /// </summary>
    private Action FollowRoles()
    {
        PlayerAttr atma = SelfPlayerInfo.Instance.GetAttr(PlayerAttrType.Atma);
        RoleDataMgr roles = RoleDataMgr.Instance;
        atma.ValueChangeDelg += OnAtmaChanged;
        roles.DataChangeDlg += RefreshRoleState;
        return () =>
        {
            atma.ValueChangeDelg -= OnAtmaChanged;
            roles.DataChangeDlg -= RefreshRoleState;
        };
    }

    private Action FollowTasks()
    {
        TaskMgr tasks = TaskMgr.Instance;
        tasks.TaskStateChangeCallback += OnTaskChanged;
        tasks.TaskBoxStateChangeCallback += OnTaskChanged;
        tasks.DataChangeCallback += RefreshActiveState;
        // The pulse sits on the dot's own node and is set to play whenever that node is shown, so
        // RefreshActiveState only has to switch the dot on or off.
        Img?.Node.Attach(new TweenPlayer { Start = PulseForEver, PlayOnShow = true });
        return () =>
        {
            tasks.TaskStateChangeCallback -= OnTaskChanged;
            tasks.TaskBoxStateChangeCallback -= OnTaskChanged;
            tasks.DataChangeCallback -= RefreshActiveState;
        };
    }

    /// <summary>
    /// The event itself carries the unread count, and nothing here can read it back later. That is
    /// why the first refresh passes 0 and the dot waits for the next message. The event is static,
    /// so it would hold on to a destroyed badge if this were not undone.
    /// </summary>
    private Action FollowCustomerService()
    {
        KVService.CustomerServiceMsgDlg += RefreshFBState;
        return () => KVService.CustomerServiceMsgDlg -= RefreshFBState;
    }

    private Action FollowVip()
    {
        PlayerInfo player = SelfPlayerInfo.Instance.PlayerInfo;
        player.ChangeCallback += RefreshVipState;
        AccountProfile.RedPointStateChangeCallback += OnRedPointChanged;
        // Checks the red point every quarter of a second in addition to the two events, so a
        // change that neither of them reports is still picked up.
        CallRepeating(CheckVipState, VipInterval, VipInterval);
        return () =>
        {
            player.ChangeCallback -= RefreshVipState;
            AccountProfile.RedPointStateChangeCallback -= OnRedPointChanged;
        };
    }

    /// <summary>
    /// Shared by the kinds that show activities; the caller's refresh decides which type is
    /// counted. The same delegate is added to both events and later removed from both.
    /// </summary>
    private static Action FollowActivities(Action refresh)
    {
        ActivityMgr activities = ActivityMgr.Instance;
        activities.DataChgDlg += refresh;
        activities.ActItemStateChgDlg += refresh;
        return () =>
        {
            activities.DataChgDlg -= refresh;
            activities.ActItemStateChgDlg -= refresh;
        };
    }

    private Action FollowActivitiesAndNotices()
    {
        NoticeManager notices = NoticeManager.Instance;
        notices.DataChgDlg += RefreshActNoticeState;
        // Reuses the activity subscription and keeps its undo action, which the returned action
        // must call along with its own removal.
        Action unfollowActivities = FollowActivities(RefreshActNoticeState);
        return () =>
        {
            notices.DataChgDlg -= RefreshActNoticeState;
            unfollowActivities();
        };
    }

    private Action FollowBag()
    {
        BagDataMgr bag = BagDataMgr.Instance;
        bag.ShowDataChgDlg += RefreshBagState;
        bag.DataChangeDlg += RefreshBagState;
        return () =>
        {
            bag.ShowDataChgDlg -= RefreshBagState;
            bag.DataChangeDlg -= RefreshBagState;
        };
    }

    /// <summary>
    /// The five achievement kinds listen to the same event and differ only in the count that their
    /// refresh reads.
    /// </summary>
    private static Action FollowAchievements(Action refresh)
    {
        AchievementMgr achievements = AchievementMgr.Instance;
        achievements.DataChangeDlg += refresh;
        return () => achievements.DataChangeDlg -= refresh;
    }

    private static Tween PulseForEver(Node node)
    {
        // Resets the scale first, since a pulse that was cut off could have left the dot enlarged.
        // It then swings between 1 and 1.2, a quarter of a second each way.
        node.LocalScale = Vector3.One;
        return node.TweenScale(ActivePulseScale, ActivePulseSeconds).Yoyo();
    }

    /// <summary>
    /// Adapts the event's signature; the values are dropped because the refresh asks the role
    /// manager again.
    /// </summary>
    private void OnAtmaChanged(long oldValue, long newValue) => RefreshRoleState();

    /// <summary>A task's id, or a task box's index.</summary>
    private void OnTaskChanged(uint idOrIndex) => RefreshActiveState();

    /// <summary>
    /// Reacts to a change of any red point, not just the VIP one, because the refresh looks up its
    /// own fixed name.
    /// </summary>
    private void OnRedPointChanged(string name, RedPointState state) => RefreshVipState(null);
}
