namespace Tussle.Battle.Skills;

/// <summary>Loads the caster's bullet weapon with a special bullet for some shots.</summary>
[ResMeta(typeof(SkillSpecialWeaponBulletMeta))]
public sealed class SkillSpecialWeaponBullet : Skill<SkillSpecialWeaponBulletMeta>
{
    public override CastType CastType => CastType.Self;

    protected override void Warmup(SkillSpecialWeaponBulletMeta meta, uint skinId) => Warmupper.WarmupEntity(meta.BulletId, skinId);

    protected override void EnterUsing()
    {
        (Entity.WeaponCtrl?.DefaultWeapon as WeaponBullet)?.SetSpecialBullet(Meta.BulletId, Meta.Count);
        ChangeState(SkillState.Cooldown);
    }
}

/// <summary>The settings of <see cref="SkillSpecialWeaponBullet"/>.</summary>
public sealed class SkillSpecialWeaponBulletMeta
{
    /// <summary>It must be launched the same way as the weapon's own bullet.</summary>
    [ResId(typeof(EntityRes))] public uint BulletId;

    public int Count;
}
