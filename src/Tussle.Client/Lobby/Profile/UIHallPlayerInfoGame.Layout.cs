/*
 * Builds the casual modes' page: the totals on top, a scroll list with the detail grid and the
 * mode cells, and the button that unfolds it. BuildLayout must run before Initialize, which fills
 * the texts and passes the cell and the two card sprites to ModeCells.
 */
using static Tussle.Client.Lobby.Profile.ProfileLooks;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Profile;

public sealed partial class UIHallPlayerInfoGame
{
    public Node BuildLayout()
    {
        SprSig = Art(Surface.Card);
        SprDob = Art(Surface.CardBlue);
        ObjCell = ModeCell();
        ObjDetail = Grid(3, 168, 64,
            Figure("Roles", "PI_RoleCnt", out RoleCnt),
            Figure("Skins", "PI_SkinCnt", out SkinCnt),
            Figure("Mvp", "PI_MvpCnt", out MvpCnt, Palette.Gold),
            Figure("Streak", "PI_MaxWinStreak", out MaxWiningStreak),
            Figure("TripleKills", "PI_TripleKill", out TripleKillCnt),
            Figure("MostUsed", "PI_MostUsedRole", out MostUsedRole)).Named("Detail");
        ObjAll = Column(Space.Tiny, Heading("PI_Modes"), Column(Space.Tiny, ObjCell).Named("Cells")).Named("All");
        SRGame = ScrollList("Scroll", ObjDetail, ObjAll);
        // The viewport's mask and the list's image are kept so that SetScrolling can hand them on.
        // The null-forgiving marks rely on ScrollList providing both components.
        SRMask = SRGame.Viewport.GetComponent<RectMask>()!;
        ImgMask = SRGame.GetComponent<Image>()!;
        TraCont = SRGame.Content!;
        ObjMidBtn = Button("ShowAll", "PI_ShowAll", ButtonKind.Secondary, OnClickShowAll, "Chart").Small().ToNode();
        UIVipTag vip = UIVipTag.Build("Vip");
        VipTags = [vip];
        return Column(Space.Small,
            Row(Space.Small,
                Figure("Rounds", "PI_Rounds", out RoundCount, Palette.Gold),
                Figure("WinRate", "PI_WinRate", out WinRate, Palette.Green),
                vip).Named("Totals"),
            SRGame.ToNode(),
            ObjMidBtn).Named("GamePage").Fill();
    }
}
