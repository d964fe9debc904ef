/*
 * Counts frames and, when the set time is over, creates one entity drawn from its list. With a
 * radius of 0 it holds that entity: the timer stands still and the entity follows the spawner,
 * until something else moves it. With a larger radius the entity is placed or thrown some way off
 * and the timer runs on at once. Two position handlers do the holding, one on the spawner and one
 * on the held entity, and they tell their own moves from others by the causer.
 */
namespace Tussle.Battle.Maps;

/// <summary>A spot that puts out an entity of its list from time to time.</summary>
[ResMeta(typeof(ResSpawner))]
[DynMeta(typeof(DynSpawnerData))]
[RequireCom(typeof(ComTransform2D))]
public sealed class ComSpawner : CommonUpdateCom
{
    private readonly Action<Vector2d, Vector2d, TransformType, object?> _onOwnPosChange;
    private readonly Action<Vector2d, Vector2d, TransformType, object?> _onHeldPosChange;
    private readonly EntityCreateInfo _offspring = new();
    private ResSpawner _meta = null!;
    private DynamicEntityData[] _dynEntities = [];
    private int _spawnFrame;
    /// <summary>
    /// Set only when MaxRadius is 0. While it has a value, UpdateFrame does not count.
    /// </summary>
    private PoolObjectHandle<Entity> _spawnEnt;

    public ComSpawner()
    {
        _onOwnPosChange = OnOwnPosChange;
        _onHeldPosChange = OnHeldPosChange;
    }

    public event Action<Entity>? SpawnCallback;

    /// <summary>From 0 to 1; 1 while it holds an entity.</summary>
    public long Progress
    {
        get
        {
            if (_spawnEnt.HasValue)
            {
                return FixedMath.One;
            }

            return _meta.GenTimeMs == 0 ? 0 : FixedMath.Create(ElapsedMs, _meta.GenTimeMs);
        }
    }

    /// <summary>
    /// With 33 ms a frame and a GenTimeMs of 1000, frame 30 gives 990 and frame 31 gives 1023,
    /// which spawns.
    /// </summary>
    private int ElapsedMs => _spawnFrame * FrameSynchr.MsPerFrame;

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is not ResSpawner meta)
        {
            return;
        }

        foreach (var id in meta.EntityIds)
        {
            Warmupper.WarmupEntity(id);
        }

        Warmupper.WarmupAudio(meta.SpawnAudio);
    }

    public override void UpdateFrame()
    {
        // A time of 0 switches timed spawning off; only InitGen can then bring an entity.
        if (_meta.GenTimeMs == 0 || _spawnEnt.HasValue)
        {
            return;
        }

        _spawnFrame++;
        if (ElapsedMs >= _meta.GenTimeMs)
        {
            Spawn();
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(_spawnFrame);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResSpawner ?? new ResSpawner();
        _dynEntities = createInfo.GetMeta<DynSpawnerData>()?.Entities ?? [];
        _spawnFrame = 0;
        _spawnEnt = default;

        // Has to follow the reset of _spawnEnt, which Spawn may fill.
        if (_meta.InitGen)
        {
            Spawn();
        }

        Entity.Transform2D.PosChangeDelg += _onOwnPosChange;
    }

    protected override void OnUninitialize()
    {
        Entity.Transform2D.PosChangeDelg -= _onOwnPosChange;
        // Only an entity that is still held goes with the spawner; one that was moved away or
        // thrown out stays.
        _spawnEnt.Value?.DestroySelf();
        Release();
        SpawnCallback = null;
    }

    private void Spawn()
    {
        if (_dynEntities.Length > 0 || _meta.EntityIds.Length > 0)
        {
            // The place is drawn before the kind.
            var offset = _meta.MaxRadius > 0 ? Context.Random.NextPosInRadius(_meta.MinRadius, _meta.MaxRadius) : Vector2d.Zero;
            // Both draws come from Context.Random, so swapping them would give other results for
            // the same random sequence.
            var createInfo = DrawKind();
            // By default the entity is created at the offset; with Eject it starts at the spawner
            // and OnSpawned throws it by the offset.
            if (_meta.Gm == SpawnMethod.Default)
            {
                createInfo.Pos += offset;
            }

            if (Context.EntityMgr.CreateEntity(createInfo) is { } spawned)
            {
                OnSpawned(spawned, offset);
            }
        }

        // Also reached when nothing could be created, so the next attempt waits the full time
        // again.
        _spawnFrame = 0;
    }

    private EntityCreateInfo DrawKind()
    {
        // Entries that came with the create info replace the list in the settings; the two are not
        // mixed.
        if (_dynEntities.Length == 0)
        {
            return Entity.DescribeOffspring(_meta.EntityIds[Context.Random.NextInt(_meta.EntityIds.Length)], _offspring);
        }

        var entry = _dynEntities[Context.Random.NextInt(_dynEntities.Length)];
        var createInfo = Entity.DescribeOffspring(entry.ResId, _offspring);
        createInfo.AddMetas(entry.Metas);
        return createInfo;
    }

    private void OnSpawned(Entity spawned, Vector2d offset)
    {
        if (_meta.Gm == SpawnMethod.Eject)
        {
            spawned.Eject(offset, _meta.EjectHeight, Entity);
        }

        if (_meta.MaxRadius == 0)
        {
            _spawnEnt = spawned;
            spawned.Transform2D?.PosChangeDelg += _onHeldPosChange;
        }

        BattleHost.View.PlaySound(_meta.SpawnAudio, 0, ViewPlace.On(Entity));
        SpawnCallback?.Invoke(spawned);
    }

    private void OnOwnPosChange(Vector2d pos, Vector2d delta, TransformType type, object? causer)
    {
        // Passes the spawner as the causer, by which OnHeldPosChange knows not to let go.
        _spawnEnt.Value?.Transform2D?.SetPosition(pos, TransformType.Effect, Entity);
    }

    private void OnHeldPosChange(Vector2d pos, Vector2d delta, TransformType type, object? causer)
    {
        // Any other causer has taken the entity away. Letting go restarts the timer, which has
        // stood at 0 since the spawn.
        if (causer != Entity)
        {
            Release();
        }
    }

    private void Release()
    {
        // Unsubscribes before the handle is cleared, as the handle is the only way to the entity.
        _spawnEnt.Value?.Transform2D?.PosChangeDelg -= _onHeldPosChange;
        _spawnEnt = default;
    }
}
