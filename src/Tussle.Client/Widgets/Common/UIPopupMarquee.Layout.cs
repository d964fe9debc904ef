/*
 * Lays out a clipped track in which the message travels from a marker at the right edge to one at
 * the left. Scroll measures between the markers, so the track's width sets the distance.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UIPopupMarquee
{
    public override Node BuildLayout() =>
        FadingOverlay(WindowOrder.Marquee,
            Row(Icon("Horn", 30),
                    Stack(
                        StartPos = Anchor("StartPos").At(Alignment.MiddleRight).RectTransform,
                        EndPos = Anchor("EndPos").At(Alignment.MiddleLeft).RectTransform,
                        TxtMsg = Text("TxtMsg").At(Alignment.MiddleLeft)).Named("Track").Clipped())
                .Named("Band").On(Surface.Bubble).Pad(new Padding(12, 0)).Size(480, 42).At(Alignment.UpperCenter, y: -76).Ghostly());
}
