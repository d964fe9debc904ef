namespace Tussle.Engine.UI;

/// <summary>Shows a hint at each edge of a scroll view beyond which more content lies.</summary>
public sealed class ScrollRectEdgeTips : Component
{
    /// <summary>The nearest one on this node or above it unless set.</summary>
    public ScrollRect? ScrollRect;

    public Node? Left;
    public Node? Right;
    public Node? Top;
    public Node? Bottom;

    /// <summary>How much must be hidden for a hint to show.</summary>
    public float Thresh = 10;

    public void Refresh()
    {
        if (ScrollRect?.Content is not { } content)
        {
            return;
        }

        Vector2 position = content.Node.LocalPosition.ToVector2();
        Vector2 hiddenBefore = ScrollRect.Viewport.Rect.Min - (content.Rect.Min + position);
        Vector2 hiddenAfter = content.Rect.Max + position - ScrollRect.Viewport.Rect.Max;

        Left?.SetActive(ScrollRect.Horizontal && hiddenBefore.X > Thresh);
        Right?.SetActive(ScrollRect.Horizontal && hiddenAfter.X > Thresh);
        Top?.SetActive(ScrollRect.Vertical && hiddenAfter.Y > Thresh);
        Bottom?.SetActive(ScrollRect.Vertical && hiddenBefore.Y > Thresh);
    }

    protected override void OnCreate()
    {
        ScrollRect ??= GetComponentInParent<ScrollRect>();
        ScrollRect?.OnValueChanged.AddListener(OnScrolled);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => ScrollRect?.OnValueChanged.RemoveListener(OnScrolled);

    private void OnScrolled(Vector2 position) => Refresh();
}
