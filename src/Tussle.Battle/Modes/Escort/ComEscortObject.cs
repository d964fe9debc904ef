/*
 * Moves a payload along its route, with one decision per frame. UpdateFrame refreshes who is in
 * range, counts both sides and updates the buffs, then rolls back, stands still in a contest, or
 * advances. Advance and BackOff step towards a point looked up from CurNodeIdx and _curPathIdx,
 * and shift those indices on arrival. OnInitialize loads the settings and the route and clears the
 * events, so listeners have to attach after it. Once State is no longer Running, frames change
 * nothing more.
 */
namespace Tussle.Battle.Modes;

/// <summary>A payload that rolls on while camp 1 has it to itself, and back to its last check point when it is left alone.</summary>
[ResMeta(typeof(ResEscortObject))]
[DynMeta(typeof(DynMetaEscortObject))]
[RequireCom(typeof(ComPhysics2D))]
public sealed partial class ComEscortObject : ComBase, IFrameUpdator
{
    private readonly AreaPresence _contactPlayerEntityList = new();
    private readonly PoolObjectHandleList<Entity> _checkPointList = [];
    private ResEscortObject _meta = null!;
    private PoolObjectHandle<Entity> _targetEntity;
    private int _backDelayFrame;

    /// <summary>Raised with the index of the node that was completed, the last one too.</summary>
    public event Action<int>? ReachCheckPointCallback;

    /// <summary>Raised when it heads for another point of its node.</summary>
    public event Action? PathUpdateCallback;

    public event Action<EscortState>? EscortStateChgCallback;

    /// <summary>Whether it has arrived.</summary>
    public enum EscortState
    {
        Running,
        Fail,
        Success,
    }

    /// <summary>What it did in this frame.</summary>
    public enum EscortMoveState
    {
        None,
        Forward,
        Backword,
    }

    /// <summary>Who is in range: nobody, only escorts, only enemies, or both.</summary>
    public enum EscortOccupyState
    {
        None,
        Move,
        Stop,
        Fight,
    }

    public EscortState State { get; private set; }

    public EscortMoveState MoveState { get; private set; }

    public int EscortCount { get; private set; }

    public int EnemyCount { get; private set; }

    public EscortOccupyState OccupyState => (EscortCount > 0, EnemyCount > 0) switch
    {
        (true, true) => EscortOccupyState.Fight,
        (true, false) => EscortOccupyState.Move,
        (false, true) => EscortOccupyState.Stop,
        _ => EscortOccupyState.None,
    };

    /// <summary>
    /// The index is capped at the last entry, also after the final node is completed: with radii 5
    /// and 4, node 0 gets 5 and the later nodes get 4. An empty list gives 0.
    /// </summary>
    public long Radius => _meta.Raidus.Count == 0 ? 0 : _meta.Raidus[Math.Min(CurNodeIdx, _meta.Raidus.Count - 1)];

    public Entity? TargetEntity => _targetEntity.Value;

    /// <summary>The check point at the end of a node. The last node has none.</summary>
    public Entity? GetCheckPoint(int nodeIdx) => nodeIdx >= 0 && nodeIdx < _checkPointList.Count ? _checkPointList[nodeIdx] : null;

