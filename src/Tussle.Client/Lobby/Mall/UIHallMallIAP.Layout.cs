/*
 * Lays out the top-up page: a grid of offers above a row with a hint and the two notice buttons.
 * InitItems fills the grid.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallIAP
{
    public override Node BuildLayout()
    {
        // Left visible, as InitItems uses this cell for the first offer and spawns the rest from
        // it.
        OnceItem = Part<UIIAPGoodsItem>();
        ScrollRect offers = ScrollGrid("Offers", UIIAPGoodsItem.CellWidth, UIIAPGoodsItem.CellHeight, OnceItem.Node).Centred();
        offers.Content!.GetComponent<GridLayoutGroup>()!.Spacing = new Vector2(12);

        // The few offers stand in the middle of the well rather than along its top, over an empty lower half.
        offers.Content.Place(Alignment.MiddleCenter, Vector2.Zero);
        // The anchors span the full width but meet at half height, so the grid stays centred
        // vertically.
        offers.Content.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        return Layer("UIHallMallIAP",
            Column(Space.Small,
                offers.Node.On(Surface.Well).Grow().Expand(),
                Row(Space.Medium,
                    Hint("MallIAP_Simulated").Grow(),
                    BtnSettlement = Button("Settlement", "MallIAP_Settlement", ButtonKind.Plain, OnClickURL_Settlement).Small(),
                    BtnCommerce = Button("Commerce", "MallIAP_Commerce", ButtonKind.Plain, OnClickURL_Commerce).Small()).Named("Links"))
            .Fill());
    }
}
