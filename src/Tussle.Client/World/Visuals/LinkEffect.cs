namespace Tussle.Client.World;

/// <summary>Keeps lines stretched from its node to another node, or to a point of the scene.</summary>
public sealed class LinkEffect : Component
{
    private readonly Vector3[] _posAry = new Vector3[2];

    public LineRenderer[] Links { get; set; } = [];

    public Node? TargetNode { get; set; }

    /// <summary>From the target node; without one, the end point itself.</summary>
    public Vector3 TargetOffset { get; set; }

    public void SetTarget(Node? node, Vector3 offset)
    {
        TargetNode = node;
        TargetOffset = offset;
    }

    public void Refresh()
    {
        _posAry[0] = Node.Position;
        _posAry[1] = TargetNode.IsAlive() ? TargetNode.Position + TargetOffset : TargetOffset;
        foreach (var link in Links)
        {
            link.SetPositions(_posAry);
        }
    }

    protected override void OnLateUpdate() => Refresh();
}
