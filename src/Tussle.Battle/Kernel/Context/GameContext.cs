namespace Tussle.Battle.Kernel;

/// <summary>
/// One battle: it owns the entities, players, map and random generator, and runs the logic frame.
/// Every game mode derives from it and overrides the rules that differ.
/// </summary>
[TypeRegister(typeof(GameContext), true)]
public abstract partial class GameContext
{
    private readonly List<GameContextModule> _moduleList = [];

    protected GameContext()
    {
        Mode = GameModeAttribute.Get(GetType());
        ModeCfgBase = GameConfig.Instance.GetModeConfig(Mode) ?? new GameModeConfig();
    }

    /// <summary>Raised at the end of every logic frame.</summary>
    public event Action? FrameActionCallback;

    public event Action? FinishCallback;

    /// <summary>Raised when a player is out while the battle goes on.</summary>
    public event Action<BattlePlayer>? PlayerFinishCallback;

    public EntityManager EntityMgr { get; } = new();

    public BattlePlayerManager PlayerMgr { get; } = new();

    /// <summary>Every unit. Removal moves the last one into the gap.</summary>
    public FastList<ComGameUnit> GameUnitList { get; } = new();

    public CollisionManager CollisionMgr { get; } = new();

    public FunctionSeqManager FuncSeqMgr { get; } = new();

    public AiManager AiMgr { get; } = new();

    public Map Map { get; } = new();

    public BattleStatistics Statistics { get; } = new();

    /// <summary>The only source of chance in the simulation. The view never draws from it.</summary>
    public FastRandom Random { get; } = new();

    public List<uint> LimitTimeRoles { get; } = [];

    public GameOptions Options { get; } = new();

    public GameMode Mode { get; }

    public GameModeConfig ModeCfgBase { get; }

    public uint BattleId { get; private set; }

    // The next three are set from Initialize to Uninitialize.
    public GameCreateInfo CreateInfo { get; private set; } = null!;

    public IFrameSynchr FrameSynchr { get; private set; } = null!;

    public UpdateModule UpdateMdl { get; internal set; } = null!;

    public bool Started { get; private set; }

