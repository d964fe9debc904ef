using System.Globalization;
using Tussle.Client.Lobby.Friends;
using Tussle.Data.Chat;
using Tussle.Data.Tables;

namespace Tussle.Client.Lobby.Chat;

/// <summary>
/// The private conversations: on one side the players talked with, with their unread marks, on the other the open
/// conversation and an input that sends to that player.
/// </summary>
[ResourceConfig("UI/Hall/UIHallChat")]
public sealed partial class UIHallChat : UIMenu<UIHallChat>
{
    public Node ObjEmpty = null!;
    public Text TxtEptPro = null!;
    public Node ObjMore = null!;
    public UIHallChatTalkerItem CellItem = null!;
    public Node TraContent = null!;
    public Node ObjChat = null!;
    public InputField IFChat = null!;
    public UIChatMsgPanel ChatPanel = null!;
    public Button BtnSend = null!;

    private const int MaxTalkers = 20;

    private readonly List<UIHallChatTalkerItem> _talkItems = [];
    private readonly PlayerInfoMonitor _monitor = new();
    private KeyboardLifter? _lifter;
    private bool _bFristRef = true;

    public IReadOnlyList<UIHallChatTalkerItem> TalkItems => _talkItems;

    /// <summary>The player whose conversation is shown.</summary>
    public PlayerInfo? Talker => _monitor.Info;

    private static ChatMgr Chat => ChatMgr.Instance;

    private static PlayerInfoManager Players => PlayerInfoManager.Instance;

    /// <summary>Opens the page as a window of its own, or brings it to the front and fills it again.</summary>
    public static void Show()
    {
        if (!HasInstance)
        {
            CreateInstance();
            return;
        }

        UIFriends.DestroyInstance();
        UIHallPlayerInfo.DestroyInstance();
        Instance.PushToFront();
        Instance.InitUI();
    }

    public void InitUI()
    {
        int count = Chat.PrivateChatCnt;
        TxtEptPro.Value = Localization.GetText("Chat_Empty_Prompt");
        ObjEmpty.SetActive(count < 1);
        ObjMore.SetActive(count > 0);
        if (ObjMore.ActiveSelf)
        {
            RefreshTalker();
        }

        if (Chat.PrivateLastUsrId.Length > 0 && Chat.GetPrivateCurrentTalker() is null)
        {
            Chat.SetPrivateTalkTo(Chat.PrivateLastUsrId);
            ObjChat.SetActive(true);
        }

        RefreshChatPanel();
    }

    public void RefreshContent()
    {
        RefreshTalker();
        RefreshChatPanel();
    }

    /// <summary>
    /// Opening the first talker raises the state change, which runs this again before the outer call ends; the outer call
    /// then finds the player watched already.
    /// </summary>
    public void RefreshTalker()
    {
        List<ChatState> states = Chat.GetPrivateChatStateList(_bFristRef);
        _bFristRef = false;
        int count = Math.Clamp(states.Count, 0, MaxTalkers);
        ObjEmpty.SetActive(count == 0);
        ObjMore.SetActive(count > 0);
        for (int i = 0; i < count; i++)
        {
            if (_talkItems.Count < i + 1)
            {
                UIHallChatTalkerItem row = CellItem.Spawn(TraContent).Named(i.ToString(CultureInfo.InvariantCulture));
                row.Node.SetActive(true);
                _talkItems.Add(row);
            }

            _talkItems[i].State = states[i];
            _talkItems[i].Idx = i;
        }

        if (Chat.GetPrivateCurrentTalker() is { } open)
        {
            if (_monitor.Info?.UserId == open.UserId)
            {
                return;
            }

            _monitor.Info = Players.GetPlayerInfo(open.UserId, true, true);
            RefreshChatPanel();
            return;
        }

        if (count == 0)
        {
            return;
        }

        Chat.SetPrivateTalkTo(states[0].UserId);
        _monitor.Info = Players.GetPlayerInfo(states[0].UserId, true, true);
        RefreshChatPanel();
    }

