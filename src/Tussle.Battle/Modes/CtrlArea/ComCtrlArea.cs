namespace Tussle.Battle.Modes;

/// <summary>
/// A circle that a camp captures by standing in it alone. Its entity's camp is its owner, whose progress then
/// grows.
/// </summary>
[ResMeta(typeof(ResCtrlArea))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComCtrlArea : ComBase, IFrameUpdator
{
    /// <summary>Where the owner's progress stops while the area is in dispute.</summary>
    public const long OverTimeRatio = FixedMath.One - 1;

    private readonly AreaPresence _contactPlayerEntityList = new();
    private ResCtrlArea _meta = null!;
    private uint _currentOccupyCamp;
    private long _currentOccupyRatio;
    private int _currnetStopOccupyTimeMs;

    /// <summary>Raised with the new owner.</summary>
    public event Action<uint>? AreaCtrlCallback;

    /// <summary>Camp 1's, then camp 2's.</summary>
    public CampInfo[] CampInfos { get; } = [new(), new()];

    /// <summary>The camp whose capture is under way; 0 for none.</summary>
    public uint CurrentOccupyCamp => _currentOccupyCamp;

    public long CurrentOccupyRatio => _currentOccupyRatio;

    public long Radius => _meta.Raidus;

    /// <summary>The camp that is alone in the area: 0 when nobody is there, <see cref="uint.MaxValue"/> when both are.</summary>
    public uint CurrentOccupyingCamp => AreaPresence.SoleCamp(CampInfos[0].PlayerCount, CampInfos[1].PlayerCount);

    public bool AnyPlayerInArea => CurrentOccupyingCamp != Camps.None;

    /// <summary>Only an intruder keeps the owner from winning.</summary>
    public bool IsOverTime => Entity.CampId != Camps.None && GetCampInfo(Entity.CampId).OccupyRatio >= OverTimeRatio && HasIntruder;

    public bool IsFinish => CampInfos[0].OccupyRatio >= FixedMath.One || CampInfos[1].OccupyRatio >= FixedMath.One;

    private bool HasIntruder => GetCampInfo(Camps.OpponentOf(Entity.CampId)).PlayerCount > 0;

    public CampInfo GetCampInfo(uint campId) => CampInfos[Camps.IndexOf(campId)];

    public bool CheckInArea(Entity entity) => CheckInArea(entity.Transform2D.Pos);

    public bool CheckInArea(Vector2d pos) => pos.SqrDistance(Entity.Transform2D.Pos) <= FixedMath.FixSquare(Radius);

    public void UpdateFrame()
    {
        _contactPlayerEntityList.Update(Entity, Radius);
        CampInfos[0].PlayerCount = _contactPlayerEntityList.CountOf(Camps.First);
        CampInfos[1].PlayerCount = _contactPlayerEntityList.CountOf(Camps.Second);

        var camp = CurrentOccupyingCamp;
        if (camp == Camps.None)
        {
            LetCaptureFade();
        }
        else
        {
            _currnetStopOccupyTimeMs = 0;
            Occupy(camp);
        }

        AdvanceControl();
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add(_currentOccupyCamp);
        hash.Add(_currentOccupyRatio);
        hash.Add(CampInfos[0].OccupyRatio);
        hash.Add(CampInfos[1].OccupyRatio);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResCtrlArea ?? new ResCtrlArea();
        _currentOccupyCamp = Camps.None;
        _currentOccupyRatio = 0;
        _currnetStopOccupyTimeMs = 0;
        AreaCtrlCallback = null;
        _contactPlayerEntityList.Clear();

        foreach (var info in CampInfos)
        {
            info.PlayerCount = 0;
            info.OccupyRatio = 0;
        }

        (Context as ICtrlAreaMonitor)?.CtrlArea = this;
        CheckSettings();
    }

    protected override void OnUninitialize()
    {
        (Context as ICtrlAreaMonitor)?.CtrlArea = null;
        _contactPlayerEntityList.Clear();
        _meta = null!;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.GamePlay, this);

    // A switched-off area looks at nobody: the counts of its last frame would have it fought over, or entered, until it is on
    // again, while its capture and bars stand still. It counts afresh in its first frame back.
    protected override void OnDisable()
    {
        StopUpdating();
        CampInfos[0].PlayerCount = 0;
        CampInfos[1].PlayerCount = 0;
    }

    private void CheckSettings()
    {
        if (_meta.OccupyTimeMs is not { Count: > 0 } times)
        {
            throw new BattleLoadException($"The control area {Entity.ResID} has no OccupyTimeMs.");
        }

        times.ForEach(timeMs => ModeRules.RequireNonZero(timeMs, nameof(ResCtrlArea.OccupyTimeMs)));
        ModeRules.RequireNonZero(_meta.CtrlTimeMs, nameof(ResCtrlArea.CtrlTimeMs));
    }

    private void Occupy(uint camp)
    {
        if (camp == AreaPresence.Contested)
        {
            _contactPlayerEntityList.RecordFight();
            return;
        }

        if (_currentOccupyCamp == Camps.None)
        {
            if (camp == Entity.CampId)
            {
                return;
            }

            _currentOccupyCamp = camp;
        }

        var step = GetCaptureStep(GetCampInfo(camp).PlayerCount);
        if (camp == _currentOccupyCamp)
        {
            AdvanceCapture(camp, step);
        }
        else
        {
            PushBackCapture(step);
        }
    }

    private void AdvanceCapture(uint camp, long step)
    {
        _currentOccupyRatio = FixedMath.FixClamp01(_currentOccupyRatio + step);
        if (_currentOccupyRatio < FixedMath.One)
        {
            return;
        }

        _currentOccupyCamp = Camps.None;
        _currentOccupyRatio = 0;
        if (camp != Entity.CampId)
        {
            Entity.CampId = camp;
            AreaCtrlCallback?.Invoke(camp);
        }
    }

    private void PushBackCapture(long step)
    {
        _currentOccupyRatio = FixedMath.FixClamp01(_currentOccupyRatio - step);
        if (_currentOccupyRatio == 0)
        {
            _currentOccupyCamp = Camps.None;
        }
    }

    private void LetCaptureFade()
    {
        if (_currentOccupyCamp == Camps.None)
        {
            return;
        }

        _currnetStopOccupyTimeMs += FrameSynchr.MsPerFrame;
        if (_currnetStopOccupyTimeMs >= _meta.StopOccupyDelayMs)
        {
            PushBackCapture(GetCaptureStep(playerCount: 1));
        }
    }

    private void AdvanceControl()
    {
        if (Entity.CampId == Camps.None)
        {
            return;
        }

        var owner = GetCampInfo(Entity.CampId);
        var limit = _currentOccupyCamp == Camps.None && !HasIntruder ? FixedMath.One : OverTimeRatio;
        if (owner.OccupyRatio < limit)
        {
            owner.OccupyRatio = Math.Min(limit, owner.OccupyRatio + GetFrameShareOf(_meta.CtrlTimeMs));
        }
    }

    private long GetCaptureStep(int playerCount)
    {
        var times = _meta.OccupyTimeMs!;
        return GetFrameShareOf(times[Math.Min(playerCount, times.Count) - 1]);
    }

    private long GetFrameShareOf(int timeMs) => FrameSynchr.MsPerFrame * FixedMath.One / timeMs;

    /// <summary>How one camp stands at the area.</summary>
    public sealed class CampInfo
    {
        /// <summary>How much of the time to win it has owned the area. It keeps this when it loses the area.</summary>
        public long OccupyRatio { get; internal set; }

        public int PlayerCount { get; internal set; }
    }
}
