namespace Tussle.Client.World;

/// <summary>An arrow that circles the own unit and points the way that it last walked.</summary>
[ResourceConfig("AbRes/Indicator/MoveIndicator")]
public sealed class MoveIndicator : PrefabInstance<MoveIndicator>
{
    private const float DegreesPerSecond = 720;

    private float _currentAngle;
    private float _destAngle;

    /// <summary>Turns, and is hidden with the unit.</summary>
    public Node RootNode { get; set; } = null!;

    /// <summary>Is scaled to the unit's height.</summary>
    public Node ScaleNode { get; set; } = null!;

    public Node RadiusNode { get; set; } = null!;

    protected override int ExecutionOrder => Aiming.AfterWorld;

    protected override void OnLateUpdate()
    {
        if (GameStuff.HostEntity is not { HasTransform: true } host || host.Abnormity.Check(EntityAbnormityType.Invisable))
        {
            RootNode.SetActive(false);
            return;
        }

        Turn();

        var height = host.PerformerCtrl.Height * host.Transform2D.Scale.FixToFloat();
        Node.Position = host.PerformerCtrl.CurPos + new Vector3(0, height / 2, 0);
        RadiusNode.LocalPosition = Vector3.Zero;
        RootNode.LocalAngle = _currentAngle;
        ScaleNode.LocalScale = new Vector3(height);
    }

    private void Turn()
    {
        var dir = Aiming.LastMoveDir;
        if (dir.NotZero())
        {
            _destAngle = dir.ToVector2().ToDegrees();
        }

        var step = DegreesPerSecond * Clock.DeltaTime;
        // A half turn exactly goes the negative way.
        var shortestTurn = FloatMath.Repeat(_destAngle - _currentAngle + 180, 360) - 180;
        var turn = Math.Clamp(shortestTurn, -step, step);
        _currentAngle = RootNode.ActiveSelf ? FloatMath.Repeat(_currentAngle + turn, 360) : _destAngle;
        RootNode.SetActive(true);
    }
}
