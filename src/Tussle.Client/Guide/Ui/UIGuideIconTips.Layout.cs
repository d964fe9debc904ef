/*
 * Builds the mentor's picture and bubble inside a separate position node: Show places and mirrors
 * that node, then mirrors the text again to keep it readable.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIGuideIconTips
{
    public Node BuildLayout()
    {
        Msg = Paragraph("Msg", TextSize.Body).Width(300);
        Node bubble = Row(Space.Small,
                Picture("UI/Guide/Mentor").Named("Mentor").Size(88),
                Column(Msg).Named("Bubble").On(Surface.Card).Pad(new Padding(18, 12)))
            .Named("Content").At(Alignment.MiddleCenter).PoppingIn();
        Content = bubble.RectTransform;
        PosNode = Anchor("PosNode", bubble).At(Alignment.MiddleCenter).RectTransform;
        // Ghostly covers the whole layer, which Show stretches over the screen.
        return Layer(nameof(UIGuideIconTips), PosNode).Ghostly();
    }
}
