/*
 * Ties one map feature to the grid cells it covers for as long as it is on the map. Create picks a
 * pooled class by the definition's type and calls Initialize, which stores the context, config and
 * definition and then marks the cells. Uninitailize takes the marks off and clears those
 * references, and Recycle hands the object back to its pool after that. Subclasses change the
 * physics mask, the ground answer and the pool.
 */
namespace Tussle.Battle.Maps;

/// <summary>
/// A fixed feature of the map. It marks the cells it covers; <see cref="ComTerrainHandler"/> makes it act on units.
/// </summary>
public class Terrain
{
    /// <summary>
    /// Counter-clockwise from up, so an index counts quarter turns to the left.
    /// </summary>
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
            // Mirroring in y counts as two quarter turns. With Rotate bits of 3 and FlipY, (3 + 2)
            // % 4 gives 1, which is Left; without the remainder the index would leave the array.
            var halfTurn = (Config.Flag & RotateFlipFlag.FlipY) != 0 ? 2 : 0;
            return QuarterTurns[((int)(Config.Flag & RotateFlipFlag.Rotate) + halfTurn) % QuarterTurns.Length];
        }
    }

    public virtual PhysicsLayer PhysicsMask => PhysicsLayer.None;

    public virtual bool HasGround => true;

    public static Terrain Create(GameContext context, TerrainConfig terrainConfig, TerrainDefine terrainDefine)
    {
        // Each pool here must be the one that the class's Recycle returns to. None and
        // ConveyorBelt fall to the last arm and use the base pool.
        Terrain terrain = terrainDefine.Type switch
        {
            TerrainType.Hole => ObjectPool<TerrainHole>.DefaultAlloc(),
            TerrainType.Block => ObjectPool<TerrainBlock>.DefaultAlloc(),
            TerrainType.Bush => ObjectPool<TerrainBush>.DefaultAlloc(),
            TerrainType.LowBlock => ObjectPool<TerrainLowBlock>.DefaultAlloc(),
            TerrainType.Buff => ObjectPool<TerrainBuff>.DefaultAlloc(),
            TerrainType.Ground => ObjectPool<TerrainGround>.DefaultAlloc(),
            _ => ObjectPool<Terrain>.DefaultAlloc(),
        };

        terrain.Initialize(context, terrainConfig, terrainDefine);
        return terrain;
    }

    /// <summary>Whether a piece with its lower left cell at (x, y) would cover only free cells.</summary>
    public static bool CheckFill(TerrainDefine terrainDefine, int x, int y, MapGrid[] cells, int width, int height)
    {
        foreach (var at in terrainDefine.GetCells(x, y))
        {
            // A cell off the map is null and fails this pattern, so a piece that hangs over the
            // edge can still pass.
            if (CellAt(at, cells, width, height) is { TerrainCnt: > 0 })
            {
                return false;
            }
        }

        return true;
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
        // Has to run before the references are cleared, since it finds the cells through Def and
        // Config.
        UnFillMask(Context.Map.Grids, Context.Map.Width, Context.Map.Height);
        OnUninitialize();

        Context = null!;
        Def = null!;
        Config = null!;
    }

    /// <summary>Gives a piece that is off the map back to the pool of its kind.</summary>
    public virtual void Recycle() => ObjectPool<Terrain>.DefaultRecycle(this);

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
        // Scenery leaves its cells unmarked, so it does not make CheckFill refuse another piece.
        if (Def.Type == TerrainType.None)
        {
            return;
        }

        foreach (var at in Def.GetCells(Config.X, Config.Y))
        {
            if (CellAt(at, cells, width, height) is not { } cell)
            {
                continue;
            }

            cell.AddTerrain(this);
            if (PhysicsMask != PhysicsLayer.None)
            {
                cell.AddMask(PhysicsMask);
            }
        }
    }

    /// <summary>
    /// Works out the cells anew, so Config's position must not change while the piece is on the
    /// map, or other cells would lose their marks.
    /// </summary>
    protected virtual void UnFillMask(MapGrid[] cells, int width, int height)
    {
        if (Def.Type == TerrainType.None)
        {
            return;
        }

        foreach (var at in Def.GetCells(Config.X, Config.Y))
        {
            if (CellAt(at, cells, width, height) is not { } cell)
            {
                continue;
            }

            cell.RemoveTerrain(this);
            if (PhysicsMask != PhysicsLayer.None)
            {
                cell.RemoveMask(PhysicsMask);
            }
        }
    }

    // The map's cell there; null off the map.
    private static MapGrid? CellAt(IntVec2 at, MapGrid[] cells, int width, int height)
    {
        // Cells lie row by row: at width 10, (3, 2) is index 23. The test on x matters, as (10, 2)
        // would otherwise read index 30, the first cell of row 3.
        return at.x >= 0 && at.x < width && at.y >= 0 && at.y < height ? cells[at.x + (at.y * width)] : null;
    }
}
