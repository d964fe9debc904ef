namespace Tussle.Client.Guide;

/// <summary>A frame drawn over a node; any number may be shown, each under the node it frames.</summary>
[ResourceConfig("UI/Common/UISelectionArea")]
public sealed class UISelectionArea : PrefabInstance<UISelectionArea>, ITemplateRoot
{
    public static UISelectionArea? Show(Node? node)
    {
        if (node is null)
        {
            return null;
        }

        UISelectionArea? frame = Create<UISelectionArea>(ResKey, node, Vector3.Zero, Vector3.One, Quaternion.Identity, usePool: false);
        frame?.Node.RectTransform.StretchOver();
        return frame;
    }

    /// <summary>
    /// The frame lies over its node, outside any layout that the node makes of its children. It glimmers as the highlight's
    /// frame does: a swell in proportion would reach over what stands beside a large node.
    /// </summary>
    public Node BuildLayout()
    {
        Node frame = Kit.Picture("UI/Guide/Frame").Named(nameof(UISelectionArea)).Colored(Palette.Gold).Ghostly()
            .Animated(UIHighlightArea.Glimmer).Node;
        frame.Attach(new LayoutElement { IgnoreLayout = true });
        return frame;
    }
}
