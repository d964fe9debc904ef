namespace Tussle.Client.World;

public sealed partial class BattleCamera
{
    private float _shakeLeftTime;
    private float _shakeRadius;
    private Vector2 _shakeListenPos;

    /// <summary>Shakes nearer to the own unit than this are felt in full.</summary>
    public float ShakeFadeDistance { get; set; } = 20;

    /// <summary>Shakes this far away are not felt.</summary>
    public float MaxShakeDistance { get; set; } = 30;

    public void AddShake(Vector2 pos, float radius, float time)
    {
        var distance = Vector2.Distance(_shakeListenPos, pos);
        if (distance < MaxShakeDistance)
        {
            var isFar = distance > ShakeFadeDistance;
            AddShake(isFar ? radius * FloatMath.InverseLerp(MaxShakeDistance, ShakeFadeDistance, distance) : radius, time);
        }
    }

    /// <summary>A weaker shake never interrupts a stronger one.</summary>
    public void AddShake(float radius, float time)
    {
        if (radius >= _shakeRadius)
        {
            _shakeLeftTime = time;
            _shakeRadius = radius;
        }
    }

    public void StopShake()
    {
        _shakeLeftTime = 0;
        _shakeRadius = 0;
    }

    private void UpdateShake()
    {
        _shakeListenPos = (GameStuff.HostEntity is null ? Node.Position : GameStuff.HostPos).ToVector2();

        var offset = Vector2.Zero;
        if (_shakeLeftTime > 0)
        {
            // The root spreads the offsets evenly over the disc.
            _shakeLeftTime -= Clock.DeltaTime;
            offset = VectorExtensions.FromDegrees(SceneRandom.Range(0f, 360f)) * _shakeRadius * MathF.Sqrt(SceneRandom.Value);
        }
        else
        {
            _shakeRadius = 0;
        }

        CtrlCamera.Node.LocalPosition = offset.ToVector3(-Distance);
    }
}
