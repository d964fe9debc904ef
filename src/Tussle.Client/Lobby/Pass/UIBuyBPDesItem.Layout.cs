/*
 * Builds one line of a pass description and sets the sprite and colour pairs between which Init
 * chooses: check and white, or cross and grey.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIBuyBPDesItem
{
    public Node BuildLayout()
    {
        SprTag = Art("Check");
        SprNot = Art("Cross");
        ColTag = Palette.White;
        ColNot = Palette.Grey;
        return Row(Space.Tiny,
            ImgTag = IconSlot("Mark", 20),
            TxtDes = Paragraph("Text", TextSize.Small).Left().Grow()).Named("UIBuyBPDesItem").Align(Alignment.MiddleLeft).Grow();
    }
}
