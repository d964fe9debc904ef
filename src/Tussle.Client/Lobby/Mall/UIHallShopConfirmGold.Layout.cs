/*
 * Builds the gold-for-diamonds panel and assigns, in the middle of the tree, the text and image
 * fields that Init writes to, so it has to run first.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmGold
{
    public Node BuildLayout()
    {
        TxtGoldTitle = Text("Title", TextSize.Heading);
        // Stays a local because the handler pays in diamonds only, so the icon never changes.
        Image diamond = IconSlot("Diamond", 26);
        diamond.Sprite = TokenArt(ITEMTYPE.Diamond);
        return MallLooks.ConfirmPanel("UIHallShopConfirmGold", TxtGoldTitle, OnClose, 420,
            TxtGoldPrompt = Paragraph("Prompt").Grow(),
            Row(Space.Small,
                ImgGoldIcon = IconSlot("GoldIcon", 72),
                TxtGoldCnt = Text("Gold", TextSize.Title).Colored(Palette.Gold)).Named("Gold"),
            Button("Buy", ButtonKind.Main, OnClickDiamondBuyGold, diamond, TxtGoldFee = Text("Fee")).Node);
    }
}
