namespace Tussle.Battle.Maps;

// Terrain pieces. Colliders, bush layers, land ids and views are built once, from the pieces of the record:
// a piece that is added or removed later changes only the cells.
public sealed partial class Map
{
    // The neighbours to the left, to the right, below and above.
    private static readonly int[] SideNeighbours = [7, 3, 1, 5];

    private readonly List<Terrain> _terrainList = [];
    private readonly List<HiddenLayer> _hiddenLayers = [];
    private readonly List<SimCollider> _colliders = [];

    public IReadOnlyList<Terrain> Terrains => _terrainList;

    /// <summary>The static colliders of the cells.</summary>
    public IReadOnlyList<SimCollider> Colliders => _colliders;

    public Terrain AddTerrain(TerrainConfig terrainConfig, TerrainDefine terrainDefine)
    {
        var terrain = Terrain.Create(Context, terrainConfig, terrainDefine);
        _terrainList.Add(terrain);
        return terrain;
    }

    // HitBack's ground crumbles and comes back all battle, so a piece goes back to its pool once it is off. A piece that was
    // shown does not, as its view may still read it; the cells, colliders and layers keep nothing of a piece once it is off.
    public void RemoveTerrain(Terrain terrain)
    {
        if (!_terrainList.Remove(terrain))
        {
            return;
        }

        var shown = terrain.Performer is not null;
        terrain.Uninitailize();
        if (!shown)
        {
            terrain.Recycle();
        }
    }

    public bool CheckFillTerrain(TerrainDefine terrainDefine, int x, int y) =>
        Terrain.CheckFill(terrainDefine, x, y, Grids, Width, Height);

    private void InitializeTerrain()
    {
        // Room for a piece on every cell, as ground that crumbles and comes back places pieces all battle.
        _terrainList.Clear();
        _terrainList.EnsureCapacity(Grids.Length);
        _hiddenLayers.Clear();

        Config.TerrainCfgs.ForEach(PlaceTerrain);
        InitializeHoles();
        InitalizeTerrainBush();
        InitializeTerrainCollider();
        InitalizeTerrainLand();
        _terrainList.ForEach(terrain => terrain.InitPerformer());
    }

    private void UninitializeTerrain()
    {
        _terrainList.ForEach(terrain => terrain.Uninitailize());
        _terrainList.Clear();
        _hiddenLayers.Clear();

        // The collision world owns them.
        _colliders.Clear();
    }

    private void PlaceTerrain(TerrainConfig config)
    {
        if (TerrainDefine.Find(config.Id) is not { } define)
        {
            return;
        }

        var isOnMap = config.X + define.GridX > 0 && config.Y + define.GridY > 0 && config.X < Width && config.Y < Height;
        if (define.Type != TerrainType.None && isOnMap)
        {
            AddTerrain(config, define);
        }
        else if (define.Visable)
        {
            BattleHost.View.ShowScenery(config, define);
        }
    }

    private void InitializeHoles()
    {
        foreach (var grid in Grids)
        {
            var surface = SurfaceDefine.Find(Config.GridCfgs[Config.GetGridIndex(grid.X, grid.Y)].SId);
            if (surface is { IsGround: true } || grid.Terrain is { HasGround: true })
            {
                continue;
            }

            if (grid.Terrain is null)
            {
                grid.AddTerrain(null);
            }

            grid.AddMask(PhysicsLayer.Hole);
        }
    }

    private void InitalizeTerrainBush()
    {
        foreach (var start in Grids.Where(grid => grid is { CanHide: true, HiddenLayer: null }))
        {
            var layer = new HiddenLayer();
            _hiddenLayers.Add(layer);

            start.HiddenLayer = layer;
            Flood(start, grid =>
            {
                var joins = grid is { CanHide: true, HiddenLayer: null } && grid.TerrainId == start.TerrainId;
                if (joins)
                {
                    grid.HiddenLayer = layer;
                }

                return joins;
            });
        }
    }

    // Cells without ground use up ids too, so the ids have gaps.
    private void InitalizeTerrainLand()
    {
        var visited = new HashSet<MapGrid>();
        uint landId = 0;

        bool Claim(MapGrid grid)
        {
            if (!visited.Add(grid) || !grid.HasGround)
            {
                return false;
            }

            grid.LandId = landId;
            return true;
        }

        foreach (var start in Grids.Where(grid => !visited.Contains(grid)))
        {
            landId++;
            if (Claim(start))
            {
                Flood(start, Claim);
            }
        }
    }

    // Offers each side neighbour to the claim, and goes on from those that it takes.
    private static void Flood(MapGrid start, Func<MapGrid, bool> claim)
    {
        var pending = new Stack<MapGrid>([start]);
        while (pending.TryPop(out var grid))
        {
            foreach (var side in SideNeighbours)
            {
                if (grid.Neighbours[side] is { } neighbour && claim(neighbour))
                {
                    pending.Push(neighbour);
                }
            }
        }
    }

    // Cells of equal mask are merged into runs along the rows, and equal runs above each other into rectangles.
    private void InitializeTerrainCollider()
    {
        var runLengths = MeasureRowRuns();
        for (var x = 0; x < Width; x++)
        {
            var y = 0;
            while (y < Height)
            {
                var width = runLengths[x, y];
                var mask = GridAt(x, y).Mask;
                var height = 1;
                while (y + height < Height && runLengths[x, y + height] == width && GridAt(x, y + height).Mask == mask)
                {
                    height++;
                }

                if (width > 0)
                {
                    AddStaticCollider(new IntVec2(x, y), new IntVec2(width, height), mask);
                }

                y += height;
            }
        }
    }

    // The length of each run of masked cells, at its first cell; 0 elsewhere.
    private int[,] MeasureRowRuns()
    {
        var runLengths = new int[Width, Height];
        for (var y = 0; y < Height; y++)
        {
            var runStart = 0;
            for (var x = 0; x < Width; x++)
            {
                if (GridAt(x, y).Mask != GridAt(runStart, y).Mask)
                {
                    runStart = x;
                }

                if (GridAt(x, y).Mask != PhysicsLayer.None)
                {
                    runLengths[runStart, y]++;
                }
            }
        }

        return runLengths;
    }

    private void AddStaticCollider(IntVec2 corner, IntVec2 cells, PhysicsLayer mask)
    {
        var size = cells.ToVector2D();
        var collider = AddBoxCollider(corner.ToVector2D() + (size / 2), size, ColliderFlag.Static, this);
        collider.Mask = (uint)mask;
        collider.IsEnable = true;
        _colliders.Add(collider);
    }

    /// <summary>Adds a box that is switched off, is nothing and listens to nothing.</summary>
    internal SimCollider AddBoxCollider(Vector2d center, Vector2d size, ColliderFlag flag, object owner)
    {
        var collider = Context.CollisionMgr.AddCollider();
        collider.Flag = flag;
        collider.UserData = owner;
        collider.SetRect(size);
        collider.UpdateTransform(center, FixedMath.One, 0);
        collider.Ready();
        return collider;
    }
}