    public void RefreshChatPanel()
    {
        ObjChat.SetActive(true);
        if (Chat.GetPrivateCurrentTalker() is not { } talker)
        {
            IFChat.Interactable = false;
            BtnSend.Interactable = false;
            IFChat.Text = "";
            return;
        }

        IFChat.Interactable = true;
        BtnSend.Interactable = true;
        List<ChatMsgItem> lines = Chat.GetPrivateMsgByUserId(talker.UserId);
        Players.GetPlayerInfo(talker.UserId, true, true);
        ChatPanel.Initialize(false);
        ChatPanel.Uninitialize();
        foreach (ChatMsgItem line in lines)
        {
            ChatPanel.AddMsg(line);
        }
    }

    /// <summary>A line of another conversation marks its talker's row; one of the open conversation joins the panel.</summary>
    public void OnNewChatMsg(ChatMsgItem msg)
    {
        ChatState? open = Chat.GetPrivateCurrentTalker();
        if (open is null || (msg.UserId != open.UserId && msg.UserId != SelfPlayerInfo.Instance.UserId))
        {
            RefreshTalker();
            return;
        }

        ChatPanel.AddMsg(msg);
    }

    public void OnInputFieldValueChange(string value) => ChatText.StripEmoji(IFChat, value);

    /// <summary>
    /// The own line shows at once, before the server has it. With no conversation open it has nobody to go to, and it stays in
    /// the field, with a tip that says why, rather than being taken away unsent.
    /// </summary>
    public void OnClickSendMsg()
    {
        if (IFChat.Text.Length == 0)
        {
            UIPopupTips.ShowLocalized("Chat_MsgEmptyPrompt");
            return;
        }

        if (Chat.GetPrivateCurrentTalker() is not { } talker)
        {
            UIPopupTips.ShowLocalized("Chat_NoTalker");
            return;
        }

        string line = ChatText.Outgoing(IFChat.Text);
        Chat.AddPrivateChatMsg(talker.UserId, line, selfSend: true);
        Chat.ReqSendPrivateChat(talker.UserId, line);
        IFChat.Text = "";
    }

    /// <summary>
    /// The friends window is a page, drawn under every popup: the chat gives way to it, as it does the other way round, and
    /// a talk button there brings the chat back on this page. Opened here it is not the lobby's friends page, so it covers
    /// the screen that the chat was opened on, whose own page would otherwise be drawn over it.
    /// </summary>
    public void OnClickSkipToFriend()
    {
        OnClickClose();
        if (UIChat.HasInstance)
        {
            UIChat.Instance.OnClickClose();
        }

        UIFriends.ShowPopup().DrawFrom(WindowOrder.Cover);
    }

    public void OnClickFindPlayer() => UIFindPlayer.ShowPopup();

    public void OnClickClose()
    {
        UIFindPlayer.DestroyInstance();
        Close();
    }

    protected override void Initialize()
    {
        base.Initialize();
        IFChat.SendsOnEnter(BtnSend);
        _talkItems.Clear();
        ChatPanel.Initialize(false);
        _lifter = new KeyboardLifter(ChatPanel.Node.RectTransform);
        Chat.ChatStateDlg += RefreshTalker;
        Chat.CurChatMsgDlg += OnNewChatMsg;
        IFChat.CharacterLimit = (int)ResManager.Instance.CommonCfgInfo.ChatMsgMaxLen;
        IFChat.SaysWhenCut("Chat_LineTooLong", overTheField: true);
        IFChat.OnValueChanged.AddListener(OnInputFieldValueChange);
        LayoutRebuilder.RebuildNow();
        InitUI();
    }

    protected override void Uninitialize()
    {
        if (ChatMgr.HasInstance)
        {
            Chat.CurChatMsgDlg -= OnNewChatMsg;
            Chat.ChatStateDlg -= RefreshTalker;
            Chat.SetPrivateTalking("");
            Chat.PrivateLastUsrId = _monitor.Info?.UserId ?? "";
        }

        _monitor.Info = null;
        base.Uninitialize();
    }

    // The page opens to be written in, as the world and team pages do, once a conversation is open.
    protected override void OnVisable()
    {
        if (IFChat.Interactable)
        {
            IFChat.Focus();
        }
    }

    protected override void OnUpdate()
    {
        if (_monitor.Info is { IsStatusOutOfDate: true } talker)
        {
            Players.ReqPlayerStatus(talker.UserId);
        }

        _lifter?.Update(IFChat.IsFocused);
    }
}
