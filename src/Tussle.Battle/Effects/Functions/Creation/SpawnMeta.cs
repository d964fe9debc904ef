namespace Tussle.Battle.Effects;

/// <summary>Whose side a new entity takes, who owns it, and where it appears.</summary>
public abstract class SpawnMeta(EntitySelection side, EntitySelection place)
{
    public EntitySelection CampType = side;
    public EntitySelection OwnerType = side;
    public EntitySelection PosType = place;

    /// <summary>Returns null when there is no entity to appear at, or no such record.</summary>
    internal Entity? Spawn(uint resId, uint skinId, object?[]? dynMetas, Entity? executor, Entity? target)
    {
        if (PosType.GetPlaced(executor, target) is not { } at)
        {
            return null;
        }

        var owner = OwnerType.GetEntity(executor, target);

        // From a pool rather than shared: the new entity's components may create entities before it is complete.
        var info = ObjectPool<EntityCreateInfo>.DefaultAlloc().Reset();
        info.ResId = resId;
        info.SkinId = skinId;
        info.Owner = owner;
        info.OwnerPlayer = owner?.OwnerPlayer;
        info.CampId = CampType.GetEntity(executor, target)?.CampId ?? 0;
        info.Pos = at.Transform2D.Pos;
        info.AddMetas(dynMetas);

        var entity = at.GameContext.EntityMgr.CreateEntity(info);
        ObjectPool<EntityCreateInfo>.DefaultRecycle(info);
        return entity;
    }
}
