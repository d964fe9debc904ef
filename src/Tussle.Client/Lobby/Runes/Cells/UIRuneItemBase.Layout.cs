/*
 * Lays out an icon on a plate above a name, and reacts on pointer down, so the tip does not wait
 * for a completed click.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIRuneItemBase
{
    public Node BuildLayout()
    {
        ImgIcon = IconSlot("Icon", 60);
        TxtName = Text("Name", TextSize.Small).Width(96);
        // Init looks this outline up to colour it by the rune's quality.
        TxtName.Node.AddComponent<OutlineEx>();
        Node cell = Column(Space.Tiny, Plate("Back", Surface.Well).Size(76).With(ImgIcon.CenteredAt(Alignment.MiddleCenter)), TxtName);
        cell.AddEventTriggerHandler(EventTriggerType.PointerDown, Press);
        return cell;
    }
}
