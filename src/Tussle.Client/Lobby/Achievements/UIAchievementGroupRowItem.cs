using System.Globalization;

namespace Tussle.Client.Lobby.Achievements;

/// <summary>One row of a kind's tab: two lines of achievements side by side, named by their numbers joined by "_".</summary>
public sealed class UIAchievementGroupRowItem : Component, IScrollViewFillItem
{
    public UIAchievementGroupItem[] Items = [];

    public void SetFillParam(object? p, int idx)
    {
        if (p is not string row)
        {
            return;
        }

        string[] groups = row.Split('_');
        for (int i = 0; i < Items.Length; i++)
        {
            Items[i].Node.SetActive(i < groups.Length);
            if (i < groups.Length)
            {
                uint group = uint.Parse(groups[i], CultureInfo.InvariantCulture);
                Items[i].Node.Name = $"Group{group}";
                Items[i].Init(group, ((idx % 2) + i) % 2);
            }
        }
    }
}
