namespace Tussle.Client.Guide;

public sealed class GcUIResAddMeta
{
    public uint Id;
    public uint NodeId;
    public string GoPath = "";
    [ResourcePath] public string Path = "";
    public Vector3 Offset;
    public int ParentDepth;
}

/// <summary>Places a piece of art at an interface node, under the node or one of its ancestors.</summary>
[ResMeta(typeof(GcUIResAddMeta))]
public sealed class GcUIResAdd : GuideClip<GcUIResAddMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (GuideNodes.Find(Guide, settings.NodeId, settings.GoPath) is { } node)
        {
            Vector3 position = node.TransformPoint(settings.Offset);
            Node? parent = AncestorOf(node, settings.ParentDepth);
            Guide.AddArtRes(settings.Id, settings.Path, parent, position)?.Position = position;
        }

        Stop();
    }

    /// <summary>Walking past the top gives no parent: the art then lies at the top of the scene.</summary>
    private static Node? AncestorOf(Node node, int depth)
    {
        Node? parent = node;
        for (int i = 0; i < depth && parent is not null; i++)
        {
            parent = parent.Parent;
        }

        return parent;
    }
}
