/*
 * Builds the guild screen's frame: side tabs with their red-point counts, and the empty content
 * area that RefreshPage fills.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

public sealed partial class UIHallCorps
{
    /// <summary>
    /// The order must match the tab constants, from InfoTab = 0 to ShopTab = 4, because a tab's
    /// position here is the index that RefreshPage switches on.
    /// </summary>
    private static readonly (string Key, string Icon, Func<int> Count)[] TabLooks =
    [
        ("Corps_Tab_Info", "Guild", InfoBadge),
        ("Corps_Tab_Members", "Friends", MemBadge),
        ("Corps_Tab_Attr", "Upgrade", AttrBadge),
        ("Corps_Tab_Box", "Gift", BoxBadge),
        ("Corps_Tab_Shop", "Mall", ShopBadge),
    ];

    public override Node BuildLayout()
    {
        TabButton[] tabs = [.. TabLooks.Select((tab, i) => Tab($"Tab{i}", tab.Key, tab.Icon))];
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].Node.With(NumberRedPoint(TabLooks[i].Count));
        }

        Tabs = SideTabs("Tabs", OnTab, tabs);
        return Page("Corps_Title", OnGoBack,
            Tabs.Node,
            contentTra = Stack().Named("Content").Grow().Expand());
    }

    // The badges bind a method by name; the unused points wrap like the server's numbers, so they are capped.
    private static int InfoBadge() => (int)InfoRedPointCnt;

    private static int MemBadge() => (int)MemRedPointCnt;

    /// <summary>
    /// Capped before the cast: 4,294,967,295 becomes 2,147,483,647, where a plain unchecked cast
    /// would give -1.
    /// </summary>
    private static int AttrBadge() => (int)Math.Min(AttrRedPointCnt, int.MaxValue);

    private static int BoxBadge() => (int)BoxRedPointCnt;

    private static int ShopBadge() => (int)ShopRedPointCnt;
}
