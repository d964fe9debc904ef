/*
 * Runs a unit's life cycle on its entity. OnInitialize builds the shared state and enters the
 * first unit state, OnEnable registers UpdateFrame with the frame updater, and OnUninitialize
 * takes everything down again. Each UpdateFrame decides afresh whether the AI or the owning player
 * drives the unit, runs that one, then advances the unit state. Unit kinds plug in by overriding
 * the initialize, attribute and AI hooks.
 */
namespace Tussle.Battle.Entities;

/// <summary>Makes an entity a unit: something that has hit points, lives and dies, and is driven by a player or an AI.</summary>
[ResMeta(typeof(ResMetaGameUnit))]
[DynMeta(typeof(DynUnitMeta))]
[RequireCom(typeof(ComPhysics2D))]
public partial class ComGameUnit : ComBase, IFrameUpdator
{
    private const int WarmEffectCount = 5;

    private readonly Action<long, long, Entity?> _onHpChange;

    public ComGameUnit()
    {
        _onHpChange = OnHpChange;
    }

    public virtual UnitType UnitType => UnitType.Count;

    public ResMetaGameUnit UnitMeta { get; private set; } = null!;

    /// <summary>Where the unit was created or last revived.</summary>
    public Vector2d BornPos { get; set; }

    public BaseAttr HpAttr { get; private set; } = null!;

    /// <summary>The entity's mover, when it is one that takes orders.</summary>
    public ComMovement? Move => Entity.Movable as ComMovement;

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is not ResMetaGameUnit meta)
        {
            return;
        }

        Warmupper.WarmupArtRes(meta.BornRes, skinId, WarmEffectCount);
        Warmupper.WarmupArtRes(meta.DeathRes, skinId, WarmEffectCount);
        Warmupper.WarmupAudio(meta.DeathAudio, skinId);
        Warmupper.WarmupFunction(meta.DieFn, skinId);
    }

    public virtual void UpdateFrame()
    {
        // The owner must be controlling and have this very entity as its CtrlEntity, so a player
        // who steers something else leaves this unit to the AI. With AiEnable false and no such
        // player, neither branch below runs, yet the unit state still advances.
        var controlled = Entity.OwnerPlayer is { IsCtrling: true } player && player.CtrlEntity == Entity;
        AiRunning = !controlled && AiEnable;

        if (AiRunning)
        {
            AiUpdate();
        }
        else if (controlled)
        {
            UpdatePlayerCtrl();
        }

        UpdateUnitState();
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add((int)UnitState);
        hash.Add(_curUnitStateStartFrame);
        hash.Add((int)AiState);
        hash.Add(ShieldVal);
        hash.Add(CurrentAttackTarget?.Entity.ID ?? 0);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Entity.Unit = this;
        BornPos = createInfo.Pos;
        // Missing or mistyped settings fall back to defaults, so UnitMeta is non-null from here
        // until OnUninitialize clears it.
        UnitMeta = resMeta as ResMetaGameUnit ?? new ResMetaGameUnit();

        ResetLife();
        ResetCombat();
        ResetAi();
        ResetTargeting();
        InitAttr();

        var createData = createInfo.GetMeta<GameUnitCreateData>();
        _dieEndProcessor = createData?.DieEndProcessor;
        _deathFunc = createInfo.GetMeta<DynUnitMeta>()?.DeadFunc;

        Context.AddGameUnit(this);
        OnUnitInitialize(createInfo);
        // Comes last so that the attributes, the registration in Context and the kind's own fields
        // exist when the first state is entered. Without create data the unit starts in Born.
        ChangeUnitState(createData?.DefaultState ?? UnitState.Born);
    }

    protected override void OnUninitialize()
    {
        AiRunning = false;
        // Leaves the current state while the attributes, the settings and the kind's fields still
        // exist; the steps below drop them.
        ChangeUnitState(UnitState.Invalid);
        OnUnitUninitialize();
        Context.RemoveGameUnit(this);
        UninitAttr();
        UnitMeta = null!;
        Entity.Unit = null;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.Unit, this);

    protected override void OnDisable()
    {
        AiRunning = false;
        StopUpdating();
    }

    protected virtual void InitAttr()
    {
        var attr = Entity.Attr;
        attr.InitAttrAttr(AttrType.MaxHp, UnitMeta.MaxHp);
        attr.InitAttrAttr(AttrType.HpRecoverSpeed, UnitMeta.HpRecoverRatio);
        attr.InitAttrAttr(AttrType.DeathExp, UnitMeta.DeathExp);
        attr.InitAttrAttr(AttrType.ViewDistance, UnitMeta.ViewDistance);

        // The handler is attached only after Hp has been created at 0, so that creation does not
        // reach OnHpChange.
        HpAttr = attr.InitAttrAttr(AttrType.Hp, 0);
        HpAttr.ValueUpdateDelg += _onHpChange;
    }

    protected virtual void UninitAttr()
    {
        HpAttr.ValueUpdateDelg -= _onHpChange;
        HpAttr = null!;
    }

    /// <summary>The unit kind's own set-up. It runs before the first state is entered.</summary>
    protected virtual void OnUnitInitialize(EntityCreateInfo createInfo)
    {
    }

    protected virtual void OnUnitUninitialize()
    {
    }

    /// <summary>
    /// Counts in whole frames: at 50 ms per frame, frame 100 seen from frame 110 gives 500.
    /// </summary>
    protected int MsSince(int frame) => (FrameSynchr.CurrentFrame - frame) * FrameSynchr.MsPerFrame;
}
