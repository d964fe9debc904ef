/*
 * Builds the tip's tree, text in a card in an anchor, and fills the fields that Wrap and Place
 * later resize and move.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIGuideTips
{
    /// <summary>
    /// Create wraps to this first; the text then gets 480 - 40 = 440.
    /// </summary>
    private const float BoxWidth = 480;

    /// <summary>The box's padding on either side of its text.</summary>
    private const float TextMargins = 40;

    public Node BuildLayout()
    {
        Msg = Paragraph("Msg", TextSize.Body).Width(BoxWidth - TextMargins);
        Box = Column(Space.Tiny, Msg).Named("Box").On(Surface.Card).Pad(new Padding(20, 14)).Width(BoxWidth)
            .At(Alignment.MiddleCenter).PoppingIn().RectTransform;
        Area = Anchor("Area", Box).At(Alignment.MiddleCenter).RectTransform;
        return Layer(nameof(UIGuideTips), Area).Ghostly();
    }
}
