/*
 * Builds the weekly box page: a fixed-width panel for the box on the left and the ranking of
 * contributors on the right. BuildLayout calls one method for each part, and these assign the
 * fields that the refresh code fills. This week's and last week's blocks share one card, and
 * RefreshBox shows one of them at a time.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

public sealed partial class UIHallCorpsBox
{
    private const float BoxPanelWidth = 290;

    public override Node BuildLayout() =>
        Layer("CorpsBox",
            Row(Space.Medium, BoxPanel(), Contributors()).Fill());

    private Node BoxPanel()
    {
        // Starts hidden; OnClickTips toggles it. It is the last child of the panel's stack, so it
        // draws over the card.
        ObjTips = Column(Paragraph("TipsText", TextSize.Tiny).Keyed("Corps_BoxTips").Width(250)).Named("Tips")
            .On(Surface.Bubble).Pad(10).At(Alignment.UpperRight, -8, -44).Hidden();
        Button tips = RoundButton("Tips", "Book", OnClickTips, ButtonKind.Plain, size: 30).At(Alignment.UpperRight, -8, -8);
        return Stack(
            Card(ThisWeek(), LastWeek(), SpacerDown()).Named("Boxes").Fill(),
            tips,
            ObjTips).Named("BoxPanel").Width(BoxPanelWidth).GrowDown();
    }

    private Node ThisWeek()
    {
        WeekBox = Part<UIChestIcon>().Named("WeekBox");
        TxtBoxLevel = Text("BoxLevel", TextSize.Heading).Colored(Palette.Gold);
        TxtProgress = Text("Progress", TextSize.Tiny);
        SldProgress = Bar("ProgressBar", Palette.Green, TxtProgress, height: 20);
        TxtNextAwardCnt = Text("NextAwardCnt", TextSize.Small).Colored(Palette.Gold);
        ObjNextAward = Row(Space.Tiny, Hint("Corps_BoxNext"), Icon("Runes", 24), TxtNextAwardCnt).Named("NextAward");
        // Shares one stack with ObjNextAward; ShowThisWeek turns on this one when no further box
        // exists, and the other while one does.
        ObjNoNextLevel = Label("Corps_BoxMax", TextSize.Small).Colored(Palette.Gold).ToNode().Named("NoNextLevel");
        ObjThisWeek = Column(Space.Small,
            Heading("Corps_BoxThisWeek"),
            Row(Space.Medium, Spacer(), WeekBox.Node.Size(96), BoxLevel(TxtBoxLevel), Spacer()).Height(110),
            Hint("Corps_BoxWins").Left().Grow(),
            SldProgress,
            Stack(ObjNextAward, ObjNoNextLevel).Height(28).Grow()).Named("ThisWeek");
        return ObjThisWeek;
    }

    private Node LastWeek()
    {
        AwardBox = Part<UIChestIcon>().Named("AwardBox");
        TxtAwardBoxLevel = Text("AwardBoxLevel", TextSize.Heading).Colored(Palette.Gold);
        // Hidden until ShowLastWeek finds an award level other than 0.
        ObjLastWeek = Column(Space.Small,
            Heading("Corps_BoxLastWeek"),
            Row(Space.Medium, Spacer(), AwardBox.Node.Size(96).Pulsing(), BoxLevel(TxtAwardBoxLevel), Spacer()).Height(110),
            Label("Corps_BoxCollect", TextSize.Small).Colored(Palette.Green)).Named("LastWeek").Hidden();
        return ObjLastWeek;
    }

    // The level of the box against the highest reads as a bare fraction beside the win bar's, so it is named.
    private static Node BoxLevel(Text level) => Column(Space.None, Hint("Corps_BoxLevel"), level).Named("Level");

    private Node Contributors()
    {
        ScrollRect list = ScrollList("Contributors");
        // Rows are spawned under this content node, and SkipToSelf scrolls by moving it, measuring
        // the visible height from its parent.
        MemProgressRoot = list.Content!;
        // The template stays hidden beside the list, outside the content, so it takes no place
        // among the rows that RefreshMemberList spawns from it.
        MemberItemTmpl = UICorpsMemberItem.BuildWeekly();
        return Column(Space.Small,
            Heading("Corps_BoxRanking"),
            Stack(list.Node.Fill(), MemberItemTmpl.Node.Hidden()).Named("List").On(Surface.Well).Expand()).Named("Week").Expand();
    }
}
