using Tussle.Data.Achievements;
using Tussle.Data.Notices;
using Tussle.Data.Tasks;

namespace Tussle.Client.Widgets;

/// <summary>A badge that follows one feature's data from its creation on, also while it is hidden.</summary>
public sealed class UIState : Component
{
    public eDataCheckType DCType;

    /// <summary>The dot.</summary>
    public Image? Img;

    /// <summary>The count, and its background.</summary>
    public Text? Txt;
    public Image? Img2;

    private const string VipRedPoint = "Rp_BuyVip";
    private const float VipInterval = 0.25f;
    private const uint MaxCount = 99;
    private const float ActivePulseScale = 1.2f;
    private const float ActivePulseSeconds = 0.25f;

    private Action? _unsubscribe;

    public void Init()
    {
        _unsubscribe = Subscribe();
        Refresh();
    }

    protected override void OnCreate() => Init();

    protected override void OnDestroy() => _unsubscribe?.Invoke();

    /// <summary>Returns what undoes it.</summary>
    private Action? Subscribe()
    {
        SelfPlayerInfo self = SelfPlayerInfo.Instance;
        switch (DCType)
        {
            case eDataCheckType.Role:
                PlayerAttr atma = self.GetAttr(PlayerAttrType.Atma);
                RoleDataMgr roles = RoleDataMgr.Instance;
                atma.ValueChangeDelg += OnAttrChanged;
                roles.DataChangeDlg += Refresh;
                return () =>
                {
                    atma.ValueChangeDelg -= OnAttrChanged;
                    roles.DataChangeDlg -= Refresh;
                };
            case eDataCheckType.NewFollower:
                self.NewFollowerChgDlg += Refresh;
                return () => self.NewFollowerChgDlg -= Refresh;
            case eDataCheckType.FB:
                KVService.CustomerServiceMsgDlg += RefreshFBState;
                return () => KVService.CustomerServiceMsgDlg -= RefreshFBState;
            case eDataCheckType.Rune:
                RuneDataMgr runes = RuneDataMgr.Instance;
                runes.DataChangeDlg += Refresh;
                return () => runes.DataChangeDlg -= Refresh;
            case eDataCheckType.Vip:
                PlayerInfo player = self.PlayerInfo;
                player.ChangeCallback += OnPlayerChanged;
                AccountProfile.RedPointStateChangeCallback += OnRedPointChanged;
                CallRepeating(Refresh, VipInterval, VipInterval);
                return () =>
                {
                    player.ChangeCallback -= OnPlayerChanged;
                    AccountProfile.RedPointStateChangeCallback -= OnRedPointChanged;
                };
            case eDataCheckType.Notice:
                NoticeManager notices = NoticeManager.Instance;
                notices.DataChgDlg += Refresh;
                return () => notices.DataChgDlg -= Refresh;
            case eDataCheckType.Active:
                return FollowTasks();
            case eDataCheckType.Achievement or eDataCheckType.AchieveOV or eDataCheckType.AchieveZH or eDataCheckType.AchievePVP
                or eDataCheckType.AchieveHero:
                AchievementMgr achievements = AchievementMgr.Instance;
                achievements.DataChangeDlg += Refresh;
                return () => achievements.DataChangeDlg -= Refresh;
            case eDataCheckType.Bag:
                BagDataMgr bag = BagDataMgr.Instance;
                bag.ShowDataChgDlg += Refresh;
                bag.DataChangeDlg += Refresh;
                return () =>
                {
                    bag.ShowDataChgDlg -= Refresh;
                    bag.DataChangeDlg -= Refresh;
                };
            default:
                return null;
        }
    }

    private void Refresh()
    {
        switch (DCType)
        {
            case eDataCheckType.Unknown or eDataCheckType.Friend:
                break;
            case eDataCheckType.Role:
                ShowDot(RoleDataMgr.Instance.HasRoleCanUpgrade);
                break;
            case eDataCheckType.NewFollower:
                ShowDot(SelfPlayerInfo.Instance.NewFollowerList.Count > 0);
                break;
            case eDataCheckType.FB:
                RefreshFBState(0);
                break;
            case eDataCheckType.Rune:
                ShowDot(RuneDataMgr.Instance.HasRuneCanUpgrade());
                break;
            case eDataCheckType.Vip:
                ShowDot(AccountProfile.CheckRedPoint(VipRedPoint));
                break;
            case eDataCheckType.Notice:
                ShowDot(NoticeManager.Instance.UnreadCnt > 0);
                break;
            case eDataCheckType.Bag or eDataCheckType.Corps:
                ShowDot(BagDataMgr.Instance.HasUnshownGoods(eBagShowType.All));
                break;
            case eDataCheckType.Award:
                RefreshAwardState();
                break;
            case eDataCheckType.Active:
                ShowDot(TaskMgr.Instance.ValidAwardCount > 0);
                break;
            case eDataCheckType.Achievement:
                ShowCount(AchievementMgr.Instance.GetAwardCnt());
                break;
            case eDataCheckType.AchieveOV:
                ShowCount(AchievementMgr.Instance.GetAwardCnt(ACHIEVEMENTTYPE.AchievementNull));
                break;
            case eDataCheckType.AchieveZH:
                ShowCount(AchievementMgr.Instance.GetAwardCnt(ACHIEVEMENTTYPE.AchievementUnite));
                break;
            case eDataCheckType.AchievePVP:
                ShowCount(AchievementMgr.Instance.GetAwardCnt(ACHIEVEMENTTYPE.AchievementPvp));
                break;
            case eDataCheckType.AchieveHero:
                ShowCount(AchievementMgr.Instance.GetAwardCnt(ACHIEVEMENTTYPE.AchievementHero));
                break;
            default:
                Pending.Call($"UIState: the manager behind {DCType}");
                ShowDot(false);
                break;
        }
    }

    private Action FollowTasks()
    {
        TaskMgr tasks = TaskMgr.Instance;
        tasks.TaskStateChangeCallback += OnTaskChanged;
        tasks.TaskBoxStateChangeCallback += OnTaskChanged;
        tasks.DataChangeCallback += Refresh;
        Img?.Node.Attach(new TweenPlayer { Start = PulseForEver, PlayOnShow = true });
        return () =>
        {
            tasks.TaskStateChangeCallback -= OnTaskChanged;
            tasks.TaskBoxStateChangeCallback -= OnTaskChanged;
            tasks.DataChangeCallback -= Refresh;
        };
    }

    private static Tween PulseForEver(Node node)
    {
        node.LocalScale = Vector3.One;
        return node.TweenScale(ActivePulseScale, ActivePulseSeconds).Yoyo();
    }

    private void OnTaskChanged(uint idOrIndex) => Refresh();

    private void RefreshAwardState()
    {
        if (Img2 is not null && Txt is not null)
        {
            Img2.Hidden();
            Txt.Hidden().Value = "0";
        }
    }

    private void RefreshFBState(int msgCnt) => ShowDot(msgCnt > 0);

    private void ShowDot(bool isShown) => Img?.Node.SetActive(isShown);

    /// <summary>The count and its background when both are there, and the dot, for a count above 0.</summary>
    private void ShowCount(uint count)
    {
        if (Img2 is not null && Txt is not null)
        {
            Img2.Node.SetActive(count > 0);
            Txt.Node.SetActive(count > 0);
            Txt.Value = count > MaxCount ? $"{MaxCount}+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        ShowDot(count > 0);
    }

    private void OnAttrChanged(long oldValue, long newValue) => Refresh();

    private void OnPlayerChanged(PlayerInfo player) => Refresh();

    private void OnRedPointChanged(string name, RedPointState state) => Refresh();
}
