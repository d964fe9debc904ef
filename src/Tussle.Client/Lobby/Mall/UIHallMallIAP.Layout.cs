using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallIAP
{
    public override Node BuildLayout()
    {
        OnceItem = Part<UIIAPGoodsItem>();
        ScrollRect offers = ScrollGrid("Offers", UIIAPGoodsItem.CellWidth, UIIAPGoodsItem.CellHeight, OnceItem.Node).Centred();
        offers.Content!.GetComponent<GridLayoutGroup>()!.Spacing = new Vector2(12);
        return Layer("UIHallMallIAP",
            Column(Space.Small,
                offers.Node.On(Surface.Well).Grow().Expand(),
                Row(Space.Medium,
                    Hint("MallIAP_Simulated").Grow(),
                    Button("Settlement", "MallIAP_Settlement", ButtonKind.Plain, OnClickURL_Settlement).Small(),
                    Button("Commerce", "MallIAP_Commerce", ButtonKind.Plain, OnClickURL_Commerce).Small()).Named("Links"))
            .Fill());
    }
}
