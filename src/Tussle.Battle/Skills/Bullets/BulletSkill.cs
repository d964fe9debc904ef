namespace Tussle.Battle.Skills;

/// <summary>A skill that fires bullets. How they are aimed follows from the bullet's own component.</summary>
public abstract class BulletSkill<TMeta> : Skill<TMeta>, IBulletSkill
    where TMeta : BulletSkillBaseMeta, new()
{
    public uint BulletResId => Meta.BulletResId;

    public List<uint> BulletBuffs { get; } = [];

    public override CampTypeMask CampType => BulletMeta?.TargetCamp ?? CampTypeMask.None;

    public override TargetTypeMask TargetType => BulletMeta?.TargetType ?? TargetTypeMask.None;

    public override long CastDistance => BulletRange.FixMul(BulletMeta?.ActivateDistanceRatio ?? 0);

    public override int CastCount => Meta.BulletCount;

    public override long CastRadius =>
        BulletMeta is ResMetaThrowBullet thrown ? thrown.TargetEffectRadius : ComPhysics2D.GetPhysicsRadius(BulletResId);

    /// <summary>Null when the entity is no bullet.</summary>
    protected ResMetaBullet? BulletMeta { get; private set; }

    /// <summary>What the bullet is fired at. With Self, nothing is fired.</summary>
    protected CastType BulletCastType { get; private set; } = CastType.Self;

    protected long BulletRange => BulletMeta?.MaxDistance ?? 0;

    protected virtual uint BulletSkinId => SkinId;

    public void AddBulletBuff(uint resId) => BulletBuffs.Add(resId);

    public void RemoveBulletBuff(uint resId) => BulletBuffs.Remove(resId);

    protected override void Warmup(TMeta meta, uint skinId) => Warmupper.WarmupEntity(meta.BulletResId, skinId);

    protected override void OnInitialize()
    {
        BulletBuffs.Clear();
        var bullet = ComBase.GetComRes(BulletResId, typeof(ComBullet));
        BulletMeta = bullet?.Meta as ResMetaBullet;
        BulletCastType = CastTypeOf(bullet?.Type);
    }

    /// <summary>Creates one bullet and arms it. Returns the entity even if it turns out to be no bullet.</summary>
    protected virtual Entity? Fire(Vector2d pos, long height, long angle, BulletDynamicData data)
    {
        var info = OwnedEntity(BulletResId, pos, BulletSkinId);
        info.HeightPos = height;
        info.Angle = angle;

        var entity = Context.EntityMgr.CreateEntity(info);
        entity?.Bullet?.InitBullet(data);
        return entity;
    }

    protected BulletDynamicData AimAlong(Vector2d dir) => BulletDynamicData.CreateBulletData(AttackType.Skill, Entity, dir);

    protected BulletDynamicData AimAtUnit(Entity target)
    {
        return BulletDynamicData.CreateBulletData(AttackType.Skill, Entity, target.Unit) with { IgnoreTarget = SparedFor(target) };
    }

    protected BulletDynamicData AimAtPos(Vector2d pos, Entity? target) => AimAlong(pos) with { IgnoreTarget = SparedFor(target) };

    private static CastType CastTypeOf(Type? bulletType)
    {
        if (typeof(ComUnitBullet).IsAssignableFrom(bulletType))
        {
            return CastType.Unit;
        }

        if (typeof(ComDirectionBullet).IsAssignableFrom(bulletType))
        {
            return CastType.Direction;
        }

        return typeof(ComPosBullet).IsAssignableFrom(bulletType) ? CastType.Pos : CastType.Self;
    }

    /// <summary>A bullet spares its caster unless it is meant for it.</summary>
    private ComGameUnit? SparedFor(Entity? target) => target == Entity ? null : Entity.Unit;
}

/// <summary>The settings that the bullet skills share.</summary>
public abstract class BulletSkillBaseMeta : CheckedMeta
{
    [ResId(typeof(EntityRes))] public uint BulletResId;

    /// <summary>Below 1, nothing is fired.</summary>
    public int BulletCount = 1;

    protected override void Validate()
    {
        // Any id and any count can be played.
    }
}
