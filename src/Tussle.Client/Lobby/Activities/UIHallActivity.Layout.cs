/*
 * Builds the general activity page around a recommended entry, which is created and titled before
 * BuildPage places it.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIHallActivity
{
    public override Node BuildLayout()
    {
        RecItem = Part<UIActivityItem>().Named("Recommended");
        RecItem.TxtTitle.Keyed("ActNotice_Recommend");
        Node page = BuildPage("ActivityPage", RecItem);
        RecItem.TxtTag?.Keyed("ActNotice_Tag_Rec");
        return page;
    }
}
