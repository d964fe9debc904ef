namespace Tussle.Battle.Tests.Support;

/// <summary>
/// A battle for one test: default settings, only the records that the test gives, and a flat, empty arena.
/// Define records and players, call <see cref="Start"/> (stepping or spawning does so too), then step frames.
/// </summary>
/// <example>
/// using var battle = new TestBattle();
/// var hero = battle.SpawnPlayer(camp: 1, V(5, 5));
/// battle.Send(hero, new CommandMove { Dir = Vector2d.Right });
/// battle.StepMs(1000);
/// </example>
public sealed partial class TestBattle : IDisposable
{
    /// <summary>The role that players get unless they are given another: 100 hit points, speed 5, no weapon.</summary>
    public const uint RoleId = 101;

    public const uint GroundSurfaceId = 1;

    private readonly Stack<Action> _cleanups = new();
    private GameContext? _context;
    private uint _nextEntityResId = 900_000;

    /// <param name="mode">The rules; without one, the battle runs until the map's time is up.</param>
    /// <param name="size">The arena's side, in cells.</param>
    public TestBattle(GameMode mode = GameMode.Null, int size = 30)
    {
        IsolateFromContent();

        Info = new GameCreateInfo { BattleId = 7, MapConfig = CreateArena(mode, size), ValidRoles = [RoleId] };
        Define(GroundSurfaceId, new SurfaceDefine { ResId = GroundSurfaceId, IsGround = true });
        DefineEntity(RoleId, Coms.Role());
    }

    /// <summary>Change it, and <see cref="Map"/>, before the battle starts.</summary>
    public GameCreateInfo Info { get; }

    public MapConfig Map => Info.MapConfig;

    /// <summary>At its defaults; changes last until the test ends.</summary>
    public GameConfig Config => GameConfig.Instance;

    /// <summary>Reading it starts the battle.</summary>
    public GameContext Context => _context ?? Start();

    public BaseFrameSynchr Synchr => (BaseFrameSynchr)Context.FrameSynchr;

    public int Frame => Synchr.CurrentFrame;

    public ulong Hash => StateHash.Of(Context);

    /// <summary>Makes a record available under an id until the test ends.</summary>
    public T Define<T>(uint id, T record)
        where T : class
    {
        ResMetaManager<T>.Instance.SetRes(id, record);
        _cleanups.Push(ResMetaManager<T>.Instance.Reload);
        return record;
    }

    public EntityRes DefineEntity(uint id, params ComResData[] components)
    {
        return Define(id, new EntityRes { ResID = id, ComMetas = components });
    }

    /// <summary>Defines an entity kind under a fresh id, and returns that.</summary>
    public uint DefineEntity(params ComResData[] components) => DefineEntity(_nextEntityResId++, components).ResID;

    /// <summary>Gives a camp a born point of 2 × 2 cells that is open from the start.</summary>
    public BornPointInfo AddBornPoint(uint camp, Vector2d center)
    {
        var bornPoint = new BornPointInfo { Id = camp, Pos = center, Size = V(2, 2), UnlockSec = 0 };
        Map.BornPoints.Add(bornPoint);
        return bornPoint;
    }

    /// <summary>Adds a player to the creation record, for the battle's own rules to spawn. Ids count from 1.</summary>
    public BattlePlayerData AddPlayer(uint camp, uint roleId = RoleId, bool isComputer = false)
    {
        var id = (uint)Info.PlayerDatas.Count + 1;
        var data = new BattlePlayerData
        {
            ID = id,
            CampId = camp,
            UserId = $"user{id}",
            UserName = $"Player {id}",
            IsComputer = isComputer,
            ValidRoles = [new Msg.RoleData { Id = roleId }],
        };

        Info.PlayerDatas.Add(data);
        if (!Info.ValidRoles.Contains(roleId))
        {
            Info.ValidRoles.Add(roleId);
        }

        return data;
    }

    public BattlePlayer Player(uint id) => Context.PlayerMgr.GetPlayer(id) ?? throw new ArgumentException($"No player {id}.");

    /// <summary>Brings a new player into the running battle at once, standing at that place.</summary>
    public BattlePlayer SpawnPlayer(uint camp, Vector2d pos, uint roleId = RoleId, bool isComputer = false)
    {
        var player = Context.PlayerMgr.CreatePlayer(AddPlayer(camp, roleId, isComputer))!;
        player.Revive(pos, FixedMath.One);
        return player;
    }

