/*
 * Builds one prize cell of the wheel in layers, from the background and the light through the
 * prize and its name to the spark and the grand badge. Init later fills the background, prize,
 * name and badge, while SetMask drives the light and the spark.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIMallLotteryItem
{
    public const float Width = 124;
    public const float Height = 92;
    /// <summary>
    /// Static, so one object serves all cells and must not be altered for a single one.
    /// </summary>
    private static readonly AwardCellLook CellLook = new() { Size = 54 };

    public Node BuildLayout()
    {
        ImgBg = Plate("Background", Surface.Card).Fill();
        AwdItem = UIAwardItem.Build<UIAwardItem>("Award", CellLook);
        // Starts at alpha 0, so the light stays unseen until SetMask raises it.
        ImgMask = Glow(Width, Color.White.WithAlpha(0)).Named("Light").CenteredAt(Alignment.MiddleCenter).Ghostly();
        PS = Flash("Spark", Width);
        // The badge hangs on the rim, above the prize, so that it hides none of it.
        ObjSpc = Badge("MallLottery_Grand", Palette.Red).Named("Grand").At(Alignment.UpperLeft, -4, 8).Hidden();
        return Stack(
            ImgBg,
            ImgMask,
            AwdItem.Node.CenteredAt(Alignment.MiddleCenter, 0, 4),
            TxtName = Text("Name", TextSize.Tiny).Width(Width - 12).At(Alignment.LowerCenter, 0, 4),
            PS.Node,
            ObjSpc).Named("UIMallLotteryItem").Size(Width, Height);
    }
}
