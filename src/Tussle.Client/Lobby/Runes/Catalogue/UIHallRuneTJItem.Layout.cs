/*
 * Lays out one catalogue group: a heading row with the level title, the unreached badge and a
 * divider, above a grid whose hidden rune cell is the template that Init clones.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRuneTJItem
{
    public Node BuildLayout()
    {
        RuneItem = Part<UIHallRuneTJRuneItem>().Hidden();
        return Column(Space.Small,
                Row(Space.Small,
                    TxtTitle = Text("Title", TextSize.Heading).Colored(Palette.Gold).Align(Alignment.MiddleLeft),
                    ObjUnreached = Badge("RuneTJ_Unreached", Palette.Red).Named("Unreached"),
                    Divider()),
                TraParent = Grid(5, 104, 100, RuneItem).Named("Runes").Align(Alignment.UpperLeft).Grow())
            .Named("Group").Grow();
    }
}
