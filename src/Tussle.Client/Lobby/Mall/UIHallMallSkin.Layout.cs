/*
 * Builds the skin page: a toolbar of tabs and sort buttons above a recycled list for role skins
 * and a scroll grid for other goods, of which RefreshContent shows one at a time.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallSkin
{
    private const float RowGap = 8;

    /// <summary>
    /// The position is the sub-tab index that RefreshContent tests and ShopTabs is indexed with, so
    /// both must change with this order.
    /// </summary>
    private static readonly (string Key, string Icon)[] SubTabs =
        [("MallSkin_Tab_Role", "Skin"), ("Bag_Tab_Graves", "Skull"), ("Bag_Tab_Plumlings", "Heart"), ("Bag_Tab_Expressions", "Smile")];

    public override Node BuildLayout()
    {
        Tabs = Kit.Tabs("Tabs", OnTab, [.. SubTabs.Select((tab, i) => Tab($"Tab{i}", tab.Key, tab.Icon))]);
        BtnSortRole = Button("SortRole", ButtonKind.Secondary, OnClickSortRole, Icon("Sort", 26), TxtSortRole = Text("Label")).Small();
        BtnSortOther = Button("SortOther", ButtonKind.Secondary, OnClickSortOther, Icon("Sort", 26), TxtSortOther = Text("Label")).Small();
        RowItem = UIMallRoleSkinRowItem.Build();
        SVF = RecycledList("RoleSkins", UIMallRoleSkinItem.CellHeight + RowGap, RowItem);

        // Both cells stay hidden as templates; the page spawns copies of them under the same
        // parent.
        TCItem = Part<UIMallTombstonePlumlingItem>().Node.Named("TCItem").Hidden();
        ExpressionItem = Part<UIMallExpressionItem>().Node.Named("ExpressionItem").Hidden();
        SROther = ScrollGrid("Others", MallGoodsCell.CellWidth, MallGoodsCell.CellHeight, TCItem, ExpressionItem).Centred();

        Node toolbar = Row(Space.Medium, Tabs, Spacer(), BtnSortRole, BtnSortOther).Named("Toolbar").Height(48).Grow();
        return Column(Space.Small, toolbar, SVF, SROther).Named("UIHallMallSkin").Fill();
    }
}
