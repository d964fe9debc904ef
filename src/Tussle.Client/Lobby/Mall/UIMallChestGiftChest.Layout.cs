/*
 * Builds the fixed-size card of one shop gift: name, picture, limits and buy area. The chest and
 * the goods icon share one spot, and the price row and the real-money button share another; all of
 * them are built for each card, and RefreshUI shows those that fit the gift. Init needs the fields
 * assigned here.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIMallChestGiftChest
{
    public const float CellWidth = 208;
    public const float CellHeight = 292;
    private const float PictureSize = 112;
    /// <summary>
    /// Prices places FeeBtns[0] and FeeBtns[1] by hand, so another count needs that row changed as
    /// well.
    /// </summary>
    private const int PriceButtons = 2;

    public Node BuildLayout()
    {
        ChestIcon = Templates.Build<UIChestIcon>();
        ChestIcon.Node.Size(PictureSize);
        ImgIcon = IconSlot("Icon", PictureSize);
        // Only the goods icon gets its click here; the chest icon receives OnClickChest through
        // its own Init in RefreshUI.
        ImgIcon.Clickable(OnClickGiftIcon);
        ObjDis = Badge(TxtDis = Text("Discount", TextSize.Tiny), Palette.Red).Named("Discount").At(Alignment.UpperRight, -2, -2);
        Node tag = Badge(Text("Tag", TextSize.Tiny), Palette.Blue).Named("Tag").At(Alignment.UpperLeft, 2, -2);
        TxtTag = tag.GetComponentInChildren<Text>();
        Purchased = Badge("MallPrompt_SoldOut", Palette.Muted).Named("Purchased").CenteredAt(Alignment.MiddleCenter).Hidden();

        Node picture = Stack(
            Glow(PictureSize + 24, Palette.Gold.WithAlpha(0.45f)).CenteredAt(Alignment.MiddleCenter),
            ChestIcon.Node.CenteredAt(Alignment.MiddleCenter),
            ImgIcon.Node.CenteredAt(Alignment.MiddleCenter),
            tag,
            ObjDis).Named("Picture");

        // The fixed height keeps the buy area in the same place whichever of the three rows
        // RefreshUI hides.
        Node limits = Column(2,
            Row(Space.Tiny,
                TxtLimit = Text("Limit", TextSize.Small).Colored(Palette.Muted),
                TxtLimitValue = Text("LimitValue", TextSize.Small)).Named("Limit"),
            ObjTL = Row(Space.Tiny, Icon("Clock", 18), TxtTL = Text("TimeLeft", TextSize.Small).Colored(Palette.Gold)).Named("TimeLeft"),
            ObjLvLimit = Row(Space.Tiny, Icon("Lock", 18), TxtLvLimit = Text("LevelLimit", TextSize.Small).Colored(Palette.Red)).Named("LevelLimit"))
            .Named("Limits").Height(62).Align(Alignment.UpperCenter);

        return Column(Space.Tiny,
            TxtChestName = Text("Name", TextSize.Body).Grow(),
            // The picture covers the card's width, so that the tag and the discount mark keep to its two corners.
            Stack(picture.Fill(), Purchased).Named("Show").Height(PictureSize + 8),
            limits,
            Stack(Prices(), RealMoney()).Named("Buy").Height(40))
            .Named("UIMallChestGiftChest").On(Surface.Card).Pad(new Padding(8, 8, 8, 10)).Size(CellWidth, CellHeight);
    }

    private Node Prices()
    {
        // Diamonds are only the starting currency; RefreshPrices gives each button its actual
        // price.
        FeeBtns = [.. Enumerable.Range(0, PriceButtons).Select(i => Compact(MallLooks.PriceButton($"Price{i}", ITEMTYPE.Diamond, OnClickBuy, i == 0 ? ButtonKind.Main : ButtonKind.Secondary)))];
        TxtOr = Text("Or", TextSize.Tiny).Colored(Palette.Muted);
        return ObjBuyBtn = Row(2, FeeBtns[0], TxtOr, FeeBtns[1]).Named("Prices").Fill();
    }

    /// <summary>
    /// The button shares OnClickBuy with the price buttons, so the handler goes by the gift and not
    /// by which button was pressed.
    /// </summary>
    private Node RealMoney()
    {
        TxtRMB = Text("Price");
        Button button = Button("RealMoney", ButtonKind.Confirm, OnClickBuy, TxtRMB).Small();
        return ObjRMBBuy = button.Node.CenteredAt(Alignment.MiddleCenter);
    }

    /// <summary>
    /// Makes room for two prices side by side: at 84 or more each, they take at least 168 of the
    /// card's 208, so the word between them has to stay short.
    /// </summary>
    private static UIBuyButton Compact(UIBuyButton price)
    {
        Button button = price.Btn!;
        button.Small();
        button.Node.AtLeast(width: 84);
        return price;
    }
}
