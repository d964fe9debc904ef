/*
 * Builds the row's node tree, picks its six background sprites and keeps the widgets in fields.
 * SetFillParam, RefreshInfo and ShowDan write to those fields, which start as null, so BuildLayout
 * has to run before any of them. The backing plate fills the row and carries the click that leads
 * to OnClickCell.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Season;

public sealed partial class UIRankSeasonTopPlayerItem
{
    private const float HeadSize = 42;

    public Node BuildLayout()
    {
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.CardBlue);
        SprBSelf = Art(Surface.CardGreen);
        SprRBSig = Art(Surface.Well);
        SprRBDou = Art(Surface.Shade);
        SprRBSelf = Art(Surface.CardGold);
        TxtRank = Text("Rank", TextSize.Heading);
        ImgRBg = Plate("RankBack", Surface.Well).Size(48, 42).With(TxtRank.Fill());
        // The portrait takes 86% of the head size, about 36 of 42, so the full-size border placed
        // at the same centre frames it.
        RIPortrait = TextureSlot("Portrait", HeadSize * 0.86f).At(Alignment.MiddleCenter);
        ImgBorder = IconSlot("Border", HeadSize).At(Alignment.MiddleCenter);
        TxtName = PlayerText("Name").Left();
        ImgDan = IconSlot("Dan", 30);
        TxtDan = Text("DanName", TextSize.Tiny).Colored(Palette.Muted).Left().Width(100);
        TxtMmr = Text("Points", TextSize.Body).Colored(Palette.Gold).Right().Width(56);
        ImgBg = Plate("Back", Surface.Card).Fill();
        ImgBg.Clickable(OnClickCell);
        return Stack(
            ImgBg,
            Row(Space.Small,
                ImgRBg,
                Anchor("Head", RIPortrait, ImgBorder).Size(HeadSize),
                Column(Space.None, TxtName, Row(Space.Tiny, ImgDan, TxtDan).Named("Dan")).Named("Who").Align(Alignment.MiddleLeft).Grow(),
                TxtMmr)
                .Named("Line").Pad(new Padding(8, 14, 4, 4)).Fill()).Named(nameof(UIRankSeasonTopPlayerItem));
    }
}
