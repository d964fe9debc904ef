namespace Tussle.Battle.Skills;

/// <summary>
/// One skill of one entity. Its <see cref="ComSkill"/> updates it every frame and hands it input. Skills are pooled by
/// class, so <see cref="OnInitialize"/> must set every field that a kind keeps: what a pool held before differs from
/// client to client.
/// </summary>
[TypeRegister(typeof(Skill), true)]
public abstract partial class Skill : PoolObject
{
    // Made with the skill, which a battle's pools make while it loads, rather than at its first shot in mid-battle.
    private readonly EntityCreateInfo _createInfo = new();
    private readonly SkillEntityGroup _ownEntityGroup = new();
    private SkillEntityGroup? _entityGroup;

    // The handlers are made once, as every subscription with a method group would make a new delegate.
    protected Skill()
    {
        _onCdRatioChg = OnCdRatioChg;
        _onChargeRatioChg = OnChargeRatioChg;
        _onDamage = OnDamage;
        _onRecover = OnRecover;
    }

    /// <summary>The owner. Like <see cref="Res"/>, it is gone once the skill is destroyed and its state is Invalid.</summary>
    public Entity Entity { get; private set; } = null!;

    public SkillRes Res { get; set; } = null!;

    public IFrameSynchr FrameSynchr { get; private set; } = null!;

    public uint SkinId { get; set; }

    /// <summary>What the skill has spawned.</summary>
    public SkillEntityGroup EntityGroup => _entityGroup ??= AllocEntityGroup();

    /// <summary>The same group, but null while it has not been made, and when it is the one that the skills share.</summary>
    public SkillEntityGroup? PrivateEntityGroup => _entityGroup == Entity.Skill?.EntityGroup ? null : _entityGroup;

    /// <summary>Whether the skill belongs to an entity: from its creation until it is destroyed.</summary>
    public bool IsCreated => Entity is not null;

    public abstract CastType CastType { get; }

    /// <summary>The kind of input that the skill takes now.</summary>
    public virtual CastType CurrentInputType => State == SkillState.Ready ? CastType : CastType.None;

    public virtual CtrlFlag CtrlFlag => CtrlFlag.Release;

    public virtual bool ReadyForUse => IsOwnerAlive;

    public virtual bool CanUse
    {
        get
        {
            if (State != SkillState.Using && Entity.Abnormity.Check(EntityAbnormityType.PauseSkill))
            {
                return false;
            }

            return (Res.Has(SkillFlag.NoForbidden) || Entity.Abnormity.CheckCanSkill())
                && TargetFilter.Check(Res.CastFilter, Context, Entity, Entity);
        }
    }

    protected GameContext Context => Entity.GameContext;

    protected ComTransform2D Transform => Entity.Transform2D;

    /// <summary>An owner that is no unit never dies.</summary>
    protected bool IsOwnerAlive => Entity.Unit is null or { IsAlive: true };

    protected long OwnerRadius => Entity.Physics2D?.Radius ?? 0;

    /// <summary>Whether the owner was hit in this frame or the one before.</summary>
    protected bool WasJustHit => Entity.Unit is { } unit && FrameSynchr.CurrentFrame - unit.LastBeAttackFrame < 2;

    public void Initialize(Entity entity, SkillRes res, bool useSkin)
    {
        SkinId = useSkin ? entity.SkinId : 0;
        Entity = entity;
        FrameSynchr = entity.GameContext.FrameSynchr;
        Res = res;
        DisplayVersion = 0;
        TargetDir = Vector2d.Zero;
        TargetPos = Vector2d.Zero;
        TargetEntity = default;

        InitializeStates();
        InitializeCooldown();
        InitializeCharges();
        CreateOwnEntities();
        ReadSettings();
        OnInitialize();
        ResetState(false);
    }

    public void Uninitialize()
    {
        ChangeState(SkillState.Invalid);
        OnUninitialize();
        UninitializeCharges();
        ReleaseEntityGroup();
        UninitializeCooldown();

        Res = null!;
        Entity = null!;
        FrameSynchr = null!;
        TargetEntity = default;
    }

    /// <summary>Preloads what such a skill needs. Runs on an instance that has no entity and no record.</summary>
    public virtual void WarmupSkillRes(SkillRes res, uint skinId)
    {
        Warmupper.WarmupAudio(res.Audio, skinId);
        Warmupper.WarmupArtRes(res.IndicatorResPath, skinId);
        foreach (var entity in res.Ents)
        {
            Warmupper.WarmupEntity(entity.ResId, skinId);
        }
    }

