namespace Tussle.Battle.Maps;

// Born points come in groups, of which one is current.
public sealed partial class Map
{
    private readonly OrderedDictionary<uint, BornPointGroup> _bornPointGroups = [];
    private BornPointGroup? _currentGroup;

    /// <summary>0 while there is none, which is also what setting an unknown id leads to.</summary>
    public uint CurrentBornPointGroupId
    {
        get => _currentGroup?.GroupId ?? 0;
        set
        {
            if (value == CurrentBornPointGroupId)
            {
                return;
            }

            _currentGroup?.SetEnable(false);
            _currentGroup = _bornPointGroups.GetValueOrDefault(value);
            _currentGroup?.SetEnable(true);
        }
    }

    /// <summary>Creates the group when it is missing.</summary>
    public BornPointGroup GetBornPointGroup(uint groupId)
    {
        if (!_bornPointGroups.TryGetValue(groupId, out var group))
        {
            group = new BornPointGroup();
            group.Initialize(Context, groupId);
            _bornPointGroups.Add(groupId, group);
        }

        return group;
    }

    public bool HasBornPoint(uint id) => GetBornPoint(id) is not null;

    /// <summary>The born point of a camp in the current group.</summary>
    public BornPoint? GetBornPoint(uint id) => _currentGroup?.GetBornPoint(id);

    public Vector2d GetBornPointCenter(uint id) => GetBornPoint(id)?.Info.Pos ?? Vector2d.Zero;

    /// <summary>A random place in the camp's born point; without one, any safe ground.</summary>
    public Vector2d GetBornPos(uint id) => DrawBornPos(GetBornPoint(id));

    public Vector2d GetBornPos(uint groupId, uint id) => DrawBornPos(GetBornPointGroup(groupId).GetBornPoint(id));

    /// <summary>The place of a team's player in the camp's born point, apart from its team mates; without one, any safe ground.</summary>
    public Vector2d GetBornSeatPos(uint id, int seat) => GetBornPoint(id)?.GetSeatPos(seat) ?? GetRandomPosOnGroundNoDanger();

    /// <summary>Whether the entity stands on a cell of any born point, of any group.</summary>
    public bool IsInBornPoint(Entity entity) => GetGrid(entity.Transform2D.Pos).IsBornPoint;

    public bool IsInSelfBornPoint(Entity? entity) =>
        entity is not null && GetBornPoint(entity.CampId) is { } bornPoint && bornPoint.IsInBornPoint(entity.Transform2D.Pos);

    private Vector2d DrawBornPos(BornPoint? bornPoint) => bornPoint?.GetRandomPos() ?? GetRandomPosOnGroundNoDanger();

    private void InitializeBornPoint()
    {
        _currentGroup = null;
        foreach (var info in Config.BornPoints)
        {
            GetBornPointGroup(info.GroupId).AddBornPoints(info, Config.ThemeId);

            var (min, max) = (info.Area.Min, info.Area.Max);
            var cells = new CellArea(min.x.FixToInt(), min.y.FixToInt(), max.x.FixCeilToInt(), max.y.FixCeilToInt());
            foreach (var (x, y) in cells.ClipTo(this))
            {
                GridAt(x, y).IsBornPoint = true;
            }

            var upperLeftCell = new Vector2d(min.x + FixedMath.Half, max.y - FixedMath.Half);
            Context.EntityMgr.CreateEntity(
                new EntityCreateInfo { ResId = GameConfig.Instance.BornPointEntityResId, Pos = upperLeftCell });
        }

        CurrentBornPointGroupId = BornPointInfo.FirstGroupId;
    }

    private void UninitializeBornPoint()
    {
        CurrentBornPointGroupId = 0;
        foreach (var group in _bornPointGroups.Values)
        {
            group.Uninitialize();
        }

        _bornPointGroups.Clear();
    }
}
