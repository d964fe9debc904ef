namespace Tussle.Engine.Scene;

/// <summary>A local position, scale and rotation to give a new object.</summary>
public readonly record struct Placement(Vector3 Position, Vector3 Scale, Quaternion Rotation)
{
    public static Placement Identity => new(Vector3.Zero, Vector3.One, Quaternion.Identity);

    public void ApplyTo(Node node) => node.SetLocalPlacement(Position, Scale, Rotation);
}

/// <summary>A stored object: a builder that makes the same dormant tree each time it runs.</summary>
public sealed class Template(string key, Func<Node> builder) : IWarmuppable
{
    private Node? _prototype;

    public string Key => key;

    /// <summary>The last part of the key, which names the root of each tree that is built.</summary>
    public string Name { get; } = key[(key.LastIndexOf('/') + 1)..];

    /// <summary>A dormant tree to read the template's values from. Never change it or put it in the scene.</summary>
    public Node Prototype => _prototype ??= Build();

    /// <summary>Makes a dormant tree, such as to nest it in another template.</summary>
    public Node Build()
    {
        var root = builder();
        root.Name = Name;
        return root;
    }

    /// <summary>
    /// Makes a copy under <paramref name="parent"/> or at the top of the scene. Its components are created before this
    /// returns, even if the parent is inactive. Without a placement it keeps the template's own.
    /// </summary>
    public Node Instantiate(Node? parent = null, Placement? placement = null)
    {
        var node = Build();
        node.Name += Cloning.NameSuffix;

        var isActive = node.ActiveSelf;
        var parentSleeps = parent is { IsInScene: true, ActiveInHierarchy: false };
        node.SetActive(false);
        node.SetParent(parentSleeps ? null : parent);
        placement?.ApplyTo(node);
        node.SetActive(isActive);

        // It either woke at the top of the scene or moved itself while waking; the caller's choice holds.
        if (parent is not null && node.Parent != parent)
        {
            node.SetParent(parent);
            placement?.ApplyTo(node);
        }

        return node;
    }

    /// <summary>Runs the builder once, which loads the art it uses.</summary>
    public void Warmup() => _prototype ??= Build();

    internal void ForgetPrototype() => _prototype = null;
}
