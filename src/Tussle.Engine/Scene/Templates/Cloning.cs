namespace Tussle.Engine.Scene;

/// <summary>Deep copies of subtrees, live or dormant. docs/engine.md says what is copied, remapped and shared.</summary>
public static class Cloning
{
    /// <summary>Ends the name of a clone's root and of a template's instance.</summary>
    public const string NameSuffix = "(Clone)";

    /// <summary>
    /// Copies the subtree with its local values and puts it last under <paramref name="parent"/>, or at the top of the
    /// scene.
    /// </summary>
    public static Node Clone(this Node source, Node? parent)
    {
        var copy = source.CloneDormant();
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Clones the component's whole node and returns the component's counterpart.</summary>
    public static T Clone<T>(this T source, Node? parent)
        where T : Component
    {
        var node = source.Node.CloneDormant();
        var index = source.Node.Components.Index().First(entry => entry.Item == source).Index;
        var copy = (T)node.Components[index];

        node.SetParent(parent);
        return copy;
    }

    /// <summary>Copies the subtree without waking it, so that it can be adjusted first.</summary>
    public static Node CloneDormant(this Node source)
    {
        var copy = TreeCloner.Clone(source);
        copy.Name += NameSuffix;
        return copy;
    }
}
