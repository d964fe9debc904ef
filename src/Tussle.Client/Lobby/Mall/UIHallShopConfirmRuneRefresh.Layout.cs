/*
 * Builds the rune refresh confirmation: a title, a glowing picture, a prompt and one price button.
 * BuildLayout assigns BuyBtn, which Init fills with the price, so it has to run before Init.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmRuneRefresh
{
    public Node BuildLayout()
    {
        Text title = Label("Shop_RuneRefresh_Title", TextSize.Heading);
        BuyBtn = MallLooks.PriceButton("Refresh", ITEMTYPE.Diamond, OnClickRefresh, ButtonKind.Main);
        return MallLooks.ConfirmPanel("UIHallShopConfirmRuneRefresh", title, OnClose, 400,
            Stack(
                Glow(110, Palette.Blue.WithAlpha(0.45f)).CenteredAt(Alignment.MiddleCenter),
                Icon("Refresh", 64).CenteredAt(Alignment.MiddleCenter)).Named("Picture").Height(96),
            Paragraph("Prompt").Keyed("Shop_RuneRefresh_Des").Grow(),
            BuyBtn);
    }
}
