namespace Tussle.Client.World;

/// <summary>Turns one node of the model by the entity's exact angle.</summary>
public sealed class RotateEntityPerformer : EntityPerformer
{
    public Node? RotateNode { get; set; }

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        RotateNode?.LocalAngle = Entity.Transform2D.Angle.FixToFloat() * FloatMath.RadToDeg;
    }
}
