namespace Tussle.Client.Guide;

/// <summary>What the entity clips share.</summary>
internal static class GuideEntities
{
    private static readonly EntityCreateInfo CreateInfo = new();

    /// <summary>Creates an entity between two logic frames and registers it under its map entity id.</summary>
    public static Entity? Create(GameContext context, uint resId, uint campId, Vector2d pos, long angle, uint mapEntId)
    {
        CreateInfo.Reset();
        CreateInfo.ResId = resId;
        CreateInfo.CampId = campId;
        CreateInfo.Pos = pos;
        CreateInfo.Angle = angle;
        Entity? entity = context.EntityMgr.CreateEntity(CreateInfo);
        if (entity is not null && mapEntId != 0)
        {
            context.Map.AddMapEntity(mapEntId, entity);
        }

        return entity;
    }

    /// <summary>The hit points as a share of their most, in fixed point; null for an entity without hit points.</summary>
    public static long? HpRatio(Entity entity) => entity.Attr.GetAttr(AttrType.Hp, create: false)?.ValueRatio;

    /// <summary>Whether some watched entity with hit points is below, or else at or above, the share.</summary>
    public static bool AnyHpCrosses(uint id, bool smaller, long hpRatio, out bool anyWithHp)
    {
        anyWithHp = false;
        foreach (Entity entity in GuideClip.GetMapEntities(id))
        {
            if (HpRatio(entity) is not { } ratio)
            {
                continue;
            }

            anyWithHp = true;
            if (smaller ? ratio < hpRatio : ratio >= hpRatio)
            {
                return true;
            }
        }

        return false;
    }
}
