namespace Tussle.Client.World;

/// <summary>A model that hangs on a line from its owner.</summary>
public sealed class TetherPerformer : EntityPerformer
{
    public LinkEffect Line { get; set; } = null!;

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();

        var owner = Entity.GetOwnerEntity().PerformerCtrl;
        Line.SetTarget(owner.RootNode, new Vector3(0, owner.Height / 2, 0));
    }
}
