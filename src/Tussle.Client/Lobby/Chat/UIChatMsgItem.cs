namespace Tussle.Client.Lobby.Chat;

/// <summary>One line of a conversation in a bubble, with the sender's portrait, name, level and guild.</summary>
public sealed partial class UIChatMsgItem : Component
{
    public Text Name = null!;
    public Text CorpsName = null!;
    public Text Level = null!;
    public RawImage Portrait = null!;
    public Image Border = null!;
    public Image MsgBg = null!;
    public Text MsgText = null!;
    public RectTransform MsgBgTrans = null!;

    /// <summary>The bubbles of an own line, another player's, and a month-card holder's.</summary>
    public Sprite[] MsgBgs = [];

    public float MaxLineWidth = 200;
    public float BgBorderWidth = 40;
    public float BgBorderHeight = 20;

    /// <summary>Room that the row keeps below the bubble.</summary>
    private const float RowMargin = 20;

    private readonly PlayerInfoMonitor _info = new();

    /// <summary>Fills the bubble and returns the height that the row takes.</summary>
    public float Init(Data.Chat.ChatMsgItem item)
    {
        float width = MsgText.MeasureText(item.Msg).X;
        float height = MsgText.MeasureText(item.Msg, MaxLineWidth).Y;
        MsgBgTrans.SizeDelta = new Vector2(Math.Min(MaxLineWidth, width) + BgBorderWidth, height + BgBorderHeight);
        MsgText.Value = item.Msg;
        _info.Callback = RefreshSender;
        _info.Info = PlayerInfoManager.Instance.GetPlayerInfo(item.UserId, true, true);
        if (_info.Info is { } sender)
        {
            RefreshSender(sender);
        }

        return height + BgBorderHeight + RowMargin;
    }

    /// <summary>The sender comes from the player's record, so the bubble follows a renamed or newly known player.</summary>
    private void RefreshSender(PlayerInfo sender)
    {
        UIUtil.RefreshPlayerBasicInfo(sender, Portrait, Border, Name, Level, CorpsName, small: false);
        MsgBg.Sprite = sender.IsMonthCardUser ? MsgBgs[2]
            : sender == SelfPlayerInfo.Instance.PlayerInfo ? MsgBgs[0]
            : MsgBgs[1];
    }

    /// <summary>A row in the pool watches nobody.</summary>
    protected override void OnDisable() => _info.Info = null;

    protected override void OnDestroy() => _info.Info = null;
}
