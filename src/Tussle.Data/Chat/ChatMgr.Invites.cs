using Tussle.Data.Guilds;

namespace Tussle.Data.Chat;

public sealed partial class ChatMgr
{
    public int InviteChatCnt
    {
        get
        {
            TrimToNewest(_inviteList, MaxInviteChatCnt);
            return _inviteList.Count;
        }
    }

    /// <summary>
    /// Posts the room to the world chat. The post comes back like everyone else's; none goes out while an earlier world line
    /// is unanswered.
    /// </summary>
    public void sendMsgToServer(string des, int roomId, int roomType)
    {
        InviteInfo info = new()
        {
            Time = Self.GetSvrTime(),
            RoomId = roomId,
            RoomType = roomType,
            InviteDes = des,
            CorpsLogoId = CorpsManager.Instance.SelfCorpsInfo is { } corps ? (int)corps.LogoId : -1,
            OwnerId = "",
            isNew = false,
        };

        CSReqWorldChat chat = new() { Type = WORLDCHAT_TYPE.InvitePvp, Content = PlatformJson.Write(info) };
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqWorldChat) { Req = { WorldChat = chat } });
    }

    /// <summary>
    /// Only the receiver's time and the sender named by the chat message count, whatever the post says. The own post comes
    /// back read: the player wrote it, so it does not count on the invitation tab's badge.
    /// </summary>
    public void AddInviteInfo(string playerId, long time, string json)
    {
        if (PlatformJson.TryRead<InviteInfo>(json) is not { RoomId: > 0 } info)
        {
            return;
        }

        info.Time = time;
        info.OwnerId = playerId;
        info.isNew = playerId != Self.UserId;
        _inviteList.Add(info);
        if (playerId != Self.UserId)
        {
            // The row is drawn with the poster's record, which may still hold the level before a level-up.
            PlayerInfoManager.Instance.RenewPlayerBaseInfo(playerId, PlayerInfo.RecentRecordAge);
        }

        NotifyInviteMsgChange(info);
    }

    public InviteInfo GetInviteInfoByIdx(int idx) => _inviteList[idx];

    /// <summary>The red-point count of the invitation tab.</summary>
    public int GetInviteNewMsg() => _inviteList.Count(info => info.isNew);

    /// <summary>Seconds until the own player may post again.</summary>
    public long GetNextInviteLeftTime()
    {
        InviteInfo? own = _inviteList.FindLast(info => info.OwnerId == Self.UserId);
        return own is null ? 0 : Math.Max(0, own.Time + GlobalConfig.Instance.WorldInviteSec - Self.GetSvrTime());
    }

    /// <summary>Announces the change also when there was nothing to remove.</summary>
    public void DeleteInvalidInvite(int roomId)
    {
        _inviteList.RemoveAll(info => info.RoomId == roomId);
        NotifyInviteMsgChange(null);
    }
}
