namespace Tussle.Battle.Kernel;

/// <summary>What a game action is started with.</summary>
public abstract class GameActionParam
{
    public GameContext Context { get; internal set; } = null!;

    internal bool IsPooled { get; set; }
}

/// <summary>A motion imposed on an entity over several frames. The context runs it, and may start it again later.</summary>
public abstract class GameAction
{
    public bool Running { get; private set; }

    public abstract GameContext Context { get; }

    public void Start(GameContext context, GameActionParam param)
    {
        if (Running)
        {
            return;
        }

        param.Context = context;
        InitParam(param);
        Running = true;
        OnStart();
    }

    public void Stop()
    {
        if (!Running)
        {
            return;
        }

        OnStop();
        UninitParam();
        Running = false;
    }

    /// <summary>Runs one frame of the action; false ends it.</summary>
    public virtual bool Update() => false;

    protected abstract void InitParam(GameActionParam param);

    protected abstract void UninitParam();

    protected virtual void OnStart()
    {
    }

    protected virtual void OnStop()
    {
    }
}

/// <summary>A game action with its own kind of parameters.</summary>
public abstract class GameAction<T> : GameAction
    where T : GameActionParam
{
    /// <summary>Set while the action runs.</summary>
    public T Param { get; private set; } = null!;

    public override GameContext Context => Param.Context;

    protected long FrameSeconds => Context.FrameSynchr.FixedSecondPerFrame();

    /// <summary>The vertical speed that gravity takes away in one frame.</summary>
    protected long FallPerFrame => GameConfig.Instance.Gravity.FixMul(FrameSeconds);

    protected override void InitParam(GameActionParam param) => Param = (T)param;

    protected override void UninitParam() => Param = null!;
}
