/*
 * Builds one day of the week calendar as a column of title plate, award picture with its check
 * mark, and type plate. It also loads the sprites and colours for the day's states into fields,
 * and RefreshState picks among them by fixed indexes, so the order within each array matters.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIWLAItem
{
    private const float CellSize = 56;
    private const float CheckSize = 32;
    private const float CheckRise = 8;

    public Node BuildLayout()
    {
        SprBgNormal = Art(Surface.Card);
        SprBgCan = Art(Surface.CardGold);
        SprBgGot = Art(Surface.Well);
        SprTBgCan = Art(Surface.CardRed);
        SprTBgOther = Art(Surface.Shade);
        // Index 1 is the claimable day, index 0 the others; ColTitleOuts follows the same order.
        ColTitles = [Palette.Muted, Palette.White];
        ColTitleOuts = [Palette.Ink, Palette.RedShade];
        // Index 0 is a claimed day, 1 a claimable one, 2 a day still ahead; ColCntOuts and SprTBgs
        // keep this order too.
        ColCnts = [Palette.Grey, Palette.White, Palette.White];
        ColCntOuts = [Palette.Ink, Palette.GoldShade, Palette.Ink];
        SprTBgs = [Art(Surface.Shade), Art(Surface.CardRed), Art(Surface.CardBlue)];
        AwdItem = UIAwardItem.Build<UIAwardItem>("Award", AwardCellLook.Plain with { Size = CellSize });
        ImgTitleBg = Plate("TitleBack", Surface.Shade).Height(26);
        ImgTitleBg.Node.With(TxtTitle = Text("Title", TextSize.Small).Fill());
        ImgTypeBg = Plate("TypeBack", Surface.CardBlue).Height(24);
        ImgTypeBg.Node.With(TxtType = Text("Type", TextSize.Tiny).Fill());
        // Over the award's picture, above its amount.
        ObjGot = Kit.Icon("UI/Award/Got", CheckSize).CenteredAt(Alignment.MiddleCenter, 0, CheckRise).Node.Hidden();
        Node day = Column(Space.Tiny,
            ImgTitleBg.Node.Width(76),
            Stack(AwdItem.Node.CenteredAt(Alignment.MiddleCenter), ObjGot).Size(CellSize + 4),
            ImgTypeBg.Node.Width(72)).Named("WeekDay").On(Surface.Card).Pad(new Padding(3, 3, 6, 8)).Width(82);
        // The column's own background, which RefreshState gives another sprite for each state.
        ImgBg = day.GetComponent<Image>()!;
        return day;
    }
}
