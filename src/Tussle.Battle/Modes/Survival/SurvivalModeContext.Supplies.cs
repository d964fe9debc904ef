/*
 * Places skill items by terrain density and feeds timed batches of entities into the battle.
 * QueueDueBatches turns a batch that is due into pooled records on _spawnList, one for each kind.
 * UpdateSpawnQueue works through the record at the head, one entity at a time, until its count is
 * spent. Supply boxes and other spawns share that queue and its pacing, but each has its own batch
 * index.
 */
namespace Tussle.Battle.Modes;

// What there is to find: skill items from the start, and batches that fall into the safe square one piece at a time.
public sealed partial class SurvivalModeContext
{
    private const int SpawnIntervalMs = 300;
    private const long ItemClearance = FixedMath.One / 4;

    // Room for the kinds of a few batches at once, made with the battle; the entries come from their pool.
    private const int SpawnQueueRoom = 16;

    private readonly Queue<EntitySpawnDynInfo> _spawnList = new(SpawnQueueRoom);

    private int _curSupplyBatchIdx;
    private int _curOtherEntBatchIdx;
    private int _lastSpawnTimeMs;

    /// <summary>Raised when a batch of supply boxes begins to fall.</summary>
    public event Action? SupplySpawnCallback;

    public PoolObjectHandleList<Entity> SupplyBoxList { get; } = new(PoolObjectHandleList<Entity>.DefaultCapacity);

    private void ScatterSkillItems()
    {
        var densities = _modeMapCfg.GenItemDensities;
        var terrainCells = densities.ConvertAll(_ => new List<MapGrid>());
        List<MapGrid> groundCells = [];

        foreach (var cell in Map.Grids)
        {
            // A cell that matches a density entry by both terrain type and buff goes only to that
            // entry, the first one if several match. The rest count as plain ground, or are left
            // out if they have none.
            var kind = cell.Terrain?.Def is { } def ? densities.FindIndex(item => item.Tt == def.Type && item.BuffId == def.BuffId) : -1;
            if (kind >= 0)
            {
                terrainCells[kind].Add(cell);
            }
            else if (cell.HasGround)
            {
                groundCells.Add(cell);
            }
        }

        for (var kind = 0; kind < densities.Count; kind++)
        {
            ScatterSkillItems(terrainCells[kind], densities[kind].Density);
        }

        ScatterSkillItems(groundCells, _modeMapCfg.GroundGenDensity);
    }

    private void ScatterSkillItems(List<MapGrid> cells, long density)
    {
        // The density is items per cell in fixed point: a quarter of FixedMath.One over 10 cells
        // gives 2 items, the fraction being dropped. The clamp keeps the count from exceeding the
        // number of cells.
        var chosen = new int[Math.Clamp(density * cells.Count / FixedMath.One, 0, cells.Count)];
        Random.NextArray(cells.Count, chosen.Length, chosen);

        foreach (var index in chosen)
        {
            var corner = cells[index].Center - Vector2d.Half;
            var pos = corner + new Vector2d(Random.NextLong(FixedMath.One), Random.NextLong(FixedMath.One));
            this.Spawn(ModeCfg.SkillItemResId, Map.FindNearestPos(pos, Map.CheckGridHasGround, ItemClearance));
        }
    }

    private void QueueDueBatches()
    {
        if (TryQueueBatch(_modeMapCfg.Supplies, ref _curSupplyBatchIdx, isSupplyBox: true))
        {
            SupplyBoxList.Trim();
            SupplySpawnCallback?.Invoke();
        }

        TryQueueBatch(_modeMapCfg.OtherSpawns, ref _curOtherEntBatchIdx, isSupplyBox: false);
    }

    private bool TryQueueBatch(List<SupplySpawnBatchInfo> batches, ref int nextIndex, bool isSupplyBox)
    {
        // Only the next batch is looked at, so the list must be in order of time: an early batch
        // listed after a late one waits for it.
        if (nextIndex >= batches.Count || FrameSynchr.CurrentTimeMs < batches[nextIndex].TimeMs)
        {
            return false;
        }

        foreach (var spawn in batches[nextIndex++].Ents)
        {
            // A count of 0 must not get into the queue: UpdateSpawnQueue would take it to -1, miss
            // its test for 0 and keep the record at the head.
            if (spawn.Cnt >= 1)
            {
                var due = ObjectPool<EntitySpawnDynInfo>.DefaultAlloc();
                due.IsSupplyBox = isSupplyBox;
                due.EntityId = spawn.EntId;
                due.Cnt = spawn.Cnt;
                _spawnList.Enqueue(due);
            }
        }

        return true;
    }

    private void UpdateSpawnQueue()
    {
        if (FrameSynchr.CurrentTimeMs - _lastSpawnTimeMs < SpawnIntervalMs || !_spawnList.TryPeek(out var next))
        {
            return;
        }

        _lastSpawnTimeMs = (int)FrameSynchr.CurrentTimeMs;
        // The record is only peeked at, so the lowered count stays with it in the queue. A count
        // of 3 lasts for three spawns, at least 300 ms apart, and the third removes it.
        var isLast = --next.Cnt == 0;
        if (isLast)
        {
            _spawnList.Dequeue();
        }

        var entity = this.Spawn(next.EntityId, Map.GetRandomPosOnGroundStable(_checkInSafeArea));
        if (next.IsSupplyBox)
        {
            SupplyBoxList.Add(entity);
        }

        if (isLast)
        {
            // The record goes back only after its last read above, since the pool may hand it out
            // again.
            ObjectPool<EntitySpawnDynInfo>.DefaultRecycle(next);
        }
    }

    /// <summary>Entities of one kind that have yet to fall.</summary>
    private sealed class EntitySpawnDynInfo
    {
        public bool IsSupplyBox { get; set; }

        public uint EntityId { get; set; }

        public int Cnt { get; set; }
    }
}
