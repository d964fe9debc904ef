using Tussle.Data.Guilds;

namespace Tussle.Data.Chat;

/// <summary>
/// The lobby's chat: private conversations with their talkers, the world channel with its throttle and repeat guard, the
/// team invitations posted into it, and the marquee announcements.
/// </summary>
[AutoCreateSingleton]
public sealed partial class ChatMgr : Singleton<ChatMgr>
{
    /// <summary>Private messages kept per talker.</summary>
    public const int MaxShowCount = 50;

    public const int MaxWorldChatCnt = 50;

    public const int MaxInviteChatCnt = 50;

    private readonly Dictionary<string, List<ChatMsgItem>> _privateDic = [];
    private readonly List<ChatState> _priNewMsgState = [];
    private string _lastUsrId = "";
    private readonly List<ChatMsgItem> _worldList = [];
    private int _worldInterval = 30;
    private float _preSendWorldTime;
    private uint _worldLvLimit = 1;
    private string _preUsrId = "";
    private readonly List<InviteInfo> _inviteList = [];
    private readonly List<MarqueeData> _marquees = [];
    private bool _isMarqueeShowing;
    private int _worldMsgId = 1;
    private readonly List<DuplicateMsgCounter> _duplicateMsgCounters = [];

    public event Action? DataChangeDlg;

    /// <summary>Raised with each private message that is added.</summary>
    public event Action<ChatMsgItem>? CurChatMsgDlg;

    /// <summary>The open conversation has changed.</summary>
    public event Action? ChatStateDlg;

    public event Action<ChatMsgItem>? WorldChatMsgDlg;

    /// <summary>Raised with an invitation that was added, and with none when some were removed.</summary>
    public event Action<InviteInfo?>? InviteChatMsgCallBack;

    /// <summary>A marquee is on screen. The display sets it while the text scrolls.</summary>
    public bool IsMarqueeShowing
    {
        get => _isMarqueeShowing;
        set => _isMarqueeShowing = value;
    }

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>Seconds since the application started, from the unscaled clock.</summary>
    private static float Now => Clock.RealTime;

    public void InitDataByLogin(CSRspLogin login)
    {
        if (login.ChatInterval >= 0)
        {
            _worldInterval = (int)login.ChatInterval;
        }

        _worldLvLimit = login.ChatLevel;
        ClearData();
        InitMarquees(login.Marquee);
    }

    /// <summary>Forgets conversations and marquees when another player logs in. World lines, invitations and the repeat guard stay.</summary>
    public void ClearData()
    {
        if (_preUsrId == Self.UserId)
        {
            return;
        }

        _preUsrId = Self.UserId;
        _privateDic.Clear();
        _priNewMsgState.Clear();
        _marquees.Clear();
        _lastUsrId = "";
        _isMarqueeShowing = false;
    }

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    public void NotifyChatStateChange() => ChatStateDlg?.Invoke();

    public void NotifyCurChatMsgChange(ChatMsgItem item) => CurChatMsgDlg?.Invoke(item);

    public void NotifyWorldChatMsgChange(ChatMsgItem item) => WorldChatMsgDlg?.Invoke(item);

    public void NotifyInviteMsgChange(InviteInfo? info) => InviteChatMsgCallBack?.Invoke(info);

    protected override void Initialize()
    {
        HallConnector.Register(this);
        Self.TeamInfo.InviteDeleteCallback += DeleteInvalidInvite;
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        Self.TeamInfo.InviteDeleteCallback -= DeleteInvalidInvite;
        ClearData();
    }

    /// <summary>Removes the oldest entries of a list so that the newest remain.</summary>
    private static void TrimToNewest<T>(List<T> list, int count)
    {
        if (list.Count > count)
        {
            list.RemoveRange(0, list.Count - count);
        }
    }

    /// <summary>How often one text has lately been posted to the world chat.</summary>
    public sealed class DuplicateMsgCounter
    {
        public string Msg = "";

        /// <summary>Real time of the last attempt.</summary>
        public float LastSendTime;

        public uint Count;
    }
}
