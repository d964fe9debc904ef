using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class UIHallCustomRoom
{
    /// <summary>As wide as the divider after the mode box leaves room for on the narrowest screen.</summary>
    private const float OwnerPicksBubbleWidth = 150;

    private const string OwnerPicksModeKey = "PvpCustomOwnerPicksMode";

    private const float ModeRowGap = 12;

    private const float PromptWidth = 150;
    private const float PromptHeight = 88;
    private const float PromptPadding = Space.Small;
    private const float AnswerHeight = 32;

    // Two lines, for the Japanese question.
    private const float QuestionHeight = 2 * TextSize.Small * 1.2f;

    /// <summary>
    /// The full side's note stands between the two sides, under the upper side's computer button and over the lower one's,
    /// within the room's column: by the button inside a side it lay on the seat beside it, and to the right on the invite list.
    /// </summary>
    private const float FullSideBubbleWidth = 164;

    public override Node BuildLayout()
    {
        Room = new RoomPanel { Options = new(InviteSource.Custom, LineLength: 34) };
        Items = [.. Enumerable.Range(1, 2 * SeatsPerSide).Select(place => Part<UICustomRoomGridItem>().Named($"Seat{place}"))];
        SprDDSig = Art("UI/Kit/RowLight");
        SprDDDou = Art("UI/Kit/RowDark");
        // A guest sees the mode that the owner picked in the same box, which is off for him and says why when pressed. The
        // words stand in the room after the box, between the two sides: over it they lay on the guest's own seat.
        DDModes = Dropdown("Modes", RefreshModes, imagesBehind: true).Width(220)
            .TellsBesideWhenOff(OwnerPicksModeKey, eTipsPos.Right, OwnerPicksBubbleWidth);
        ImgDDArrow = DDModes.Node.GetChild(1).GetComponent<Image>()!;
        BtnAdd1 = TileButton("Add1", "Robot", "Room_AddComputer", OnClickAdd1).TellsWhenOff(TellUpperSideIsFull);
        BtnAdd2 = TileButton("Add2", "Robot", "Room_AddComputer", OnClickAdd2).TellsWhenOff(TellLowerSideIsFull);
        // The captain looks at the grey Start after pressing it: a toast at the top of the screen was gone before it was seen.
        StartButton = Button("StartButton", key: null, ButtonKind.Main, OnClickStart).Large().TellsWhenOff("PvpCustomNeedsBothSides", overItself: true);

        Node root = Page("Room_CustomTitle", Room.OnGoBack, header: [Room.BuildRoomLine(WorldInviteCallBack, AddRoomCallBack)],
            SeatsColumn = Column(Space.Small,
                Side(Surface.CardBlue, Items[..SeatsPerSide], BtnAdd1),
                ModeRow = Row(ModeRowGap, Divider(), (ImgMode = IconSlot("Mode", 48)).Clickable(OnClickModePicture), DDModes, Divider()).Grow(),
                Side(Surface.CardRed, Items[SeatsPerSide..], BtnAdd2),
                Room.BuildBottomRow(StartButton)).Expand(),
            Room.BuildInviteList());

        // The question is as narrow as the line beside the mode box on the narrowest screen, and no taller than the room
        // between the two sides' seats: it stands there, clear of every seat and of the mode's picture and box.
        TraSwitchReq = Panel(
            TxtReqDes = Paragraph("Question", TextSize.Small).Size(PromptWidth - 2 * PromptPadding, QuestionHeight),
            Row(Space.Tiny, Answer("Refuse", "Room_Refuse", ButtonKind.Danger, OnClickRefuse),
                Answer("Accept", "Room_Accept", ButtonKind.Confirm, OnClickAccept)))
            .Named("Exchange").Pad(PromptPadding).Gap(Space.Tiny).Size(PromptWidth, PromptHeight).Solid()
            .CenteredAt(Alignment.MiddleCenter).Hidden();
        return root.With(TraSwitchReq, Room.BuildQuickList()).Attach(Room).Node;
    }

    private static Button Answer(string name, string key, ButtonKind kind, Action onClick) =>
        Button(name, key, kind, onClick).Small(sides: Space.Tiny).Size((PromptWidth - 2 * PromptPadding - Space.Tiny) / 2, AnswerHeight);

    // The computer button stands in a column as tall as the side, at whose edge its note points.
    private static Node Side(Surface color, UICustomRoomGridItem[] seats, Button addComputer) =>
        Row(Space.Small, [.. seats, Column(Space.None, addComputer).Named("AddPlace").GrowDown()])
            .Named("Side").On(color).Pad(new Padding(8, 8, 6, 12)).Expand();
}
