namespace Tussle.Client.World;

/// <summary>A named arrangement of the nodes that a layout recorder watches, in the recorder's order.</summary>
public sealed class LayoutRecordItem
{
    public string Name = "";
    public List<LayoutNode> Nodes = [];
}

/// <summary>One node's state in a <see cref="LayoutRecordItem"/>.</summary>
public sealed class LayoutNode
{
    public bool Active;
    public Vector3 Pos;
}
