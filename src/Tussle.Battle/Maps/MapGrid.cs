namespace Tussle.Battle.Maps;

/// <summary>One cell of the map: the layers that lie on it, and the steps that a path may take from it.</summary>
public sealed class MapGrid(Map map, int x, int y)
{
    public const int NeighbourCnt = 8;

    // One entry for each contribution, so that overlapping ones can be taken away one by one. It has room for a few from the
    // start, made with the map: ground that crumbles and comes back brings a cell its first layer in mid-battle.
    private readonly List<PhysicsLayer> _maskList = new(4);
    private PoolObjectHandle<Entity> _terrainEntity;

    /// <summary>Raised with the old and the new <see cref="TerrainEntity"/>.</summary>
    public event Action<Entity?, Entity?>? TerrainEntityChgCallback;

    public Action<Entity>? EntityEnterGridCallback { get; set; }

    public Map Map { get; } = map;

    public int X { get; } = x;

    public int Y { get; } = y;

    public Vector2d Center => new IntVec2(X, Y).ToVector2D() + Vector2d.Half;

    /// <summary>The same for cells that were joined by ground when the map was loaded; 0 where there was none.</summary>
    public uint LandId { get; internal set; }

    public HiddenLayer? HiddenLayer { get; internal set; }

    public PhysicsLayer Mask { get; internal set; }

    /// <summary>How many terrain pieces, block and danger marks and holes occupy the cell.</summary>
    public short TerrainCnt { get; private set; }

    public short DangerousCnt { get; private set; }

    public short ForbidPath { get; private set; }

    public bool IsBornPoint { get; internal set; }

    public bool HasGround { get; private set; } = true;

    /// <summary>Unlike <see cref="HasGround"/>, false for a hole that a platform covers.</summary>
    public bool HasNormalGround => Mask.HasGround();

    public bool CanPath { get; private set; } = true;

    public bool CanHide { get; private set; }

    public bool PathDirty { get; private set; }

    /// <summary>The piece that was last put on the cell.</summary>
    public Terrain? Terrain { get; private set; }

    public uint TerrainId => Terrain?.Def.ResId ?? 0;

    /// <summary>Anticlockwise from the lower left, so that the even ones are diagonal; null outside the map.</summary>
    public MapGrid?[] Neighbours { get; } = new MapGrid?[NeighbourCnt];

    /// <summary>Those of <see cref="Neighbours"/> that a path may step to. They may lag the masks by a few frames.</summary>
    public MapGrid?[] PathNbs { get; } = new MapGrid?[NeighbourCnt];

    /// <summary>The entity that forms this cell's terrain.</summary>
    public Entity? TerrainEntity
    {
        get => _terrainEntity.Value;
        set
        {
            var old = _terrainEntity.Value;
            if (old != value)
            {
                _terrainEntity = value;
                TerrainEntityChgCallback?.Invoke(old, value);
            }
        }
    }

    public static bool IsDiagonal(int neighbourIndex) => neighbourIndex % 2 == 0;

    public void AddMask(PhysicsLayer mask)
    {
        _maskList.Add(mask);
        RefreshMask();
    }

    public void RemoveMask(PhysicsLayer mask)
    {
        _maskList.Remove(mask);
        RefreshMask();
    }

    public void RefreshMask()
    {
        Mask = PhysicsLayer.None;
        foreach (var mask in _maskList)
        {
            Mask |= mask;
        }

        HasGround = !Has(PhysicsLayer.Block) && (Has(PhysicsLayer.Ground) || !Has(PhysicsLayer.Hole));
        RefreshCanPath();
        CanHide = Has(PhysicsLayer.Bush);
    }

    /// <summary>Whether any of the layers lies on the cell.</summary>
    public bool Has(PhysicsLayer layers) => (Mask & layers) != 0;

    /// <summary>Counts one more occupant; null is one that is no terrain piece.</summary>
    public void AddTerrain(Terrain? terrain)
    {
        Terrain = terrain ?? Terrain;
        TerrainCnt++;
    }

    public void RemoveTerrain(Terrain? terrain)
    {
        if (Terrain == terrain)
        {
            Terrain = null;
        }

        TerrainCnt--;
    }

    public void AddInvalidGrid()
    {
        ForbidPath++;
        RefreshCanPath();
    }

    public void RemoveInvalidGrid()
    {
        ForbidPath--;
        RefreshCanPath();
    }

    public void AddMark(GridMarkType markType)
    {
        switch (markType)
        {
            case GridMarkType.Block:
                AddTerrain(null);
                AddMask(PhysicsLayer.Block);
                break;
            case GridMarkType.Dangerous:
                AddTerrain(null);
                DangerousCnt++;
                break;
            case GridMarkType.InvalidPath:
                AddInvalidGrid();
                break;
            case GridMarkType.Ground:
                AddMask(PhysicsLayer.Ground);
                break;
        }
    }

    public void RemoveMark(GridMarkType markType)
    {
        switch (markType)
        {
            case GridMarkType.Block:
                RemoveMask(PhysicsLayer.Block);
                RemoveTerrain(null);
                break;
            case GridMarkType.Dangerous:
                DangerousCnt--;
                RemoveTerrain(null);
                break;
            case GridMarkType.InvalidPath:
                RemoveInvalidGrid();
                break;
            case GridMarkType.Ground:
                RemoveMask(PhysicsLayer.Ground);
                break;
        }
    }

    public void SetCanPath(bool value)
    {
        if (CanPath == value)
        {
            return;
        }

        CanPath = value;
        if (!PathDirty)
        {
            PathDirty = true;
            Map.AddDirtyPathGrid(this);
        }
    }

    /// <summary>Brings the neighbours' steps into this cell up to date.</summary>
    public void RefreshPathData()
    {
        PathDirty = false;
        for (var k = 0; k < NeighbourCnt; k++)
        {
            var opposite = (k + (NeighbourCnt / 2)) % NeighbourCnt;
            Neighbours[k]?.PathNbs[opposite] = CanPath && CanStepFrom(k) ? this : null;
        }
    }

    public void Reset()
    {
        _maskList.Clear();
        Mask = PhysicsLayer.None;
        TerrainCnt = 0;
        DangerousCnt = 0;
        ForbidPath = 0;
        HasGround = true;
        CanPath = true;
        CanHide = false;
        PathDirty = false;
        IsBornPoint = false;
        _terrainEntity = default;
        TerrainEntityChgCallback = null;
        EntityEnterGridCallback = null;
        Terrain = null;
    }

    internal static MapGrid CreateOutside(Map map) => new(map, 0, 0) { HasGround = false, CanPath = false };

    private void RefreshCanPath() => SetCanPath(HasGround && ForbidPath <= 0);

    // A diagonal step must not cut a corner.
    private bool CanStepFrom(int k) => CanPathAt(k) && (!IsDiagonal(k) || (CanPathAt(k + 1) && CanPathAt(k + NeighbourCnt - 1)));

    private bool CanPathAt(int k) => Neighbours[k % NeighbourCnt] is { CanPath: true };
}
