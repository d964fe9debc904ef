namespace Tussle.Battle.Effects;

/// <summary>
/// One behaviour of one buff level. Actions are pooled by class: set every field in <see cref="OnStart"/>,
/// and undo in <see cref="OnStop"/> exactly what that did.
/// </summary>
[TypeRegister(typeof(BuffAction), true)]
public abstract class BuffAction
{
    private Buff _buff = null!;
    private BuffActionRes _res = null!;

    /// <summary>Null only while the action lies in its pool.</summary>
    public Buff Buff => _buff;

    public BuffActionRes Res => _res;

    /// <summary>Handlers ask this: an event still reaches an action that an earlier handler of it has stopped.</summary>
    protected bool IsBound => Buff is not null;

    protected Entity Owner => Buff.Owner;

    protected Entity? MainSource => Buff.MainSource;

    protected GameContext Context => Owner.GameContext;

    /// <summary>Preloads what an action of this record will need. Runs on an instance that has no buff.</summary>
    public virtual void Warmup(BuffActionRes res, uint skinId)
    {
    }

    public virtual void Initialize(Buff buff, BuffActionRes res)
    {
        _buff = buff;
        _res = res;
    }

    public virtual void Uninitialize()
    {
        _buff = null!;
        _res = null!;
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnStop()
    {
    }

    /// <summary>The buff was given again, and its main source and running level stay.</summary>
    public virtual void OnRefresh()
    {
    }

    /// <summary>One period of <see cref="BuffRes.EffectIntervalMs"/> has passed.</summary>
    public virtual void OnEffect()
    {
    }

    public virtual void UpdateFrame()
    {
    }

    /// <summary>Runs functions on the bearer, on behalf of the main source.</summary>
    protected void ExecOnOwner(FunctionRes[]? functions) => FunctionManager.ExecFunction(functions, Context, MainSource, Owner);
}

/// <summary>A buff action with settings. It runs on the defaults when its record holds other settings.</summary>
public abstract class BuffAction<TMeta> : BuffAction
    where TMeta : class, new()
{
    private static readonly TMeta DefaultMeta = new();

    protected TMeta Meta { get; private set; } = DefaultMeta;

    public sealed override void Warmup(BuffActionRes res, uint skinId)
    {
        if (res.Meta is TMeta meta)
        {
            Warmup(meta, skinId);
        }
    }

    public override void Initialize(Buff buff, BuffActionRes res)
    {
        base.Initialize(buff, res);
        Meta = res.Meta as TMeta ?? DefaultMeta;
    }

    public override void Uninitialize()
    {
        Meta = DefaultMeta;
        base.Uninitialize();
    }

    protected virtual void Warmup(TMeta meta, uint skinId)
    {
    }
}
