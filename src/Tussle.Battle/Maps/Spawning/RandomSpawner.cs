/*
 * Creates a first batch at initialization and then tries to add one entity after each cooldown. It
 * tracks what it has created through handles, which serve both to count the living against the
 * limit and to destroy them at the end.
 */
namespace Tussle.Battle.Maps;

/// <summary>Keeps putting entities on random ground cells, up to a number. They go when it goes.</summary>
public class RandomSpawner
{
    private readonly PoolObjectHandleList<Entity> _entities = [];
    private readonly EntityCreateInfo _createInfo = new();
    private Map _map = null!;
    private UnitRandomSpawnConfig _config = null!;
    private int _counterMs;

    public virtual void Initialize(Map map, UnitRandomSpawnConfig config)
    {
        _map = map;
        _config = config;
        _counterMs = 0;

        // The first batch is not held to MaxCount.
        for (var i = 0; i < config.InitCount; i++)
        {
            CreateOne();
        }
    }

    public virtual void Uninitialize()
    {
        DestroyAll();
        _map = null!;
        _config = null!;
    }

    public virtual void UpdateFrame()
    {
        _counterMs += _map.Context.FrameSynchr.MsPerFrame;
        if (_counterMs < _config.SpawnCdMs)
        {
            return;
        }

        // Restarted even when the limit then blocks the spawn, so a place that falls free is
        // filled at the next full cooldown, not at once.
        _counterMs = 0;
        _entities.Trim();
        // Trimmed first so that entities already gone do not count. A MaxCount of 0 or less sets
        // no limit.
        if (_config.MaxCount <= 0 || _entities.Count < _config.MaxCount)
        {
            CreateOne();
        }
    }

    public void CreateOne()
    {
        var createInfo = _createInfo.Reset();
        createInfo.ResId = _config.ResId;
        createInfo.CampId = _config.CampId;
        createInfo.Pos = _map.GetRandomPosOnGround();
        if (_map.Context.EntityMgr.CreateEntity(createInfo) is { } entity)
        {
            _entities.Add(entity);
        }
    }

    public void DestroyAll()
    {
        foreach (var entity in _entities)
        {
            // An entity that has already gone comes out of the list as null.
            entity?.DestroySelf();
        }

        _entities.Clear();
    }
}
