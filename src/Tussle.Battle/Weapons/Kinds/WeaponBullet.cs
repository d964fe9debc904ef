/*
 * Runs the attack cycle of a bullet weapon. OnStartOneAttack fixes the frame in which the shot
 * leaves, UpdateOneAttack fires in that frame through EmitBullet, and Consume pays for it with a
 * special round or from the clip. While special rounds remain, CurrentBulletInfo yields the
 * special bullet, and the cast type, hit masks and aiming follow it. OnInitialize must run before
 * the settings or the range are read, and OnUninitialize drops them again.
 */
namespace Tussle.Battle.Weapons;

/// <summary>A weapon that fires one bullet or a volley in each step. The bullet's own record decides how it is aimed.</summary>
[ResMeta(typeof(WeaponBulletMeta))]
public sealed partial class WeaponBullet : Weapon
{
    private readonly BulletInfo _bulletInfo = new();
    private readonly BulletInfo _specialBulletInfo = new();
    private BaseAttr _atkDistAttr = null!;
    private WeaponBulletMeta _weaponMeta = null!;
    private int _specialBulletCount;
    /// <summary>
    /// An absolute frame number, compared with FrameSynchr.CurrentFrame.
    /// </summary>
    private int _atkFrame;

    public WeaponBulletMeta WeaponMeta => _weaponMeta;

    /// <summary>The settings of the normal bullet.</summary>
    public ResMetaBullet? BulletMeta => _bulletInfo.BulletMeta;

    public BulletInfo CurrentBulletInfo => _specialBulletCount > 0 ? _specialBulletInfo : _bulletInfo;

    /// <summary>Where searches measure from. Bullets that hit bodies fly where they are drawn, up the map by their height.</summary>
    public Vector2d EmitPos => AttackBody ? Transform.Pos + new Vector2d(0, CastHeight) : Transform.Pos;

    public override WeaponCastType CastType => CurrentBulletInfo.BulletType switch
    {
        BulletType.Unit => WeaponCastType.Unit,
        BulletType.Pos => WeaponCastType.Pos,
        BulletType.Direction => WeaponCastType.Direction,
        _ => WeaponCastType.None,
    };

    public override long AtkSpeed => WeaponMeta.AttackSpeed;

    /// <summary>
    /// Goes by the normal bullet even while special rounds are loaded, so these do not change the
    /// weapon's reach.
    /// </summary>
    public override long CastDistance => FixedMath.FixMul(_atkDistAttr.Value, _bulletInfo.MaxDistance);

    public override long CastRadius => CurrentBulletInfo.Radius;

    public override int CastCount => WeaponMeta.BulletCount;

    /// <summary>
    /// The full spread over time: a fan of 30 degrees swept over 60 reaches 15 + 30 = 45 to either
    /// side, 90 in all.
    /// </summary>
    public override long CastAngle => WeaponMeta.Angle + WeaponMeta.BiasAngle;

    public override long CastHeight => FixedMath.FixMul(WeaponMeta.BulletHeight, Transform.Scale);

    public override bool CtrlAtkDistance => _bulletInfo.BulletType == BulletType.Pos;

    public override bool AttackBody => CurrentBulletInfo.HitsBody;

    public override TargetTypeMask TargetTypeMask => CurrentBulletInfo.BulletMeta?.TargetType ?? TargetTypeMask.None;

    public override CampTypeMask CampTypeMask => CurrentBulletInfo.BulletMeta?.TargetCamp ?? CampTypeMask.None;

    public override int TrickCount => WeaponMeta.TrickCnt;

    public override void Warmup(object? resMeta, uint skinId)
    {
        base.Warmup(resMeta, skinId);
        if (resMeta is not WeaponBulletMeta meta)
        {
            return;
        }

        Warmupper.WarmupEntity(meta.BulletResId, skinId);
        Warmupper.WarmupAudio(meta.ReloadClipAudio, skinId);
        Warmupper.WarmupAudio(meta.UsingAudio, skinId);
        Warmupper.WarmupAudio(meta.EmitAudio, skinId);
        Warmupper.WarmupArtRes(meta.EmitEffect, skinId);
    }

    /// <summary>Loads another bullet for the next shots, which take nothing from the clip.</summary>
    public void SetSpecialBullet(uint bulletId, int count)
    {
        // Replaces whatever special rounds were left; counts do not add up. A count of 0 or less
        // leaves the normal bullet in use.
        _specialBulletInfo.Set(bulletId);
        _specialBulletCount = count;
    }

    /// <summary>
    /// The rounds left and the sweep phase outlive a shot and decide the next one, so they belong
    /// in the hash.
    /// </summary>
    public override void HashState(ref StateHash hash)
    {
        base.HashState(ref hash);
        hash.Add(_specialBulletCount);
        hash.Add(_biasAngle);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();

        // The order matters: the bullet is looked up from these settings, and the aim cosine below
        // needs the bullet's type.
        _weaponMeta = (WeaponBulletMeta)BaseWeaponMeta;
        _bulletInfo.Set(WeaponMeta.BulletResId);
        _specialBulletInfo.Reset();
        _specialBulletCount = 0;
        _atkFrame = 0;
        _selectNearestTargetBulletMeta = null;
        _aimHalfAngleCos = _bulletInfo.BulletType == BulletType.Direction ? AimHalfAngleCos : 0;
        // Created if missing, so the range can be read without a null check. The attribute itself
        // is kept, not its value, so later changes count at the next read.
        _atkDistAttr = Entity.Attr.GetAttr(AttrType.AttackDistanceRatio, create: true)!;
        _biasAngle = 0;
    }

    /// <summary>
    /// From here until the next OnInitialize, CastDistance and whatever reads WeaponMeta's fields
    /// would fail on null.
    /// </summary>
    protected override void OnUninitialize()
    {
        _atkDistAttr = null!;
        _bulletInfo.Reset();
        _specialBulletInfo.Reset();
        _specialBulletCount = 0;
        _weaponMeta = null!;
    }

    protected override void OnStartOneAttack() => _atkFrame = FrameInStep(WeaponMeta.AtkTimeRatio);

    protected override void UpdateOneAttack()
    {
        // Equality confines the shot to one frame, so a step whose shot returns 0 does not try
        // again later. Consume must follow the shot, since it may use up the special round that
        // CurrentBulletInfo depends on.
        if (FrameSynchr.CurrentFrame == _atkFrame && EmitBullet(CurrentBulletInfo) > 0)
        {
            BattleHost.View.PlaySound(WeaponMeta.EmitAudio, Entity.SkinId, ViewPlace.At(Entity));
            Consume();
        }
    }

    /// <summary>
    /// Costs one special round per shot, however many bullets the volley has. With two rounds
    /// loaded, the third paid shot uses the normal bullet and the clip; PauseConsume keeps the
    /// special count as it is.
    /// </summary>
    protected override void Consume()
    {
        if (_specialBulletCount < 1)
        {
            base.Consume();
        }
        else if (!PauseConsume)
        {
            _specialBulletCount--;
        }
    }
}
