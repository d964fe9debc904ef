/*
 * Holds the state of the share manager and its life cycle. Initialize registers with the hall and
 * the host bridge and loads the limits; InitDataByLogin then resets the counters and fills them
 * from the login answer. Requests go out through HallConnector, and their Rsp handlers update the
 * same counters and raise the change events. The sharing component is attached on the first read
 * of SDK that finds one, and Uninitialize undoes the subscriptions. Setting a counter or loading
 * the login data raises no event, so the caller has to call a Notify method where listeners should
 * know.
 */
namespace Tussle.Data.Sharing;

/// <summary>
/// Shares texts and pictures on social platforms, through the host first and else a sharing component, and keeps the
/// counters of the server's share rewards and of the own invite code.
/// </summary>
[AutoCreateSingleton]
public sealed partial class ShareMgr : Singleton<ShareMgr>
{
    public const string genPath = "Icons/Share/share_general";
    public const string genName = "sharegen.png";
    public const string AppIconPath = "Icons/Share/AppIcon";
    public const string AppIconName = "share_appicon.png";

    /// <summary>
    /// Upper bound for the gold total, which is kept as uint but never counted past the int range
    /// by CountRewardedShare.
    /// </summary>
    private const int MaxGold = int.MaxValue;

    /// <summary>
    /// Filled by the SDK property alone; non-null means that the five result handlers are
    /// subscribed.
    /// </summary>
    private IShareSdk? _sdk;
    private uint _curAwdDayCnt;
    private uint _maxAwdDayCnt;
    private uint _curAwdWeekCnt;
    private uint _maxAwdWeekCnt;
    private uint _totalGoldAwdCnt;
    private string _inviteCode = "";
    private uint _inviteTotalCnt;
    private uint _inviteWeekCnt;
    private uint _maxInviteWeekCnt;
    private bool _genCopied;
    private bool _appIconCopied;
    /// <summary>
    /// A single slot, read by RspShareSuccess when the answer to the share report arrives.
    /// </summary>
    private CSTcpMsg.Callback? _shareCallBack;

    public event Action? DataChgDlg;

    public event Action? InviteDataChgDlg;

    public event Action? ShareDataChgDlg;

    /// <summary>The outcome of every share, whichever way it went: request id, outcome, platform, result data.</summary>
    public event Action<int, ShareResponseState, int, IReadOnlyDictionary<string, string>>? ShareBackDlg;

    /// <summary>The platform's sharing component, where the host has one; looked for until it is found.</summary>
    public static IShareSdk? InstalledSdk { get; set; }

    public uint CurAwdDayCnt
    {
        get => _curAwdDayCnt;
        set => _curAwdDayCnt = value;
    }

    public uint MaxAwdDayCnt => _maxAwdDayCnt;

    public uint CurAwdWeekCnt
    {
        get => _curAwdWeekCnt;
        set => _curAwdWeekCnt = value;
    }

    public uint MaxAwdWeekCnt => _maxAwdWeekCnt;

    public uint TotalGoldAwdCnt
    {
        get => _totalGoldAwdCnt;
        set => _totalGoldAwdCnt = value;
    }

    /// <summary>Empty while unknown.</summary>
    public string InviteCode
    {
        get => _inviteCode;
        set => _inviteCode = value;
    }

    public uint InviteTotalCnt => _inviteTotalCnt;

    public uint InviteWeekCnt => _inviteWeekCnt;

    public uint MaxInviteWeekCnt => _maxInviteWeekCnt;

    /// <summary>
    /// Both limits must have room, so a limit of 0 rules out awards altogether.
    /// </summary>
    public bool CanGetShareAward => _curAwdWeekCnt < _maxAwdWeekCnt && _curAwdDayCnt < _maxAwdDayCnt;

    /// <summary>
    /// The smaller remainder wins: 1 of 3 today and 4 of 5 this week leave min(2, 1) = 1. Asking
    /// CanGetShareAward first also keeps the unsigned subtractions from wrapping when a count is
    /// above its limit.
    /// </summary>
    public uint CurCanGetShareAwardCnt =>
        CanGetShareAward ? Math.Min(_maxAwdDayCnt - _curAwdDayCnt, _maxAwdWeekCnt - _curAwdWeekCnt) : 0;

