/*
 * Builds the square portrait tile: a back plate, the picture centred on it with a margin of 8 on
 * each side, and a lock at the lower right, with the whole tile taking the click.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Profile;

public sealed partial class UIPortraitIcon
{
    public const float CellSize = 84;

    public Node BuildLayout()
    {
        SprSel = Art(Surface.CardGold);
        SprUnsel = Art(Surface.Card);
        ImgBack = Plate("Back", Surface.Card).Size(CellSize);
        Icon = TextureSlot("Icon", CellSize - 16).At(Alignment.MiddleCenter);
        ObjLock = Kit.Icon("Lock", 30).Named("Lock").At(Alignment.LowerRight, -4, 4).ToNode();
        Node root = Anchor("PortraitIcon", ImgBack.At(Alignment.MiddleCenter), Icon, ObjLock).Size(CellSize);
        root.Clickable(OnClick);
        return root;
    }
}
