/*
 * Builds the portrait chooser: a hint line over a scrolling grid, whose content node becomes
 * IconGrid, the parent of the icons that Initialize creates.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Profile;

public sealed partial class UIChangePortrait
{
    private const float Width = 620;
    private const float Height = 460;

    public override Node BuildLayout()
    {
        ScrollRect grid = ScrollGrid("Portraits", UIPortraitIcon.CellSize, UIPortraitIcon.CellSize);
        IconGrid = grid.Content!.Node;
        return Popup("RoleIconChg_Title", Width, Height,
            TxtHint = Hint(HintKey),
            grid);
    }
}
