namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCreateDynamicEntity"/>.</summary>
public sealed class FnCreateDynamicEntityMeta() : SpawnMeta(EntitySelection.ExecuterOwner, EntitySelection.Target)
{
    public DynamicEntityData Data = new();
}

/// <summary>Creates an entity with settings of its own where another one stands.</summary>
[ResMeta(typeof(FnCreateDynamicEntityMeta))]
public sealed class FnCreateDynamicEntity : Function<FnCreateDynamicEntityMeta>
{
    protected override bool Exec(FnCreateDynamicEntityMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        return meta.Spawn(meta.Data.ResId, executor?.SkinId ?? 0, meta.Data.Metas, executor, target) is not null;
    }

    protected override void Warmup(FnCreateDynamicEntityMeta meta, uint skinId)
    {
        Warmupper.WarmupEntity(meta.Data.ResId, skinId);
    }
}
