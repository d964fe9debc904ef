/*
 * Builds the page frame: four side tabs and an empty content node that RefreshPage fills. A tab's
 * place in TabLooks is the index that OnTab receives and RefreshPage branches on, so changing the
 * order here changes which page a tab opens.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Achievements;

public sealed partial class UIHallAchievement
{
    private static readonly (string Key, string Icon)[] TabLooks =
        [("Achi_Tab_0", "Trophy"), ("Achi_Tab_1", "Star"), ("Achi_Tab_2", "Sword"), ("Achi_Tab_3", "Roles")];

    /// <summary>
    /// Runs parallel to TabLooks: BuildLayout reads it by tab index, so a tab added there without
    /// an entry here would throw.
    /// </summary>
    private static readonly eDataCheckType[] TabBadges =
        [eDataCheckType.AchieveOV, eDataCheckType.AchieveZH, eDataCheckType.AchievePVP, eDataCheckType.AchieveHero];

    public override Node BuildLayout()
    {
        TabButton[] tabs = [.. TabLooks.Select((tab, i) => Tab($"Tab{i}", tab.Key, tab.Icon))];
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].GetComponent<Button>()!.WithState(TabBadges[i]);
        }

        ImgBtns = [.. tabs.Select(tab => tab.Image!)];
        Tabs = SideTabs("Tabs", OnTab, tabs);
        return Page("Achi_Title", OnGoBack,
            Tabs.Node,
            contentTra = Stack().Named("Content").Grow().Expand());
    }
}
