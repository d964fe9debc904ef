namespace Tussle.Battle.Entities;

/// <summary>The base of the components that move their entity by itself. An entity has one mover.</summary>
[RequireCom(typeof(ComTransform2D))]
public abstract class ComMovable : ComBase, IFrameUpdator
{
    public virtual bool IsMoving => false;

    public virtual bool CanMove => Enabled && Entity.Abnormity.CheckSelfCanMove();

    /// <summary>In units per second.</summary>
    public virtual Vector2d Velocity => Vector2d.Zero;

    public virtual Vector2d MovingDir => Velocity.Normalized;

    public virtual long Speed => Velocity.Magnitude();

    protected virtual FrameUpdatePriority UpdatePriority => FrameUpdatePriority.Move;

    protected ComTransform2D Transform => Entity.Transform2D;

    /// <summary>Pushes the entity by one frame of wind.</summary>
    public virtual void ApplyWind(Vector2d dir, long speed)
    {
        var weather = GameConfig.Instance.Weather;
        if (CanMove && speed >= weather.StartMoveSpeed)
        {
            var distance = PerFrame(FixedMath.FixMul(speed, weather.MoveFactor));
            Transform.ChangePosition(dir.FixMul(distance), TransformType.Effect, this);
        }
    }

    public abstract void UpdateFrame();

    // A mover is updated from initialisation on, enabled or not; CanMove is what holds a disabled one still.
    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Entity.Movable = this;
        StartUpdating(UpdatePriority, this);
    }

    protected override void OnUninitialize()
    {
        StopUpdating();
        Entity.Movable = null;
    }

    protected long PerFrame(long perSecond) => perSecond * FrameSynchr.MsPerFrame / 1000;
}
