using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIHallChatTalkerItem
{
    public const float RowHeight = 64;

    private const float FaceSize = 46;

    private const float FollowWidth = 76;

    // The follow button is lower than a list row's, so that the status over it and the button stand within the row.
    private const float FollowHeight = 32;

    private const float DanSize = 24;

    public Node BuildLayout()
    {
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.CardBlue);
        SprBSel = Art(Surface.CardGold);
        ImgBack = Plate("i_back", Surface.Card).Fill();
        ImgBack.Clickable(OnClick);

        Portrait = TextureSlot("Portrait", FaceSize * 0.86f).At(Alignment.MiddleCenter);
        Border = IconSlot("Border", FaceSize).At(Alignment.MiddleCenter);
        ImgState = RedDot().Animated(node => PulseMark(node));
        Node face = Stack(Portrait, Border, ImgState).Named("Face").Size(FaceSize).Clickable(OnClickPortrait).ToNode();

        TxtLv = Text("Level", TextSize.Tiny).Colored(Palette.Gold);
        TxtName = PlayerText("Name", TextSize.Small).Left().Grow(2);
        CorpsName = PlayerText("CorpsName", TextSize.Tiny).Colored(Palette.Muted).Left().Grow();
        TxtState = Text("Status", TextSize.Tiny).Colored(Palette.Muted).Right();
        ImgDan = IconSlot("Dan", DanSize);
        TxtDan = Text("DanName", TextSize.Tiny).Colored(Palette.Muted);
        TxtBtnRel = Text("Label", TextSize.Small);
        ObjRel = Button("Follow", ButtonKind.Confirm, OnClickFollow, TxtBtnRel).Small().Size(FollowWidth, FollowHeight).ToNode();

        // The status stands whole beside the name, which gives way to it, as the guild does to the level and the rank on the line
        // below. Over the follow button it stands at the row's top right as on the other rows, and leaves the name its line.
        _nameLine = Row(Space.Tiny, TxtName, TxtState).Named("NameLine").ToNode();

        // Without a guild nothing takes the level line's spare room: it keeps to the left, under the name.
        Node details = Column(Space.None,
            _nameLine,
            Row(Space.Small, Row(Space.Tiny, Label("Chat_Lv", TextSize.Tiny), TxtLv, ImgDan, TxtDan), CorpsName)
                .Named("LevelLine")).Align(Alignment.MiddleLeft).Grow();
        // Both columns stand in the row's middle. The button is taller than the level's line beside it, so as much room over
        // the status as the button takes more brings the status onto the name's line, where it stands on the other rows.
        _followColumn = Column(Space.None, ObjRel).Named("FollowColumn").Width(FollowWidth)
            .Pad(new Padding(0, 0, FollowHeight - DanSize, 0)).ToNode();
        return Stack(ImgBack, Row(Space.Small, face, details, _followColumn).Named("Line").Pad(new Padding(10, 10, 6, 6)).Fill())
            .Height(RowHeight);
    }

    /// <summary>The unread mark breathes between 0.8 and 1.2 of its size.</summary>
    private static Tween PulseMark(Node node)
    {
        node.LocalScale = new Vector3(0.8f);
        return node.TweenScale(1.2f, 0.25f).Yoyo();
    }
}
