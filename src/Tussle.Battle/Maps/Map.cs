namespace Tussle.Battle.Maps;

/// <summary>The ground that a battle is fought on.</summary>
public sealed class Map
{
    private MapGrid[] _grids = [];

    public MapConfig Config { get; private set; } = null!;

    public MapGrid ErrorGrid { get; } = new() { CanPath = false };

    public DetourGridPathFinder Gpf { get; } = new();

    public void Initialize(GameContext context, GameCreateInfo createInfo)
    {
        Pending.Call("Map.Initialize");
        Config = createInfo.MapConfig;
        ErrorGrid.Mask = Config.EdgeMask;
        _grids = [.. Enumerable.Range(0, Config.Width * Config.Height).Select(_ => new MapGrid())];
    }

    public void Uninitialize() => Pending.Call("Map.Uninitialize");

    public void UpdateFrame() => Pending.Call("Map.UpdateFrame");

    public void PostUpdateFrame() => Pending.Call("Map.PostUpdateFrame");

    public MapGrid GetGrid(int x, int y) => (uint)x < Config.Width && (uint)y < Config.Height ? _grids[x + (y * Config.Width)] : ErrorGrid;

    public PhysicsLayer GetTerrainMask(Vector2d pos) => GetGrid(pos.x.FixFloorToInt(), pos.y.FixFloorToInt()).Mask;

    public bool CheckGridHasGroundSafe(int x, int y) => GetGrid(x, y) != ErrorGrid;

    public bool CheckGridDangerous(int x, int y)
    {
        Pending.Call("Map.CheckGridDangerous");
        return false;
    }

    public GridPathInfo? GetGridPath(uint id) => id == 0 ? null : Config.GridPaths.Find(path => path.Id == id);

    public ShortVec2 GetNextConor(ShortVec2 from, ShortVec2 to)
    {
        Pending.Call("Map.GetNextConor");
        return to;
    }

    public BornPoint? GetBornPoint(uint id) => Config.BornPoints.Find(info => info.Id == id) is { } info ? new BornPoint(info) : null;

    public Vector2d GetBornPos(uint id)
    {
        Pending.Call("Map.GetBornPos");
        return GetBornPoint(id)?.Info.Pos ?? Vector2d.Half;
    }

    public bool IsInSelfBornPoint(Entity entity)
    {
        Pending.Call("Map.IsInSelfBornPoint");
        return false;
    }

    public void DisableAllSpawner() => Pending.Call("Map.DisableAllSpawner");
}
