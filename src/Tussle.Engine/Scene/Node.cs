namespace Tussle.Engine.Scene;

/// <summary>
/// One object of the scene tree, in the world or the UI: a name, a transform, ordered children and components.
/// A new node is dormant: none of its components hear anything until it is put under a node of the scene, or at the
/// top of the scene with <c>SetParent(null)</c>. So a tree can be put together completely before any of it runs.
/// </summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> _children = [];
    private bool _isSceneRoot;
    private bool _isBeingDestroyed;
    private bool _isPastSaving;
    private int _layer;

    /// <summary>Makes a dormant node. For one that runs at once, see <see cref="SceneGraph.CreateNode"/>.</summary>
    public Node(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>
    /// The children in order. Loop with <see cref="ChildCount"/> and <see cref="GetChild"/> where it is per frame.
    /// </summary>
    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public Node Root => Parent?.Root ?? this;

    /// <summary>False while the tree is dormant.</summary>
    public bool IsInScene => Root._isSceneRoot;

    /// <summary>The names from the root down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>This node's own render layer, one of <see cref="Layers"/>. Children keep theirs.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                SceneGraph.MarkStructureChanged();
            }
        }
    }

    /// <summary>The place among the parent's children. Later siblings are drawn over earlier ones in the UI.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set => MoveAmongSiblings(value);
    }

    private List<Node>? Siblings => Parent?._children ?? (_isSceneRoot ? SceneGraph.RootList : null);

    public Node GetChild(int index) => _children[index];

    /// <summary>Makes room for this many children, so that putting them here later allocates nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    /// <summary>Makes an empty last child on this node's layer.</summary>
    public Node CreateChild(string name) => AddChild(new Node(name) { Layer = Layer });

    /// <summary>Appends a child, which keeps its local placement, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, or puts it at the top of the scene. The local placement
    /// is kept unless <paramref name="keepWorldPlacement"/> is set.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        var isThereAlready = parent is null ? _isSceneRoot : parent == Parent;
        if (isThereAlready || IsDestroyed || _isPastSaving || parent is { IsDestroyed: true })
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put under its own descendant {parent.Path}.");
        }

        var oldParent = Parent;
        var placement = keepWorldPlacement ? CaptureWorldPlacement() : default;

        Relink(parent);
        Layout?.OnReparented(keepWorldPlacement);
        if (keepWorldPlacement)
        {
            RestoreWorldPlacement(placement);
        }

        NotifyAncestryChanged();
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        RefreshActivation();
    }

    public void SetAsFirstSibling() => MoveAmongSiblings(0);

    public void SetAsLastSibling() => MoveAmongSiblings(int.MaxValue);

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
        {
            child.SetLayerRecursively(layer);
        }
    }

    /// <summary>Whether this node lies under <paramref name="ancestor"/> or is that node.</summary>
    public bool IsChildOf(Node ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The descendant at a path of child names such as "Panel/Close", active or not.</summary>
    public Node? Find(string path) => FindBelow(path, activeOnly: false);

    /// <summary>The first descendant with this name at any depth, active or not.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Path;

    internal Node? FindBelow(ReadOnlySpan<char> path, bool activeOnly) => FindAmong(_children, path, activeOnly);

    internal static Node? FindAmong(List<Node> nodes, ReadOnlySpan<char> path, bool activeOnly)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];

        foreach (var node in nodes)
        {
            if (!name.SequenceEqual(node.Name) || (activeOnly && !node.ActiveInHierarchy))
            {
                continue;
            }

            if ((slash < 0 ? node : node.FindBelow(path[(slash + 1)..], activeOnly)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Relink(Node? parent)
    {
        Siblings?.Remove(this);
        Parent = parent;
        _isSceneRoot = parent is null;
        Siblings?.Add(this);

        InvalidateWorldMatrix();
        SceneGraph.MarkStructureChanged();
    }

    private void MoveAmongSiblings(int index)
    {
        if (Siblings is not { } siblings)
        {
            return;
        }

        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (siblings[index] == this)
        {
            return;
        }

        siblings.Remove(this);
        siblings.Insert(index, this);
        SceneGraph.MarkStructureChanged();
        Parent?.NotifyChildrenChanged();
    }

    private void NotifyAncestryChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Notify(Callback.ParentChanged);
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].NotifyAncestryChanged();
        }
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Notify(Callback.ChildrenChanged);
        }
    }
}