    public bool CheckInArea(Entity? entity) => AreaPresence.Contains(Entity, Radius, entity);

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is ResEscortObject meta)
        {
            Warmupper.WarmupBuff(meta.EscortBuffId, skinId);
            Warmupper.WarmupEntity(meta.TargetEntResId, skinId);
            Warmupper.WarmupEntity(meta.CheckPointResId, skinId);
        }
    }

    public void UpdateFrame()
    {
        if (State != EscortState.Running)
        {
            return;
        }

        _contactPlayerEntityList.Update(Entity, Radius);
        EscortCount = _contactPlayerEntityList.CountOf(Camps.First);
        EnemyCount = _contactPlayerEntityList.CountEnemiesOf(Camps.First);
        UpdateEscortBuffs();

        if (EscortCount < 1)
        {
            BackOff();
            return;
        }

        // An escort in range restarts the wait before rolling back, even while the area is
        // contested.
        _backDelayFrame = 0;
        if (EnemyCount > 0)
        {
            MoveState = EscortMoveState.None;
            _contactPlayerEntityList.RecordFight();
        }
        else
        {
            Advance();
        }
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add(CurNodeIdx);
        hash.Add(_curPathIdx);
        hash.Add(_backDelayFrame);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResEscortObject ?? new ResEscortObject();
        _backDelayFrame = 0;
        _contactPlayerEntityList.Clear();
        CurNodeIdx = 0;
        _curPathIdx = 0;
        MoveState = EscortMoveState.None;
        EscortCount = 0;
        EnemyCount = 0;
        ReachCheckPointCallback = null;
        PathUpdateCallback = null;
        EscortStateChgCallback = null;

        var route = createInfo.GetMeta<DynMetaEscortObject>();
        _startPos = createInfo.Pos;
        Nodes = route?.Nodes ?? [];
        Entity.CampId = Camps.First;
        // Reads the settings, the nodes, the start position and the camp, so all four have to be
        // set before this call.
        CreateLandmarks(route);

        (Context as IEscortObjectMonitor)?.EscortObject = this;
        // Without nodes the payload counts as arrived from the start, and EscortStateChgCallback
        // is not raised for it.
        State = Nodes.Count > 0 ? EscortState.Running : EscortState.Success;

        // Advance indexes this list without a check of its own, so a missing or empty one has to
        // stop the loading here.
        if (_meta.FrontSpeed is not { Count: > 0 })
        {
            throw new BattleLoadException($"The payload {Entity.ResID} has no FrontSpeed.");
        }
    }

    protected override void OnUninitialize()
    {
        (Context as IEscortObjectMonitor)?.EscortObject = null;
        _meta = null!;
        ReachCheckPointCallback = null;
        _contactPlayerEntityList.Clear();
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.GamePlay, this);

    protected override void OnDisable() => StopUpdating();

    private void CreateLandmarks(DynMetaEscortObject? route)
    {
        // A node without a path has no check point, but keeps its place so that the others are found by their node.
        _checkPointList.Clear();
        for (var i = 0; i < Nodes.Count - 1; i++)
        {
            _checkPointList.Add(Nodes[i].Path.Count > 0 ? Context.Spawn(_meta.CheckPointResId, GetEndOf(i), Camps.Second) : null);
        }

        var end = Nodes is [.., { Path: [.., var lastCell] }] ? PayloadRoute.CenterOf(lastCell) : _startPos;
        var offset = route?.TargetOffset.ToVector2D() ?? Vector2d.Zero;
        _targetEntity = Context.Spawn(_meta.TargetEntResId, end + offset, Entity.CampId);
    }

    /// <summary>
    /// Works on changes only: the buff is given on Enter and taken on Exit, and contacts in another
    /// state are passed over. It therefore has to run after each Update of the contact list, or a
    /// change could be missed.
    /// </summary>
    private void UpdateEscortBuffs()
    {
        if (_meta.EscortBuffId == 0)
        {
            return;
        }

        foreach (var contact in _contactPlayerEntityList.Contacts)
        {
            if (contact.Entity.Value is not { CampId: Camps.First } escort)
            {
                continue;
            }

            if (contact.Status == EntityContactState.Exit)
            {
                escort.Buff.RemoveBuff(_meta.EscortBuffId, Entity);
            }
            else if (contact.Status == EntityContactState.Enter)
            {
                escort.Buff.AddBuff(_meta.EscortBuffId, Entity.SkinId, Entity, 0);
            }
        }
    }

    private void Advance()
    {
        var speeds = _meta.FrontSpeed!;
        // UpdateFrame calls this with at least one escort, so the index can't fall below 0. With
        // speeds 10 and 15, one escort gives 10, and three give min(3, 2) - 1 = 1, thus 15.
        var speed = speeds[Math.Min(EscortCount, speeds.Count) - 1];

        MoveState = EscortMoveState.Forward;
        // GoNextPath is called only when the step reaches the point, and its false result means
        // that the route is used up. For the last node, ReachCheckPointCallback thus fires while
        // State is still Running.
        if (Entity.Transform2D.StepTowards(GetPos(CurNodeIdx, _curPathIdx), speed) && !GoNextPath())
        {
            MoveState = EscortMoveState.None;
            State = EscortState.Success;
            EscortStateChgCallback?.Invoke(State);
        }
    }

    private void BackOff()
    {
        // The counter stops growing once the wait is over, so later frames go on to the roll back.
        // If a frame took 50 ms, a delay of 1000 would hold for 20 frames, and the 21st would
        // move.
        if (_backDelayFrame * FrameSynchr.MsPerFrame < _meta.BackDelayMs)
        {
            MoveState = EscortMoveState.None;
            _backDelayFrame++;
            return;
        }

        if (_meta.BackSpeed <= 0)
        {
            return;
        }

        MoveState = EscortMoveState.Backword;
        // The aim is the point behind. At index 0 that is the end of the previous node, or the
        // start of the route.
        if (!Entity.Transform2D.StepTowards(GetPos(CurNodeIdx, _curPathIdx - 1), _meta.BackSpeed))
        {
            return;
        }

        if (_curPathIdx >= 1)
        {
            _curPathIdx--;
            PathUpdateCallback?.Invoke();
        }
        else
        {
            // CurNodeIdx is not lowered here, so a completed node stays completed and the payload
            // rests at its end.
            MoveState = EscortMoveState.None;
        }
    }

    // Tells whether there is any route left.
    private bool GoNextPath()
    {
        // A node with an empty path compares 0 with -1, so it falls through and is completed at
        // once.
        if (_curPathIdx < Nodes[CurNodeIdx].Path.Count - 1)
        {
            _curPathIdx++;
            PathUpdateCallback?.Invoke();
            return true;
        }

        // The indices and the check point's camp are changed before the event, so that listeners
        // already find the next node as the current one. After the last node CurNodeIdx equals
        // Nodes.Count.
        var completed = CurNodeIdx++;
        _curPathIdx = 0;
        GetCheckPoint(completed)?.CampId = Entity.CampId;
        ReachCheckPointCallback?.Invoke(completed);
        return CurNodeIdx < Nodes.Count;
    }
}
