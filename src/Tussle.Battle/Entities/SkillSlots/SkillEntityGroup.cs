namespace Tussle.Battle.Entities;

/// <summary>What skills have spawned, oldest first. An entry is live while it exists and, if a unit, is alive.</summary>
public sealed class SkillEntityGroup
{
    // With room, made with the group while a battle loads rather than by a skill's first summon in mid-battle.
    public PoolObjectHandleList<Entity> ChildList { get; } = new(PoolObjectHandleList<Entity>.DefaultCapacity);

    public int ValidEntityCount => GetCount(null);

    public Entity? Create(GameContext context, EntityCreateInfo createInfo)
    {
        var entity = context.EntityMgr.CreateEntity(createInfo);
        AddEntity(entity);
        return entity;
    }

    public void AddEntity(Entity? ent)
    {
        if (ent is not null)
        {
            ChildList.Add(ent);
        }
    }

    /// <summary>Counts the live entities of the given kinds, or of every kind when none are given.</summary>
    public int GetCount(ReadOnlySpan<uint> validIds)
    {
        var count = 0;
        for (var i = 0; i < ChildList.Count; i++)
        {
            if (LiveAt(i) is { } entity && IsOfKind(entity, validIds))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Destroys all but the newest <paramref name="maxCnt"/> live entities of the given kinds.</summary>
    public void EnsureMaxCount(int maxCnt, ReadOnlySpan<uint> validIds)
    {
        var kept = 0;
        for (var i = ChildList.Count - 1; i >= 0; i--)
        {
            var entity = LiveAt(i);
            if (entity is not null && (!IsOfKind(entity, validIds) || kept++ < maxCnt))
            {
                continue;
            }

            ChildList.RemoveAt(i);
            entity?.DestroySelf();
        }
    }

    public Entity? GetFirstValidEntity() => GetFirstValidEntity(null, null);

    public Entity? GetFirstValidEntity(uint resId)
    {
        for (var i = 0; i < ChildList.Count; i++)
        {
            if (LiveAt(i) is { } entity && entity.ResID == resId)
            {
                return entity;
            }
        }

        return null;
    }

    public Entity? GetFirstValidEntity(TargetFilterRes[]? filter, Entity? src)
    {
        GetNextValidEntity(0, filter, src, out var entity);
        return entity;
    }

    /// <summary>Finds the first live entity from an index on that passes the filter. Returns its index, or the end.</summary>
    public int GetNextValidEntity(int startIdx, TargetFilterRes[]? filter, Entity? src, out Entity? ent)
    {
        var index = startIdx;
        for (; index < ChildList.Count; index++)
        {
            ent = LiveAt(index);
            if (ent is not null && TargetFilter.Check(filter, ent.GameContext, src, ent))
            {
                return index;
            }
        }

        ent = null;
        return index;
    }

    public void DestroyAll()
    {
        for (var i = 0; i < ChildList.Count; i++)
        {
            ChildList[i]?.DestroySelf();
        }

        Reset();
    }

    /// <summary>Forgets the entities without destroying them.</summary>
    public void Reset() => ChildList.Clear();

    private static bool IsOfKind(Entity entity, ReadOnlySpan<uint> resIds) => resIds.IsEmpty || resIds.Contains(entity.ResID);

    private Entity? LiveAt(int index) => ChildList[index] is { Unit: null or { IsAlive: true } } entity ? entity : null;
}
