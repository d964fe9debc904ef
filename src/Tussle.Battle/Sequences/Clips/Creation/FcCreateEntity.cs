/*
 * Spawns a run of entities when the clip starts and, if DestroyOnEnd is set, removes them when it
 * stops. One create info is filled from the owner and settings, then only its position changes per
 * entity. The list of handles links OnStart to OnStop.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCreateEntity"/>.</summary>
public sealed class FcCreateEntityMeta
{
    public FsParamIndex OwnerIndex = FsParamIndex.Param0;

    /// <summary>Walks with the entities.</summary>
    public FsPosParam Pos = new();

    public FsDirParam Dir = new();
    public bool UseSkin = true;
    [ResId(typeof(EntityRes))] public uint ResId;
    public FsIntParam Cnt = new() { Int = 1 };
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
    public bool DestroyOnEnd = true;
}

/// <summary>Creates entities, which usually last as long as the clip.</summary>
[FunctionClipDesc("Creation", "Create entity")]
[ResMeta(typeof(FcCreateEntityMeta))]
public sealed class FcCreateEntity : FunctionClip<FcCreateEntity, FcCreateEntityMeta>
{
    private readonly PoolObjectHandleList<Entity> _entityList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    private readonly EntityCreateInfo _createInfo = new();

    protected override void OnStart()
    {
        var owner = Param.GetEntity(Meta.OwnerIndex);
        _createInfo.OwnerPlayer = owner?.OwnerPlayer;
        _createInfo.Owner = owner;
        _createInfo.ResId = Meta.ResId;
        // Without an owner the entities get camp 0 and no player.
        _createInfo.CampId = owner?.CampId ?? 0;
        _createInfo.SkinId = Meta.UseSkin ? SkinId : 0;
        _createInfo.Angle = Meta.Dir.GetAngle(Param);

        var count = Meta.Cnt.GetInt(Param);
        for (var i = 0; i < count; i++)
        {
            // The index gives each entity its own position, while the angle is shared by the run.
            _createInfo.Pos = Meta.Pos.GetPos(Param, i);
            var entity = Context.EntityMgr.CreateEntity(_createInfo);
            Param.StoreEntity(Meta.StoreIndex, i, entity);
            _entityList.Add(entity);
        }

        // Drops the references to owner and player, since the info object lives as long as the
        // clip.
        _createInfo.Reset();
    }

    protected override void OnStop()
    {
        if (Meta.DestroyOnEnd)
        {
            for (var i = 0; i < _entityList.Count; i++)
            {
                Destroy(_entityList[i]);
            }
        }

        // Also needed when the entities live on, or a later run would destroy them.
        _entityList.Clear();
    }

    protected override void Warmup(FcCreateEntityMeta meta, uint skinId)
    {
        Warmupper.WarmupEntity(meta.ResId, meta.UseSkin ? skinId : 0);
    }

    private void Destroy(Entity? entity)
    {
        // Only a living unit gets immediate as false; a dead unit or an entity without a unit gets
        // true. Slot 0 is credited, whatever OwnerIndex says.
        entity?.DestroyOrKill(immediate: entity.Unit is not { IsAlive: true }, Param.GetEntity(0));
    }
}
