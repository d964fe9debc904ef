/*
 * Turns a ball's node by the distance that the ball moved since the last update, and offers that
 * rotation as the performer's parameter.
 */
namespace Tussle.Client.World;

/// <summary>A ball that rolls as it moves.</summary>
public sealed class BallPerformer : EntityPerformer
{
    private const float DegreesPerUnit = 100;
    private const float LeastMove = 0.0001f;

    private Vector3 _lastPos;
    private Node _cachedTrans = null!;

    public Node? RotNode { get; set; }

    public override object? CalcPerformerParam() => RotNode?.Rotation;

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        var delta = (_cachedTrans.Position - _lastPos).ToVector2();
        _lastPos = _cachedTrans.Position;

        var distance = delta.Length();
        if (RotNode is not null && distance > LeastMove)
        {
            // The axis lies in the plane, square to the move: a step of 0.1 along +x turns 10
            // degrees about -y. LeastMove keeps the division away from zero.
            var roll = Rotations.AboutAxis(new Vector3(delta.Y, -delta.X, 0) / distance, DegreesPerUnit * distance);
            RotNode.Rotation = Quaternion.Normalize(roll * RotNode.Rotation);
        }
    }

    protected override void OnInitialize()
    {
        _cachedTrans = Node;
        // Starting from the present position keeps the first update from rolling the ball for a
        // jump.
        _lastPos = _cachedTrans.Position;
        if (Param is Quaternion rotation)
        {
            RotNode?.Rotation = rotation;
        }
    }
}
