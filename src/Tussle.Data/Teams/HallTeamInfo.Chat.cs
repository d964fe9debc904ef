using Tussle.Data.Chat;

namespace Tussle.Data.Teams;

public sealed partial class HallTeamInfo
{
    /// <summary>Raised after a text line is added, and after the team is created, joined or cleared.</summary>
    public event Action? ChatMsgCallback;

    public event Action<ChatMsgItem>? NewChatMsgCallback;

    public event Action<string>? MemberCancelMatchDlg;

    /// <summary>What the members have written.</summary>
    public List<ChatMsgItem> ChatMsgList { get; } = [];

    /// <summary>The same, with lines for members who came, left or cancelled a search.</summary>
    public List<ChatMsgItem> TeamChatMsgList { get; } = [];

    /// <summary>What has been typed and not yet sent.</summary>
    public string ChatMsgInputBuf { get; set; } = "";

    public void NotifyChatMsgChange() => ChatMsgCallback?.Invoke();

    public void ReqTeamMsg(string teamMsg)
    {
        if (IsValid)
        {
            HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqTeamMsg) { Req = { TeamMsg = new() { Msg = teamMsg } } });
        }
        else
        {
            AddChatMsg(Self.UserId, teamMsg, ChatMsgType.Default);
        }
    }

    public void AddChatMsg(string userId, string msg, ChatMsgType mst)
    {
        ChatMsgItem line = AddLine(userId, mst);
        line.Msg = msg;
        ChatMsgList.Add(line);
        NotifyChatMsgChange();
        NewChatMsgCallback?.Invoke(line);
    }

    public void NotifyCancelMatch(string userId)
    {
        MemberCancelMatchDlg?.Invoke(userId);
        AddLine(userId, ChatMsgType.MemberCancelMatch);
    }

    private ChatMsgItem AddLine(string userId, ChatMsgType type)
    {
        ChatMsgItem line = new() { UserId = userId, Time = Self.GetSvrDateTime().Ticks, MsgType = type };
        TeamChatMsgList.Add(line);
        return line;
    }

    [CsTcpMsgCallback(CSMsgID.NtfTeamMsg)]
    private void NtfTeamMsg(CSTcpMsg msg)
    {
        if (msg.Ntf.TeamMsg is { } line)
        {
            AddChatMsg(line.Id, line.Msg, ChatMsgType.Default);
        }
    }
}
