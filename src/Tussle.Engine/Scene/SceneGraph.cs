namespace Tussle.Engine.Scene;

/// <summary>The top of the one scene tree.</summary>
public static class SceneGraph
{
    private static readonly Queue<EngineObject> Doomed = new();

    public static IReadOnlyList<Node> Roots => RootList;

    /// <summary>
    /// Changes with any parent, sibling order, layer, active or enabled state, so that lists built from them can be kept.
    /// </summary>
    public static int StructureVersion { get; private set; }

    internal static List<Node> RootList { get; } = [];

    /// <summary>Makes an empty node under <paramref name="parent"/>, or at the top of the scene.</summary>
    public static Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(name) { Layer = parent?.Layer ?? Layers.Default };
        node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// Finds an active node by its name or a path such as "Window/Panel/Close". The first name may be at any depth,
    /// unless the path starts with a slash.
    /// </summary>
    public static Node? Find(string path) =>
        path.StartsWith('/') ? Node.FindAmong(RootList, path.AsSpan(1), activeOnly: true) : FindAtAnyDepth(path);

    /// <summary>Every component of a class or interface on the active nodes of the scene.</summary>
    public static List<T> FindComponents<T>()
        where T : class
    {
        var found = new List<T>();
        FindComponents(found);
        return found;
    }

    /// <summary>Refills a list with every component of a class or interface on the active nodes of the scene.</summary>
    public static void FindComponents<T>(List<T> found)
        where T : class
    {
        found.Clear();
        foreach (Node root in RootList)
        {
            if (root.ActiveSelf)
            {
                root.GetComponentsInChildren(found);
            }
        }
    }

    internal static void MarkStructureChanged() => StructureVersion++;

    internal static void QueueDestroy(EngineObject target) => Doomed.Enqueue(target);

    internal static void DestroyQueued()
    {
        while (Doomed.TryDequeue(out var target))
        {
            target.DestroyNow();
        }
    }

    // Newest first, so that services outlive what was built on them. Destroy callbacks may create further roots.
    public static void DestroyAll()
    {
        DestroyQueued();
        while (RootList.Count > 0)
        {
            var root = RootList[^1];
            root.DestroyNow();
            RootList.Remove(root);
        }

        Doomed.Clear();
    }

    private static Node? FindAtAnyDepth(string path)
    {
        var found = Node.FindAmong(RootList, path, activeOnly: true);
        for (var i = 0; found is null && i < RootList.Count; i++)
        {
            found = FindAtAnyDepth(RootList[i], path);
        }

        return found;
    }

    private static Node? FindAtAnyDepth(Node node, string path)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        var found = node.FindBelow(path, activeOnly: true);
        for (var i = 0; found is null && i < node.ChildCount; i++)
        {
            found = FindAtAnyDepth(node.GetChild(i), path);
        }

        return found;
    }
}
