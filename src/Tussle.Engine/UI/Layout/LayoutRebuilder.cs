namespace Tussle.Engine.UI;

/// <summary>
/// Settles the layouts that changed, once a frame after the late update. Nested groups are settled together from the outermost
/// one: all widths first, then all heights, because the height of a text depends on its width.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly PriorityQueue<Node, int> Queue = new();
    private static readonly HashSet<Node> Queued = [];
    private static Node? _rebuilding;

    static LayoutRebuilder() => CanvasSystem.EnsureRunning();

    /// <summary>How many layouts have been settled so far; it stands still while nothing changes.</summary>
    public static int RebuildCount { get; private set; }

    /// <summary>Has the layout that this node heads or belongs to settled at the end of the frame.</summary>
    public static void MarkDirty(Node? node)
    {
        if (node is not { ActiveInHierarchy: true })
        {
            return;
        }

        Node root = FindRoot(node);
        bool hasLayout = root.GetComponent<LayoutGroup>() is not null || root.GetComponent<ContentSizeFitter>() is not null;
        if (hasLayout && root != _rebuilding && Queued.Add(root))
        {
            Queue.Enqueue(root, DepthOf(root));
        }
    }

    /// <summary>Settles everything that is pending, for code that must read sizes before the frame ends.</summary>
    public static void RebuildNow()
    {
        if (_rebuilding is not null)
        {
            return;
        }

        while (Queue.TryDequeue(out Node? node, out _))
        {
            Queued.Remove(node);
            if (node.ActiveInHierarchy)
            {
                Rebuild(FindRoot(node));
            }
        }
    }

    internal static void MarkParentDirty(Node? node)
    {
        if (node is not null && LayoutGroup.Governing(node) is not null)
        {
            MarkDirty(node);
        }
    }

    internal static void Reset()
    {
        Queue.Clear();
        Queued.Clear();
    }

    private static void Rebuild(Node root)
    {
        _rebuilding = root;
        RebuildCount++;
        try
        {
            Settle(root, Axis.X);
            Settle(root, Axis.Y);
        }
        finally
        {
            _rebuilding = null;
        }
    }

    private static void Settle(Node root, int axis)
    {
        if (root.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Fit(axis);
        }

        if (root.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange(axis);
        }
    }

    private static Node FindRoot(Node node) => LayoutGroup.Governing(node) is { } group ? FindRoot(group.Node) : node;

    private static int DepthOf(Node node) => node.Parent is null ? 0 : DepthOf(node.Parent) + 1;
}
