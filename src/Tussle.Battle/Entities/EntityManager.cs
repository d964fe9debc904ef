namespace Tussle.Battle.Entities;

/// <summary>Creates the entities of one battle, finds them, and destroys them at the end of the frame.</summary>
public sealed class EntityManager
{
    private readonly Dictionary<uint, Entity> _entityDict = [];
    private readonly IdGenerator _idGenerator = new();
    private bool _needDestroyEnt;

    public event Action<Entity>? EntityCreateCallback;

    /// <summary>Raised when an entity is marked destroyed, before its own callback.</summary>
    public event Action<Entity>? EntityDestroyCallback;

    /// <summary>Every entity, also those marked destroyed in this frame. Callers only read it.</summary>
    public FastList<Entity> EntityList { get; } = new();

    public GameContext GameContext { get; private set; } = null!;

    public void Initialize(GameContext context)
    {
        GameContext = context;
        _needDestroyEnt = false;
        MakeRoomForPool();
    }

    /// <summary>
    /// Gives the lists that hold the entities room for every entity that there is, in the battle or free in the pool: the pool
    /// is filled with as many as the last battle on the map held at once, and then with what the roles and the mode can make,
    /// so that the lists grow only in a battle that holds more.
    /// </summary>
    public void MakeRoomForPool()
    {
        var pool = ObjectPool<Entity>.Default;
        var room = Math.Max(pool.MadeCount, EntityList.Count + pool.FreeCount);
        EntityList.EnsureCapacity(room);
        _entityDict.EnsureCapacity(room);
        _idGenerator.EnsureRoom(room);
    }

    public void Uninitialize() => DestroyAllEntities();

    /// <summary>The new entity, or null when there is no record with that id.</summary>
    public Entity? CreateEntity(EntityCreateInfo createInfo)
    {
        var res = ResMetaManager<EntityRes>.Instance.GetRes(createInfo.ResId);
        if (res is null)
        {
            return null;
        }

        var entity = ObjectPool<Entity>.DefaultAlloc();
        entity.ID = _idGenerator.Get();
        EntityList.Add(entity);
        _entityDict[entity.ID] = entity;

        entity.Initialize(GameContext, res, createInfo);
        EntityCreateCallback?.Invoke(entity);
        return entity;
    }

    /// <summary>Fills the pools while the battle loads, for many entities of a kind that will come at once.</summary>
    public void Reserve(uint resId, int count)
    {
        if (EntityRes.Find(resId) is not { } res)
        {
            return;
        }

        Array.ForEach(res.ComMetas, entry => ComManager.Reserve(entry.Type, count));
        for (var i = 0; i < count; i++)
        {
            ObjectPool<Entity>.DefaultRecycle(new Entity());
        }

        MakeRoomForPool();
    }

    /// <summary>Still finds an entity that was destroyed in this frame.</summary>
    public Entity? GetEntity(uint id) => _entityDict.GetValueOrDefault(id);

    public Entity? GetEntityByResId(uint resId)
    {
        for (var i = 0; i < EntityList.Count; i++)
        {
            if (EntityList[i].ResID == resId && !EntityList[i].Destroyed)
            {
                return EntityList[i];
            }
        }

        return null;
    }

    public IEnumerable<Entity> QueryEntityByResId(uint resId)
    {
        var count = EntityList.Count;
        for (var i = 0; i < count; i++)
        {
            if (EntityList[i].ResID == resId && !EntityList[i].Destroyed)
            {
                yield return EntityList[i];
            }
        }
    }

    /// <summary>The nearest entity strictly inside the radius; the earlier one wins a tie. Res id 0 accepts any kind.</summary>
    public Entity? FindNearestEntity(Vector2d pos, long maxRadius, uint resId = 0, Predicate<Entity>? filter = null)
    {
        Entity? nearest = null;
        var bound = FixedMath.FixSquare(maxRadius);

        for (var i = 0; i < EntityList.Count; i++)
        {
            var entity = EntityList[i];
            if ((resId != 0 && entity.ResID != resId) || entity.Destroyed || !entity.HasTransform)
            {
                continue;
            }

            var sqrDistance = pos.SqrDistance(entity.Transform2D.Pos);
            if (sqrDistance < bound && (filter is null || filter(entity)))
            {
                nearest = entity;
                bound = sqrDistance;
            }
        }

        return nearest;
    }

    /// <summary>Visits the entities that are not destroyed; those that the action creates are left out.</summary>
    public void ForeachEntity(Action<Entity> action)
    {
        var count = EntityList.Count;
        for (var i = 0; i < count; i++)
        {
            if (!EntityList[i].Destroyed)
            {
                action(EntityList[i]);
            }
        }
    }

    public void DestroyAllEntities()
    {
        ForeachEntity(DestroyEntity);
        ProcessEntityDestroy();
    }

    public void PostUpdateFrame()
    {
        if (_needDestroyEnt)
        {
            ProcessEntityDestroy();
        }
    }

    internal void DestroyEntity(Entity? entity)
    {
        if (entity is null || entity.Destroyed)
        {
            return;
        }

        EntityDestroyCallback?.Invoke(entity);
        entity.MarkDestroyed();
        _needDestroyEnt = true;
    }

    // The count is read anew at every step: an entity may create others as it goes, and one of those then fills its place.
    private void ProcessEntityDestroy()
    {
        _needDestroyEnt = false;

        var index = 0;
        while (index < EntityList.Count)
        {
            var entity = EntityList[index];
            if (!entity.Destroyed)
            {
                index++;
                continue;
            }

            entity.Uninitalize();
            EntityList.FastRemoveAt(index);
            _idGenerator.Return(entity.ID);
            _entityDict.Remove(entity.ID);
            entity.ID = 0;
            ObjectPool<Entity>.DefaultRecycle(entity);
        }
    }
}
