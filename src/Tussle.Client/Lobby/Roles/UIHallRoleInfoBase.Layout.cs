/*
 * Builds the roster page's nodes and keeps the ones that change later in the page's fields, so
 * BuildLayout has to run before Init or a refresh.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIHallRoleInfoBase
{
    private const float RowGap = 8;
    private const float TabRise = 6;

    /// <summary>
    /// A tab's position here is the number that RefreshContent casts to ROLETYPE, so reordering
    /// changes what the tabs list: the third entry, index 2, asks for (ROLETYPE)2.
    /// </summary>
    private static readonly (string Key, string Icon)[] TypeTabs =
        [("Role_Type_All", "Star"), ("RoleType_1", "Sword"), ("RoleType_2", "Shield"), ("RoleType_3", "Heart")];

    public Node BuildLayout()
    {
        ActivePos = new Vector3(LiftingTabIconX, TabRise, 0);
        DeactivePos = new Vector3(LiftingTabIconX, 0, 0);
        Tabs = Kit.Tabs("Tabs", OnTab, [.. TypeTabs.Select((tab, i) => LiftingTab($"Tab{i}", tab.Key, tab.Icon))]);
        TogNot = CheckBox("NotOwned", "Role_NotOwned", OnToggleValueChg);
        Button sort = Button("Sort", ButtonKind.Secondary, OnClickSort, Icon("Sort", 26), TxtSort = Text("Label")).Small();

        RowItem = BuildRow();
        SVF = RecycledList("Roster", UIHallRoleInfoBaseItem.CardHeight + RowGap, RowItem);
        Node toolbar = Row(Space.Medium, Tabs, Spacer(), TogNot, sort).Named("Toolbar").Height(48).Grow();
        return Column(Space.Small, toolbar, SVF).Named("UIHallRoleInfoBase").Fill();
    }

    private static Node BuildRow()
    {
        var row = new UIHallRoleInfoBaseRowItem { OnceItem = UIHallRoleInfoBaseItem.Build() };
        // The sample stays hidden; the row item clones it and switches on the copies.
        row.OnceItem.Node.SetActive(false);
        return Row(Space.Small, row.OnceItem).Named("Row").Height(UIHallRoleInfoBaseItem.CardHeight).Attach(row).Node;
    }
}
