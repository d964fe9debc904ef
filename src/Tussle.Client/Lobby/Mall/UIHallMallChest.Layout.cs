/*
 * Builds the first mall page: the gold and VP chests in a side column, and beside them the
 * recommendation tabs over two areas stacked in the same place, the gift grid and TraOther.
 * RefreshContent empties both and fills only the one that the selected tab needs.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallChest
{
    private const float Gap = 10;

    /// <summary>
    /// The rows follow the numbers of eMallRecommendType, which picks the new and CZ tabs below and
    /// which RefreshContent gets back by casting the tab's index.
    /// </summary>
    private static readonly (string Key, string Icon)[] TabLooks =
    [
        ("MallChest_Tab_Hot", "Fire"),
        ("MallChest_Tab_New", "Star"),
        ("MallChest_Tab_Newer", "Gift"),
        ("MallChest_Tab_CZ", "Crown"),
    ];

    public override Node BuildLayout()
    {
        TabButton[] tabs = [.. TabLooks.Select((look, i) => Tab($"Tab{i}", look.Key, look.Icon))];
        ObjNew = Badge("MallNew_Mark", Palette.Red).Named("New").At(Alignment.UpperRight, 6, 8);
        tabs[(int)eMallRecommendType.New].Node.With(ObjNew);
        ObjCZ = tabs[(int)eMallRecommendType.CZ].Node;
        Tabs = Kit.Tabs("Tabs", OnTab, tabs);

        // A hidden model cell: RefreshContent spawns each gift's cell from it, into the same
        // parent.
        OnceGiftChest = Part<UIMallChestGiftChest>();
        SR = ScrollGrid("Gifts", UIMallChestGiftChest.CellWidth, UIMallChestGiftChest.CellHeight, OnceGiftChest.Node.Hidden());
        SR.Content!.GetComponent<GridLayoutGroup>()!.Spacing = new Vector2(Gap);
        GoldChest = Part<UIMallChestGoldChest>();
        OnceVPChest = Part<UIMallChestVPChest>();

        Node lists = Column(Space.Small,
            Tabs.Node,
            Stack(
                SR.Node.On(Surface.Well).Fill(),
                TraOther = Stack().Named("Other").Fill()).Named("Lists").Grow().Expand()).Grow().Expand();
        return Layer("UIHallMallChest",
            Row(Space.Medium,
                Column(Space.Small, GoldChest.Node, OnceVPChest.Node.Hidden()).Named("Side").Width(UIMallChestGoldChest.PanelWidth).GrowDown(),
                lists).Fill());
    }
}