    /// <summary>
    /// Reading this has a side effect: the first read that finds InstalledSdk stores it and
    /// subscribes the handlers. The null check keeps them from being subscribed twice, and a
    /// component installed later does not replace the stored one.
    /// </summary>
    public IShareSdk? SDK
    {
        get
        {
            if (_sdk is null && InstalledSdk is { } found)
            {
                _sdk = found;
                _sdk.ShareResult += OnShareHandler;
                _sdk.AuthResult += OnAuthHandler;
                _sdk.FollowFriendResult += OnFollowFriendHandler;
                _sdk.GetFriendsResult += OnGetFriendsHandler;
                _sdk.ShowUserResult += OnShowUserHandler;
            }

            return _sdk;
        }
    }

    /// <summary>
    /// Resets the counters and reads the limits again from the common configuration.
    /// </summary>
    public void InitData()
    {
        ClearData();
        CommonInfo common = ResManager.Instance.CommonCfgInfo;
        _maxAwdDayCnt = common.ShareDayCountLimit;
        _maxAwdWeekCnt = common.ShareWeekCountLimit;
        _maxInviteWeekCnt = common.InviteCountWeekLimit;
    }

    /// <summary>The limits and the picture copies stay.</summary>
    public void ClearData()
    {
        _curAwdDayCnt = 0;
        _curAwdWeekCnt = 0;
        _totalGoldAwdCnt = 0;
        _inviteTotalCnt = 0;
        _inviteWeekCnt = 0;
        _inviteCode = "";
    }

    public void InitDataByLogin(CSRspLogin? login)
    {
        // Comes first so that an answer without share or base data leaves cleared values rather
        // than those of the previous login. The invite counts stay 0 until NtfInviteInfo brings
        // them.
        InitData();
        if (login?.Share is { } share)
        {
            _curAwdDayCnt = share.TodayCount;
            _curAwdWeekCnt = share.WeekCount;
            _totalGoldAwdCnt = share.Money;
        }

        if (login?.Base is { } own)
        {
            _inviteCode = own.InviteCode;
        }
    }

    public void NotifyDataChange() => DataChgDlg?.Invoke();

    public void NotifyInviteDataChg() => InviteDataChgDlg?.Invoke();

    public void NotifyShareDataChg() => ShareDataChgDlg?.Invoke();

    /// <summary>Reports a share to the server, which may reward it. A second report replaces the callback of the first.</summary>
    public void ReqShareSuccess(SHARETYPE type, SHAREDETAILTYPE dtp, CSTcpMsg.Callback? callback)
    {
        // Stored before sending, so that the callback is in place whenever RspShareSuccess runs.
        _shareCallBack = callback;
        CSTcpMsg request = new(CSMsgID.ReqShare) { Req = { Share = new() { Type = type, DetailType = dtp } } };
        HallConnector.SendMsg(request, RspShareSuccess);
    }

    public void ReqGetCodeAward(string code)
    {
        // The lock is keyed by the message id, and RspGetCodeAward must unlock with the same one.
        DataHost.Feedback.Lock(CSMsgID.ReqGetCodeAward, HallRequests.RequestLockSeconds, showIndicator: true);
        CSTcpMsg request = new(CSMsgID.ReqGetCodeAward) { Req = { GetCodeAward = new() { Code = code } } };
        HallConnector.SendMsg(request, RspGetCodeAward);
    }

    protected override void Initialize()
    {
        HallConnector.Register(this);
        AccountPayBridge.Instance.ShareCallback += OnExtShareResult;
        InitData();
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        // Instance is read only while a bridge exists, as at shutdown it may already be gone.
        if (AccountPayBridge.HasInstance)
        {
            AccountPayBridge.Instance.ShareCallback -= OnExtShareResult;
        }

        // Uses the field, not the SDK property, which could attach a component in the middle of
        // the teardown.
        if (_sdk is { } sdk)
        {
            sdk.ShareResult -= OnShareHandler;
            sdk.AuthResult -= OnAuthHandler;
            sdk.FollowFriendResult -= OnFollowFriendHandler;
            sdk.GetFriendsResult -= OnGetFriendsHandler;
            sdk.ShowUserResult -= OnShowUserHandler;
        }
    }

    /// <summary>
    /// What is shown is the result of AddAward, not the raw list from the server.
    /// </summary>
    private static void ShowAwards(IEnumerable<Award> awards) => DataHost.Awards.Show(AwardConsumeHandler.AddAward(awards));
}
