namespace Tussle.Battle.Kernel;

/// <summary>From what height and at what speeds an entity is let go.</summary>
public sealed class GaDropParam : GaFlightParam
{
    public long StartHeight;
    public long StartVelV;
    public Vector2d Vel;
}

/// <summary>Lets an entity fall from a height, unharmed on the way.</summary>
public sealed class GaDrop : GaFlight<GaDropParam>
{
    protected override void OnStart()
    {
        Param.Entity.Value?.Transform2D.HeightPos = Param.StartHeight;
        Launch(Param.Vel, Param.StartVelV, TransformType.Effect, Restraint.Dropped);
    }
}
