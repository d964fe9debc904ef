/*
 * Builds the popup of the hall of fame: a line with the season and its arrows, then the star cards
 * beside the board of top players. The cards and board form one group and the spinner another, and
 * ShowWaiting switches between the two through ObjWaitHideItems and ObjWaitItems. The notes over
 * the list start hidden, and the code that fills the window decides which one shows.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Season;

public sealed partial class UIRankHallOfFame
{
    private const float Width = 920;
    private const float Height = 500;
    private const int CardCount = 3;

    public override Node BuildLayout()
    {
        // Card k sits at index k - 1, the position where InitSeason looks for distinction k.
        FamousPlayerItems = [.. Enumerable.Range(1, CardCount).Select(k => Part<UISeasonFamousPlayerItem>().Named("Star" + k))];
        Node cards = Row(Space.Small, FamousPlayerItems).Named("Stars");
        Node board = BuildBoard();
        Node spinner = Column(Space.Small, Spinner(), Hint("HallOfFame_Loading")).Named("Waiting").CenteredAt(Alignment.MiddleCenter).Hidden();
        ObjWaitItems = [spinner];
        ObjWaitHideItems = [cards, board];

        return Popup("HallOfFame_Title", Width, Height,
            BuildSeasonLine(),
            Stack(Row(Space.Medium, cards, board).Named("Season").Fill(), spinner).Named("Body").Expand());
    }

    private Node BuildSeasonLine()
    {
        BtnLeft = IconButton("Left", "Back", OnClickLastSeason, ButtonKind.Secondary, size: 40);
        BtnRight = IconButton("Right", "Next", OnClickNextSeason, ButtonKind.Secondary, size: 40);
        SeasonRoman = Text("Roman", TextSize.Title).Colored(Palette.Gold);
        Season = Text("Number", TextSize.Small);
        SeasonTime = Text("Month", TextSize.Small).Colored(Palette.Cyan);
        ConditionTips = Paragraph("Condition", TextSize.Small).Colored(Palette.Muted).Left();
        Node title = Row(Space.Small,
            SeasonRoman,
            Column(Space.None, Row(Space.Tiny, Label("HallOfFame_Season", TextSize.Small), Season).Named("Season"), SeasonTime))
            .Named("Title").Width(200);
        // Each arrow stands in a slot of fixed size, so the title keeps its place when
        // RefreshTitle hides an arrow at either end of the seasons.
        return Row(Space.Medium,
            Stack(BtnLeft).Size(40),
            title,
            Stack(BtnRight).Size(40),
            ConditionTips).Named("SeasonLine").Grow();
    }

    private Node BuildBoard()
    {
        SVFRank = RecycledList("TopPlayers", cellSize: 52, Part<UIRankSeasonTopPlayerItem>());
        // FillList hands this row back to the list as its template before each refresh.
        RankItem = SVFRank.Template!;
        ObjNotBegin = EmptyNote("HallOfFame_NoSeasonYet", "Trophy").Named("NotBegun").CenteredAt(Alignment.MiddleCenter).Hidden();
        TxtNoRankData = Label("HallOfFame_NoTopPlayers", TextSize.Small).Colored(Palette.Muted).CenteredAt(Alignment.MiddleCenter).Hidden();
        return Panel(
            Heading("HallOfFame_TopPlayers"),
            Stack(SVFRank.ToNode().Fill(), TxtNoRankData, ObjNotBegin).Named("List").Expand())
            .Named("Board").Pad(new Padding(12, 12, 10, 12)).Expand();
    }
}
