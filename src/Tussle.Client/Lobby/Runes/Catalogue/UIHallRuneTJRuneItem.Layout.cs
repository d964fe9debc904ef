/*
 * Lays out a catalogue cell, an icon centred on a plate above a name, and makes the whole cell
 * tappable through OnClick.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRuneTJRuneItem
{
    public Node BuildLayout()
    {
        ImgIcon = IconSlot("Icon", 60);
        Node cell = Column(Space.Tiny,
            Plate("Back", Surface.Well).Size(72).With(ImgIcon.CenteredAt(Alignment.MiddleCenter)),
            TxtName = Text("Name", TextSize.Small).Width(96));
        cell.Clickable(OnClick);
        return cell;
    }
}
