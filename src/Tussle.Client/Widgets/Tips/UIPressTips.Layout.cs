/*
 * Builds the tip hidden, with the name above the description in one bubble. The bubble and its
 * arrow are both children of PosNode, so placing or showing that one node handles them together.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UIPressTips
{
    public override Node BuildLayout()
    {
        Node bubble = Column(Space.Tiny,
            TxtName = Text("TxtName").Colored(Palette.Gold).Left(),
            TxtDesc = Paragraph("TxtDesc", TextSize.Small).Left());

        return Overlay(WindowOrder.Tips,
            PosNode = Anchor("PosNode",
                AnchorNode = bubble.Named("Bubble").On(Surface.Bubble).Pad(new Padding(16, 14)).Width(272)
                    .Attach(new KeepOnScreen()).RectTransform,
                Arrow = Tail().RectTransform).Ghostly().Hidden().RectTransform);
    }
}
