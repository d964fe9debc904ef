namespace Tussle.Client.World;

/// <summary>A character that only turns to the side that its entity faces.</summary>
public sealed class GhostUnitPerformer : RiggedPerformer
{
    public override void UpdatePresentation() => UpdateAnimState();

    public void UpdateAnimState()
    {
        var dir = Entity.Transform2D.Direction.ToVector2();
        Face(left: dir.X < 0);
        RigHelper.Dir = dir;
    }
}
