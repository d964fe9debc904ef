/*
 * Hands a fixed record id to the inherited spawn settings, which by default place the entity at
 * the target and take owner and camp from the executor's owner.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCreateEntity"/>.</summary>
public sealed class FnCreateEntityMeta() : SpawnMeta(EntitySelection.ExecuterOwner, EntitySelection.Target)
{
    [ResId(typeof(EntityRes))] public uint EntityResId;
}

/// <summary>Creates an entity where another one stands.</summary>
[ResMeta(typeof(FnCreateEntityMeta))]
public sealed class FnCreateEntity : Function<FnCreateEntityMeta>
{
    protected override bool Exec(FnCreateEntityMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // Without an executor the skin is 0, and the call can still succeed if PosType finds a
        // placed entity.
        return meta.Spawn(meta.EntityResId, executor?.SkinId ?? 0, null, executor, target) is not null;
    }

    protected override void Warmup(FnCreateEntityMeta meta, uint skinId) => Warmupper.WarmupEntity(meta.EntityResId, skinId);
}
