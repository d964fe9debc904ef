namespace Tussle.Battle.Kernel;

/// <summary>How high and how far an entity is thrown.</summary>
public sealed class GaHitFlyParam : GaFlightParam
{
    public long FlyHeight;
    public Vector2d BackOffset;
}

/// <summary>Throws an entity in an arc, over walls and holes.</summary>
public sealed class GaHitFly : GaFlight<GaHitFlyParam>
{
    private const long MinFlightSeconds = FixedMath.One / 10;

    protected override void OnStart()
    {
        var gravity = GameConfig.Instance.Gravity;
        var launchSpeed = FixedMath.FixSqrt(2 * gravity.FixMul(Param.FlyHeight));
        var flightSeconds = Math.Max(MinFlightSeconds, 2 * launchSpeed.FixDiv(gravity));
        Launch(Param.BackOffset.FixDiv(flightSeconds), launchSpeed, TransformType.Lock, Restraint.Thrown);
    }
}
