/*
 * Builds the page of the standard room and fills the fields that the window's other methods use.
 * Room and Rank come first, since the page and the side panel are put together from their parts.
 * The board and preference buttons, like the panel's two tabs, all end in OnPreferenceRankTab,
 * while the panel's handle goes to DoRP.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class UIHallNewPvpMath
{
    public override Node BuildLayout()
    {
        Room = new RoomPanel { Options = new(InviteSource.Standard, LineLength: 36) { QuickListGivesWay = true, QuickListHidesInSearch = true } };
        Rank = new RankContent { ReleasesLockOnClose = true };
        // It has no caption key, because RefreshRoomInfo writes the caption: start for the
        // captain, ready for the others.
        StartButton = Button("StartButton", key: null, ButtonKind.Main, OnClickMatch).Large();
        ObjRankPrompt = Badge("Room_RankOpen", Palette.Green).Named("RankPrompt").At(Alignment.UpperRight, 10, 16).Hidden();
        ObjNewPvpTime = Row(Space.Tiny, Icon("Clock", 24), TxtNewPvpRankTime = Text("RankTime", TextSize.Small)).Named("RankTime").Hidden();

        Node root = Page("Room_Title", OnClickClose, header: [Room.BuildRoomLine()],
            Column(12,
                CardRow(
                    Icon("Dice", 44),
                    Column(Space.None, Label("Room_RandomMode").Left().Grow(), Hint("Room_RandomModeHint").Left().Grow()).Grow(),
                    ObjNewPvpTime,
                    Button("Board", "RM_Board", ButtonKind.Secondary, OnClickBoard, "Ranking").Small().With(ObjRankPrompt),
                    BtnPreference = Button("Preference", "MP_Title", ButtonKind.Secondary, OnClickPreference).Small()),
                RoomGrid = Row(12).Named("Places").Expand(),
                Room.BuildBottomRow(StartButton)).Expand(),
            Room.BuildInviteList());

        LeftPanel = Rank.BuildDanCard(Rank.OnClickDes, namesBestDan: true);
        Node rankPage = Stack(
            Row(Space.Medium, LeftPanel, Rank.BuildLeaderboard().Expand()).Named("Board").Fill(),
            Rank.BuildDescription()).Named("RankPage");
        Preferences = ModePreferences.Build(rankPage, OnPreferenceRankTab, DoRP);
        // Evaluated anew for each note, since the panel may have opened, closed or changed its tab
        // by then: an open panel gives the current tab's button, a closed one the button on the
        // page.
        Preferences.NotesBy = () => SidePanel.IsOpen ? Preferences.RPTabs!.Btns[Preferences.RPTabs.CurIndex].Node : BtnPreference.Node;
        return root.With(Room.BuildQuickList(), Preferences).Attach(Room).Attach(Rank).Node;
    }

    /// <summary>
    /// A press while the panel is open on this very tab closes it, as a press on the tab does.
    /// </summary>
    private void OnClickBoard() => OnPreferenceRankTab(RankTab);

    private void OnClickPreference() => OnPreferenceRankTab(PreferenceTab);
}
