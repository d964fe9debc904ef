/*
 * Lays two alternative contents on one plate: the role's portrait and name, or a faded icon for an
 * empty row. Init shows one and hides the other, and decides whether the hidden free badge
 * appears.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRuneRoleUsedItem
{
    public Node BuildLayout()
    {
        Image back = Plate("Row", Surface.Well).Size(120, 132);
        return back.With(
            ObjHas = Column(Space.Tiny,
                Anchor("Face", RIPortrait = TextureSlot("Portrait", 76),
                    ObjFree = Badge("Rune_Look_Free", Palette.Green).At(Alignment.LowerCenter, 0, -8).Hidden()).Size(76),
                TxtName = Text("Name", TextSize.Small).Width(110)).Named("Has").Fill(6),
            ObjEmpty = Icon("Player", 56).Faded(0.25f).Named("Empty").CenteredAt(Alignment.MiddleCenter).Node).Node;
    }
}
