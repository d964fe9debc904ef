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
                    Button("Preference", "MP_Title", ButtonKind.Secondary, OnClickPreference).Small()),
                RoomGrid = Row(12).Named("Places").Expand(),
                Room.BuildBottomRow(StartButton)).Expand(),
            Room.BuildInviteList());

        Preferences = ModePreferences.Build();
        return root.With(Room.BuildQuickList(), Preferences).Attach(Room).Node;
    }

    private void OnClickPreference() => Preferences.OnClickPreference();
}
