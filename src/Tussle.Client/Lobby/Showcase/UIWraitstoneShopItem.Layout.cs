/*
 * Builds the 190 by 290 card of a shop cell and stores its parts in the fields that Init,
 * ShowRecord and ReplaceFigure later fill. The figure gets an empty, scaled node, as its model is
 * made only once an id is known.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Showcase;

public sealed partial class UIWraitstoneShopItem
{
    private const float FigureScale = 80;

    public Node BuildLayout()
    {
        RoleNode = new Node("RoleNode") { LocalScale = new Vector3(FigureScale, FigureScale, 1) };
        BuyBtn = Runes.PriceButtons.Build("Buy", ButtonKind.Main, OnClickBuy);
        Node buttons = Column(Space.Small,
            ObjBuyBtn = Anchor("BuyGroup", BuyBtn).Size(140, 38),
            ObjOwned = Badge("Wraith_Owned", Palette.Green).Named("Owned"),
            Button("Role", "Wraith_Role", ButtonKind.Secondary, OnClickRole).Small()).Named("Buttons");
        // Its own canvas lets ReplaceFigure hide the buttons for a frame without touching the
        // card, and needs its own raycaster for them to take clicks.
        BtnCanvas = buttons.AddComponent<Canvas>();
        buttons.AddComponent<FilterGraphicRaycaster>();

        Image card = Plate("Card", Surface.Card).Size(190, 290);
        return card.With(
            ImgSkinBg = IconSlot("SkinBack", 150).CenteredAt(Alignment.UpperCenter, 0, -84),
            Anchor("Figure", RoleNode).CenteredAt(Alignment.UpperCenter, 0, -150),
            ImgSkinTag = IconSlot("SkinTag", 48).At(Alignment.UpperLeft, 6, -6),
            ObjDis = Badge(TxtDis = Text("Discount", TextSize.Tiny), Palette.Red).At(Alignment.UpperRight, -6, -8),
            ImgExp = IconSlot("Trial", 40).At(Alignment.UpperRight, -8, -40),
            TxtName = Text("Name", TextSize.Heading).Width(176).At(Alignment.UpperCenter, 0, -164),
            buttons.At(Alignment.LowerCenter, 0, 12)).Node;
    }
}
