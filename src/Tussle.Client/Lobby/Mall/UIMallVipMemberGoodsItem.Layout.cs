/*
 * Builds the VIP offer cell as a column of icon, title, gold line and buy button. It assigns
 * TxtTitle, TxtDes and BuyBtn, which has to happen before Init writes the two texts; a click
 * passes the row that Init stored to the purchase confirmation.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIMallVipMemberGoodsItem
{
    public const float CellWidth = 176;
    public const float CellHeight = 184;

    private static Image Gold()
    {
        Image token = IconSlot("Token", 24);
        token.Sprite = TokenArt(ITEMTYPE.Money);
        return token;
    }

    public Node BuildLayout()
    {
        // The label comes from a fixed key, and Init does not change it per level.
        BuyBtn = Button("Buy", "Shop_Vip_Price", ButtonKind.Main, OnClick).Small();
        return Column(Space.Small,
            Icon("Vip", 40),
            TxtTitle = Text("Title", TextSize.Heading).Colored(Palette.Gold),
            Row(Space.Tiny, Gold(), TxtDes = Text("Description", TextSize.Body).Colored(Palette.Gold)).Named("Gold"),
            Spacer(),
            BuyBtn)
            .Named("UIMallVipMemberGoodsItem").On(Surface.Card).Pad(new Padding(10, 10, 12, 12)).Size(CellWidth, CellHeight);
    }
}
