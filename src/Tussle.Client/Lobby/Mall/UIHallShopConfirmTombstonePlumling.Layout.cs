using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmTombstonePlumling
{
    private const float StageSize = 170;

    public Node BuildLayout()
    {
        TxtTitle = Text("Title", TextSize.Heading);
        RSGold = MallLooks.PriceButton("Gold", ITEMTYPE.Money, OnClickBuyTCGold, ButtonKind.Secondary);
        RSDiamond = MallLooks.PriceButton("Diamond", ITEMTYPE.Diamond, OnClickBuyTCDiamond, ButtonKind.Main);
        RSSkinChip = MallLooks.PriceButton("SkinPieces", ITEMTYPE.SkinPiece, OnClickBuyTCSkinChip, ButtonKind.Secondary);
        RoleNode = Stack().Named("Preview").Size(StageSize - 40);
        return MallLooks.ConfirmPanel("UIHallShopConfirmTombstonePlumling", TxtTitle, OnClose, 480,
            Stack(
                Glow(StageSize, Palette.Blue.WithAlpha(0.5f)).CenteredAt(Alignment.MiddleCenter),
                RoleNode.CenteredAt(Alignment.MiddleCenter)).Named("Stage").Height(StageSize),
            Row(Space.Small, RSGold, RSDiamond, RSSkinChip).Named("Prices"));
    }
}
