/*
 * Builds the weekly package card: the name, the chest beside its gold, the weekly limit and the
 * buy area. The price button and the sold-out badge are stacked in one place, because a refresh
 * shows at most one of them. OnClickBuy is wired here, while the chest gets its click handler from
 * RefreshUI.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIMallChestVPChest
{
    /// <summary>
    /// Used for both the icon and the stack that holds it, so the discount badge sits on the icon's
    /// own corner.
    /// </summary>
    private const float ChestSize = 72;

    public Node BuildLayout()
    {
        ChestIcon = Templates.Build<UIChestIcon>();
        ChestIcon.Node.Size(ChestSize);
        ObjDis = Badge(TxtDis = Text("Discount", TextSize.Tiny), Palette.Red).Named("Discount").At(Alignment.UpperRight, -2, -2);
        Purchased = Badge("MallPrompt_SoldOut", Palette.Muted).Named("Purchased").Hidden();
        FeeBtn = MallLooks.PriceButton("Buy", ITEMTYPE.Diamond, OnClickBuy, ButtonKind.Main);
        FeeBtn.Btn!.Small();

        return Column(Space.Tiny,
            TxtChestName = Text("Name").Grow(),
            Row(Space.Small,
                Stack(ChestIcon.Node.CenteredAt(Alignment.MiddleCenter), ObjDis).Named("Chest").Size(ChestSize),
                Column(2,
                    ImgGoldIcon = IconSlot("GoldIcon", 40),
                    TxtGoldCnt = Text("Gold", TextSize.Small).Colored(Palette.Gold))).Named("Contents"),
            Row(Space.Tiny, Label("MallChest_WeekLimit", TextSize.Small).Colored(Palette.Muted), TxtLimitValue = Text("Limit", TextSize.Small)),
            Stack(FeeBtn.Node.CenteredAt(Alignment.MiddleCenter), Purchased.CenteredAt(Alignment.MiddleCenter)).Named("Buy").Height(40))
            .Named("UIMallChestVPChest").On(Surface.Card).Pad(8).Width(UIMallChestGoldChest.PanelWidth);
    }
}
