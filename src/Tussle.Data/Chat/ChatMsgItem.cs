namespace Tussle.Data.Chat;

public enum ChatMsgType
{
    Default = 0,
    MemberJoin = 2,
    MemberLeave = 3,
    MemberKickOff = 4,
    MemberCancelMatch = 5,
}

/// <summary>One line of a chat.</summary>
public sealed class ChatMsgItem
{
    public string UserId { get; set; } = "";

    /// <summary>The ticks of the server's date and time.</summary>
    public long Time { get; set; }

    public ChatMsgType MsgType { get; set; }

    public string Msg { get; set; } = "";
}
