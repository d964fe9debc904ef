using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UIPopupTips
{
    public const float TailLength = 10;

    /// <summary>How far the point of a toast beside a widget keeps from the ends of the edges it stands on, off round corners.</summary>
    private const float TailInset = 24;

    /// <summary>The width of an item tip's bubble unless the caller asks for another.</summary>
    public const float BubbleWidth = 272;

    private static readonly Padding BubblePadding = new(16, 16, 12, 16);

    // Low on the screen first, between a window's contents and the buttons along its foot: windows show what a toast is
    // about, a rune or a role just gained, in the middle and at the top. Where that covers a control the player can reach,
    // the toast goes to the first of the others that covers none: the screen's foot, under a window's title, the middle.
    private static readonly float[] ToastHeights = [-166, -244, 176, 0];

    private const float ToastPadding = 10;

    /// <summary>The width that a toast's words may take before they wrap.</summary>
    private const float ToastWidth = 720;

    /// <summary>The width of a toast over a widget narrower than this.</summary>
    private const float NarrowestToast = 240;

    /// <summary>The width of a toast beside a widget: narrow enough to find room between the controls round it.</summary>
    private const float NearToastWidth = 380;

    public override Node BuildLayout()
    {
        Msg = Text("Msg");
        Msg.Wrap = true;
        ToastTail = Tail().OutOfLine().Hidden();
        Node toast = Row(Msg, ToastTail).Named("Bg").On(Surface.Bubble).Pad(new Padding(Space.Large, ToastPadding));
        (TxtLayout, Bg) = (toast.GetComponent<HorizontalLayoutGroup>()!, toast.GetComponent<Image>()!);

        TraItems =
        [
            ItemFrame(eTipsPos.Above, Alignment.LowerCenter, Vector2.UnitY, tailAngle: 0),
            ItemFrame(eTipsPos.Below, Alignment.UpperCenter, -Vector2.UnitY, tailAngle: 180),
            ItemFrame(eTipsPos.Left, Alignment.MiddleRight, -Vector2.UnitX, tailAngle: 90),
            ItemFrame(eTipsPos.Right, Alignment.MiddleLeft, Vector2.UnitX, tailAngle: -90),
        ];

        return FadingOverlay(WindowOrder.Tips,
            ObjGen = Column(toast).Named("Toast").Width(ToastWidth).At(Alignment.MiddleCenter, y: ToastHeights[0]).PoppingIn().Ghostly().Hidden(),
            ObjItem = Layer("Item", TraItems).Hidden());
    }

    private Node ItemFrame(eTipsPos side, Alignment nearEdge, Vector2 away, float tailAngle)
    {
        Text title = Text("Title", TextSize.Heading).Left();
        Text content = Paragraph("Content", TextSize.Small).Left();
        TxtItemTitles = [.. TxtItemTitles, title];
        TxtItemContents = [.. TxtItemContents, content];

        Vector2 gap = away * TailLength;
        Node bubble = Column(Space.Tiny, title, content).On(Surface.Bubble).Pad(BubblePadding).Width(BubbleWidth);
        bubble.Named("Bubble").At(nearEdge, gap.X, gap.Y).Clickable(OnClickHide).Attach(new KeepOnScreen());
        Image tail = Tail().Turned(tailAngle);
        tail.RectTransform.AnchoredPosition = gap;
        return Anchor($"{side}", bubble, tail).Hidden();
    }
}
