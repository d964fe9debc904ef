/*
 * Builds the node tree of the gold chest card and fills the widget fields that the other half of
 * the class writes to. BuildLayout has to run before OnCreate, which uses those fields at once.
 * The buy button is wired here to OnClickBuyGoldChest, whereas the chest icon gets its click
 * handler only in OnCreate.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIMallChestGoldChest
{
    /// <summary>
    /// Public because UIMallChestVPChest takes its width from it too, so a change here resizes both
    /// cards.
    /// </summary>
    public const float PanelWidth = 196;
    private const float ChestSize = 120;

    public Node BuildLayout()
    {
        GCChest = Templates.Build<UIChestIcon>();
        GCChest.Node.Size(ChestSize);
        // The inner assignment keeps the text in TxtDis while the badge round it goes to ObjDis,
        // so the badge can be switched as a whole and its words changed alone.
        ObjDis = Badge(TxtDis = Text("Discount", TextSize.Tiny), Palette.Red).Named("Discount").At(Alignment.UpperRight, -2, -2);
        ObjFree = Badge(TxtGCFree = Text("Free", TextSize.Tiny), Palette.Green).Named("Free").At(Alignment.UpperLeft, 2, -2).Hidden();
        TxtNextTime = Text("NextTime", TextSize.Tiny).Colored(Palette.Muted).Hidden();

        Image gold = IconSlot("Gold", 26);
        gold.Sprite = TokenArt(ITEMTYPE.Money);
        TxtGCFee = Text("Fee");
        Button buy = Button("Buy", ButtonKind.Main, OnClickBuyGoldChest, gold, TxtGCFee).Grow();

        ObjGoldChest = Stack(
            Rays(ChestSize + 40).CenteredAt(Alignment.MiddleCenter),
            GCChest.Node.CenteredAt(Alignment.MiddleCenter),
            ObjDis,
            ObjFree).Named("GoldChest").Height(ChestSize + 24);

        return Column(Space.Small,
            Label("MallChest_GoldChest", TextSize.Small).Colored(Palette.Gold),
            TxtGCTitle = Text("Title", TextSize.Heading).Grow(),
            ObjGoldChest,
            Paragraph("Hint", TextSize.Small).Keyed("MallChest_GoldChest_Hint").Colored(Palette.Muted).Grow(),
            TxtNextTime,
            buy.Node).Named("UIMallChestGoldChest").On(Surface.CardGold).Pad(new Padding(10, 10, 10, 12)).Width(PanelWidth).GrowDown();
    }
}
