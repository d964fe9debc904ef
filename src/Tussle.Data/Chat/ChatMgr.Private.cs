namespace Tussle.Data.Chat;

public sealed partial class ChatMgr
{
    public int PrivateChatCnt => _priNewMsgState.Count;

    /// <summary>The talker whose conversation was open when the window closed.</summary>
    public string PrivateLastUsrId
    {
        get => _lastUsrId;
        set => _lastUsrId = value;
    }

    /// <summary>Opens a conversation, adding its talker at the front when it has none.</summary>
    public void SetPrivateTalkTo(string userId)
    {
        if (userId.Length > 0 && FindTalker(userId) is null)
        {
            _priNewMsgState.Insert(0, new ChatState { UserId = userId, MsgCount = 0 });
        }

        SetPrivateTalking(userId);
    }

    /// <summary>An empty id closes the open conversation.</summary>
    public void SetPrivateTalking(string uid)
    {
        if (GetPrivateCurrentTalker() is { } open)
        {
            open.IsTalking = false;
        }

        if (uid.Length > 0 && FindTalker(uid) is { } talker)
        {
            talker.MsgCount = 0;
            talker.IsTalking = true;
        }

        NotifyChatStateChange();
        NotifyDataChange();
    }

    /// <summary>Own messages are added at once, before they are sent.</summary>
    public ChatMsgItem AddPrivateChatMsg(string suid, string msg, bool selfSend)
    {
        ChatMsgItem item = new()
        {
            UserId = selfSend ? Self.UserId : suid,
            Msg = msg,
            Time = Self.GetSvrDateTime().Ticks,
            MsgType = ChatMsgType.Default,
        };

        if (!_privateDic.TryGetValue(suid, out List<ChatMsgItem>? conversation))
        {
            conversation = _privateDic[suid] = [];
        }

        conversation.Add(item);
        CountIncoming(suid, selfSend);
        NotifyDataChange();
        NotifyCurChatMsgChange(item);
        return item;
    }

    /// <summary>The talkers; sorted first by most unread, then by id.</summary>
    public List<ChatState> GetPrivateChatStateList(bool bSort)
    {
        if (bSort)
        {
            _priNewMsgState.Sort((left, right) =>
                right.MsgCount != left.MsgCount
                    ? right.MsgCount.CompareTo(left.MsgCount)
                    : string.CompareOrdinal(left.UserId, right.UserId));
        }

        return _priNewMsgState;
    }

    public ChatState? GetPrivateCurrentTalker() => _priNewMsgState.Find(talker => talker.IsTalking);

    /// <summary>The newest messages with that player, oldest first.</summary>
    public List<ChatMsgItem> GetPrivateMsgByUserId(string userId)
    {
        if (!_privateDic.TryGetValue(userId, out List<ChatMsgItem>? conversation))
        {
            conversation = _privateDic[userId] = [];
        }

        TrimToNewest(conversation, MaxShowCount);
        return conversation;
    }

    /// <summary>The lobby's badge count.</summary>
    public uint GetPrivateNewMsgCount() => (uint)_priNewMsgState.Sum(talker => talker.MsgCount);

    public void ReqSendPrivateChat(string tagUid, string chatMsg)
    {
        CSTcpMsg request = new(CSMsgID.ReqChat) { Req = { Chat = new() { Id = tagUid, Content = chatMsg } } };
        HallConnector.SendMsg(request, RspSendPrivateChat);
    }

    /// <summary>The own message stays in the conversation whatever the answer.</summary>
    public void RspSendPrivateChat(CSTcpMsg? msg) => DataHost.Feedback.CheckResponse(msg);

    private ChatState? FindTalker(string userId) => _priNewMsgState.Find(talker => talker.UserId == userId);

    private void CountIncoming(string suid, bool selfSend)
    {
        bool fromOther = !selfSend && suid != Self.UserId;
        if (FindTalker(suid) is { } talker)
        {
            talker.IsNew = false;
            if (!talker.IsTalking && fromOther)
            {
                talker.MsgCount++;
            }
        }
        else if (fromOther)
        {
            // An own message to a player without an entry makes none: the window opens conversations itself.
            _priNewMsgState.Insert(0, new ChatState { UserId = suid, MsgCount = 1, IsNew = true });
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfChat)]
    private void NtfPrivateChat(CSTcpMsg msg)
    {
        if (msg.Ntf.Chat is { } chat)
        {
            AddPrivateChatMsg(chat.Id, chat.Content, selfSend: false);
        }
    }
}
