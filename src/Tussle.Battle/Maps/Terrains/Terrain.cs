namespace Tussle.Battle.Maps;

/// <summary>
/// A fixed feature of the map. It marks the cells it covers; <see cref="ComTerrainHandler"/> makes it act on units.
/// </summary>
public class Terrain
{
    private static readonly Vector2d[] QuarterTurns = [Vector2d.Up, Vector2d.Left, Vector2d.Down, Vector2d.Right];

    private bool _initialized;

    // The next three are set while the piece is on the map.
    public GameContext Context { get; private set; } = null!;

    public TerrainDefine Def { get; private set; } = null!;

    public TerrainConfig Config { get; private set; } = null!;

    public IMapObjectView? Performer { get; private set; }

    /// <summary>The lower left cell.</summary>
    public ShortVec2 Pos => new((short)Config.X, (short)Config.Y);

    /// <summary>The way it points: up, unless it is turned or mirrored.</summary>
    public Vector2d Dir
    {
        get
        {
            var halfTurn = Config.Flag.HasFlag(RotateFlipFlag.FlipY) ? 2 : 0;
            return QuarterTurns[((int)(Config.Flag & RotateFlipFlag.Rotate) + halfTurn) % QuarterTurns.Length];
        }
    }

    public virtual PhysicsLayer PhysicsMask => PhysicsLayer.None;

    public virtual bool HasGround => true;

    public static Terrain Create(GameContext context, TerrainConfig terrainConfig, TerrainDefine terrainDefine)
    {
        var terrain = terrainDefine.Type switch
        {
            TerrainType.Hole => new TerrainHole(),
            TerrainType.Block => new TerrainBlock(),
            TerrainType.Bush => new TerrainBush(),
            TerrainType.LowBlock => new TerrainLowBlock(),
            TerrainType.Buff => new TerrainBuff(),
            TerrainType.Ground => new TerrainGround(),
            _ => new Terrain(),
        };

        terrain.Initialize(context, terrainConfig, terrainDefine);
        return terrain;
    }

    /// <summary>Whether a piece with its lower left cell at (x, y) would cover only free cells.</summary>
    public static bool CheckFill(TerrainDefine terrainDefine, int x, int y, MapGrid[] cells, int width, int height)
    {
        return GetCoveredCells(terrainDefine, x, y, cells, width, height).All(cell => cell.TerrainCnt <= 0);
    }

    public void Initialize(GameContext context, TerrainConfig terrainConfig, TerrainDefine terrainDefine)
    {
        if (_initialized)
        {
            return;
        }

        Context = context;
        Config = terrainConfig;
        Def = terrainDefine;
        OnInitialize();
        FillMask(context.Map.Grids, context.Map.Width, context.Map.Height);
        _initialized = true;
    }

    public void Uninitailize()
    {
        if (!_initialized)
        {
            return;
        }

        Performer?.Release();
        Performer = null;
        _initialized = false;
        UnFillMask(Context.Map.Grids, Context.Map.Width, Context.Map.Height);
        OnUninitialize();

        Context = null!;
        Def = null!;
        Config = null!;
    }

    public void InitPerformer()
    {
        if (Def.Visable)
        {
            Performer ??= BattleHost.View.CreateTerrainView(this);
        }
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }

    protected virtual void FillMask(MapGrid[] cells, int width, int height)
    {
        foreach (var cell in GetOwnCells(cells, width, height))
        {
            cell.AddTerrain(this);
            if (PhysicsMask != PhysicsLayer.None)
            {
                cell.AddMask(PhysicsMask);
            }
        }
    }

    protected virtual void UnFillMask(MapGrid[] cells, int width, int height)
    {
        foreach (var cell in GetOwnCells(cells, width, height))
        {
            cell.RemoveTerrain(this);
            if (PhysicsMask != PhysicsLayer.None)
            {
                cell.RemoveMask(PhysicsMask);
            }
        }
    }

    private static IEnumerable<MapGrid> GetCoveredCells(TerrainDefine define, int x, int y, MapGrid[] cells, int width, int height)
    {
        foreach (var cell in define.GetCells(x, y))
        {
            if (cell.x >= 0 && cell.x < width && cell.y >= 0 && cell.y < height)
            {
                yield return cells[cell.x + (cell.y * width)];
            }
        }
    }

    private IEnumerable<MapGrid> GetOwnCells(MapGrid[] cells, int width, int height)
    {
        return Def.Type == TerrainType.None ? [] : GetCoveredCells(Def, Config.X, Config.Y, cells, width, height);
    }
}
