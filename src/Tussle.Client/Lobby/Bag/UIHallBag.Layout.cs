/*
 * Builds the bag window: tabs over a recycled grid on the left, the stacked description panels on
 * the right, and the purse in the header. It sets the fields that UIHallBag fills and switches
 * later, so it must run before Initialize. Clicks are bound here to the handlers in the other half
 * of the class.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Bag;

public sealed partial class UIHallBag
{
    /// <summary>
    /// The order is shared with TabBadges and TabTypes: index 1 is the graves in all three, so a
    /// tab must be added or moved in each.
    /// </summary>
    private static readonly (string Key, string Icon)[] TabLooks =
        [("Bag_Tab_Cards", "Exp"), ("Bag_Tab_Graves", "Skull"), ("Bag_Tab_Plumlings", "Heart"), ("Bag_Tab_Expressions", "Smile")];

    private static readonly Func<int>[] TabBadges = [CardBadge, GraveBadge, PlumlingBadge, ExpressionBadge];

    public override Node BuildLayout()
    {
        TabButton[] tabs = [.. TabLooks.Select((tab, i) => Tab($"Tab{i}", tab.Key, tab.Icon))];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The badge gets a function rather than a number, so the count can be read again after
            // the layout is built.
            tabs[i].Node.With(NumberRedPoint(TabBadges[i]));
        }

        Tabs = Kit.Tabs("Tabs", OnTab, tabs);
        goodsRowFiller = RecycledList("Goods", UIBagRowItem.RowHeight, Part<UIBagRowItem>());
        // Keeps the row template, which RefreshItems hands back to the filler before each fill.
        ObjOneRow = goodsRowFiller.Template!;
        TxtEmpty = Text("Empty").Colored(Palette.Muted);

        // The empty cells stay, so the note stands on a plate of its own above them, between the tabs and the grid, rather than
        // over the cells.
        ObjEmpty = Row(TxtEmpty).Named("EmptyNote").On(Surface.Well).Pad(new Padding(28, 28, 10, 10)).Hidden();
        // The shade shares a stack with the grid and comes after it, so it covers the goods but
        // not the tabs while an expression slot is being chosen.
        Node mask = Plate("GridMask", Surface.Shade).Faded(0.6f).Fill().Hidden().ToNode();
        Node description = Description();
        // ExpressionDes is created inside Description, so the mask can be handed over only after
        // that call.
        ExpressionDes.GridMask = [mask];
        return Page("Bag_Title", OnClickClose, header: [Purse()],
            Column(Space.Small, Tabs.Node, ObjEmpty, Stack(goodsRowFiller.ToNode().Fill(), mask).Expand()).Named("Goods").Grow().GrowDown(),
            description);
    }

    private Node Description()
    {
        CardDes = Part<UIBagRoleSkinCardDes>();
        TCDes = Part<UIBagTCDes>();
        ExpressionDes = Part<UIBagExpressionDes>();
        TxtEmptyDes = Paragraph("NoSelection").Colored(Palette.Muted);

        // The note lies in the frame that a chosen item's panel would have, rather than on the page's background.
        ObjEmptyDes = BagDesLooks.Panel("NoSelectionDes", TxtEmptyDes);
        // All four lie in the same place; RefreshGoods and SetShowData decide which are active.
        return Stack(ObjEmptyDes, CardDes, TCDes, ExpressionDes).Named("Description").Width(BagDesLooks.Width).GrowDown();
    }

    private Node Purse()
    {
        PriceTag gold = CurrencyPill("Gold", ITEMTYPE.Money);
        // Diamonds get their handler here and lead to the mall; the other three are made clickable
        // below and show a tip.
        PriceTag diamonds = CurrencyPill("Diamonds", ITEMTYPE.Diamond, OnClickDiamond);
        PriceTag pieces = CurrencyPill("SkinPieces", ITEMTYPE.SkinPiece);
        PriceTag atma = CurrencyPill("Atma", ITEMTYPE.SoulCrystal);
        gold.Clickable(OnClickGold);
        pieces.Clickable(OnClickSkinChip);
        atma.Clickable(OnClickAtma);
        (TxtGold, TxtDiamond, TxtSkinChip, TxtAtma) = (gold.Amount, diamonds.Amount, pieces.Amount, atma.Amount);
        (ObjIconGold, ObjIconDiamond, ObjIconSkinChip, ObjIconAtma) = (gold.Icon.Node, diamonds.Icon.Node, pieces.Icon.Node, atma.Icon.Node);
        return Row(Space.Small, gold, diamonds, pieces, atma).Named("Purse");
    }

    private static int CardBadge() => ExpCardRedPointCnt;

    private static int GraveBadge() => TombstoneRedPointCnt;

    private static int PlumlingBadge() => PlumlingRedPointCnt;

    private static int ExpressionBadge() => ExpressionRedPointCnt;
}
