using System.Globalization;
using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Chat;

/// <summary>A row of the world chat, drawn from the line itself: who said it, their level and guild, and the words.</summary>
[ResourceConfig("UI/Hall/UIWorldChatItem")]
public sealed partial class UIWorldChatItem : Component, ITemplateRoot, IScrollViewFillItem
{
    /// <summary>[0] another player's layout, [1] the own one; one of them shows.</summary>
    public WorldChatItemData[] wcids = [];

    /// <summary>The bubbles of an own line, another player's, and a month-card holder's.</summary>
    public Sprite[] MsgBgs = [];

    private int _idx;

    // Line numbers start over at 0, so a new row must begin below every number to draw its first line.
    private int _msgId = -1;
    private string _usrId = "";

    private static ChatMgr Chat => ChatMgr.Instance;

    public int Index => _idx;

    public void SetFillParam(object? p, int idx)
    {
        if (p is null)
        {
            return;
        }

        _idx = Convert.ToInt32(p, CultureInfo.InvariantCulture);
        ChatMsgItem line = Chat.GetWorldChatByIdx(_idx);
        if (line.MsgID == _msgId)
        {
            return;
        }

        _msgId = line.MsgID;
        _usrId = line.UserId;
        bool isOwn = line.UserId == SelfPlayerInfo.Instance.UserId;
        wcids[1].Obj.SetActive(isOwn);
        wcids[0].Obj.SetActive(!isOwn);
        Fill(wcids[isOwn ? 1 : 0], line, isOwn);
    }

    public void OnClickInfo()
    {
        if (PlayerInfoManager.Instance.GetPlayerInfo(_usrId, true, true) is { } sender)
        {
            UIHallPlayerInfo.Show(sender);
        }
    }

    private void Fill(WorldChatItemData layout, ChatMsgItem line, bool isOwn)
    {
        Util.SetPortraitContent(layout.Protrait, line.PortraitID);
        layout.PortraitBorder.Sprite = line.PortraitBorderSprite;
        layout.PortraitBorder.SetNativeSize();
        layout.TxtLv.Value = line.Lv.ToString(CultureInfo.InvariantCulture);
        layout.TxtName.Value = line.Nickname;
        layout.TxtName.Color = GlobalConfig.Instance.GetPlayerNameColor(line.IsMonthCard);
        layout.TxtCorps.Value = line.CorpsName.Length == 0 ? "" : $"<{line.CorpsName}>";
        layout.MsgBg.Sprite = line.IsMonthCard ? MsgBgs[2] : isOwn ? MsgBgs[0] : MsgBgs[1];
        layout.TxtMsg.Value = line.Msg;
    }
}
