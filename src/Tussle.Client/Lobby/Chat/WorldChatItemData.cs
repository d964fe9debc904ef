namespace Tussle.Client.Lobby.Chat;

/// <summary>The widgets of one of a world line's two layouts: another player's, or the own mirrored one.</summary>
public sealed class WorldChatItemData
{
    public Node Obj = null!;
    public RawImage Protrait = null!;
    public Image PortraitBorder = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
    public Text TxtCorps = null!;
    public Image MsgBg = null!;
    public Text TxtMsg = null!;
}
