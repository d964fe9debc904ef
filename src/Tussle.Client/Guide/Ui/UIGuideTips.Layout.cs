using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIGuideTips
{
    private const float BoxWidth = 480;

    public Node BuildLayout()
    {
        Msg = Paragraph("Msg", TextSize.Body).Width(BoxWidth - 40);
        Box = Column(Space.Tiny, Msg).Named("Box").On(Surface.Card).Pad(new Padding(20, 14)).Width(BoxWidth)
            .At(Alignment.MiddleCenter).PoppingIn().RectTransform;
        Area = Anchor("Area", Box).At(Alignment.MiddleCenter).RectTransform;
        return Layer(nameof(UIGuideTips), Area).Ghostly();
    }
}
