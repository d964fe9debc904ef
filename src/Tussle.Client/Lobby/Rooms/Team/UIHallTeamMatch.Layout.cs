using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class UIHallTeamMatch
{
    private const float FigureScale = 62;
    private const float FigureFromRight = -150;
    private const float FigureFeet = 12;

    public override Node BuildLayout()
    {
        Room = new RoomPanel { Options = new(InviteSource.Standard, LineLength: 41) { QuickListGivesWay = true, QuickListHidesInSearch = true } };
        StartButton = Button("StartButton", key: null, ButtonKind.Main, OnClickMatch).Large();
        TxtBtnStart = StartButton.Caption;

        // The panel of modes slides in from the right over the dimmed page, so the button that opens and closes it stands at
        // the header row's left, clear of the panel and drawn above the dim. The phrase list opens upwards from the bottom row
        // as far as that button, so it is drawn above the button in turn.
        BtnPreference = Raised(Button("Preference", "MP_Title", ButtonKind.Secondary, OnClickPreference).Small());
        Node quickList = Raised(Room.BuildQuickList());

        Node root = Page("TM_Title", OnGoBack,
            Column(12,
                CardRow(
                    BtnPreference,
                    Icon("Battle", 44),
                    Column(Space.None, (TxtMode = Label("TM_Mode")).Left().Grow(), Hint("TM_ModeHint").Left().Grow()).Grow()),
                RoomGrid = Row(12).Named("Places").Expand(),
                Room.BuildBottomRow(StartButton)).Expand(),
            Room.BuildInviteList());

        // The role stands in the open panel's lower right, where its last row of modes leaves room, since the page beside the
        // panel is filled by the own seat.
        Preferences = ModePreferences.Build();
        Preferences.NotesBy = () => BtnPreference.Node;
        ObjRole = Anchor("Role").At(Alignment.LowerRight, FigureFromRight, FigureFeet);
        ObjRole.LocalScale = new Vector3(FigureScale);
        Preferences.TraPreRoot.With(ObjRole);
        return root.With(quickList, Preferences).Attach(Room).Node;
    }
}
