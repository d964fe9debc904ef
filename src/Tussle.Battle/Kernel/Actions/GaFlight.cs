/*
 * Integrates a ballistic flight frame by frame for the subclasses, which supply only the launch
 * values. A subclass calls Launch from OnStart; Update then applies gravity and moves the entity
 * until it lands, and OnStop grounds it and releases the restraint Launch applied.
 */
namespace Tussle.Battle.Kernel;

/// <summary>Who sends whom through the air.</summary>
public abstract class GaFlightParam : GameActionParam
{
    public PoolObjectHandle<Entity> Source;
    public PoolObjectHandle<Entity> Entity;
}

/// <summary>A free flight under gravity, until the entity is back on the ground.</summary>
public abstract class GaFlight<T> : GameAction<T>
    where T : GaFlightParam
{
    private Restraint _restraint = null!;
    private TransformType _moveType;
    private Vector2d _vel;
    private long _curSpeedY;

    public override bool Update()
    {
        if (Param.Entity.Value?.Transform2D is not { } transform)
        {
            return false;
        }

        _curSpeedY -= FallPerFrame;
        // Both tests are needed: an entity launched from the ground has height 0 on its first
        // frame, but is still rising.
        if (_curSpeedY <= 0 && transform.HeightPos <= 0)
        {
            return false;
        }

        transform.HeightPos += _curSpeedY.FixMul(FrameSeconds);
        transform.ChangePosition(_vel.FixMul(FrameSeconds), _moveType, Param.Source.Value);
        return true;
    }

    protected override void OnStop()
    {
        if (Param.Entity.Value is { } entity)
        {
            entity.Transform2D.HeightPos = 0;
            _restraint.Release(entity, Param.Source.Value);
        }
    }

    /// <summary>
    /// Must run in OnStart, because OnStop uses the restraint without a null check.
    /// </summary>
    private protected void Launch(Vector2d vel, long speedY, TransformType moveType, Restraint restraint)
    {
        _vel = vel;
        _curSpeedY = speedY;
        _moveType = moveType;
        _restraint = restraint;
        if (Param.Entity.Value is { } entity)
        {
            restraint.Apply(entity);
        }
    }
}
