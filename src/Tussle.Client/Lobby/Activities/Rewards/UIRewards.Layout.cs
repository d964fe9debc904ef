/*
 * Builds the reward popup: side tabs beside an empty content node, which RefreshPage fills with
 * the chosen tab's page. Position ties everything together: TabLooks, TabBadges and the constants
 * from ContinuedTab to ShareTab all use the same index for the same tab.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIRewards
{
    private const float Width = 920;
    private const float Height = 500;

    private static readonly (string Key, string Icon)[] TabLooks =
    [
        ("Rewards_Tab_0", "Calendar"), ("Rewards_Tab_1", "Clock"), ("Rewards_Tab_2", "Star"),
        ("Rewards_Tab_3", "AddFriend"), ("Rewards_Tab_4", "Key"), ("Rewards_Tab_5", "Send"),
    ];

    // The login pages light up while one of their awards waits, the share page while a share still earns one.
    private static readonly eDataCheckType[] TabBadges =
    [
        eDataCheckType.CL, eDataCheckType.WLA, eDataCheckType.MLA, eDataCheckType.Unknown, eDataCheckType.Unknown, eDataCheckType.Share,
    ];

    public override Node BuildLayout()
    {
        TabButton[] tabs = [.. TabLooks.Select((tab, i) => Tab($"Tab{i}", tab.Key, tab.Icon))];
        for (int i = 0; i < tabs.Length; i++)
        {
            // TabBadges needs an entry for each entry of TabLooks; with a shorter array this index
            // would throw.
            tabs[i].GetComponent<Button>()!.WithState(TabBadges[i]);
        }

        ObjInvite = tabs[InviteTab].Node;
        ObjExchange = tabs[ExchangeTab].Node;
        Tabs = SideTabs("Tabs", OnTab, tabs);
        contentTra = Stack().Named("Content").Grow().GrowDown();
        Node root = Popup(null, Width, Height, Row(Space.Medium, Tabs.Node, contentTra).GrowDown());
        // The popup is built with a null title, because RefreshPage writes one for each tab
        // through this field.
        TxtTitle = Frame.Title;
        return root;
    }
}
