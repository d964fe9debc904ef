namespace Tussle.Battle.Modes;

/// <summary>One team holds out against batches of monsters that never end. It is over when nobody is left standing.</summary>
[GameMode(GameMode.Defense)]
public sealed partial class DefenseModeContext : GameContext<DefenseModeConfig>
{
    private const int SpawnEffectPoolSize = 10;

    private readonly List<MapGrid> _validGrids = [];
    private readonly Action<Entity> _onMonsterDestroy;

    /// <summary>Counted from 0; -1 before the first.</summary>
    private int _curBatchIdx = -1;

    /// <summary>When the current batch started, or the next one will.</summary>
    private int _batchStartTimeMs;

    public DefenseModeContext() => _onMonsterDestroy = OnMonsterDestroy;

    public override uint GraveId => 0;

    public override uint GhostId => ModeCfg.DyingPlayerResId;

    public override uint PlayerReviveBuffId => 0;

    public override bool CanChooseSameRole => true;

    public override GameModeOption ModeOption => GameModeOption.CollectSkill | GameModeOption.ChangeRoleKeepState;

    public int SpawnedBatchCnt => _curBatchIdx + 1;

    public int CurBatchLastTimeMs => _curBatchIdx < 0 ? 0 : NowMs - _batchStartTimeMs;

    /// <summary>The monsters of the current batch, dead or alive or yet to appear.</summary>
    public int CurBatchMonsterCnt => _toCreateEntiList.Count + _batchEntities.Count;

    public int CurBatchLeftMonsterCnt
    {
        get
        {
            var left = _toCreateEntiList.Count;
            foreach (var monster in _batchEntities)
            {
                left += monster is null ? 0 : 1;
            }

            return left;
        }
    }

    private int NowMs => (int)FrameSynchr.CurrentTimeMs;

    public override void Warmup(GameCreateInfo info)
    {
        base.Warmup(info);
        Warmupper.WarmupArtRes(ModeCfg.SpawnEffectRes, 0, SpawnEffectPoolSize);
        Warmupper.WarmupEntity(ModeCfg.DyingPlayerResId);
        ModeCfg.InitEnts.ForEach(item => Warmupper.WarmupEntity(item.Id));

        foreach (var batch in ModeCfg.BatchList)
        {
            batch.EntIds.ForEach(id => Warmupper.WarmupEntity(id));
            batch.DropList.ForEach(drop => Warmupper.WarmupEntity(drop.Id));
        }
    }

    /// <summary>Nobody revives by waiting: a team-mate has to come and help.</summary>
    public override bool ProcessPlayerUnitDieEnd(ComPlayerUnit? unit)
    {
        if (unit?.Entity.OwnerPlayer is { } player)
        {
            TakeDeathScore(player);
            player.CreateTmpEntity(ModeCfg.DyingPlayerResId, unit.Entity.Transform2D.Pos, player.GhostSkinId);
        }

        return false;
    }

    /// <summary>
    /// Computers go after the nearest monster of the batch, however far, so that nobody waits for a monster that roams
    /// elsewhere. Any monster that they meet on the way is worth more, so they fight it first.
    /// </summary>
    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        targetEnt = FindNearestMonster(srcEnt.Transform2D.Pos);
        radius = targetEnt is null ? 0 : HuntRadius;
        priority = 0;
        return targetEnt is not null;
    }

    public override void HashModeState(ref StateHash hash)
    {
        hash.Add(_curBatchIdx);
        hash.Add(_batchStartTimeMs);
        foreach (var player in PlayerMgr.PlayerList)
        {
            hash.Add(player.Score);
        }
    }

    protected override void LoadOption(GameCreateInfo info)
    {
        Options.RoleChooseType = RoleChooseType.RandomOnStart;
        Options.RoleListType = RoleListType.All;
        ApplyMapOptions(info);

        if (ModeCfg.PlayerBuffId != 0)
        {
            Options.ExtraBuffList.Add(ModeCfg.PlayerBuffId);
        }
    }

    protected override void OnInitialize()
    {
        if (ModeCfg.BatchList.Count == 0 || ModeCfg.LoopBatchCnt < 1)
        {
            throw new BattleLoadException("DefenseMode needs a batch in BatchList, and a LoopBatchCnt of at least 1.");
        }

        QueryModule<GraveManager>()?.DisableGrave = true;
        _batchStartTimeMs = ModeCfg.StartDelayMs;
        _validGrids.AddRange(Map.Grids.Where(cell => cell.HasGround));
        MakeRoomForTheLargestBatch();

        foreach (var item in ModeCfg.InitEnts)
        {
            for (var i = 0; i < item.Cnt; i++)
            {
                this.Spawn(item.Id, DrawGroundPos());
            }
        }
    }

    protected override void UpdateGame()
    {
        if (NowMs < _batchStartTimeMs)
        {
            return;
        }

        if (CurBatchMonsterCnt == 0)
        {
            PrepareNextBatch();
        }

        if (_toCreateEntiList.Count > 0 && NowMs >= _batchStartTimeMs + ModeCfg.SpawnDelayMs)
        {
            CreateBatchMonsters();
        }

        if (CurBatchLeftMonsterCnt == 0)
        {
            AddTimeScore();
            _batchEntities.Clear();
            _batchStartTimeMs = NowMs + ModeCfg.BatchDelayMs;
        }
    }

    protected override bool CheckFinish() => !PlayerMgr.PlayerList.Exists(static player => player.GetLivingRole() is not null);

    protected override void FillResultDataEx(GameResultData resultData) => resultData.SetCampValues(Math.Max(_curBatchIdx, 0), 0);

    private Vector2d DrawGroundPos() => _validGrids[Random.NextInt(_validGrids.Count)].Center;

    /// <summary>The factor that a growth per batch has reached.</summary>
    private long GetGrown(long growth) => FixedMath.One + (growth * _curBatchIdx);
}
