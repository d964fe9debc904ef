using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Chat;

/// <summary>
/// The world channel: the newest lines in a recycled list that follows new ones while it shows its end and counts them as
/// unread otherwise, and an input with a level gate and a pause between two sends.
/// </summary>
[ResourceConfig("UI/Hall/UIWorldChat")]
public sealed partial class UIWorldChat : UIMenu<UIWorldChat>
{
    public RectTransform RootTra = null!;
    public InputField IFChat = null!;
    public Button BtnSend = null!;
    public Text TxtSend = null!;
    public ScrollViewFiller ChatItemFiller = null!;
    public Node ChatItemOnce = null!;
    public RectTransform ContentTra = null!;
    public RectTransform ViewTra = null!;
    public ScrollRect ScrollView = null!;
    public Node ObjUnread = null!;
    public Text TxtUnread = null!;

    private const int InputLimit = 33;
    private const float EndSlack = 5;
    private const float TimeStep = 0.15f;

    private int _unreadCnt;
    private KeyboardLifter? _lifter;
    private bool _bMove;

    private static ChatMgr Chat => ChatMgr.Instance;

    public int UnreadCount => _unreadCnt;

    public void InitUI()
    {
        RefreshHint();
        RefreshContent();
        SkipToEnd();
        RefreshTime();
    }

    public void RefreshContent()
    {
        int count = Chat.WorldChatCnt;
        ChatItemFiller.ItemsParams = Enumerable.Range(0, count).Cast<object>().ToList();
        ChatItemFiller.Template = ChatItemOnce;
        ChatItemFiller.RefreshItems();
    }

    /// <summary>Whether no other field has the keyboard and no popup stands over the chat.</summary>
    private bool IsWhereThePlayerTypes()
    {
        if (EventSystem.Selected is { } selected && selected != IFChat.Node && selected.GetComponent<InputField>() is not null)
        {
            return false;
        }

        List<IUIMenu> popups = UIPopupManager.Instance.PopupList;
        IUIMenu? chat = Node.GetComponentInParent<UIChat>();
        return popups.Count == 0 || popups[^1] == chat;
    }

    /// <summary>A list shorter than its view is always at its end.</summary>
    public bool IsShowEnd()
    {
        float content = ContentTra.Size.Y;
        float view = ViewTra.Size.Y;
        float scrolled = ContentTra.AnchoredPosition.Y;
        return content < view || content - view < scrolled || content - view - scrolled <= EndSlack;
    }

    public void SkipToEnd()
    {
        ScrollView.StopMovement();
        ContentTra.AnchoredPosition = new Vector2(0, Math.Max(ContentTra.Size.Y - ViewTra.Size.Y, 0));
        ChatItemFiller.RefreshItems();
        ObjUnread.SetActive(false);
        _unreadCnt = 0;
    }

    /// <summary>Never more than the lines below the visible rows.</summary>
    public void RefreshUnread()
    {
        _unreadCnt = Math.Clamp(_unreadCnt, 0, Math.Max(0, Chat.WorldChatCnt - ChatItemFiller.EndIdx));
        ObjUnread.SetActive(_unreadCnt > 0);
        if (_unreadCnt > 0)
        {
            TxtUnread.Value = Localization.GetText("Chat_W_Unread", _unreadCnt);
        }
    }

    /// <summary>Shows the seconds until the next send on the button, and asks again while they run.</summary>
    public void RefreshTime()
    {
        float remain = Chat.RemainWorldTime;
        SetSend(remain < 1);
        CancelCall(RefreshTime);
        if (remain >= 1)
        {
            TxtSend.Value = Localization.GetText("Chat_Time", (int)remain);
            CallLater(RefreshTime, TimeStep);
        }
    }

    /// <summary>
    /// A field that the pause between sends had taken the keyboard from gets it back as the pause ends, unless the player has
    /// gone on to another field or window meanwhile.
    /// </summary>
    public void SetSend(bool can)
    {
        bool pauseEnds = can && !IFChat.Interactable;
        IFChat.Interactable = can;
        if (pauseEnds && IsVisable && IsWhereThePlayerTypes())
        {
            IFChat.Focus();
        }

        BtnSend.Interactable = can;
        TxtSend.Value = Localization.GetText("Chat_Send");
    }

    public void OnNewChatMsg(ChatMsgItem msg)
    {
        bool wasAtEnd = IsShowEnd();
        RefreshContent();
        if (wasAtEnd)
        {
            SkipToEnd();
        }
        else
        {
            _unreadCnt++;
            RefreshUnread();
        }
    }

    /// <summary>Below the level that may talk, the empty input says so before anything is typed.</summary>
    public void RefreshHint()
    {
        if (IFChat.Placeholder is not Text hint)
        {
            return;
        }

        uint limit = Chat.WorldChatLvLimit;
        hint.Value = SelfPlayerInfo.Instance.PlayerInfo.Level < limit
            ? Localization.GetText("Chat_World_Lv_Limit", limit)
            : Localization.GetText("Chat_Hint");
    }

    public void OnInputFieldValueChange(string value) => ChatText.StripEmoji(IFChat, value);

    /// <summary>The level gate comes first, so a player below it hears of it even with nothing typed.</summary>
    public void OnClickSendMsg()
    {
        uint limit = Chat.WorldChatLvLimit;
        if (SelfPlayerInfo.Instance.PlayerInfo.Level < limit)
        {
            UIPopupTips.Show(Localization.GetText("Chat_World_Lv_Limit", limit));
            return;
        }

        if (IFChat.Text.Length == 0)
        {
            UIPopupTips.ShowLocalized("Chat_MsgEmptyPrompt");
            return;
        }

        string line = ChatText.Outgoing(IFChat.Text);
        if (line.Length == 0)
        {
            return;
        }

        Chat.RemainWorldTime = Clock.RealTime;
        Chat.ReqSendWorldChat(line);
        RefreshTime();
        IFChat.Text = "";
    }

    public void OnClickUnread()
    {
        SkipToEnd();
        ObjUnread.SetActive(false);
    }

    public void OnScrollViewChanged(Vector2 position) => _bMove = true;

    protected override void Initialize()
    {
        base.Initialize();
        Chat.WorldChatMsgDlg += OnNewChatMsg;
        _lifter = new KeyboardLifter(RootTra);
        IFChat.CharacterLimit = InputLimit;
        IFChat.OnValueChanged.AddListener(OnInputFieldValueChange);
        IFChat.SaysWhenCut("Chat_TooLong", overTheField: true);
        IFChat.SendsOnEnter(BtnSend);
        ScrollView.OnValueChanged.AddListener(OnScrollViewChanged);
        LayoutRebuilder.RebuildNow();
        InitUI();
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        if (ChatMgr.HasInstance)
        {
            Chat.WorldChatMsgDlg -= OnNewChatMsg;
        }
    }

    // The page opens to be written in: what is typed at once goes into the field, unless the player may not talk here yet.
    protected override void OnVisable()
    {
        if (IFChat.Interactable)
        {
            IFChat.Focus();
        }
    }

    protected override void OnUpdate()
    {
        if (_bMove && ScrollView.Velocity.Y == 0)
        {
            _bMove = false;
            RefreshUnread();
        }

        _lifter?.Update(IFChat.IsFocused);
    }
}
