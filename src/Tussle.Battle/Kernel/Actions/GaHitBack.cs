namespace Tussle.Battle.Kernel;

/// <summary>Who knocks whom back, how far and for how long.</summary>
public sealed class GaHitBackParam : GameActionParam
{
    public PoolObjectHandle<Entity> Source;
    public PoolObjectHandle<Entity> Entity;
    public Vector2d Offset;
    public int TimeMs;

    /// <summary>The entity can do nothing meanwhile, and slides over holes.</summary>
    public bool ForbidOperation;
}

/// <summary>A knock-back: the entity slides along the ground in equal steps.</summary>
public sealed class GaHitBack : GameAction<GaHitBackParam>
{
    private int _curFrame;
    private int _needFrame;

    public override bool Update()
    {
        if (Param.Entity.Value is not { } entity)
        {
            return false;
        }

        entity.Transform2D.ChangePosition(Param.Offset / _needFrame, TransformType.Effect, Param.Source.Value);
        _curFrame++;
        return _curFrame < _needFrame;
    }

    protected override void OnStart()
    {
        _curFrame = 0;
        _needFrame = Math.Max(1, Param.TimeMs / Context.FrameSynchr.MsPerFrame);
        if (Param.ForbidOperation && Param.Entity.Value is { } entity)
        {
            Restraint.KnockedBack.Apply(entity);
        }
    }

    protected override void OnStop()
    {
        if (Param.ForbidOperation && Param.Entity.Value is { } entity)
        {
            Restraint.KnockedBack.Release(entity, Param.Source.Value);
        }
    }
}
