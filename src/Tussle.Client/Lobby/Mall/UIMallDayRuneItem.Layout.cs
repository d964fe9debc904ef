/*
 * Builds the cell of one daily rune offer, with the rune and its discount badge on the left and
 * the name, count and price on the right. The price button and the bought badge share one stack,
 * because Init shows exactly one of them. Clicks on the icon and the button go to OnClickIcon and
 * OnClickBuy.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIMallDayRuneItem
{
    /// <summary>
    /// The padding of 12 on both sides, the rune's 100 and the words' 160 make 284, which leaves 12
    /// of this width for the gap between them.
    /// </summary>
    public const float CellWidth = 296;
    public const float CellHeight = 146;
    private const float RuneSize = 100;

    public Node BuildLayout()
    {
        BuyBtn = Runes.PriceButtons.Build("Buy", ButtonKind.Main, OnClickBuy);
        ImgIcon = IconSlot("Icon", 72);
        Node rune = Stack(
            Plate("Back", Surface.Well).Size(RuneSize),
            ImgIcon.Node.CenteredAt(Alignment.MiddleCenter).Clickable(OnClickIcon),
            ObjDis = Badge(TxtDis = Text("Discount", TextSize.Tiny), Palette.Red).At(Alignment.UpperRight, -4, -4))
            .Named("Rune").Size(RuneSize);
        Node words = Column(Space.Small,
            TxtName = Text("Name", TextSize.Heading).Left().Width(160),
            TxtCnt = Text("Count", TextSize.Small).Colored(Palette.Muted).Left(),
            Stack(
                BuyBtn.Node.Width(150).At(Alignment.MiddleLeft),
                ObjBought = Badge(TxtBought = Label("MallRune_Bought", TextSize.Small), Palette.Green).Named("Bought")
                    .At(Alignment.MiddleLeft)).Named("Price").Size(160, 38))
            .Named("Words").Align(Alignment.MiddleLeft).Width(160);
        return Row(Space.Medium, rune, words)
            .Named("UIMallDayRuneItem").Align(Alignment.MiddleLeft).On(Surface.Card).Pad(12).Size(CellWidth, CellHeight);
    }
}
