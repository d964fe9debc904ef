/*
 * Builds the window's side tabs and the empty content node that RefreshPage fills. A tab's
 * position in TabLooks must match the case in RefreshPage: entry 2, Rank_Tab_BR, goes with case 2,
 * UIRankingBR.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

public sealed partial class UIRanking
{
    /// <summary>In the order of the tab indexes.</summary>
    private static readonly (string Key, string Icon)[] TabLooks =
    [
        ("Rank_Tab_Mmr", "Trophy"), ("Rank_Tab_Mvp", "Crown"), ("Rank_Tab_BR", "Skull"),
        ("Rank_Tab_Achi", "Star"), ("Rank_Tab_Corps", "Guild"),
    ];

    public override Node BuildLayout()
    {
        Tabs = SideTabs("Tabs", OnTab, TabLooks.Select((tab, i) => Tab($"Tab{i}", tab.Key, tab.Icon)));
        return Page("Rank_Title", OnClickClose,
            Tabs.Node,
            contentTra = Stack().Named("Content").Grow().Expand());
    }
}
