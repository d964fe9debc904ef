/*
 * Builds the row as one clickable plate with portrait, type icon, name and page selector.
 * BuildLayout has to run before OnCreate and SetFillParam, because both read the sprites and
 * widgets that it stores in fields.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRuneRoleItem
{
    public Node BuildLayout()
    {
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.CardBlue);
        SprDDItem = Art("UI/Runes/Page");
        ImgBack = Plate("Row", Surface.Card);
        ImgBack.Clickable(OnClickCell);
        return ImgBack.Size(560, 72).With(
            Row(Space.Medium,
                RIPortrait = TextureSlot("Portrait", 56),
                ImgRoleType = IconSlot("Type", 32),
                TxtName = Text("Name", TextSize.Heading).Left().Grow(),
                DDPages = Dropdown("Pages", withImages: true)).Fill(new Padding(Space.Small, Space.Medium))).Node;
    }
}
