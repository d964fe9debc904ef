/*
 * Builds the chest panel around a price button wired to OnClickBuyChest, with a title and prompt
 * that Init fills in.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmChest
{
    private const float ChestSize = 150;

    public Node BuildLayout()
    {
        TxtChestTitle = Text("Title", TextSize.Heading);
        Chest = Templates.Build<UIChestIcon>();
        Chest.Node.Size(ChestSize);
        // Gold is only the starting token: for a gift, Init passes the gift's own price to the
        // button.
        ChestBuyBtn = MallLooks.PriceButton("Buy", ITEMTYPE.Money, OnClickBuyChest, ButtonKind.Main);
        return MallLooks.ConfirmPanel("UIHallShopConfirmChest", TxtChestTitle, OnClose, 420,
            Stack(Rays(ChestSize + 40).CenteredAt(Alignment.MiddleCenter), Chest.Node.CenteredAt(Alignment.MiddleCenter))
                .Named("Chest").Height(ChestSize + 10),
            TxtChestPrompt = Paragraph("Prompt").Grow(),
            ChestBuyBtn.Node);
    }
}
