/*
 * Adds a set amount to one record in the statistics of the player who owns the selected entity.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnAddPlayerRecord"/>.</summary>
public sealed class FnAddPlayerRecordMeta
{
    public EntitySelection TargetType = EntitySelection.Target;
    public BattlePlayerRecordType Rt = BattlePlayerRecordType.HpCollection;
    public int Cnt = 1;
}

/// <summary>Counts collected items for an entity's player.</summary>
[ResMeta(typeof(FnAddPlayerRecordMeta))]
public sealed class FnAddPlayerRecord : Function<FnAddPlayerRecordMeta>
{
    protected override bool Exec(FnAddPlayerRecordMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // Ends as null if the entity is missing or has no owning player; nothing is counted then,
        // and the function returns false.
        var player = meta.TargetType.GetEntity(executor, target)?.OwnerPlayer;
        player?.Stat.AddRecord(meta.Rt, meta.Cnt);
        return player is not null;
    }
}
