using Tussle.Data.Guilds;

namespace Tussle.Data.Chat;

public sealed partial class ChatMgr
{
    private const int WorldMsgIdLimit = 100000;

    public uint WorldChatLvLimit
    {
        get => _worldLvLimit;
        set => _worldLvLimit = value;
    }

    /// <summary>Seconds between two world sends; a negative value is ignored.</summary>
    public int WoldChatInterval
    {
        get => _worldInterval;
        set
        {
            if (value >= 0)
            {
                _worldInterval = value;
            }
        }
    }

    /// <summary>Whole seconds until the next world send; writing records a send at that real time.</summary>
    public float RemainWorldTime
    {
        get
        {
            if (_preSendWorldTime == 0)
            {
                return 0;
            }

            float left = _worldInterval - (Now - _preSendWorldTime);
            return MathF.Truncate(Math.Clamp(left, 0, _worldInterval));
        }
        set => _preSendWorldTime = value;
    }

    public int WorldChatCnt
    {
        get
        {
            TrimToNewest(_worldList, MaxWorldChatCnt);
            return _worldList.Count;
        }
    }

    /// <summary>A text repeated too often within a while is shown to the sender alone, as if it had been sent.</summary>
    public void ReqSendWorldChat(string? chatMsg)
    {
        if (string.IsNullOrEmpty(chatMsg))
        {
            return;
        }

        if (CountRepeat(chatMsg))
        {
            CSReqWorldChat chat = new() { Type = WORLDCHAT_TYPE.Common, Content = chatMsg };
            HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqWorldChat) { Req = { WorldChat = chat } }, RspSendWorldChat);
            return;
        }

        PlayerInfo own = Self.PlayerInfo;
        AddWorldChatMsg(own.UserId, own.UserName, own.PortraitId, own.Level, own.VipLvl, own.DanLv, own.CorpsName, chatMsg, own.IsMonthCardUser);
    }

    /// <summary>The answer is not shown to the player; a refusal is only logged.</summary>
    public void RspSendWorldChat(CSTcpMsg? msg)
    {
        if (msg is { Rsp.ErrCode: not RESULT.Success and var code })
        {
            Log.Info($"The world chat refused a line: {code}");
        }
    }

    /// <summary>Counts from 1 and starts over at 0 after 99999.</summary>
    public int GetWorldMsgId()
    {
        _worldMsgId = _worldMsgId + 1 >= WorldMsgIdLimit ? 0 : _worldMsgId + 1;
        return _worldMsgId;
    }

    public ChatMsgItem AddWorldChatMsg(
        string suid, string nickname, uint poritaitId, uint lv, uint vipLv, uint danlv, string corpsName, string msg, bool bMonthCard)
    {
        ChatMsgItem item = new()
        {
            UserId = suid,
            Nickname = nickname,
            PortraitID = poritaitId,
            Lv = lv,
            VipLvl = vipLv,
            DanLv = danlv,
            CorpsName = corpsName,
            Msg = msg,
            IsMonthCard = bMonthCard,
            Time = (long)Now,
            MsgID = GetWorldMsgId(),
        };

        _worldList.Add(item);
        NotifyDataChange();
        NotifyWorldChatMsgChange(item);
        return item;
    }

    public ChatMsgItem AddWorldChatMsg(string suid, string msg) => AddWorldChatMsg(suid, "", 0, 0, 0, 0, "", msg, false);

    /// <summary>Oldest first; the index must lie inside the list.</summary>
    public ChatMsgItem GetWorldChatByIdx(int idx) => _worldList[idx];

    /// <summary>The newest world lines, oldest first.</summary>
    public List<ChatMsgItem> GetLastWorldMsg(uint cnt)
    {
        int count = (int)Math.Min(cnt, (uint)_worldList.Count);
        return _worldList.GetRange(_worldList.Count - count, count);
    }

    /// <summary>True when the text may go out. Blocked attempts count, and keep the window open, as well.</summary>
    private bool CountRepeat(string text)
    {
        MsgForbiddenConfig rules = GlobalConfig.Instance.MsgForbiddenCfg;
        float now = Now;
        bool allowed = true;
        DuplicateMsgCounter? counter = _duplicateMsgCounters.Find(each => each.Msg == text);
        if (counter is null)
        {
            counter = new DuplicateMsgCounter { Msg = text, LastSendTime = now, Count = 1 };
        }
        else
        {
            _duplicateMsgCounters.Remove(counter);
            if (now - counter.LastSendTime > rules.OutOfDateTime)
            {
                counter.Count = 1;
            }
            else
            {
                counter.Count++;
                allowed = rules.DuplicateCount >= 0 && counter.Count <= rules.DuplicateCount;
            }

            counter.LastSendTime = now;
        }

        // One fewer than the configured number of texts is remembered.
        if (_duplicateMsgCounters.Count >= rules.MaxRecordCnt - 1 && _duplicateMsgCounters.Count > 0)
        {
            _duplicateMsgCounters.RemoveAt(0);
        }

        _duplicateMsgCounters.Add(counter);
        return allowed;
    }

    [CsTcpMsgCallback(CSMsgID.NtfWorldChat)]
    private void NtfWorldChat(CSTcpMsg msg)
    {
        if (msg.Ntf.WorldChat is not { } chat)
        {
            return;
        }

        switch (chat.Type)
        {
            case WORLDCHAT_TYPE.Recruit:
                CorpsManager.Instance.AddRecruitInfo(chat.Id, Self.GetSvrTime(), chat.Content);
                break;
            case WORLDCHAT_TYPE.InvitePvp:
                AddInviteInfo(chat.Id, Self.GetSvrTime(), chat.Content);
                break;
            case WORLDCHAT_TYPE.Common:
                AddWorldChatMsg(chat.Id, chat.UsrName, chat.HeadPicId, chat.Lvl, chat.VipLvl, chat.Cup, chat.CorpsName, chat.Content, chat.MonthCardUser);
                break;
        }
    }
}
