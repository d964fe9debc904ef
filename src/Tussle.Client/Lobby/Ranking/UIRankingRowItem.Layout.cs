/*
 * Builds the common layout of the player rows: rank cell, portrait with border, name over guild,
 * and at the end whatever the board's BuildValue returns. It also loads the sprites that are
 * chosen from when a row is filled, so it has to run before that.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

public abstract partial class UIRankingRowItem
{
    private const float HeadSize = 46;

    public Node BuildLayout()
    {
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.CardBlue);
        SprBSelf = Art(Surface.CardGreen);
        SprRBSig = Art(Surface.Well);
        SprRBDou = Art(Surface.Shade);
        SprRBSelf = Art(Surface.CardGold);
        // In order of place, so the medal of rank r is at index r - 1.
        SprRank123 = [Art("UI/Icons/Place1"), Art("UI/Icons/Place2"), Art("UI/Icons/Place3")];
        ImgRank123 = IconSlot("Medal", 40).At(Alignment.MiddleCenter);
        // Must exist before BuildValue is called below, since the ranked board's row adds an
        // outline to it there.
        TxtRank = Text("Rank", TextSize.Heading);
        ImgRBg = Plate("RankBack", Surface.Well).Size(56, 48).With(TxtRank.Fill(), ImgRank123);
        // 46 * 0.86 = 39.56, a little smaller than the border that frames it.
        RIPortrait = TextureSlot("Portrait", HeadSize * 0.86f).At(Alignment.MiddleCenter);
        ImgPortraitBorder = IconSlot("Border", HeadSize).At(Alignment.MiddleCenter);
        TxtName = PlayerText("Name").Left();
        TxtCorps = PlayerText("Corps", TextSize.Tiny).Colored(Palette.Muted).Left();
        ImgBg = Plate("Back", Surface.Card).Fill();
        ImgBg.Clickable(OnClickCell);
        return Stack(
            ImgBg,
            Row(Space.Small,
                ImgRBg,
                Anchor("Head", RIPortrait, ImgPortraitBorder).Size(HeadSize),
                Column(Space.None, TxtName, TxtCorps).Named("Who").Grow(),
                BuildValue())
                .Named("Line").Pad(new Padding(8, 10, 4, 4)).Fill()).Named(GetType().Name);
    }

    /// <summary>The board's value at the end of the row.</summary>
    protected abstract Node BuildValue();
}
