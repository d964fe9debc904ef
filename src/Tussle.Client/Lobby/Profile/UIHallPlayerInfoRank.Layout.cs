/*
 * Builds the ranked page's widget tree and stores in the class's fields the nodes, texts and
 * sprites that the season logic writes to. BuildLayout must run before Initialize, because those
 * fields hold null until then. SeasonLine and BestDan are called while the tree is being assembled
 * and fill their own share of the fields.
 */
using static Tussle.Client.Lobby.Profile.ProfileLooks;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Profile;

public sealed partial class UIHallPlayerInfoRank
{
    public Node BuildLayout()
    {
        SprSig = Art(Surface.Card);
        SprDob = Art(Surface.CardBlue);
        ObjCell = ModeCell();
        ObjDetail = Grid(4, 126, 64,
            Figure("Mvp", "PI_MvpCnt", out MvpCnt, Palette.Gold),
            Figure("Streak", "PI_MaxWinStreak", out MaxWiningStreak),
            Figure("TripleKills", "PI_TripleKill", out TripleKillCnt),
            Figure("MostUsed", "PI_MostUsedRole", out MostUsedRole)).Named("Detail");
        ObjAll = Column(Space.Tiny, Heading("PI_RankModes"), Column(Space.Tiny, ObjCell).Named("Cells")).Named("All");
        SRGame = ScrollList("Scroll", ObjDetail, ObjAll);
        // The mask, image and content are taken from the finished scroll list because SetScrolling
        // hands them on together with it. The lookups are unchecked, so the viewport must carry a
        // RectMask and the list an Image.
        SRMask = SRGame.Viewport.GetComponent<RectMask>()!;
        ImgMask = SRGame.GetComponent<Image>()!;
        TraCont = SRGame.Content!;
        ObjMidBtn = Button("ShowAll", "PI_ShowAll", ButtonKind.Secondary, OnClickShowAll, "Chart").Small().ToNode();
        // Stacked with the scroll list in the same space and hidden at first; a past season shows
        // this note in place of the figures.
        ObjNoDetail = EmptyNote("PI_PastSeason", "Clock").Named("NoDetail").Hidden();
        UIVipTag vip = UIVipTag.Build("Vip");
        VipTags = [vip];
        return Column(Space.Small,
            Row(Space.Small, SeasonLine(), BestDan(), vip).Named("Header"),
            Row(Space.Small,
                Figure("Rounds", "PI_Rounds", out RoundCount, Palette.Gold),
                Figure("WinRate", "PI_WinRate", out WinRate, Palette.Green)).Named("Totals"),
            Stack(SRGame.ToNode().Fill(), ObjNoDetail).Expand(),
            ObjMidBtn).Named("RankPage").Fill();
    }

    private Node SeasonLine()
    {
        ObjLeft = RoundButton("Left", "Downgrade", OnClickLeft).Turned(-90).ToNode();
        ObjRight = RoundButton("Right", "Downgrade", OnClickRight).Turned(90).ToNode();
        TxtSeasonRoman = Text("Roman", TextSize.Title).Colored(Palette.Gold);
        TxtSeason = Text("Number", TextSize.Small).Colored(Palette.Muted);
        TxtSeasonTime = Text("Time", TextSize.Small).Colored(Palette.Muted);
        Node season = Column(Space.None,
            Row(Space.Tiny, Label("PI_Season", TextSize.Small), TxtSeason),
            TxtSeasonRoman,
            TxtSeasonTime).Named("Season").Width(130);
        // The arrows sit in slots of a fixed size, so hiding one at either end of the seasons
        // leaves its slot in place and the season text does not shift.
        Node line = Row(Space.Tiny, Anchor("LeftSlot", ObjLeft).Size(36), season, Anchor("RightSlot", ObjRight).Size(36))
            .Named("SeasonLine").On(Surface.Well).Pad(6);
        // A slide on this line ends in the same step as the left arrow.
        line.Attach(new UISlideEventHandler()).EventHandler.AddListener(OnSlideTo);
        return line;
    }

    private Node BestDan()
    {
        MaxCupIcon = IconSlot("DanIcon", 48);
        MaxCupName = Text("DanName", TextSize.Heading);
        MaxCupTxt = Text("Score", TextSize.Heading).Colored(Palette.Gold);
        return Row(Space.Small, MaxCupIcon, Column(Space.None, Hint("PI_BestDan"), Row(Space.Small, MaxCupName, MaxCupTxt).Named("Dan")))
            .Named("BestDan").On(Surface.Well).Pad(8).Grow();
    }
}
