namespace Tussle.Battle.Effects;

/// <summary>An instant effect that records name. One instance serves every entry of its class, so it keeps no state.</summary>
[TypeRegister(typeof(Function), true)]
public abstract class Function
{
    /// <summary>Returns whether the effect found something to act on. A list runs on either way.</summary>
    public abstract bool Exec(FunctionRes res, GameContext context, Entity? executor, Entity? target);

    public virtual void Warmup(FunctionRes res, uint skinId)
    {
    }
}

/// <summary>A function with settings. An entry that holds other settings does nothing.</summary>
public abstract class Function<TMeta> : Function
    where TMeta : class
{
    public sealed override bool Exec(FunctionRes res, GameContext context, Entity? executor, Entity? target)
    {
        return res.Meta is TMeta meta && Exec(meta, context, executor, target);
    }

    public sealed override void Warmup(FunctionRes res, uint skinId)
    {
        if (res.Meta is TMeta meta)
        {
            Warmup(meta, skinId);
        }
    }

    protected abstract bool Exec(TMeta meta, GameContext context, Entity? executor, Entity? target);

    protected virtual void Warmup(TMeta meta, uint skinId)
    {
    }
}

/// <summary>A function without settings.</summary>
public abstract class FunctionNoMeta : Function
{
    public sealed override bool Exec(FunctionRes res, GameContext context, Entity? executor, Entity? target)
    {
        return Exec(context, executor, target);
    }

    protected abstract bool Exec(GameContext context, Entity? executor, Entity? target);
}
