using Tussle.Client.Hud;

namespace Tussle.Client.Guide;

/// <summary>A box of text that a guide places on the screen or beside a node.</summary>
[ResourceConfig("UI/Guide/UIGuideTips")]
public sealed partial class UIGuideTips : PrefabSingleton<UIGuideTips>, ITemplateRoot
{
    public RectTransform Area = null!;
    public RectTransform Box = null!;
    public Text Msg = null!;

    /// <summary>On the screen: the pivot names the corner or side of the screen, and the box lies inside it.</summary>
    public static void Show(Pivot pivot, float offsetX, float offsetY, string text)
    {
        UIGuideTips tips = Create();
        tips.Node.RectTransform.StretchOver();
        tips.Msg.Value = text;
        Vector2 point = pivot.ToPoint();
        tips.Place(point, point, new Vector2(offsetX, offsetY));
    }

    /// <summary>Beside a node: the pivot names the side of the node on which the box lies.</summary>
    public static void Show(Node? node, Pivot pivot, float offsetX, float offsetY, string text)
    {
        UIGuideTips tips = Create();
        RectTransform rect = tips.Node.RectTransform;
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.Pivot = new Vector2(0.5f);
        tips.Node.Position = node?.Position ?? Vector3.Zero;
        tips.Msg.Value = text;
        Vector2 point = pivot.ToPoint();
        tips.Place(new Vector2(0.5f), Vector2.One - point, new Vector2(offsetX, offsetY));
    }

    private static UIGuideTips Create()
    {
        CreateInstance(UIGuideRoot.Instance.Root);
        UIGuideRoot.TakeOpenPopups();
        return Instance;
    }

    // A battle's banners stand above the box, so that a kill announced during a tutorial's tip is read whole.
    protected override void Initialize()
    {
        base.Initialize();
        AnnouncementColumn.KeepAbove(Box.Node);
    }

    protected override void Uninitialize()
    {
        AnnouncementColumn.Leave(Box.Node);
        base.Uninitialize();
    }

    private void Place(Vector2 anchor, Vector2 pivot, Vector2 offset)
    {
        float z = Area.Node!.LocalPosition.Z;
        Area.Node.LocalPosition = new Vector3(offset, z);
        Area.CollapseOnto(anchor, pivot, offset);
        Box.Pivot = pivot;
        Box.AnchoredPosition = Vector2.Zero;
    }
}
