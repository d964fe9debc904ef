/*
 * Builds the node tree shared by the cosmetic confirmation panels and fills the title, stage and
 * price-button fields that Init and RefreshFeeBtns write to, so it has to run before either of
 * them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public abstract partial class UIHallShopConfirmCosmetic
{
    private const float StageSize = 170;

    /// <summary>The title, the stage with its glow and the three price buttons, each buying with its own handler.</summary>
    protected Node BuildConfirmLayout(string name, Action onBuyGold, Action onBuyDiamond, Action onBuySkinChip)
    {
        TxtTitle = Text("Title", TextSize.Heading);
        RSGold = MallLooks.PriceButton("Gold", ITEMTYPE.Money, onBuyGold, ButtonKind.Secondary);
        RSDiamond = MallLooks.PriceButton("Diamond", ITEMTYPE.Diamond, onBuyDiamond, ButtonKind.Main);
        RSSkinChip = MallLooks.PriceButton("SkinPieces", ITEMTYPE.SkinPiece, onBuySkinChip, ButtonKind.Secondary);
        // The figure's node is 40 units smaller than the stage, 130 against 170, so the glow
        // behind it, drawn at the full 170, reaches past its edges.
        RoleNode = Stack().Named("Preview").Size(StageSize - 40);
        return MallLooks.ConfirmPanel(name, TxtTitle, OnClose, 480,
            Stack(
                Glow(StageSize, Palette.Blue.WithAlpha(0.5f)).CenteredAt(Alignment.MiddleCenter),
                RoleNode.CenteredAt(Alignment.MiddleCenter)).Named("Stage").Height(StageSize),
            Row(Space.Small, RSGold, RSDiamond, RSSkinChip).Named("Prices"));
    }
}
