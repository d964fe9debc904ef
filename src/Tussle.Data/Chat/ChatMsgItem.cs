using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Chat;

public enum ChatMsgType
{
    Default = 0,
    Notify = 1,
    MemberJoin = 2,
    MemberLeave = 3,
    MemberKickOff = 4,
    MemberCancelMatch = 5,
}

/// <summary>One line of a chat. The sender's shown data is filled for world messages only.</summary>
public sealed class ChatMsgItem
{
    public string UserId { get; set; } = "";

    /// <summary>Private and team lines: the ticks of the server's date and time. World lines: whole seconds of real time.</summary>
    public long Time { get; set; }

    public ChatMsgType MsgType { get; set; }

    public string Msg { get; set; } = "";

    public string Nickname { get; set; } = "";

    public uint PortraitID { get; set; }

    public uint DanLv { get; set; }

    public uint Lv { get; set; }

    /// <summary>The world line's number, by which a cell knows that it must redraw; 0 for private lines.</summary>
    public int MsgID { get; set; }

    public uint VipLvl { get; set; }

    public bool IsMonthCard { get; set; }

    public string CorpsName { get; set; } = "";

    public Sprite? PortraitBorderSprite => IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, VipLvl);
}
