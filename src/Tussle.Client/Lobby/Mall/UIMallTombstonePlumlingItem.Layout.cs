/*
 * Builds the cell's node tree: a clickable stage with backdrop, glow and figure anchor, and a tag
 * laid over its corner. It fills RoleNode and TxtTag, so it has to run before Init starts the
 * preview that uses them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIMallTombstonePlumlingItem
{
    /// <summary>Canvas units per map cell; gravestones and plumlings are smaller than roles.</summary>
    internal const float FigureScale = 64;

    public Node BuildLayout()
    {
        // The preview hands this node to the figure builders, so the scale set on it enlarges
        // whichever skin stands there.
        RoleNode = Anchor("RoleNode").At(Alignment.LowerCenter, 0, 18);
        RoleNode.LocalScale = new Vector3(FigureScale);
        Node tag = Badge(TxtTag = Text("Tag", TextSize.Tiny), Palette.Blue).Named("Tag").At(Alignment.UpperLeft, 2, -2);
        Node stage = Stack(
            Plate("Backdrop", Surface.Well).Fill(),
            Glow(StageHeight, Palette.Blue.WithAlpha(0.4f)).CenteredAt(Alignment.MiddleCenter),
            RoleNode).Named("Stage").Fill();
        stage.Clickable(OnClickTC);
        return CellLayout("UIMallTombstonePlumlingItem", stage, tag);
    }
}
