/*
 * Builds the honour page: two clickable cards for dan and achievements, and below them a pull-out
 * for each. A pull-out holds one template cell, which BuildDanLadder or BuildStageList fills and
 * clones, and a selection mark to lay over the player's cell. BuildLayout must run before
 * Initialize, which needs the templates, bars and colours stored here. The cells' node names are a
 * contract with the code that looks them up.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Profile;

public sealed partial class UIHallPlayerInfoHonour
{
    private const float DanCellWidth = 62;

    public Node BuildLayout()
    {
        // PaintDanLadder gives these colours to the shadow of a dan's name, not to its letters:
        // gold for the player's dan, ink for the others.
        DanItemNameColSel = Palette.GoldShade;
        DanItemNameColUnsel = Palette.Ink;
        return Column(Space.Small,
            Row(Space.Small, DanArea(), AchievementArea()).Named("Areas").Height(170),
            Stack(DanPrompt(), AchievementPrompt()).Named("Prompts").Expand())
            .Named("HonourPage").Fill();
    }

    private Node DanArea()
    {
        ImgDanIcon = IconSlot("DanIcon", 96);
        TxtDan = Text("Dan", TextSize.Heading).Colored(Palette.Gold);
        TxtDanPro = Text("Progress", TextSize.Small);
        SliDanPro = Bar("DanBar", Palette.Gold, TxtDanPro);
        Node area = Row(Space.Medium,
                ImgDanIcon,
                Column(Space.Small, Hint("PlayerInfo_DanTitle").Left(), TxtDan.Left(), SliDanPro, Hint("PlayerInfo_DanHint").Left()).Grow())
            .Named("Dan").On(Surface.Card).Pad(Space.Medium).Grow();
        area.Clickable(OnClickDan);
        return area;
    }

    private Node AchievementArea()
    {
        ImgAchi = IconSlot("AchiIcon", 96);
        TxtAchiStarCnt = Text("Stars", TextSize.Heading).Colored(Palette.Gold);
        TxtPro = Text("Progress", TextSize.Small);
        SliPro = Bar("StarBar", Palette.Blue, TxtPro);
        Node area = Row(Space.Medium,
                ImgAchi,
                Column(Space.Small,
                    Hint("PlayerInfo_AchiTitle").Left(),
                    Row(Space.Tiny, Icon("Star", 24), TxtAchiStarCnt).Named("StarLine"),
                    SliPro,
                    Hint("PlayerInfo_AchiHint").Left()).Grow())
            .Named("Achievement").On(Surface.CardBlue).Pad(Space.Medium).Grow();
        area.Clickable(OnClickAchievement);
        return area;
    }

    private Node DanPrompt()
    {
        // The ladder code finds the icon and the name by these node names. It skips a child it
        // cannot find, so a rename would leave cells unpainted without any error.
        Image dan = IconSlot("i_dan", 48);
        Text name = Text("txt_dan", TextSize.Tiny);
        name.Attach(new Shadow { EffectDistance = new Vector2(1, -1), EffectColor = Palette.Ink });
        TraDanItem = Column(Space.Tiny, dan, name).Named("Dan").Width(DanCellWidth).RectTransform;
        // The mark lies in the layer beside the column of cells, not in their row, so it can be
        // moved over any cell without taking up room. It is 70 wide, 4 more than the cell on
        // either side.
        ObjDanItemBack = Picture("UI/Kit/Selection").Named("Mark").Size(DanCellWidth + 8, 84).CenteredAt(Alignment.MiddleCenter).ToNode();
        ObjDanPrompt = Layer("DanLadder",
                Column(Space.Tiny, Hint("PlayerInfo_Ladder"), Row(Space.Tiny, TraDanItem.Node).Named("Cells")).Pad(Space.Small),
                ObjDanItemBack)
            .On(Surface.Well).Hidden();
        // Starts hidden; a click on the dan card toggles it.
        return ObjDanPrompt;
    }

    private Node AchievementPrompt()
    {
        Image stage = IconSlot("i_achi", 48);
        Text count = Text("txt_cnt", TextSize.Small);
        // The star hangs under the count, which makes its path "txt_cnt/UIStar", the one
        // PaintStageList searches for.
        count.Node.With(Part<UIStar>().Named("UIStar").At(Alignment.MiddleRight, 26, 0));
        TraAchiItem = Column(Space.Tiny, stage, count).Named("Stage").Width(80).RectTransform;
        ObjAchiItemBack = Picture("UI/Kit/Selection").Named("Mark").Size(88, 84).CenteredAt(Alignment.MiddleCenter).ToNode();
        ObjAchiPrompt = Layer("StageList",
                Column(Space.Tiny, Hint("PlayerInfo_Stages"), Row(Space.Small, TraAchiItem.Node).Named("Cells")).Pad(Space.Small),
                ObjAchiItemBack)
            .On(Surface.Well).Hidden();
        return ObjAchiPrompt;
    }
}
