/*
 * Lays out the role page: a toolbar of role-type tabs over a recycled list whose row template the
 * page rebinds on each refresh.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallRole
{
    private const float RowGap = 8;

    /// <summary>
    /// Tab order matters: RefreshContent casts the tab's index straight to ROLETYPE, so the fourth
    /// tab asks for value 3.
    /// </summary>
    private static readonly (string Key, string Icon)[] TypeTabs =
        [("Role_Type_All", "Star"), ("RoleType_1", "Sword"), ("RoleType_2", "Shield"), ("RoleType_3", "Heart")];

    public override Node BuildLayout()
    {
        Tabs = Kit.Tabs("Tabs", OnTab, [.. TypeTabs.Select((tab, i) => Tab($"Tab{i}", tab.Key, tab.Icon))]);
        RowItem = UIMallRoleSkinRowItem.Build();
        SVF = RecycledList("Roles", UIMallRoleSkinItem.CellHeight + RowGap, RowItem);
        return Column(Space.Small, Row(Space.Medium, Tabs).Named("Toolbar").Height(48).Grow(), SVF).Named("UIHallMallRole").Fill();
    }
}
