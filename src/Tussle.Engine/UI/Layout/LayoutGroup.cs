namespace Tussle.Engine.UI;

/// <summary>Places and sizes the active children of its node. Its own natural size is what they need together.</summary>
public abstract class LayoutGroup : UIComponent, ILayoutContent
{
    public Padding Padding { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>Where the children go when they leave room.</summary>
    public Alignment ChildAlignment { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>The children that take part, as of the last measuring or arranging.</summary>
    [field: NotCloned]
    protected List<RectTransform> Children { get; } = [];

    public LayoutSize Measure(int axis)
    {
        CollectChildren();
        LayoutSize content = MeasureChildren(axis);
        return new LayoutSize(content.Min + Padding.Total(axis), content.Preferred + Padding.Total(axis), content.Flexible);
    }

    /// <summary>Makes room among the children that take part for every child, the hidden ones too.</summary>
    public void ReserveChildren() => Children.EnsureCapacity(Node.ChildCount);

    /// <summary>The enabled group that places this node, if there is one.</summary>
    internal static LayoutGroup? Governing(Node node) =>
        node.Parent?.GetComponent<LayoutGroup>() is { Enabled: true } group && TakesPart(node) ? group : null;

    /// <summary>Arranges the children, and those of the groups among them.</summary>
    internal void Arrange(int axis)
    {
        CollectChildren();
        ArrangeChildren(axis, Padding.Before(axis), InnerSize(axis));
        foreach (RectTransform child in Children)
        {
            if (child.GetComponent<LayoutGroup>() is { Enabled: true } group)
            {
                group.Arrange(axis);
            }
        }
    }

    protected abstract LayoutSize MeasureChildren(int axis);

    /// <summary>Places the children in the room that begins at <paramref name="start"/> from the left or top edge.</summary>
    protected abstract void ArrangeChildren(int axis, float start, float room);

    protected float InnerSize(int axis) => RectTransform.Size[axis] - Padding.Total(axis);

    protected internal override void OnRectChanged() => LayoutRebuilder.MarkDirty(Node);

    protected override void OnEnable() => LayoutRebuilder.MarkDirty(Node);

    protected override void OnDisable() => LayoutRebuilder.MarkDirty(Node);

    protected override void OnChildrenChanged() => LayoutRebuilder.MarkDirty(Node);

    private static bool TakesPart(Node node) =>
        node is { ActiveSelf: true, Layout: UI.RectTransform }
        && node.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    private void CollectChildren()
    {
        Children.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            if (TakesPart(Node.GetChild(i)))
            {
                Children.Add(Node.GetChild(i).RectTransform);
            }
        }
    }
}
