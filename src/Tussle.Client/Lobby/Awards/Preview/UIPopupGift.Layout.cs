/*
 * Builds the gift window around a scrolling grid, whose hidden award cell is the template that
 * ShowAwards spawns from.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupGift
{
    private const float Width = 480;
    private const float Height = 360;
    private const float CellSize = 84;

    private static readonly AwardCellLook CellLook = AwardCellLook.Named with { Size = CellSize };

    public override Node BuildLayout()
    {
        AwdItem = UIAwardItem.Build<UIAwardItem>("Award", CellLook);
        // The grid step exceeds the 84-unit cell: 84 + 16 = 100 and 84 + 34 = 118.
        SR = ScrollGrid("Contents", CellSize + 16, CellSize + 34, AwdItem.Node.Hidden());
        TraContent = SR.Content!.Node;
        Node root = Popup(null, Width, Height, SR.ToNode().GrowDown());
        TxtTitle = Frame.Title;
        return root;
    }
}
