using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Chat;

/// <summary>
/// A conversation as a column of bubbles, time marks and team notices, placed from the top down by a running cursor and
/// always scrolled to the newest row. The rows come from the node pool and go back to it.
/// </summary>
public sealed class UIChatMsgPanel : Component
{
    public const string SelfMsgKey = "UI/Hall/UIChatMsgItem1";
    public const string OtherMsgKey = "UI/Hall/UIChatMsgItem2";
    public const string TimeKey = "UI/Hall/UIChatTimeItem";
    public const string MemberChgKey = "UI/Hall/UIChatMemberChgItem";

    public ScrollRect ScrollView = null!;
    public RectTransform Content = null!;

    /// <summary>Five minutes in ticks of 100 ns: a longer pause between two lines gets a time mark.</summary>
    private const long SeparatorGapTicks = 3_000_000_000;

    private const float TopY = -5;
    private const float RowGap = 20;
    private const float TimeRowHeight = 30;
    private const float NoticeGapBefore = 5;
    private const float NoticeRowHeight = 30;
    private const float RefreshSeconds = 60;

    private readonly List<UIChatMsgItem> _selfMsgs = [];
    private readonly List<UIChatMsgItem> _otherMsgs = [];
    private readonly List<UIChatTimeItem> _timeItems = [];
    private readonly List<UIChatMemberChgItem> _memberChgItems = [];

    private long _endTime;
    private float _endY = TopY;
    private float _lastRefreshTime;

    public IReadOnlyList<UIChatMsgItem> SelfMsgs => _selfMsgs;

    public IReadOnlyList<UIChatMsgItem> OtherMsgs => _otherMsgs;

    public IReadOnlyList<UIChatTimeItem> TimeItems => _timeItems;

    public IReadOnlyList<UIChatMemberChgItem> MemberChgItems => _memberChgItems;

    private static HallTeamInfo Team => SelfPlayerInfo.Instance.TeamInfo;

    /// <summary>A panel on a scrolling well; it takes the room that it is given, and says so while it has no line.</summary>
    public static UIChatMsgPanel Build(string name)
    {
        ScrollRect view = Kit.ScrollArea(name).WhenEmpty("Chat_Messages_Empty", "Chat");
        return view.Attach(new UIChatMsgPanel { ScrollView = view, Content = view.Content! });
    }

    /// <summary>Resets the cursor; a team's panel then replays the team's history, notices included.</summary>
    public void Initialize(bool bTeamChat)
    {
        _endTime = 0;
        _endY = TopY;
        _lastRefreshTime = 0;
        if (!bTeamChat)
        {
            return;
        }

        foreach (ChatMsgItem line in Team.TeamChatMsgList)
        {
            switch (line.MsgType)
            {
                case ChatMsgType.MemberJoin:
                    AddMemberChgItem(line.UserId, UIChatMemberChgItem.Joined);
                    break;
                case ChatMsgType.MemberLeave:
                    AddMemberChgItem(line.UserId, UIChatMemberChgItem.Left);
                    break;
                case ChatMsgType.MemberKickOff:
                    AddMemberChgItem(line.UserId, UIChatMemberChgItem.KickedOff);
                    break;
                case ChatMsgType.MemberCancelMatch:
                    AddMemberChgItem(line.UserId, UIChatMemberChgItem.CancelledSearch);
                    break;
                default:
                    AddMsg(line);
                    break;
            }
        }
    }

    /// <summary>Gives every row back to the pool. The cursor stays where it is: callers initialise before they add again.</summary>
    public void Uninitialize()
    {
        Recycle(_selfMsgs);
        Recycle(_otherMsgs);
        Recycle(_timeItems);
        Recycle(_memberChgItems);
    }

    public void AddMsg(ChatMsgItem msg)
    {
        if (msg.Time - _endTime > SeparatorGapTicks)
        {
            AddTimeItem(msg.Time);
        }

        bool isOwn = msg.UserId == SelfPlayerInfo.Instance.UserId;
        UIChatMsgItem? bubble = Alloc<UIChatMsgItem>(isOwn ? SelfMsgKey : OtherMsgKey);
        if (bubble is not null)
        {
            (isOwn ? _selfMsgs : _otherMsgs).Add(bubble);
            float height = bubble.Init(msg);
            Place(bubble, height);
            _endY -= height + RowGap;
            _endTime = msg.Time;
        }

        RefreshContentHeight();
    }

    /// <summary>A notice that a member joined (1), left (2), was kicked off (3) or stopped the search (4).</summary>
    public void AddMemberChgItem(string usrId, int tp)
    {
        if (Alloc<UIChatMemberChgItem>(MemberChgKey) is not { } notice)
        {
            return;
        }

        _endY -= NoticeGapBefore;
        _memberChgItems.Add(notice);
        Place(notice, NoticeRowHeight);
        notice.SetContent(usrId, tp);
        _endY -= NoticeRowHeight;
        RefreshContentHeight();
    }

    public void RefreshTime()
    {
        foreach (UIChatTimeItem mark in _timeItems)
        {
            mark.RefreshTime();
        }
    }

    protected override void OnEnable() => RefreshTime();

    protected override void OnUpdate()
    {
        if (Clock.RealTime - _lastRefreshTime > RefreshSeconds)
        {
            _lastRefreshTime = Clock.RealTime;
            RefreshTime();
        }
    }

    private void AddTimeItem(long timeTick)
    {
        if (Alloc<UIChatTimeItem>(TimeKey) is not { } mark)
        {
            return;
        }

        _timeItems.Add(mark);
        Place(mark, TimeRowHeight);
        mark.SetTime(timeTick);
        _endY -= TimeRowHeight;
    }

    /// <summary>The content is as high as the rows; when that is more than the view, the newest rows are shown.</summary>
    private void RefreshContentHeight()
    {
        Content.OffsetMin = Content.OffsetMin with { Y = Content.OffsetMax.Y + _endY - 5 };
        float contentHeight = Content.Size.Y;
        float viewHeight = ScrollView.Viewport.Size.Y;
        if (viewHeight < contentHeight)
        {
            Content.AnchoredPosition = new Vector2(0, contentHeight - viewHeight);
        }
    }

    /// <summary>Hangs a row from the cursor, across the whole width.</summary>
    private void Place(Component row, float height)
    {
        RectTransform rect = row.Node.RectTransform;
        rect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, _endY);
    }

    private T? Alloc<T>(string key)
        where T : Component
    {
        Node? node = GameObjectPoolMgr.Alloc(key, Content.Node, Vector3.Zero, Vector3.One, Quaternion.Identity);
        return node?.GetComponent<T>();
    }

    private static void Recycle<T>(List<T> rows)
        where T : Component
    {
        foreach (T row in rows)
        {
            GameObjectPoolMgr.Recycle(row.Node);
        }

        rows.Clear();
    }
}
