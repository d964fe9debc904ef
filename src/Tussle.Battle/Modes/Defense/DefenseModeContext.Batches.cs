namespace Tussle.Battle.Modes;

// Drawing a batch's monsters and their places, and bringing them in.
public sealed partial class DefenseModeContext
{
    private const string MonstersComingKey = "BattleEvent_14_1";
    private const string BossComingKey = "BattleEvent_14_2";
    private const long DropHeight = FixedMath.One;
    private const long DropRadius = 2 * FixedMath.One;

    /// <summary>How close a computer walks up to the monster that it hunts.</summary>
    private const long HuntRadius = 3 * FixedMath.One;

    /// <summary>The kinds of the current batch.</summary>
    private readonly List<uint> _spawnedEntIds = [];

    /// <summary>The number of each kind's last monster, in ascending order.</summary>
    private readonly List<int> _spawnedEntCnts = [];

    /// <summary>The kinds still to draw from.</summary>
    private readonly List<uint> _tmpEntIds = [];

    /// <summary>The grid slot of each monster, when they stand on a grid.</summary>
    private readonly List<int> _spawnEntPos = [];

    private readonly List<BatchEntityCreateInfo> _toCreateEntiList = [];
    private readonly PoolObjectHandleList<Entity> _batchEntities = new(PoolObjectHandleList<Entity>.DefaultCapacity);

    private List<EntityIdWeight> _batchDropList = [];

    /// <summary>
    /// Gives the lists that hold a batch room for the largest batch, so that a batch larger than the one before it grows none
    /// of them in mid-battle.
    /// </summary>
    private void MakeRoomForTheLargestBatch()
    {
        var monsters = ModeCfg.BatchList.Max(static batch => batch.Count);
        var kinds = ModeCfg.BatchList.Max(static batch => batch.EntIds.Count);
        _toCreateEntiList.EnsureCapacity(monsters);
        _batchEntities.EnsureCapacity(monsters);
        _spawnEntPos.EnsureCapacity(monsters);
        _spawnedEntIds.EnsureCapacity(kinds);
        _tmpEntIds.EnsureCapacity(kinds);
        _spawnedEntCnts.EnsureCapacity(kinds);
    }

    private static bool IsBoss(Entity monster) => monster.Unit is IMonsterUnit { MonsterType: MonsterType.Boss };

