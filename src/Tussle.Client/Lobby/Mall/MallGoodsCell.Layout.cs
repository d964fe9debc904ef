using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public abstract partial class MallGoodsCell
{
    public const float CellWidth = 200;
    public const float CellHeight = 260;
    protected const float StageHeight = 136;

    // Two four-digit prices and the word between them share the card's width.
    private const float CompactSides = 5;

    /// <summary>The card: the name, the stage with the goods and its marks, the countdown and the buy area.</summary>
    protected Node CellLayout(string name, Node stage, params IEnumerable<EngineObject?> marks)
    {
        ObjDis = Badge(TxtDis = Text("Discount", TextSize.Tiny), Palette.Red).Named("Discount").At(Alignment.UpperRight, -2, -2);
        ObjTL = Row(Space.Tiny, Icon("Clock", 18), TxtTL = Text("TimeLeft", TextSize.Small).Colored(Palette.Gold)).Named("TimeLeft");
        TxtTLPrompt = Text("Prompt", TextSize.Small).Colored(Palette.Muted);
        ObjOwned = Badge(TxtOwned = Text("Owned", TextSize.Small), Palette.Green).Named("Owned").CenteredAt(Alignment.MiddleCenter);

        return Column(Space.Tiny,
            TxtName = Text("Name", TextSize.Body).Grow(),
            Stack([stage, ObjDis, .. marks]).Named("Show").Height(StageHeight),
            Stack(ObjTL.CenteredAt(Alignment.MiddleCenter), TxtTLPrompt.Node.CenteredAt(Alignment.MiddleCenter)).Named("Time").Height(22),
            Stack(BuyArea(), ObjOwned).Named("Buy").Height(40))
            .Named(name).On(Surface.Card).Pad(new Padding(8, 8, 8, 10)).Size(CellWidth, CellHeight);
    }

    /// <summary>The two price buttons and the word between them, on a canvas of their own over the figure.</summary>
    private Node BuyArea()
    {
        FeeGold = Compact(MallLooks.PriceButton("Gold", ITEMTYPE.Money, OnClickBuy, ButtonKind.Main));
        FeeDiamond = Compact(MallLooks.PriceButton("Diamond", ITEMTYPE.Diamond, OnClickBuy, ButtonKind.Secondary));
        TxtOr = Text("Or", TextSize.Tiny).Colored(Palette.Muted);
        Node area = Row(2, FeeGold, TxtOr, FeeDiamond).Named("Prices").Fill();
        BtnCanvas = area.Attach(new Canvas());
        area.Attach(new FilterGraphicRaycaster());
        return ObjBuyBtn = area;
    }

    private static UIBuyButton Compact(UIBuyButton price)
    {
        Button button = price.Btn!;
        button.Small(sides: CompactSides);
        button.Node.AtLeast(width: 56);
        return price;
    }
}
