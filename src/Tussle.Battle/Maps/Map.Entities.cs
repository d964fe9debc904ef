/*
 * Sets up the spawners and entities of the map's record and takes them down again.
 * InitializeEntity must run after the terrain is laid, because Scatter looks for ground.
 * UpdateFrame then drives both spawner lists, the random ones first. UninitializeEntity runs while
 * the context and the grid are still set.
 */
namespace Tussle.Battle.Maps;

// The spawners and entities of the record, and the ids by which switches and modes find those entities.
public sealed partial class Map
{
    private readonly List<RandomSpawner> _randomSpawners = [];
    private readonly List<FixedSpawner> _fixedSpawners = [];
    /// <summary>
    /// Several entities may share one id. Id 0 is never a key.
    /// </summary>
    private readonly Dictionary<uint, PoolObjectHandleList<Entity>> _mapEntities = [];

    public FixedSpawner? GetFixedSpawner(uint id)
    {
        // When ids repeat, the first in record order wins.
        foreach (var spawner in _fixedSpawners)
        {
            if (spawner.Id == id)
            {
                return spawner;
            }
        }

        return null;
    }

    /// <summary>Stops the waves of the fixed spawners; the random ones go on.</summary>
    public void DisableAllSpawner() => _fixedSpawners.ForEach(spawner => spawner.Active = false);

    public void AddMapEntity(uint mapEntId, Entity? entity)
    {
        // An entity with id 0 still exists in the battle but cannot be looked up here.
        if (mapEntId == 0 || entity is null)
        {
            return;
        }

        // The lookup also trims the list, so entities that are gone do not pile up under an id
        // that is reused.
        if (GetMapEntityList(mapEntId) is not { } entities)
        {
            entities = [];
            _mapEntities.Add(mapEntId, entities);
        }

        entities.Add(entity);
    }

    /// <summary>The entities of that id that are still there; null when there never were any.</summary>
    public PoolObjectHandleList<Entity>? GetMapEntityList(uint mapEntId)
    {
        var entities = _mapEntities.GetValueOrDefault(mapEntId);
        // Trims the stored list itself, so the result may be empty but is not a copy.
        entities?.Trim();
        return entities;
    }

    /// <summary>Creates an entity that the record places, under its map entity id.</summary>
    internal Entity? CreateMapEntity(EntityCreateInfo createInfo, EntityDynMeta? dynMetas, uint mapEntId)
    {
        createInfo.AddMetas(dynMetas?.Metas);
        var entity = Context.EntityMgr.CreateEntity(createInfo);
        AddMapEntity(mapEntId, entity);
        return entity;
    }

    private void InitializeEntity()
    {
        foreach (var config in Config.RandomSpawns)
        {
            _randomSpawners.Add(new RandomSpawner());
            _randomSpawners[^1].Initialize(this, config);
        }

        foreach (var config in Config.FixedSpawns)
        {
            _fixedSpawners.Add(new FixedSpawner());
            _fixedSpawners[^1].Initialize(this, config);
        }

        Config.RandomEntities.ForEach(Scatter);

        // Ids start afresh here, so anything registered by the steps above is dropped.
        _mapEntities.Clear();
        foreach (var config in Config.FixedEntities)
        {
            var createInfo =
                new EntityCreateInfo { ResId = config.ResId, CampId = config.CampId, Pos = config.Pos, Angle = config.Rot };
            CreateMapEntity(createInfo, config.DynMetas, config.MapEntId);
        }
    }

    private void Scatter(RandomEntityConfig config)
    {
        for (var i = 0; i < config.Count; i++)
        {
            // The draws come in the order x, y, angle, and the angle is drawn only for RandomRot:
            // a Count of 3 makes 9 draws with it and 6 without. Two entities may land on the same
            // cell.
            var pos = GetRandomPosOnGround();
            var angle = config.RandomRot ? Context.Random.NextLong(FixedMath.TwoPi) : 0;
            Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = config.ResId, Pos = pos, Angle = angle });
        }
    }

    private void UninitializeEntity()
    {
        // Spawners are shut down before the lists let go of them.
        _fixedSpawners.ForEach(spawner => spawner.Uninitialize());
        _randomSpawners.ForEach(spawner => spawner.Uninitialize());
        _fixedSpawners.Clear();
        _randomSpawners.Clear();
        _mapEntities.Clear();
    }
}