    public virtual SkillInputResult ProcessInput(SkillInput input)
    {
        if (CurrentInputType == CastType.None)
        {
            return SkillInputResult.Invalid;
        }

        if (State == SkillState.Using)
        {
            ConvertSkillInput(input);
            return SkillInputResult.Success;
        }

        return State == SkillState.Ready ? GetRefusal() ?? Cast(input) : SkillInputResult.Invalid;
    }

    /// <summary>Adds whatever of its own state would tell a diverging client early.</summary>
    public virtual void HashState(ref StateHash hash)
    {
        hash.Add(Res.ResId);
        hash.Add((int)State);
        hash.Add(CdLeftRatio);
        hash.Add(CurStoreCount);
        hash.Add(StoreRatio);
        hash.Add(NeedEnergy ? EnergyRatio : 0);
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }

    /// <summary>How far a held button has charged, from 0 to 1. What takes no time is always full.</summary>
    protected static long ChargeRatioOf(int timeMs, int fullTimeMs)
    {
        return fullTimeMs > 0 ? (timeMs * FixedMath.One / fullTimeMs).FixClamp01() : FixedMath.One;
    }

    /// <summary>The answer to any input while the owner is dead or may not cast; null while it may.</summary>
    protected SkillInputResult? GetRefusal()
    {
        if (!ReadyForUse)
        {
            return SkillInputResult.Invalid;
        }

        return CanUse ? null : SkillInputResult.Forbid;
    }

    /// <summary>Takes the input's aim and begins the cast.</summary>
    protected SkillInputResult Cast(SkillInput input)
    {
        ConvertSkillInput(input);
        ChangeState(SkillState.Using);
        return SkillInputResult.Success;
    }

    /// <summary>
    /// Gives the record of <see cref="OwnedEntity"/> room for this many settings of the entity's own, so that a kind which
    /// adds them makes that room with the skill, while the battle loads, rather than at its first cast.
    /// </summary>
    protected void ReserveOwnedEntityMetas(int count) => _createInfo.DynamicMetas ??= new List<object?>(count);

    /// <summary>Describes an entity that belongs to the owner. The next call reuses the record.</summary>
    protected EntityCreateInfo OwnedEntity(uint resId, Vector2d pos, uint skinId)
    {
        var info = _createInfo.Reset();
        info.OwnerPlayer = Entity.OwnerPlayer;
        info.Owner = Entity;
        info.CampId = Entity.CampId;
        info.ResId = resId;
        info.SkinId = skinId;
        info.Pos = pos;
        return info;
    }

    protected void RunFunctions(FunctionRes[]? functions, Entity target)
    {
        FunctionManager.ExecFunction(functions, Context, Entity, target);
    }

    /// <summary>Gives a buff in the owner's name. Id 0 is no buff.</summary>
    protected void GiveBuff(uint buffId, Entity target)
    {
        if (buffId != 0)
        {
            target.Buff.AddBuff(buffId, SkinId, Entity, 0);
        }
    }

    /// <summary>Takes back the owner's share of a buff.</summary>
    protected void TakeBuff(uint buffId, Entity target) => target.Buff.RemoveBuff(buffId, Entity);

    /// <summary>The place of a round effect under the owner that covers the radius.</summary>
    protected ViewPlace CircleOnOwner(long radius) => ViewPlace.On(Entity) with { Scale = 2 * radius };

    protected void ScaleMoveSpeed(long ratio, bool undo = false)
    {
        Entity.Attr.ChangeAttr(AttrType.MoveSpeed, AttrParam.Mul1, ratio, Entity, undo);
    }

    /// <summary>Lets the generic bases pick their settings out of the record before the kind's own set-up.</summary>
    private protected virtual void ReadSettings()
    {
    }

    private void CreateOwnEntities()
    {
        foreach (var own in Res.Ents)
        {
            var info = OwnedEntity(own.ResId, Transform.Pos, SkinId);
            info.HeightPos = own.Height;
            info.Enabled = own.Enable;
            EntityGroup.Create(Context, info);
        }
    }

    private SkillEntityGroup AllocEntityGroup()
    {
        if (Res.Has(SkillFlag.SharedEntityGroup) && Entity.Skill is { } skills)
        {
            return skills.EntityGroup;
        }

        _ownEntityGroup.Reset();
        return _ownEntityGroup;
    }

    private void ReleaseEntityGroup()
    {
        if (_entityGroup is not null && _entityGroup != Entity.Skill?.EntityGroup)
        {
            _entityGroup.DestroyAll();
        }

        _entityGroup = null;
    }
}
