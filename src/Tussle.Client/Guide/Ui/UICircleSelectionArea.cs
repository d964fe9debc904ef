/*
 * Show lays one shared instance over the guide root, fits its ring to the given node and keeps the
 * callback for OnClick.
 */
namespace Tussle.Client.Guide;

/// <summary>A ring around a node, beneath the other overlays, that reports a press on it.</summary>
[ResourceConfig("UI/Guide/UICircleSelectionArea")]
public sealed partial class UICircleSelectionArea : PrefabSingleton<UICircleSelectionArea>, ITemplateRoot
{
    public RectTransform CircleNode = null!;

    private Action? _clickCallback;

    public static void Show(Node? node, Action? callback)
    {
        // Without a node, an area already shown keeps its place and callback.
        if (node is null)
        {
            return;
        }

        CreateInstance(UIGuideRoot.Instance.Root);
        UIGuideRoot.TakeOpenPopups();
        UICircleSelectionArea area = Instance;
        area.Node.SetAsFirstSibling();
        area.Node.RectTransform.StretchOver();
        // Set after the stretch, because moving the parent would carry the ring along.
        area.CircleNode.Node!.Position = node.Position;
        area.CircleNode.SizeDelta = node.RectTransform.Size;
        area._clickCallback = callback;
    }

    public void OnClick() => _clickCallback?.Invoke();
}
