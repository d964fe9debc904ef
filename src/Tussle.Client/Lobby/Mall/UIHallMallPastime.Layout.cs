/*
 * Builds the tab bar and the goods grid, whose two hidden cell templates RefreshContent clones for
 * the selected tab.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallPastime
{
    /// <summary>
    /// The order must match ShopTabs, and the expressions must stay at position 2, the value of
    /// ExpressionTab, or a tab would list other goods.
    /// </summary>
    private static readonly (string Key, string Icon)[] SubTabs =
        [("Bag_Tab_Graves", "Skull"), ("Bag_Tab_Plumlings", "Heart"), ("Bag_Tab_Expressions", "Smile")];

    public override Node BuildLayout()
    {
        Tabs = Kit.Tabs("Tabs", OnTab, [.. SubTabs.Select((tab, i) => Tab($"Tab{i}", tab.Key, tab.Icon))]);
        TCItem = Part<UIMallTombstonePlumlingItem>().Node.Named("TCItem").Hidden();
        ExpressionItem = Part<UIMallExpressionItem>().Node.Named("ExpressionItem").Hidden();
        SR = ScrollGrid("Goods", MallGoodsCell.CellWidth, MallGoodsCell.CellHeight, TCItem, ExpressionItem).Centred();
        return Column(Space.Small, Row(Space.Medium, Tabs).Named("Toolbar").Height(48).Grow(), SR)
            .Named("UIHallMallPastime").Fill();
    }
}
