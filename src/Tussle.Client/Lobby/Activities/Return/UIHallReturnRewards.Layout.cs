/*
 * Builds the popup: a line with the days left above a scroll list. The hidden row placed in the
 * list is the template InitView spawns for each task, and the list's content node becomes the
 * parent of those copies.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIHallReturnRewards
{
    private const float Width = 760;
    private const float Height = 480;

    public override Node BuildLayout()
    {
        RewardItem = Part<ReturnRewardsItem>();
        ScrollRect list = ScrollList("Rows", RewardItem.Node.Hidden());
        BtnsRoot = list.Content!.Node;
        DeadLine = Text("DaysLeft", TextSize.Heading).Colored(Palette.Gold);
        return Popup("Return_Title", Width, Height,
            Row(Space.Small,
                Kit.Icon("Calendar", 28),
                Label("Return_Days").Colored(Palette.Muted),
                DeadLine,
                Spacer()).Height(40),
            list.ToNode().GrowDown());
    }
}
