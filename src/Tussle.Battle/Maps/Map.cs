namespace Tussle.Battle.Maps;

/// <summary>
/// The ground that a battle is fought on: a grid of cells one unit wide, with (0, 0) at the lower left,
/// and the terrain, born points, spawners and weather of the map's record.
/// </summary>
public sealed partial class Map : IFrameUpdator
{
    private const int MinPathRefreshCnt = 30;
    private const int PathRefreshDivisor = 10;

    private static readonly (int X, int Y)[] NeighbourOffsets =
        [(-1, -1), (0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0)];

    private readonly Queue<MapGrid> _dirtyGrids = new(128);

    public Map()
    {
        ErrorGrid = MapGrid.CreateOutside(this);

        CheckGridNoBlock = (x, y) => !GridAt(x, y).Has(PhysicsLayer.Block);
        CheckGridNoHole = (x, y) => !GridAt(x, y).Has(PhysicsLayer.Hole);
        CheckGridHasGround = (x, y) => GridAt(x, y).HasGround;
        CheckGridHasGroundNoBornPoint = (x, y) => GridAt(x, y) is { HasGround: true, IsBornPoint: false };

        CheckGridNoBlockSafe = InsideAnd(CheckGridNoBlock);
        CheckGridNoHoleSafe = InsideAnd(CheckGridNoHole);
        CheckGridHasGroundSafe = InsideAnd(CheckGridHasGround);
        CheckGridHasGroundNoBornPointSafe = InsideAnd(CheckGridHasGroundNoBornPoint);
        CheckGridDangerous = CheckDangerous;
    }

    // The next three are set from Initialize to Uninitialize.
    public GameContext Context { get; private set; } = null!;

    public MapConfig Config { get; private set; } = null!;

    public Weather Weather { get; private set; } = null!;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int GridCnt => Width * Height;

    public Vector2d Size => new IntVec2(Width, Height).ToVector2D();

    /// <summary>Cell (x, y) is at x + y * <see cref="Width"/>.</summary>
    public MapGrid[] Grids { get; private set; } = [];

    /// <summary>Stands for every cell outside the map.</summary>
    public MapGrid ErrorGrid { get; }

    public DetourGridPathFinder Gpf { get; } = new();

    public void Initialize(GameContext context, GameCreateInfo createInfo)
    {
        if (createInfo.MapConfig.FindFault() is { } fault)
        {
            throw new BattleLoadException($"Map {createInfo.MapConfig.ResId}: {fault}.");
        }

        Context = context;
        Config = createInfo.MapConfig;
        Width = Config.Width;
        Height = Config.Height;
        ErrorGrid.Mask = Config.EdgeMask;

        // These steps create entities and draw random numbers, so their order is part of what clients agree on.
        InitializeRandomCells();
        InitializeGrids();
        InitializeBornPoint();
        InitializeTerrain();
        InitializeWeather();
        InitializeEntity();

        foreach (var grid in Grids)
        {
            grid.RefreshPathData();
        }

        _dirtyGrids.Clear();
    }

    public void Uninitialize()
    {
        UninitializeEntity();
        Weather.Destroy(Weather);
        UninitializeTerrain();
        UninitializeBornPoint();

        _dirtyGrids.Clear();
        Grids = [];
        Width = 0;
        Height = 0;
        Weather = null!;
        Context = null!;
        Config = null!;
    }

    public void UpdateFrame()
    {
        foreach (var spawner in _randomSpawners)
        {
            spawner.UpdateFrame();
        }

        foreach (var spawner in _fixedSpawners)
        {
            spawner.UpdateFrame();
        }

        _currentGroup?.UpdateFrame();
        Weather.UpdateFrame();
    }

    public void PostUpdateFrame()
    {
        _currentGroup?.PostUpdateFrame();

        foreach (var layer in _hiddenLayers)
        {
            layer.Flush();
        }

        RefreshSomePathData();
    }

    public void AddDirtyPathGrid(MapGrid grid) => _dirtyGrids.Enqueue(grid);

    /// <summary>The first point of the way from one cell to another; the start when there is no way.</summary>
    public ShortVec2 GetNextConor(ShortVec2 start, ShortVec2 end)
    {
        start = CastPos(start);
        var path = Gpf.FindPath(start, CastPos(end));
        return path.Count > 0 ? path[0] : start;
    }

    public GridPathInfo? GetGridPath(uint id)
    {
        foreach (var path in Config.GridPaths)
        {
            if (id != 0 && path.Id == id)
            {
                return path;
            }
        }

        return null;
    }

    private void InitializeGrids()
    {
        Grids = [.. Enumerable.Range(0, GridCnt).Select(index => new MapGrid(this, index % Width, index / Width))];
        Gpf.Initialize(Width, Height, Grids);

        foreach (var grid in Grids)
        {
            foreach (var (k, offset) in NeighbourOffsets.Index())
            {
                var (x, y) = (grid.X + offset.X, grid.Y + offset.Y);
                grid.Neighbours[k] = Contains(x, y) ? GridAt(x, y) : null;
            }
        }

        // No path enters the border.
        AddGridMark(0, 0, Width, 1, GridMarkType.InvalidPath);
        AddGridMark(0, Height - 1, Width, Height, GridMarkType.InvalidPath);
        AddGridMark(0, 0, 1, Height, GridMarkType.InvalidPath);
        AddGridMark(Width - 1, 0, Width, Height, GridMarkType.InvalidPath);
    }

    private void InitializeWeather()
    {
        WeatherRes? res = null;
        if (Config.Weather.Count > 0)
        {
            var id = IdWeight.GetRandId(Config.Weather, Context.Random);
            res = GameConfig.Instance.Weather.Weathers.Find(weather => weather.Id == id);
        }

        Weather = Weather.Create(Context, res ?? new WeatherRes());
    }

    // A large change of the terrain is spread over several frames.
    private void RefreshSomePathData()
    {
        var count = Math.Min(_dirtyGrids.Count, Math.Max(MinPathRefreshCnt, _dirtyGrids.Count / PathRefreshDivisor));
        for (var i = 0; i < count; i++)
        {
            _dirtyGrids.Dequeue().RefreshPathData();
        }
    }
}
