/*
 * Builds the stage of an expression cell and passes it to CellLayout with the sold-out badge. The
 * stage holds a backdrop, a glow, the preview's holder, the bundle icon and a click area, and Init
 * later chooses between preview and icon.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIMallExpressionItem
{
    private const float PreviewScale = 1.6f;
    private const float IconSize = 104;

    public Node BuildLayout()
    {
        ExpNode = Anchor("ExpNode").CenteredAt(Alignment.MiddleCenter);
        // The scale sits on the holder, so it enlarges whichever preview is placed there at scale
        // one.
        ExpNode.LocalScale = new Vector3(PreviewScale);
        ImgIcon = IconSlot("Icon", IconSize);
        ImgIcon.Clickable(OnClickTC);
        // Covers the whole stage for a single expression. Init switches it off for a bundle, where
        // the icon takes the click with the same handler.
        BtnRole = Stack().Named("BtnRole").Fill();
        BtnRole.Clickable(OnClickTC);
        ObjBought = Badge("MallPrompt_SoldOut", Palette.Muted).Named("Bought").CenteredAt(Alignment.MiddleCenter).Hidden();
        Node stage = Stack(
            Plate("Backdrop", Surface.Well).Fill(),
            Glow(StageHeight, Palette.Gold.WithAlpha(0.4f)).CenteredAt(Alignment.MiddleCenter),
            ExpNode,
            ImgIcon.Node.CenteredAt(Alignment.MiddleCenter).Hidden(),
            BtnRole).Named("Stage").Fill();
        return CellLayout("UIMallExpressionItem", stage, ObjBought);
    }
}
