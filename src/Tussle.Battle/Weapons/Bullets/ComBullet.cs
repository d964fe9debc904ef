namespace Tussle.Battle.Weapons;

/// <summary>Makes an entity a bullet: what it deals, whom it may hit and how it ends. The kinds add the flight.</summary>
[ResMeta(typeof(ResMetaBullet))]
[RequireCom(typeof(ComMovement))]
public partial class ComBullet : ComBase, IFrameUpdator
{
    private PoolObjectHandle<ComGameUnit> _ignoreTarget;
    private Vector2d _startPos;
    private AttackType _atkType;
    private BulletGroup? _group;

    /// <summary>Raised with the entity after every hit on a unit.</summary>
    public event Action<Entity>? HitUnitCallback;

    public ResMetaBullet BulletMeta { get; set; } = null!;

    public AttackType AttackType => _atkType;

    /// <summary>0 until the bullet is armed.</summary>
    public long AtkPoint { get; set; }

    /// <summary>A unit that the bullet passes.</summary>
    public ComGameUnit? IgnoreTarget
    {
        get => _ignoreTarget.Value;
        set => _ignoreTarget = value;
    }

    /// <summary>The scale of the destroy effect.</summary>
    public virtual long EffectScale => FixedMath.One;

    public ComMovement? Move => Entity.Movable as ComMovement;

    protected ComTransform2D Transform => Entity.Transform2D;

    /// <summary>Finds the bullet component in an entity record.</summary>
    public static bool GetBulletMeta(uint resId, out Type? comType, out ResMetaBullet? meta)
    {
        var entry = GetComRes(resId, typeof(ComBullet));
        comType = entry?.Type;
        meta = entry?.Meta as ResMetaBullet;
        return entry is not null;
    }

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is not ResMetaBullet meta)
        {
            return;
        }

        Warmupper.WarmupFunction(meta.HitFunctions, skinId);
        Warmupper.WarmupFunction(meta.DestroyFunctions, skinId);
        Warmupper.WarmupArtRes([meta.HitEffect, meta.HitTerrainEffect, meta.DestroyEffect, meta.StartEffect], skinId);
        Warmupper.WarmupAudio(meta.DestroyAudio, skinId);
        Warmupper.WarmupAudio(meta.HitAudio, skinId);
    }

    /// <summary>Arms the bullet and sets it going. The firer calls it once, right after creating the entity.</summary>
    public virtual void InitBullet(BulletDynamicData data)
    {
        _atkType = data.AtkType;
        AtkPoint = FixedMath.FixMul(BulletMeta.AttackPoint, data.AtkPointRatio);
        IgnoreTarget = data.IgnoreTarget;

        _group = data.Group;
        _group?.RefCnt += 1;
    }

    public virtual void UpdateFrame()
    {
    }

    public void ProcessFrameSizeChange()
    {
        // Bullets keep their size in flight, whatever SizeChangePerSec says.
    }

    public bool CheckFlag(BulletFlag flag) => BulletMeta.CheckFlag(flag);

    public bool CheckTriggerByGroup(ComGameUnit unit) => _group is not null && _group.TriggerList.Contains(unit);

    public void AddTriggerToGroup(ComGameUnit unit) => _group?.TriggerList.Add(unit);

    /// <summary>Damages or heals the unit in the name of the root owner, and runs the hit functions on it.</summary>
    public void ProcessHitUnit(ComGameUnit unit)
    {
        var target = unit.Entity;
        unit.TakeAttackOrHeal(Entity.GetOwnerEntity(), _atkType, GetAttackHere());

        ShowHitEffect(target);
        FunctionManager.ExecFunction(BulletMeta.HitFunctions, Context, Entity, target);
        HitUnitCallback?.Invoke(target);
    }

    /// <summary>Ends the bullet with its destroy effect and functions.</summary>
    public void ProcessExplode(Entity? target)
    {
        ShowDestroyEffect(EffectScale);
        FunctionManager.ExecFunction(BulletMeta.DestroyFunctions, Context, Entity, target);
        Entity.DestroySelf();
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add(AtkPoint);
        hash.Add(_group?.TriggerList.Count ?? 0);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Entity.Bullet = this;
        HitUnitCallback = null;
        BulletMeta = (ResMetaBullet)resMeta!;
        _atkType = AttackType.Default;
        AtkPoint = 0;
        IgnoreTarget = null;
        _startPos = createInfo.Pos;
        _group = null;

        Move?.IgnoreWind = true;
        InheritAttackRatio();
    }

    protected override void OnUninitialize()
    {
        StopListeningToContacts();
        LeaveGroup();

        Move?.IgnoreWind = false;
        BulletMeta = null!;
        Entity.Bullet = null;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.Bullet, this);

    protected override void OnDisable() => StopUpdating();

    protected long GetRange(in BulletDynamicData data) => FixedMath.FixMul(BulletMeta.MaxDistance, data.AtkDistanceRatio);

    // Copied once: what happens to the owner later does not reach a bullet in flight.
    private void InheritAttackRatio()
    {
        if (Entity.DirectOwner is not { } owner)
        {
            return;
        }

        var ratio = owner.Attr.GetAttrValue(AttrType.AttackPointRatio);
        if (ratio != FixedMath.One)
        {
            Entity.Attr.ChangeAttr(AttrType.AttackPointRatio, AttrParam.Mul1, ratio, owner);
        }
    }

    private long GetAttackHere()
    {
        var attack = FixedMath.FixMul(AtkPoint, Entity.Attr.GetAttrValue(AttrType.AttackPointRatio));
        if (attack == 0 || BulletMeta.StartAtkPointRatio == FixedMath.One)
        {
            return attack;
        }

        var travelled = FixedMath.FixDiv(Transform.Pos.Distance(_startPos), BulletMeta.MaxDistance);
        return FixedMath.FixMul(attack, FixedMath.FixLerp(BulletMeta.StartAtkPointRatio, FixedMath.One, travelled));
    }

    private void LeaveGroup()
    {
        if (_group is not null && --_group.RefCnt < 1)
        {
            _group.Recycle();
        }

        _group = null;
    }
}
