/*
 * Stretches a chain towards the middle of its owner's height at each presentation update, working
 * from the scale that the chain node had at creation.
 */
namespace Tussle.Client.World;

/// <summary>A chain that is stretched to its entity's owner. <see cref="ChainNode"/> is drawn 1 long, along +x.</summary>
public sealed class ChainPerformer : EntityPerformer
{
    private Vector3 _templateScale;

    public Node ChainRotNode { get; set; } = null!;

    public Node ChainNode { get; set; } = null!;

    public Renderer ChainRenderer { get; set; } = null!;

    public override void UpdatePresentation()
    {
        if (Entity.DirectOwner is not { } owner)
        {
            ChainNode.LocalScale = Vector3.Zero;
            return;
        }

        var target = owner.PerformerCtrl.RootNode.Position + new Vector3(0, owner.Transform2D.Height.FixToFloat() / 2, 0);
        var length = ChainStretch.Reach(target, Node, ChainRotNode, ChainNode, _templateScale);
        // Repeats the texture by the chain's length, so a length of 3 shows it three times instead
        // of once, pulled long.
        ChainRenderer.Material.MainTextureScale = new Vector2(1, length);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Kept because an update without an owner sets the node's own scale to zero.
        _templateScale = ChainNode.LocalScale;
    }
}
