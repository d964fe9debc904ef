namespace Tussle.Client.Guide;

/// <summary>A hand that points at something on the screen.</summary>
[ResourceConfig("UI/Guide/UIGuideHand")]
public sealed partial class UIGuideHand : PrefabSingleton<UIGuideHand>, ITemplateRoot
{
    public Node Hand = null!;

    /// <param name="right">Points the hand to the right rather than to the left; the placement is the same.</param>
    public static void Show(Pivot pivot, float offsetX, float offsetY, bool right)
    {
        CreateInstance(UIGuideRoot.Instance.Root);
        UIGuideRoot.TakeOpenPopups();
        UIGuideHand hand = Instance;
        RectTransform rect = hand.Node.RectTransform;
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        hand.Node.LocalPosition = new Vector3(offsetX, offsetY, 0);
        Vector2 point = pivot.ToPoint();
        rect.SetAnchors(point, point);
        rect.Pivot = point;
        rect.AnchoredPosition = new Vector2(offsetX, offsetY);
        hand.Hand.LocalScale = new Vector3(right ? -1 : 1, 1, 1);
    }
}