    public bool WantFinish { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>A new context of the mode; one with only the base rules when no class serves that mode.</summary>
    public static GameContext Create(GameMode mapType)
    {
        foreach (var type in TypeFactory.GetTypes(typeof(GameContext)))
        {
            if (GameModeAttribute.Get(type) == mapType && TypeFactory.CreateInstance(type) is GameContext context)
            {
                return context;
            }
        }

        return new EmptyGameContext();
    }

    public virtual void Warmup(GameCreateInfo info)
    {
        TargetFilter.Init();
        FunctionManager.Init();

        if (GraveId != 0)
        {
            info.PlayerDatas.ForEach(player => Warmupper.WarmupEntity(GraveId, player.GraveSkin));
        }

        if (GhostId != 0)
        {
            info.PlayerDatas.ForEach(player => Warmupper.WarmupEntity(GhostId, player.GhostSkin));
        }
    }

    public void Initialize(IFrameSynchr frameSynchr, GameCreateInfo info)
    {
        BattleId = info.BattleId;
        CreateInfo = info;
        Random.InitSeed(BattleId);
        FrameSynchr = frameSynchr;
        frameSynchr.FrameAction = UpdateFrame;

        _coroutineList = null;
        _frameUpdateList = null;
        _moduleList.Clear();
        AddFrameUpdate(FrameUpdatePriority.Pre, UpdateFramePre);
        AddFrameUpdate(FrameUpdatePriority.Post, UpdateFramePost);

        BattlePoolSizes.Refill(info.MapConfig.ResId, this);
        LoadEnvironment(info);
        BattlePoolSizes.RefillSequences(info.MapConfig.ResId, FuncSeqMgr);
        ReserveForRoles(info);
        OnInitialize();
        CreatePlayers(info.PlayerDatas);

        // What has been created so far must be in the collision world before the first frame.
        CollisionMgr.UpdateFrame();
    }

    public virtual void Uninitialize()
    {
        EntityMgr.DestroyAllEntities();
        OnUninitialize();
        UnloadEnvironment();
        UninitializeModules();

        FrameSynchr?.FrameAction = null;
        FrameSynchr = null!;

        BattlePoolSizes.Remember(CreateInfo.MapConfig.ResId, this);
        ComManager.ClearAll();
        SkillManager.ClearPool();
        WeaponManager.ClearPool();
        ObjectPoolManager.Clear();
        ResMetaManager<SurfaceDefine>.Instance.Reload();
    }

    public virtual void Start()
    {
        if (Started)
        {
            return;
        }

        Started = true;
        Finished = false;
        FrameSynchr?.Start();
        OnStart();
    }

    public virtual void Stop()
    {
        if (!Started)
        {
            return;
        }

        OnStop();
        FrameSynchr?.Stop();
        Started = false;
    }

    /// <summary>Runs as many logic frames as the seconds that have passed and the commands in hand allow.</summary>
    public void UpdateLogic(float deltaTime) => FrameSynchr?.Advance(deltaTime, int.MaxValue);

    /// <summary>Ends the battle at the end of the current or next frame.</summary>
    public void SendFinishSignal() => WantFinish = true;

    public void SetPlayerFinish(BattlePlayer player)
    {
        ProcessPlayerFinish(player);
        PlayerFinishCallback?.Invoke(player);
    }

    public void AddGameUnit(ComGameUnit unit) => GameUnitList.Add(unit);

    public void RemoveGameUnit(ComGameUnit unit) => GameUnitList.FastRemove(unit);

    public T? QueryModule<T>()
        where T : GameContextModule => _moduleList.OfType<T>().FirstOrDefault();

    protected virtual void LoadEnvironment(GameCreateInfo info)
    {
        FunctionManager.Reset();
        LimitTimeRoles.AddRange(info.LimitTimeRoles);
        LoadOption(info);

        AiMgr.Initialize(this);
        CollisionMgr.Initialize(info.MapConfig.Width, info.MapConfig.Height, (uint)info.MapConfig.EdgeMask);
        EntityMgr.Initialize(this);
        PlayerMgr.Initialize(this);
        FuncSeqMgr.Initialize(this);
        Statistics.Initialize(this);
        InitializeModules();
        Map.Initialize(this, info);
    }

    protected virtual void LoadOption(GameCreateInfo info)
    {
        Options.RoleChooseType = RoleChooseType.ChooseAtHome;
        Options.RoleListType = RoleListType.Owned;
        Options.RoleList.Clear();

        ApplyMapOptions(info);

        Options.RoleList.RemoveAll(roleId => !info.ValidRoles.Contains(roleId));
    }

    /// <summary>Lets a map that has role rules of its own replace the mode's.</summary>
    protected void ApplyMapOptions(GameCreateInfo info)
    {
        if (info.MapConfig.ModifyOption)
        {
            Options.Set(info.MapConfig.Option);
        }
    }

    protected virtual void UnloadEnvironment()
    {
        ClearAllCoroutines();
        UninitializeModules();

        Statistics.Uninitialize();
        FuncSeqMgr.Uninitialize();
        EntityMgr.Uninitialize();
        CollisionMgr.Uninitialize();
        Map.Uninitialize();
        AiMgr.Uninitialize();
    }

    private void CreatePlayers(List<BattlePlayerData> playerDatas)
    {
        foreach (var data in playerDatas)
        {
            if (PlayerMgr.CreatePlayer(data) is { } player)
            {
                OnPlayerCreate(player);
            }
        }

        InitPlayerEntities();
    }

    private void InitializeModules()
    {
        foreach (var type in TypeFactory.GetTypes(typeof(GameContextModule)))
        {
            if (TypeFactory.CreateInstance(type) is GameContextModule module)
            {
                _moduleList.Add(module);
                module.Initialize(this);
            }
        }
    }

    private void UninitializeModules()
    {
        for (var i = _moduleList.Count - 1; i >= 0; i--)
        {
            _moduleList[i].Uninitialize();
            _moduleList.RemoveAt(i);
        }
    }
}

/// <summary>The context of a mode that has settings of its own in the <see cref="GameConfig"/>.</summary>
public abstract class GameContext<T> : GameContext
    where T : GameModeConfig, new()
{
    protected GameContext()
    {
        ModeCfg = ModeCfgBase as T ?? new T();
    }

    public T ModeCfg { get; }
}
