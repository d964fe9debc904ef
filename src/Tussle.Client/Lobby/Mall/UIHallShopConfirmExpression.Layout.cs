using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmExpression
{
    private const float StageSize = 170;

    public Node BuildLayout()
    {
        TxtTitle = Text("Title", TextSize.Heading);
        RSGold = MallLooks.PriceButton("Gold", ITEMTYPE.Money, OnClickBuyGold, ButtonKind.Secondary);
        RSDiamond = MallLooks.PriceButton("Diamond", ITEMTYPE.Diamond, OnClickBuyDiamond, ButtonKind.Main);
        RSSkinChip = MallLooks.PriceButton("SkinPieces", ITEMTYPE.SkinPiece, OnClickBuySkinChip, ButtonKind.Secondary);
        RoleNode = Stack().Named("Preview").Size(StageSize - 40);
        return MallLooks.ConfirmPanel("UIHallShopConfirmExpression", TxtTitle, OnClose, 480,
            Stack(
                Glow(StageSize, Palette.Blue.WithAlpha(0.5f)).CenteredAt(Alignment.MiddleCenter),
                RoleNode.CenteredAt(Alignment.MiddleCenter)).Named("Stage").Height(StageSize),
            Row(Space.Small, RSGold, RSDiamond, RSSkinChip).Named("Prices"));
    }
}
