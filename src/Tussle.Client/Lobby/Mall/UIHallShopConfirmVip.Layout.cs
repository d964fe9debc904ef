/*
 * Builds the VIP offer panel: a crown, a validity row and a buy button whose caption is a fixed
 * text key, so Init has no price to fill in. TxtVipLab and TxtVipTime are assigned here, before
 * Init uses them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmVip
{
    public Node BuildLayout()
    {
        Text title = Label("Shop_BC_Vip_Title", TextSize.Heading);
        return MallLooks.ConfirmPanel("UIHallShopConfirmVip", title, OnClose, 400,
            Stack(
                Glow(120, Palette.Gold.WithAlpha(0.5f)).CenteredAt(Alignment.MiddleCenter),
                Icon("Crown", 72).CenteredAt(Alignment.MiddleCenter)).Named("Picture").Height(100),
            Row(Space.Small,
                TxtVipLab = Text("Label", TextSize.Body).Colored(Palette.Muted),
                TxtVipTime = Text("Time", TextSize.Body).Colored(Palette.Gold)).Named("Validity"),
            Button("Buy", ButtonKind.Main, OnClickBuyVip, Label("Shop_Vip_Price")).Node);
    }
}