    private Entity? FindNearestMonster(Vector2d pos)
    {
        Entity? nearest = null;
        var nearestDistance = long.MaxValue;
        foreach (var monster in _batchEntities)
        {
            if (monster is not { Unit.IsAlive: true })
            {
                continue;
            }

            var distance = pos.Distance(monster.Transform2D.Pos);
            if (distance < nearestDistance)
            {
                nearest = monster;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    private static bool IsBossKind(uint resId) => ComBase.GetComMeta<ResMonsterUnit>(resId) is { MonsterType: MonsterType.Boss };

    private void PrepareNextBatch()
    {
        _curBatchIdx++;
        _batchMonsterNormalKillTimeMs = 0;
        _batchTotalMonsterScore = 0;

        var batch = ModeCfg.GetBatch(_curBatchIdx);
        if (batch.DropList.Count > 0)
        {
            _batchDropList = batch.DropList;
        }

        if (DrawKinds(batch))
        {
            QueueMonsters(batch);
        }

        var hasBoss = _toCreateEntiList.Exists(static monster => IsBossKind(monster.ResId));
        BattleHost.View.ShowEventTip(hasBoss ? BossComingKey : MonstersComingKey, player: null, (ModeCfg.SpawnDelayMs / 1000f) - 1);
    }

    /// <summary>Draws other kinds than the last batch's, if the batch has enough. False when it is to have no monsters.</summary>
    private bool DrawKinds(BatchInfo batch)
    {
        _tmpEntIds.Clear();
        foreach (var id in batch.EntIds)
        {
            if (!_spawnedEntIds.Contains(id))
            {
                _tmpEntIds.Add(id);
            }
        }

        if (_tmpEntIds.Count < batch.TypeCnt)
        {
            _tmpEntIds.Clear();
            _tmpEntIds.AddRange(batch.EntIds);
        }

        _spawnedEntIds.Clear();
        var kindCount = Math.Min(Math.Min(_tmpEntIds.Count, batch.TypeCnt), batch.Count);
        if (kindCount < 1)
        {
            _spawnedEntIds.AddRange(_tmpEntIds);
            return false;
        }

        while (_spawnedEntIds.Count < kindCount)
        {
            var index = Random.NextInt(_tmpEntIds.Count);
            _spawnedEntIds.Add(_tmpEntIds[index]);
            _tmpEntIds[index] = _tmpEntIds[^1];
            _tmpEntIds.RemoveAt(_tmpEntIds.Count - 1);
        }

        return true;
    }

    private void QueueMonsters(BatchInfo batch)
    {
        SplitAmongKinds(batch.Count);
        SpawnGrid? grid = batch.FixedPos ? new SpawnGrid(batch.Count, Map.Width, Map.Height) : null;
        if (grid is not null)
        {
            ShuffleGridSlots(batch.Count);
        }

        var number = 0;
        for (var kind = 0; kind < _spawnedEntCnts.Count; kind++)
        {
            for (; number <= _spawnedEntCnts[kind]; number++)
            {
                Announce(_spawnedEntIds[kind], grid?.GetPos(_spawnEntPos[number]) ?? DrawGroundPos());
            }
        }
    }

    // The number of each kind's last monster. They all differ, so every kind gets one at least.
    private void SplitAmongKinds(int count)
    {
        var cutCount = _spawnedEntIds.Count - 1;
        _spawnedEntCnts.Clear();
        for (var i = 0; i < cutCount; i++)
        {
            _spawnedEntCnts.Add(0);
        }

        Random.NextList(count - 1, cutCount, _spawnedEntCnts);
        _spawnedEntCnts.Add(count - 1);
    }

    private void ShuffleGridSlots(int count)
    {
        _spawnEntPos.Clear();
        for (var slot = 0; slot < count; slot++)
        {
            _spawnEntPos.Add(slot);
        }

        for (var i = 0; i < count; i++)
        {
            var other = Random.NextInt(count);
            (_spawnEntPos[i], _spawnEntPos[other]) = (_spawnEntPos[other], _spawnEntPos[i]);
        }
    }

    private void Announce(uint resId, Vector2d pos)
    {
        _toCreateEntiList.Add(new BatchEntityCreateInfo(resId, pos));

        var place = ViewPlace.At(pos) with { Scale = ComTransform2D.GetEntityScale(resId) };
        BattleHost.View.ShowEffect(ModeCfg.SpawnEffectRes, 0, place, ModeCfg.SpawnDelayMs / 1000f);
    }

    private void CreateBatchMonsters()
    {
        foreach (var (resId, pos) in _toCreateEntiList)
        {
            if (this.Spawn(resId, pos, Camps.Second) is not { } monster)
            {
                continue;
            }

            monster.DestroyCallback += _onMonsterDestroy;
            _batchEntities.Add(monster);
            Strengthen(monster, AttrType.MaxHp, ModeCfg.BatchMonsterHpGrow);
            Strengthen(monster, AttrType.AttackPointRatio, ModeCfg.BatchMonsterDamageGrow);
            AddToTimeBonus(monster);
        }

        _toCreateEntiList.Clear();
    }

    private void Strengthen(Entity monster, AttrType attr, long growth)
    {
        if (growth > 0)
        {
            monster.Attr.ChangeAttr(attr, AttrParam.AddRatio1, _curBatchIdx * growth);
        }
    }

    // This also runs for the monsters that are left when the battle is unloaded.
    private void OnMonsterDestroy(Entity monster)
    {
        AddScore(IsBoss(monster) ? ModeCfg.BossScore : ModeCfg.MonsterScore);
        DropEntities(monster.Transform2D.Pos);
    }

    private void DropEntities(Vector2d pos)
    {
        if (this.Spawn(EntityIdWeight.GetRandId(_batchDropList, Random), pos) is { } drop)
        {
            drop.Eject(Random.NextPosInRadius(DropRadius), DropHeight, source: drop);
        }
    }

    private readonly record struct BatchEntityCreateInfo(uint ResId, Vector2d Pos);
}
