namespace Tussle.Client.World;

/// <summary>A notice that shows for a moment after its camp's born point has opened.</summary>
public sealed class BornPointUnlockPerformer : EntityPerformer
{
    public Node? NotifyNode { get; set; }

    /// <summary>Mirrored with the root, so that it reads the right way round.</summary>
    public Node? FlipNode { get; set; }

    public float ShowTime { get; set; } = 3;

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        NotifyNode?.SetActive(
            Entity.Transform2D.Context.Map.GetBornPoint(Entity.CampId) is { Locked: false } point
            && GameStuff.LogicTotalTime < point.Info.UnlockSec + ShowTime);
        FlipNode?.LocalScale = Node.LocalScale;
    }
}
