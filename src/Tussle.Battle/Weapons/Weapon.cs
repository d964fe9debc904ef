namespace Tussle.Battle.Weapons;

/// <summary>
/// Equipment that attacks. An attack is a run of timed steps; a weapon kind says how it finds a target and what one step does.
/// </summary>
public abstract partial class Weapon : Equipment
{
    private WeaponMeta _weaponBaseMeta = null!;
    private PoolObjectHandle<Entity> _currentTarget;

    public WeaponMeta BaseWeaponMeta => _weaponBaseMeta;

    public int AnimIdx => BaseWeaponMeta.AnimIdx;

    public WeaponCtrlMode CtrlMode => BaseWeaponMeta.CtrlMode;

    public WeaponAimMode AimMode => BaseWeaponMeta.AimMode;

    public TargetFilterRule TargetRule => TargetFilterRule.MinDistance;

    /// <summary>The remembered target, while it exists. It may have died or left the range since it was picked.</summary>
    public Entity? CurrentTarget
    {
        get => _currentTarget.Value;
        protected set => _currentTarget = value;
    }

    public string? IndicatorResPath =>
        BaseWeaponMeta.IndicatorRes is { Length: > 0 } paths ? paths[Math.Min(paths.Length - 1, _curTrickIdx)] : null;

    public virtual Vector2d CurAtkDir => CurrentTarget is { } target ? DirectionTo(target) : AxisOrFacing;

    public abstract WeaponCastType CastType { get; }

    public virtual long AtkSpeed => FixedMath.One;

    public abstract long CastDistance { get; }

    public virtual long CastRadius => 0;

    public virtual int CastCount => 1;

    public virtual long CastWidth => 0;

    public virtual long CastAngle => 0;

    public virtual long CastHeight => 0;

    /// <summary>Whether the length of the aim sets how far the attack goes.</summary>
    public virtual bool CtrlAtkDistance => false;

    /// <summary>Whether the attack hits figures as they are drawn, rather than their feet.</summary>
    public virtual bool AttackBody => false;

    public virtual bool CanFindTarget => false;

    public virtual TargetTypeMask TargetTypeMask => TargetTypeMask.None;

    public virtual CampTypeMask CampTypeMask => CampTypeMask.None;

    protected GameContext Context => Entity.GameContext;

    protected ComTransform2D Transform => Entity.Transform2D;

    protected Vector2d AxisOrFacing => Axis.IsZero() ? Transform.Direction : Axis;

    protected Vector2d AimDirection => Axis.IsZero() ? Transform.Direction : Axis.Normalized;

    protected bool MayAttack => Entity.Abnormity.CheckSelfCanAttack();

    public override void Warmup(object? resMeta, uint skinId)
    {
        foreach (var path in (resMeta as WeaponMeta)?.IndicatorRes ?? [])
        {
            Warmupper.WarmupArtRes(path, skinId, preAllocCnt: 0);
        }
    }

    /// <summary>Whether nothing stands between the carrier and the target that would stop the attack.</summary>
    public virtual bool CanAttakTargetAtCurrentPos(Entity target) => true;

    public virtual bool CanAttack(Entity entity) => TargetTypeMask.Check(entity) && CampTypeMask.Check(Entity, entity);

    /// <summary>The target that this aim would pick. The view calls it too, so it changes nothing.</summary>
    public virtual Entity? FindTarget(Vector2d axis) => null;

    public override void Refresh()
    {
        StopAttack();
        if (IsCarried)
        {
            StopAim();
            FillClip();
        }
    }

    public override void UpdateFrame()
    {
        if (!IsEquipped)
        {
            return;
        }

        UpdateReloadClip();

        if (_isAiming)
        {
            UpdateAim();
        }

        if (_isAtking)
        {
            UpdateAttack();
        }
        else if (WantsToAttack())
        {
            StartAttack(loop: true);
        }
    }

    public virtual void HashState(ref StateHash hash)
    {
        hash.Add(_leftItemCount);
        hash.Add(_reloadTimeMs);
        hash.Add(_atkStartTimeMs);
        hash.Add(_curAtkNeedTimeMs);
        hash.Add(_curTrickIdx);
        hash.Add(CurrentTarget?.ID ?? 0);
    }

    protected override void OnInitialize()
    {
        _weaponBaseMeta = (WeaponMeta)Res.Meta!;
        AttackEndCallback = null;
        PauseConsume = false;
        CurrentTarget = null;
        FillClip();
        ResetCycle();
    }

    protected override void OnUnequip()
    {
        base.OnUnequip();
        StopAttack();
        StopAim();
    }

    protected override void OnPress()
    {
        if (CtrlMode == WeaponCtrlMode.Release)
        {
            StartAim();
        }
        else if (CtrlMode == WeaponCtrlMode.Hold)
        {
            StartAttack(loop: true);
        }
    }

    protected override void OnRelease()
    {
        if (CtrlMode == WeaponCtrlMode.Release)
        {
            StopAim();
            StartAttack(loop: false);
        }
        else
        {
            Axis = Vector2d.Zero;
        }
    }

    protected virtual void ReselectTarget() => CurrentTarget = FindTarget(Axis);

    protected Vector2d DirectionTo(Entity target) => (target.Transform2D.Pos - Transform.Pos).Normalized;

    protected long ScaleByCarrier(long value, AttrType ratio) => FixedMath.FixMul(value, Entity.Attr.GetAttrValue(ratio));

    /// <summary>Damages or heals the entity's unit, if it has one, and runs the functions on the entity.</summary>
    protected void Strike(Entity target, long attackPoint, FunctionRes[]? funcs)
    {
        var carrier = Entity;
        target.Unit?.TakeAttackOrHeal(carrier, AttackType.NormalAtk, attackPoint);
        FunctionManager.ExecFunction(funcs, carrier.GameContext, carrier, target);
    }

    private bool WantsToAttack() => CtrlMode switch
    {
        WeaponCtrlMode.Hold => IsPressed,
        WeaponCtrlMode.Auto => !IsClipEmpty && CanFindTarget,
        _ => false,
    };
}
