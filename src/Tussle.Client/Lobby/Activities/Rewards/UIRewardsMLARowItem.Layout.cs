/*
 * Builds a calendar row of five day cells, Day0 to Day4, and keeps them in Items for SetFillParam
 * to fill.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIRewardsMLARowItem
{
    public const float Height = 120;
    private const int Days = 5;

    public Node BuildLayout()
    {
        Items = [.. Enumerable.Range(0, Days).Select(i => Part<UIRewardsMLAAwardItem>().Named($"Day{i}"))];
        return Row(Space.Small, Items).Named("DaysRow").Height(Height);
    }
}
