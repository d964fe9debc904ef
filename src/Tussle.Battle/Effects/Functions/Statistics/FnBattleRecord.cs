/*
 * Writes a set value to a statistic of the player who owns the selected entity. Method decides
 * whether the value is added or serves as a floor for the statistic, and NeedParam whether Param
 * goes along with the condition.
 */
namespace Tussle.Battle.Effects;

/// <summary>How a new value joins a counter.</summary>
public enum RecordMethod
{
    Sum,
    Max,
}

/// <summary>The settings of <see cref="FnBattleRecord"/>.</summary>
public sealed class FnBattleRecordMeta
{
    public EntitySelection TargetType = EntitySelection.Target;
    public CONDTYPE Cond;
    /// <summary>
    /// While this is false, Param is ignored, whatever it holds.
    /// </summary>
    public bool NeedParam;
    public int Param = 1;
    public RecordMethod Method = RecordMethod.Sum;
    public int Val = 1;
}

/// <summary>Counts towards a condition of tasks and achievements, for an entity's player.</summary>
[ResMeta(typeof(FnBattleRecordMeta))]
public sealed class FnBattleRecord : Function<FnBattleRecordMeta>
{
    protected override bool Exec(FnBattleRecordMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.TargetType.GetEntity(executor, target)?.OwnerPlayer?.Stat is not { } stat)
        {
            return false;
        }

        // Each guarded case must stand before the plain one of the same method, which takes what
        // the guard lets through. With Max, Val 5 and NeedParam false, the last case runs and
        // passes only Cond and 5.
        switch (meta.Method)
        {
            case RecordMethod.Sum when meta.NeedParam:
                stat.IncStat(meta.Cond, meta.Param, meta.Val);
                break;
            case RecordMethod.Sum:
                stat.IncStat(meta.Cond, meta.Val);
                break;
            case RecordMethod.Max when meta.NeedParam:
                stat.EnsureMaxStat(meta.Cond, meta.Param, meta.Val);
                break;
            case RecordMethod.Max:
                stat.EnsureMaxStat(meta.Cond, meta.Val);
                break;
        }

        return true;
    }
}
