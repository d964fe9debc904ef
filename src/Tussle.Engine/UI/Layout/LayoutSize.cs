namespace Tussle.Engine.UI;

/// <summary>What a node asks of a layout along one axis.</summary>
/// <param name="Min">It is never squeezed below this.</param>
/// <param name="Preferred">It gets this if there is room.</param>
/// <param name="Flexible">Its weight when spare room is shared out; 0 takes none.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0)
{
    /// <summary>
    /// A node's wish: what its <see cref="LayoutElement"/> says, else what its content (a group or a text) needs, else the size
    /// it was given. Heights are only right once the width is settled.
    /// </summary>
    public static LayoutSize Of(RectTransform rect, int axis)
    {
        LayoutSize? content = FindContent(rect.Node)?.Measure(axis);
        if (rect.GetComponent<LayoutElement>() is { Enabled: true } element)
        {
            return element.Override(axis, content, rect.OwnSize[axis]);
        }

        return content ?? new LayoutSize(rect.OwnSize[axis], rect.OwnSize[axis]);
    }

    private static ILayoutContent? FindContent(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutContent content and Component { Enabled: true })
            {
                return content;
            }
        }

        return null;
    }
}

/// <summary>A component whose content has a natural size.</summary>
public interface ILayoutContent
{
    LayoutSize Measure(int axis);
}
