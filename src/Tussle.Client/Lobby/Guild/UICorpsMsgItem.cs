using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>A line of guild chat: the sender's portrait, name and level, and the words in a bubble that fits them.</summary>
public sealed class UICorpsMsgItem : Component, ITemplateRoot
{
    public const float RowHeight = 66;

    private const float FaceSide = 48;
    private const float FaceRoom = 64;
    private const float FarSide = 72;

    public Sprite[] MsgBgs = [];
    public Text Name = null!;
    public Text Level = null!;
    public RawImage Portrait = null!;
    public Image Border = null!;
    public Image MsgBg = null!;
    public Text MsgText = null!;
    public RectTransform MsgBgTrans = null!;

    /// <summary>Set on the template: the bubble keeps its left edge and gives up room on the right, else the reverse.</summary>
    public bool Left;

    private readonly PlayerInfoMonitor _info = new();
    private float _offsetMinX;
    private float _offsetMaxX;

    /// <summary>The sender, once known.</summary>
    public PlayerInfo? Sender => _info.Info;

    /// <summary>A template for the others' lines, with the face on the left, or for the own lines, with it on the right.</summary>
    public static UICorpsMsgItem Build(bool left)
    {
        UICorpsMsgItem row = Part<UICorpsMsgItem>();
        row.Left = left;
        row.PlaceParts();
        return row;
    }

    public Node BuildLayout()
    {
        MsgBgs = [Art(Surface.CardBlue), Art(Surface.Card), Art(Surface.Bubble)];
        Portrait = TextureSlot("Portrait", FaceSide * 0.86f).At(Alignment.MiddleCenter);
        Border = IconSlot("Border", FaceSide).At(Alignment.MiddleCenter);
        Node face = Stack(Portrait, Border).Named("Face").Size(FaceSide).Clickable(OnClickPortrait).ToNode();
        Name = PlayerText("Name", TextSize.Tiny);
        Level = Text("Level", TextSize.Tiny).Colored(Palette.Gold);
        MsgText = PlayerText("Text", TextSize.Small);
        MsgBg = Plate("Bubble", Surface.Bubble).With(MsgText.Fill(new Padding(12, 12, 4, 4)));
        MsgBgTrans = MsgBg.RectTransform;
        // The level reads "Lv 2" as in the other chats, not as a bare number before the name.
        Node who = Row(Space.Tiny, Label("Chat_Lv", TextSize.Tiny).Colored(Palette.Gold), Level, Name).Named("Who");
        return Stack(face, who, MsgBg.ToNode()).Named("Line").Height(RowHeight);
    }

    public void Init(CorpsMsgInfo msg)
    {
        MsgText.Value = msg.Params.ElementAtOrDefault(1) ?? "";
        _info.Info = PlayerInfoManager.Instance.GetPlayerInfo(msg.Params.ElementAtOrDefault(0));
        if (_info.Info is { } sender)
        {
            OnPlayerInfoChanged(sender);
        }

        StartCoroutine(FitBubbleAfterLayout());
    }

    public void OnPlayerInfoChanged(PlayerInfo? info)
    {
        if (info is null)
        {
            return;
        }

        UIUtil.RefreshPlayerBasicInfo(info, Portrait, Border, Name, Level, corps: null, small: true);
        MsgBg.Sprite = info.VipLvl > 0 ? MsgBgs[2] : info == SelfPlayerInfo.Instance.PlayerInfo ? MsgBgs[0] : MsgBgs[1];
    }

    public void OnClickPortrait()
    {
        if (_info.Info is { } sender)
        {
            UIHallPlayerInfo.Show(sender);
        }
    }

    protected override void OnCreate()
    {
        _offsetMinX = MsgBgTrans.OffsetMin.X;
        _offsetMaxX = MsgBgTrans.OffsetMax.X;
        _info.Callback = OnPlayerInfoChanged;
    }

    protected override void OnDestroy() => _info.Callback = null;

    /// <summary>The text's room is known once the new row has been laid out.</summary>
    private IEnumerator FitBubbleAfterLayout()
    {
        yield return Wait.EndOfFrame;
        FitBubble();
    }

    /// <summary>A short line shrinks its bubble towards the face; a long one keeps the bubble as laid out.</summary>
    private void FitBubble()
    {
        float preferred = MsgText.PreferredWidth;
        float width = MsgText.RectTransform.Rect.Width;
        if (preferred < width)
        {
            float spare = width - preferred;
            MsgText.Alignment = Left ? Alignment.MiddleLeft : Alignment.MiddleRight;
            MsgBgTrans.OffsetMin = MsgBgTrans.OffsetMin with { X = Left ? _offsetMinX : _offsetMinX + spare };
            MsgBgTrans.OffsetMax = MsgBgTrans.OffsetMax with { X = Left ? _offsetMaxX - spare : _offsetMaxX };
        }
        else
        {
            MsgText.Alignment = Alignment.MiddleLeft;
            MsgBgTrans.OffsetMin = MsgBgTrans.OffsetMin with { X = _offsetMinX };
            MsgBgTrans.OffsetMax = MsgBgTrans.OffsetMax with { X = _offsetMaxX };
        }
    }

    /// <summary>The face sits on the side that <see cref="Left"/> names, the bubble across the rest.</summary>
    private void PlaceParts()
    {
        Node face = Node.Find("Face")!;
        Node who = Node.Find("Who")!;
        Alignment side = Left ? Alignment.UpperLeft : Alignment.UpperRight;
        face.At(side, Left ? 8 : -8, -6);
        who.At(side, Left ? FaceRoom : -FaceRoom, -2).Height(18);
        who.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = Left ? Alignment.MiddleLeft : Alignment.MiddleRight;

        // As in the other chats, the level stands on the outer side: "Lv 2 Wren" at the left, "Pebble Lv 7" at the right.
        if (Left)
        {
            Name.Node.SetAsLastSibling();
        }
        else
        {
            Name.Node.SetAsFirstSibling();
        }
        MsgBg.Fill(Left ? new Padding(FaceRoom, FarSide, 22, 4) : new Padding(FarSide, FaceRoom, 22, 4));
    }
}
