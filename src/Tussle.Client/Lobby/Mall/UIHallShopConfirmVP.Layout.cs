/*
 * Builds the weekly package panel: a chest beside an amount of gold, and a button with the diamond
 * fee. The widget fields are assigned while the tree is built, so this must run before Init writes
 * into them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmVP
{
    private const float ChestSize = 110;

    public Node BuildLayout()
    {
        TxtVPTitle = Text("Title", TextSize.Heading);
        VPChest = Templates.Build<UIChestIcon>();
        VPChest.Node.Size(ChestSize);
        Image diamond = IconSlot("Diamond", 26);
        // Fixed to diamonds, the currency OnClickBuyVP checks and sends.
        diamond.Sprite = TokenArt(ITEMTYPE.Diamond);
        return MallLooks.ConfirmPanel("UIHallShopConfirmVP", TxtVPTitle, OnClose, 440,
            TxtVPPrompt = Paragraph("Prompt").Grow(),
            Row(Space.Large,
                VPChest.Node,
                Column(Space.Tiny, ImgVPGoldIcon = IconSlot("GoldIcon", 56), TxtVPGoldCnt = Text("Gold", TextSize.Heading).Colored(Palette.Gold)))
                .Named("Contents"),
            Button("Buy", ButtonKind.Main, OnClickBuyVP, diamond, TxtVPFee = Text("Fee")).Node);
    }
}
