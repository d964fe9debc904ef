namespace Tussle.Battle.Effects;

/// <summary>Which way a knock-back goes.</summary>
public enum HitBackDir
{
    /// <summary>Away from the executor.</summary>
    Default,

    /// <summary>The way the executor faces.</summary>
    SourceDir,

    /// <summary>Against the way the target faces.</summary>
    TargetBackDir,

    /// <summary>As a ball goes that the executor rolls into.</summary>
    CollisionDir,
}

/// <summary>The settings of <see cref="FnHitBack"/>.</summary>
public sealed class FnHitBackMeta
{
    public HitBackDir Dir = HitBackDir.Default;
    [Fixed] public long HitDistance = FixedMath.One / 10;

    /// <summary>With 0, the whole way takes one frame.</summary>
    [Fixed] public long HitSpeed = 8 * FixedMath.One;

    public bool ForbidOperation = true;
}

/// <summary>Knocks the target back along the ground.</summary>
[StartsAction(typeof(GaHitBack), typeof(GaHitBackParam))]
[ResMeta(typeof(FnHitBackMeta))]
public sealed class FnHitBack : Function<FnHitBackMeta>
{
    protected override bool Exec(FnHitBackMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (executor is not { HasTransform: true } || !target.CanBePushed())
        {
            return false;
        }

        var param = context.AllocActionParam<GaHitBackParam>();
        param.Source = executor;
        param.Entity = target;
        param.Offset = GetDirection(meta.Dir, executor, target).FixMul(meta.HitDistance);
        param.TimeMs = meta.HitSpeed == 0 ? 0 : (int)(meta.HitDistance * 1000 / meta.HitSpeed);
        param.ForbidOperation = meta.ForbidOperation;

        context.AddAction<GaHitBack>(param);
        return true;
    }

    private static Vector2d GetDirection(HitBackDir dir, Entity executor, Entity target) => dir switch
    {
        HitBackDir.Default => executor.DirectionTo(target),
        HitBackDir.SourceDir => executor.Transform2D.Direction,
        HitBackDir.TargetBackDir => -target.Transform2D.Direction,
        HitBackDir.CollisionDir => GetCollisionNormal(executor, target),
        _ => Vector2d.Zero,
    };

    // From where the executor, moving straight ahead, first touches the target; if it never does, from where it comes closest.
    private static Vector2d GetCollisionNormal(Entity executor, Entity target)
    {
        var facing = executor.Transform2D.Direction;
        var offset = target.Transform2D.Pos - executor.Transform2D.Pos;
        var reach = (executor.Physics2D?.Radius ?? 0) + (target.Physics2D?.Radius ?? 0);

        var ahead = facing.Dot(offset);
        var discriminant = ahead.FixSquare() - offset.SqrMagnitude() + reach.FixSquare();
        var travel = discriminant > 0 ? ahead - discriminant.FixSqrt() : ahead;
        return (offset - facing.FixMul(travel)).Normalized;
    }
}
