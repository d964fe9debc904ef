using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class UIHallNewPvpMath
{
    public override Node BuildLayout()
    {
        Room = new RoomPanel { Options = new(InviteSource.Standard, LineLength: 36) { QuickListGivesWay = true } };
        StartButton = Button("StartButton", key: null, ButtonKind.Main, OnClickMatch).Large();

        Node root = Page("Room_Title", Room.OnGoBack, header: [Room.BuildRoomLine()],
            Column(12,
                CardRow(
                    Icon("Dice", 44),
                    Column(Space.None, Label("Room_RandomMode").Left().Grow(), Hint("Room_RandomModeHint").Left().Grow()).Grow(),
                    Button("Preference", "MP_Title", ButtonKind.Secondary, DoRP).Small()),
                RoomGrid = Row(12).Named("Places").Expand(),
                Room.BuildBottomRow(StartButton)).Expand(),
            Room.BuildInviteList());

        SidePanel = SlidingDrawer.Build("SidePanel", width: 720, height: 468, BuildPreferences(), DoRP);
        return root.With(Room.BuildQuickList(), SidePanel).Attach(Room).Node;
    }

    private Node BuildPreferences() =>
        Panel(
            Label("MP_Title", TextSize.Heading),
            Hint("MP_Hint"),
            ObjPre = Grid(columns: 5, cellWidth: 130, cellHeight: 116).Named("Modes"),
            OnceItem = Part<UIModePreferenceItem>().Hidden());
}
