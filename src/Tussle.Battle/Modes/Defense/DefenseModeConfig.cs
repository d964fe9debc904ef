namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Defense"/>. A "grow" is the share that each batch adds to the first one's value.</summary>
public sealed class DefenseModeConfig : GameModeConfig
{
    /// <summary>The most that a player's share of the damage adds to a kill's score.</summary>
    [Fixed] public long PlayerDamageScoreRatio = FixedMath.One / 5;

    [Fixed] public long MonsterScore = 10 * FixedMath.One;
    [Fixed] public long BossScore = 100 * FixedMath.One;

    // What going down costs: the least the first time, and more each time after.
    [Fixed] public long MinDeathScore = 10 * FixedMath.One;
    [Fixed] public long MaxDeathScore = 100 * FixedMath.One;
    [Fixed] public long DeathScoreGrow = FixedMath.One;

    // How long a kill is expected to take.
    public int MonsterKillTimeMs = 10000;
    public int BossKillTimeMs = 100000;

    /// <summary>The bonus for a quick batch, as a share of its monsters' score.</summary>
    [Fixed] public long BatchTimeScoreRatio = FixedMath.One;

    /// <summary>The share of the expected time after which the bonus begins to fall.</summary>
    [Fixed] public long BatchTimeScoreDecTime = FixedMath.Half;

    [Fixed] public long BatchScoreGrow = FixedMath.One / 100;
    [Fixed] public long BatchTimeGrow = FixedMath.One / 100;
    [Fixed] public long BatchMonsterHpGrow;
    [Fixed] public long BatchMonsterDamageGrow;

    /// <summary>Given to every player.</summary>
    [ResId(typeof(BuffRes))] public uint PlayerBuffId;

    /// <summary>Marks a player who is down, for the others to help up.</summary>
    [ResId(typeof(EntityRes))] public uint DyingPlayerResId = 3000001;

    /// <summary>Put on random ground at the start.</summary>
    public List<EntityInitCnt> InitEnts = [];

    public int StartDelayMs = 10000;

    /// <summary>The pause after a batch is cleared.</summary>
    public int BatchDelayMs = 2000;

    /// <summary>How long the places of a batch's monsters are shown before they appear.</summary>
    public int SpawnDelayMs = 2000;

    [ResourcePath] public string? SpawnEffectRes;

    /// <summary>How many of the last batches repeat once the list is through.</summary>
    public int LoopBatchCnt = 5;

    public List<BatchInfo> BatchList = [];

    /// <summary>The batch of that number, counted from 0.</summary>
    public BatchInfo GetBatch(int number)
    {
        var loopLength = Math.Min(BatchList.Count, LoopBatchCnt);
        return BatchList[number < BatchList.Count ? number : BatchList.Count - loopLength + ((number - BatchList.Count) % loopLength)];
    }
}

/// <summary>One wave of monsters.</summary>
public sealed class BatchInfo
{
    /// <summary>Spreads the monsters evenly over the whole map, rather than on random ground.</summary>
    public bool FixedPos;

    /// <summary>How many of the kinds are drawn.</summary>
    public int TypeCnt;

    public int Count;
    [ResId(typeof(EntityRes))] public List<uint> EntIds = [];

    /// <summary>What its monsters may drop; when empty, what those of the batch before did.</summary>
    public List<EntityIdWeight> DropList = [];
}

/// <summary>A number of entities of one kind.</summary>
public sealed class EntityInitCnt
{
    [ResId(typeof(EntityRes))] public uint Id;
    public int Cnt;
}
