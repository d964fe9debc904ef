namespace Tussle.Client.World;

/// <summary>A link that is stretched to the buff's main source. <see cref="ChainNode"/> is drawn 1 long, along +x.</summary>
public sealed class BuffEffectChain : BuffEffect
{
    private Vector3 _templateScale;

    public Node ChainRotNode { get; set; } = null!;

    public Node ChainNode { get; set; } = null!;

    /// <summary>Their textures repeat along the length.</summary>
    public Renderer[] ChainRenderers { get; set; } = [];

    public override void UpdatePresentation()
    {
        if (Buff.MainSource is not { } source)
        {
            ChainNode.LocalScale = Vector3.Zero;
            return;
        }

        var length = ChainStretch.Reach(source.PerformerCtrl.CenterPos, Node, ChainRotNode, ChainNode, _templateScale);
        foreach (var renderer in ChainRenderers)
        {
            renderer.Material.MainTextureScale = new Vector2(1, length);
        }
    }

    protected override void OnCreate() => _templateScale = ChainNode.LocalScale;
}
