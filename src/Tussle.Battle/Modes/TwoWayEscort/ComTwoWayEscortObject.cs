using Tussle.Core.PathFinding;

namespace Tussle.Battle.Modes;

/// <summary>
/// A payload that either camp can push towards the other's end. Its entity's camp is its owner: the camp on whose route it
/// stands, or none in the middle.
/// </summary>
[ResMeta(typeof(ResTwoWayEscortObject))]
[DynMeta(typeof(DynMetaTwoEscortObject))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComTwoWayEscortObject : ComBase, IFrameUpdator
{
    private readonly AreaPresence _contactPlayerEntityList = new();
    private readonly PoolObjectHandleList<Entity> _targetList = [];
    private ResTwoWayEscortObject _meta = null!;
    private DynMetaTwoEscortObject _dynMeta = null!;
    private List<IntVec2> _path = [];
    private PoolObjectHandle<Entity> _checkPoint;
    private long _curRatio;

    // The point of the owner's route that it heads for when it goes forward.
    private int _curPathIdx;

    /// <summary>Raised when it heads for another point, or changes its owner.</summary>
    public event Action? PathUpdateCallback;

    /// <summary>The players of camp 1 and of camp 2 who are in range.</summary>
    public int[] CampPlayerCount { get; } = new int[Camps.Count];

    /// <summary>How far along the owner's route it is.</summary>
    public long CurrentRatio => _curRatio;

    public long Radius => _meta.Raidus;

    public bool HasRoute => _path.Count > 0;

    public bool IsFinish => Entity.CampId != Camps.None && _curPathIdx >= _path.Count;

    /// <summary>The camp that is alone in range: 0 when nobody is there, <see cref="uint.MaxValue"/> when both are.</summary>
    public uint CurrentOccupyCamp => AreaPresence.SoleCamp(CampPlayerCount[0], CampPlayerCount[1]);

    public static Vector2d GridToPos(int x, int y) => PayloadRoute.CenterOf(new IntVec2(x, y));

    public static ShortVec2 GridToShortPos(int x, int y) => PayloadRoute.Shorten(new IntVec2(x, y));

    /// <summary>Turns a cell of camp 1's route into that of the given camp's.</summary>
    public IntVec2 ConvertPos(IntVec2 cell, uint campId)
    {
        if (campId <= Camps.First)
        {
            return cell;
        }

        return new IntVec2(
            _dynMeta.XSymmetric ? Mirror(cell.x, _dynMeta.Pos.x) : cell.x,
            _dynMeta.YSymmetric ? Mirror(cell.y, _dynMeta.Pos.y) : cell.y);
    }

    /// <summary>The target that the camp defends.</summary>
    public Entity? GetTargetEntity(uint campId)
    {
        foreach (var target in _targetList)
        {
            if (target?.CampId == campId)
            {
                return target;
            }
        }

        return null;
    }

    public bool CheckInArea(Entity? entity) => AreaPresence.Contains(Entity, Radius, entity);

    /// <summary>The way that the camp still has to push, from the payload's cell on. The caller recycles the chain.</summary>
    public GridPath GetGridPath(uint campId)
    {
        var head = PayloadRoute.Append(null, PayloadRoute.CellOf(Entity.Transform2D.Pos));
        var tail = head;
        var firstPoint = _curPathIdx;

        if (Entity.CampId != Camps.None && Entity.CampId != campId)
        {
            for (var i = _curPathIdx - 1; i >= 0; i--)
            {
                tail = PayloadRoute.Append(tail, PayloadRoute.Shorten(ConvertPos(_path[i], Entity.CampId)));
            }

            tail = PayloadRoute.Append(tail, PayloadRoute.CellOf(_dynMeta.Pos));
            firstPoint = 0;
        }

        for (var i = firstPoint; i < _path.Count; i++)
        {
            tail = PayloadRoute.Append(tail, PayloadRoute.Shorten(ConvertPos(_path[i], campId)));
        }

        return head;
    }

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is ResTwoWayEscortObject meta)
        {
            Warmupper.WarmupEntity(meta.TargetEntResId, skinId);
            Warmupper.WarmupEntity(meta.CheckPointResId, skinId);
        }
    }

    public void UpdateFrame()
    {
        _contactPlayerEntityList.Update(Entity, Radius);
        CampPlayerCount[0] = _contactPlayerEntityList.CountOf(Camps.First);
        CampPlayerCount[1] = _contactPlayerEntityList.CountOf(Camps.Second);

        var camp = CurrentOccupyCamp;
        if (camp == AreaPresence.Contested)
        {
            _contactPlayerEntityList.RecordFight();
        }
        else if (camp != Camps.None && _curPathIdx < _path.Count)
        {
            Push(camp);
        }
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add(_curPathIdx);
        hash.Add(_curRatio);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResTwoWayEscortObject ?? new ResTwoWayEscortObject();
        _contactPlayerEntityList.Clear();
        _curPathIdx = 0;
        _curRatio = 0;
        PathUpdateCallback = null;
        Array.Clear(CampPlayerCount);

        _dynMeta = createInfo.GetMeta<DynMetaTwoEscortObject>() ?? new DynMetaTwoEscortObject { Pos = createInfo.Pos };
        _path = _dynMeta.Path ?? [];
        Entity.Transform2D.SetPosition(_dynMeta.Pos, TransformType.Warp);
        (Context as TwoWayEscortModeContext)?.EscortObject = this;

        CreateTargets();
        _checkPoint = Context.Spawn(_meta.CheckPointResId, _dynMeta.Pos, Entity.CampId);
    }

    protected override void OnUninitialize()
    {
        (Context as TwoWayEscortModeContext)?.EscortObject = null;
        _meta = null!;
        _contactPlayerEntityList.Clear();
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.GamePlay, this);

    protected override void OnDisable() => StopUpdating();

    private static int Mirror(int cell, long axis) => (int)(axis / FixedMath.Half) - 1 - cell;

    // Each camp's target stands where the other's route ends.
    private void CreateTargets()
    {
        _targetList.Clear();
        if (_meta.TargetEntResId == 0 || !HasRoute)
        {
            return;
        }

        var cell = new IntVec2(_path[^1].x + _dynMeta.TargetOffset.x, _path[^1].y + _dynMeta.TargetOffset.y);
        _targetList.Add(Context.Spawn(_meta.TargetEntResId, PayloadRoute.CenterOf(ConvertPos(cell, Camps.Second)), Camps.First));
        _targetList.Add(Context.Spawn(_meta.TargetEntResId, PayloadRoute.CenterOf(cell), Camps.Second));
    }

    private void Push(uint camp)
    {
        if (Entity.CampId == Camps.None)
        {
            SetOwner(camp);
            _curPathIdx = 0;
            PathUpdateCallback?.Invoke();
        }

        var isForward = camp == Entity.CampId;
        var speed = FixedMath.FixLerp(_dynMeta.StartSpeed, _dynMeta.EndSpeed, _curRatio);
        var hasReached = Entity.Transform2D.StepTowards(GetPoint(isForward ? _curPathIdx : _curPathIdx - 1), speed);
        RefreshRatio();
        if (!hasReached)
        {
            return;
        }

        if (isForward)
        {
            _curPathIdx++;
        }
        else if (_curPathIdx >= 1)
        {
            _curPathIdx--;
        }
        else
        {
            SetOwner(Camps.None);
        }

        PathUpdateCallback?.Invoke();
    }

    private void SetOwner(uint camp)
    {
        Entity.CampId = camp;
        _checkPoint.Value?.CampId = camp;
    }

    // A point of the owner's route. The one before the first is the middle.
    private Vector2d GetPoint(int index) => index < 0 ? _dynMeta.Pos : PayloadRoute.CenterOf(ConvertPos(_path[index], Entity.CampId));

    private void RefreshRatio()
    {
        var total = 0L;
        var done = 0L;
        for (var i = 0; i < _path.Count; i++)
        {
            total += GetPoint(i - 1).Distance(GetPoint(i));
            if (i == _curPathIdx)
            {
                done = total - Entity.Transform2D.Pos.Distance(GetPoint(i));
            }
        }

        _curRatio = total == 0 ? FixedMath.One : FixedMath.FixDiv(done, total);
    }
}
