namespace Tussle.Battle.Modes;

/// <summary>Each camp guards a series of bosses and hunts the other's. The camp whose last boss dies first loses.</summary>
[GameMode(GameMode.KillBoss)]
public sealed class KillBossModeContext : GameContext<KillBossModeConfig>
{
    /// <summary>The map entities with the ids 1 to 4 mark where bosses appear.</summary>
    private const int BossPointCount = 4;

    private readonly PoolObjectHandle<Entity>[] _bossPoints = new PoolObjectHandle<Entity>[BossPointCount];
    private readonly CampBossInfo[] _bossInfos = [new(), new()];

    public CampBossInfo GetBossInfo(uint camp) => _bossInfos[Camps.IndexOf(camp)];

    // A camp's progress is the harm done to its own bosses, so the lower one wins.
    public override uint GetWinCamp() => Camps.Leader(-_bossInfos[0].Progress, -_bossInfos[1].Progress);

    public override void HashModeState(ref StateHash hash)
    {
        foreach (var info in _bossInfos)
        {
            hash.Add(info.BatchIndex);
            hash.Add(info.PointIndex);
            hash.Add(info.WaitTimeMs);
        }
    }

    protected override void OnInitialize()
    {
        for (var i = 0; i < BossPointCount; i++)
        {
            _bossPoints[i] = Map.GetMapEntityList((uint)i + 1) is { Count: > 0 } points ? points[0] : null;
        }

        GenerateBoss(Camps.First);
        GenerateBoss(Camps.Second);
    }

    protected override void UpdateGame()
    {
        UpdateBoss(Camps.First);
        UpdateBoss(Camps.Second);
    }

    protected override bool CheckFinish() => this.IsTimeUp() || HasLostLastBoss(Camps.First) || HasLostLastBoss(Camps.Second);

    protected override void FillResultDataEx(GameResultData resultData) =>
        resultData.SetCampValues(_bossInfos[0].Progress * 100 / FixedMath.One, _bossInfos[1].Progress * 100 / FixedMath.One);

    private bool HasLostLastBoss(uint camp) => GetBossInfo(camp) is { IsBossGone: true } info && info.BatchIndex >= ModeCfg.BossResId.Count - 1;

    private void UpdateBoss(uint camp)
    {
        var info = GetBossInfo(camp);
        if (!info.IsBossGone)
        {
            return;
        }

        info.WaitTimeMs += FrameSynchr.MsPerFrame;
        if (info.WaitTimeMs >= ModeCfg.BossGenItvlMs)
        {
            GenerateBoss(camp);
        }
    }

    private void GenerateBoss(uint camp)
    {
        var info = GetBossInfo(camp);
        var batchIndex = info.BatchIndex + 1;
        if (batchIndex >= ModeCfg.BossResId.Count)
        {
            return;
        }

        var pointIndex = batchIndex == 0 ? Camps.IndexOf(camp) : DrawFreePoint();
        var point = _bossPoints[pointIndex].Value;
        var mapCenter = Map.GetCenterPos();
        var pos = point?.Transform2D.Pos ?? (mapCenter + Map.GetBornPointCenter(camp)) / 2;
        var boss = this.Spawn(ModeCfg.BossResId[batchIndex], pos, camp, (mapCenter - pos).ToAngle());

        if (info.PointIndex >= 0)
        {
            _bossPoints[info.PointIndex].Value?.CampId = Camps.None;
        }

        info.PointIndex = pointIndex;
        info.BatchIndex = batchIndex;
        info.WaitTimeMs = 0;
        info.Unit = boss?.Unit;
        point?.CampId = camp;
    }

    private int DrawFreePoint()
    {
        int index;
        do
        {
            index = Random.NextInt(BossPointCount);
        }
        while (index == _bossInfos[0].PointIndex || index == _bossInfos[1].PointIndex);

        return index;
    }

    /// <summary>Where a camp is in its series of bosses. Both indexes are -1 before the first.</summary>
    public sealed class CampBossInfo
    {
        public int PointIndex { get; internal set; } = -1;

        public int BatchIndex { get; internal set; } = -1;

        /// <summary>How long the current boss has been dead.</summary>
        public int WaitTimeMs { get; internal set; }

        public PoolObjectHandle<ComGameUnit> Unit { get; internal set; }

        internal bool IsBossGone => Unit.Value is null or { UnitState: UnitState.DieEnd };

        /// <summary>The bosses lost so far, the current one by the share of its health.</summary>
        internal long Progress => ((BatchIndex + 1) * FixedMath.One) - (Unit.Value?.HpAttr.ValueRatio ?? 0);
    }
}