    /// <summary>Creates an entity. Its colliders join the collision world during the next frame.</summary>
    public Entity Spawn(uint resId, Vector2d pos, uint camp = 0, Entity? owner = null)
    {
        var createInfo = new EntityCreateInfo
        {
            ResId = resId,
            Pos = pos,
            CampId = camp,
            Owner = owner,
            OwnerPlayer = owner?.OwnerPlayer,
        };

        return Context.EntityMgr.CreateEntity(createInfo) ?? throw new ArgumentException($"No entity record {resId}.");
    }

    public Entity Spawn(Vector2d pos, params ComResData[] components) => Spawn(DefineEntity(components), pos);

    /// <summary>Loads and starts the battle, with the mode's own context and a local clock unless others are given.</summary>
    public GameContext Start(GameContext? context = null, BaseFrameSynchr? synchr = null)
    {
        if (_context is not null)
        {
            throw new InvalidOperationException("The battle has already started.");
        }

        _context = Load(context ?? GameContext.Create(Map.Mode), synchr ?? new LocalFrameSynchr());
        return _context;
    }

    /// <summary>Starts one more client of the same battle. It is torn down with this one.</summary>
    public GameContext StartPeer(BaseFrameSynchr synchr) => Load(GameContext.Create(Map.Mode), synchr);

    /// <summary>Sends a command as a player; it runs in the next frame.</summary>
    public void Send(BattlePlayer player, IFrameCommand command)
    {
        command.PlayerID = player.ID;
        Synchr.SendCommand(command);
    }

    /// <summary>Runs that many frames, or fewer if the battle finishes.</summary>
    public void Step(int frames = 1) => Synchr.Advance((frames + 1) * Synchr.SecondPerFrame * 2, frames);

    /// <summary>Runs frames until at least that much battle time has passed.</summary>
    public void StepMs(int ms) => Step((ms + Synchr.MsPerFrame - 1) / Synchr.MsPerFrame);

    /// <summary>Runs frames until the condition holds and returns how many it took; fails if it never does.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 2000)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames < maxFrames, $"Still waiting after {maxFrames} frames.");
            Step();
        }

        return frames;
    }

    /// <summary>Puts a view, usually a recording subclass of <see cref="HeadlessBattleView"/>, in place until the test ends.</summary>
    public T Watch<T>(T view)
        where T : IBattleView
    {
        BattleHost.View = view;
        return view;
    }

    public void Dispose()
    {
        while (_cleanups.TryPop(out var cleanup))
        {
            cleanup();
        }
    }

    private static MapConfig CreateArena(GameMode mode, int size) => new()
    {
        Mode = mode,
        Width = size,
        Height = size,
        ExtL = 0,
        ExtR = 0,
        ExtT = 0,
        ExtB = 0,
        EdgeMask = PhysicsLayer.Block,
        GridCfgs = [.. Enumerable.Repeat(new GridConfig { SId = GroundSurfaceId }, size * size)],
    };

    private GameContext Load(GameContext context, BaseFrameSynchr synchr)
    {
        synchr.Initialize(context, GameCommon.GetMsPerFrame(Map.Mode));
        context.Initialize(synchr, Info);
        context.Start();

        _cleanups.Push(() =>
        {
            context.Stop();
            context.Uninitialize();
            synchr.Uninitialize();
        });
        return context;
    }

    // Points the game at a folder without files, so that the test does not depend on how the content is tuned.
    private void IsolateFromContent()
    {
        var dataPath = HostInfo.DataPath;
        HostInfo.DataPath = Path.Combine(AppContext.BaseDirectory, "no-content");
        ResetHost();

        _cleanups.Push(() =>
        {
            HostInfo.DataPath = dataPath;
            ResetHost();
        });
    }

    private static void ResetHost()
    {
        ResUtility.NotifyResUpdate();
        GameConfig.DestroyInstance();
        BattleHost.View = new HeadlessBattleView();
        BattleHost.Tables = new HeadlessBattleTables();
        FrameCommandHelper.SetHost(null, 0);
    }
}
