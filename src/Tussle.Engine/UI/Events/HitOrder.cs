using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>
/// Orders hits from the front to the back as they are drawn. It goes by the testers' canvases, as not all fill in the hit.
/// </summary>
internal static class HitOrder
{
    public static int Compare(RaycastResult first, RaycastResult second)
    {
        Canvas? a = CanvasOf(first);
        Canvas? b = CanvasOf(second);
        if (a == b || a is null || b is null)
        {
            return second.Depth.CompareTo(first.Depth);
        }

        int order = KeyOf(b).CompareTo(KeyOf(a));
        return order != 0 ? order : CompareInTree(b.Node, a.Node);
    }

    private static Canvas? CanvasOf(RaycastResult hit) => hit.Raycaster?.GetComponent<Canvas>()?.SortingCanvas;

    private static (float Camera, int Layer, int Order, float Nearness) KeyOf(Canvas canvas)
    {
        DrawOrder order = canvas.DrawOrder;
        return (canvas.EventCamera?.Depth ?? 0, (int)order.Layer, order.Order, -order.Depth);
    }

    private static int CompareInTree(Node a, Node b)
    {
        if (a.IsChildOf(b) || b.IsChildOf(a))
        {
            return a.IsChildOf(b) ? 1 : -1;
        }

        while (a.Parent is not null && !b.IsChildOf(a.Parent))
        {
            a = a.Parent;
        }

        while (b.Parent != a.Parent)
        {
            b = b.Parent!;
        }

        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }
}
