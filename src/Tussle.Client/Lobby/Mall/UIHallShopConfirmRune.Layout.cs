/*
 * Builds the panel for a rune offer, with the icon and count beside the name and description and a
 * single price button below, and fills the fields Init needs.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmRune
{
    private const float IconSize = 88;

    public Node BuildLayout()
    {
        // The title is the same for every offer, so it needs no field.
        Text title = Label("Shop_Rune_Title", TextSize.Heading);
        // Diamond is only the starting currency: Init sets the button's TokenType to the currency
        // of the offer.
        BuyBtn = MallLooks.PriceButton("Buy", ITEMTYPE.Diamond, OnClickBuy, ButtonKind.Main);
        Node rune = Row(Space.Medium,
            Stack(
                Glow(IconSize + 30, Palette.Blue.WithAlpha(0.5f)).CenteredAt(Alignment.MiddleCenter),
                (ImgIcon = IconSlot("Icon", IconSize)).Node.CenteredAt(Alignment.MiddleCenter),
                (TxtCnt = Text("Count", TextSize.Body)).Node.At(Alignment.LowerRight, 0, 0)).Named("Rune").Size(IconSize + 16),
            Column(Space.Tiny,
                TxtName = Text("Name", TextSize.Heading).Left(),
                TxtDes = Paragraph("Description", TextSize.Small).Colored(Palette.Muted).Left()).Named("Words").Width(250).Align(Alignment.UpperLeft))
            .Named("Offer");
        return MallLooks.ConfirmPanel("UIHallShopConfirmRune", title, OnClose, 440, rune, BuyBtn);
    }
}
