namespace Tussle.Client.Guide;

/// <summary>A speech bubble of the tutorial's mentor, placed on the screen.</summary>
[ResourceConfig("UI/Guide/UIGuideIconTips")]
public sealed partial class UIGuideIconTips : PrefabSingleton<UIGuideIconTips>, ITemplateRoot
{
    public float Distance = 10;
    public RectTransform PosNode = null!;
    public Text Msg = null!;
    public RectTransform Content = null!;

    /// <param name="left">Mirrors the bubble, so that the mentor speaks from the right; the words still read normally.</param>
    public static void Show(Pivot pivot, float offsetX, float offsetY, string text, bool left)
    {
        CreateInstance(UIGuideRoot.Instance.Root);
        UIGuideRoot.TakeOpenPopups();
        UIGuideIconTips tips = Instance;
        tips.Node.RectTransform.StretchOver();
        tips.Msg.Value = text;

        Vector2 point = pivot.ToPoint();
        Vector3 position = tips.PosNode.Node!.LocalPosition;
        tips.PosNode.Node.LocalPosition = position with { Z = -tips.Distance };
        tips.PosNode.CollapseOnto(point, point, new Vector2(offsetX, offsetY));
        tips.Content.Pivot = point;
        tips.Content.AnchoredPosition = Vector2.Zero;

        var mirror = new Vector3(left ? -1 : 1, 1, 1);
        tips.PosNode.Node.LocalScale = mirror;
        tips.Msg.Node.LocalScale = mirror;
    }
}
