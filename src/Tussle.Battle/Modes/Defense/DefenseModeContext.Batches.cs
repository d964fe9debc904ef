namespace Tussle.Battle.Modes;

// Drawing a batch's monsters and their places, and bringing them in.
public sealed partial class DefenseModeContext
{
    private const string MonstersComingKey = "BattleEvent_14_1";
    private const string BossComingKey = "BattleEvent_14_2";
    private const long DropHeight = FixedMath.One;
    private const long DropRadius = 2 * FixedMath.One;

    /// <summary>The kinds of the current batch.</summary>
    private readonly List<uint> _spawnedEntIds = [];

    private readonly List<BatchEntityCreateInfo> _toCreateEntiList = [];
    private readonly PoolObjectHandleList<Entity> _batchEntities = new();

    private List<EntityIdWeight> _batchDropList = [];

    private static bool IsBoss(Entity monster) => monster.Unit is IMonsterUnit { MonsterType: MonsterType.Boss };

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
        var candidates = batch.EntIds.FindAll(id => !_spawnedEntIds.Contains(id));
        if (candidates.Count < batch.TypeCnt)
        {
            candidates = [.. batch.EntIds];
        }

        _spawnedEntIds.Clear();
        var kindCount = Math.Min(Math.Min(candidates.Count, batch.TypeCnt), batch.Count);
        if (kindCount < 1)
        {
            _spawnedEntIds.AddRange(candidates);
            return false;
        }

        while (_spawnedEntIds.Count < kindCount)
        {
            var index = Random.NextInt(candidates.Count);
            _spawnedEntIds.Add(candidates[index]);
            candidates[index] = candidates[^1];
            candidates.RemoveAt(candidates.Count - 1);
        }

        return true;
    }

    private void QueueMonsters(BatchInfo batch)
    {
        // The number of each kind's last monster. They all differ, so every kind gets one at least.
        var lastOfKind = new int[_spawnedEntIds.Count];
        Random.NextList(batch.Count - 1, lastOfKind.Length - 1, lastOfKind);
        lastOfKind[^1] = batch.Count - 1;

        var fixedPlaces = batch.FixedPos ? ShuffleGridPlaces(batch.Count) : null;
        var number = 0;
        for (var kind = 0; kind < lastOfKind.Length; kind++)
        {
            for (; number <= lastOfKind[kind]; number++)
            {
                Announce(_spawnedEntIds[kind], fixedPlaces?[number] ?? DrawGroundPos());
            }
        }
    }

    private Vector2d[] ShuffleGridPlaces(int count)
    {
        var grid = new SpawnGrid(count, Map.Width, Map.Height);
        Vector2d[] places = [.. Enumerable.Range(0, count).Select(grid.GetPos)];
        for (var i = 0; i < count; i++)
        {
            var other = Random.NextInt(count);
            (places[i], places[other]) = (places[other], places[i]);
        }

        return places;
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
