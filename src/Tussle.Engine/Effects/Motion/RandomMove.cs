namespace Tussle.Engine.Effects;

/// <summary>Lets a decoration wander about its parent's origin.</summary>
public sealed class RandomMove : Component
{
    private const float PullAtRadius = 0.3f;

    private float _angle;
    private float _nextTurnTime;
    private bool _left;

    /// <summary>Local units a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The larger, the weaker the pull back to the origin.</summary>
    public float Radius { get; set; } = 10;

    /// <summary>The fewest seconds for which it turns one way.</summary>
    public float TurnRefreshMin { get; set; } = 0.3f;

    public float TurnRefreshMax { get; set; } = 2;

    /// <summary>The fastest turn, in radians a second.</summary>
    public float RotSpeed { get; set; } = 3;

    /// <summary>Faces its way by mirroring instead of by turning.</summary>
    public bool FlipMode { get; set; }

    protected override void OnCreate() => _angle = SceneRandom.Range(0, MathF.Tau);

    protected override void OnUpdate()
    {
        Turn(Clock.DeltaTime);

        var direction = new Vector3(MathF.Cos(_angle), MathF.Sin(_angle), 0);
        Node.LocalPosition += (direction - Node.LocalPosition * PullAtRadius / Radius) * Speed * Clock.DeltaTime;

        if (FlipMode)
        {
            Node.LocalScale = Node.LocalScale with { X = Math.Abs(Node.LocalScale.X) * (direction.X > 0 ? 1 : -1) };
        }
        else
        {
            Node.LocalAngle = _angle * FloatMath.RadToDeg;
        }
    }

    private void Turn(float seconds)
    {
        _nextTurnTime -= seconds;
        if (_nextTurnTime < 0)
        {
            _nextTurnTime = SceneRandom.Range(TurnRefreshMin, TurnRefreshMax);
            _left = SceneRandom.Value >= 0.5f;
        }

        var turn = SceneRandom.Range(0, RotSpeed) * seconds;
        _angle = FloatMath.Repeat(_left ? _angle - turn : _angle + turn, MathF.Tau);
    }
}
