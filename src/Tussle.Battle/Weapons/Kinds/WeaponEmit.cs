/*
 * Runs a continuous beam. An attack switches on a looped sound and an effect; during each step
 * UpdateOneAttack measures how far the beam gets, and OnEndOneAttack pays for the step and strikes
 * what lies on rays of that length. The strike thus relies on the last measurement, held in
 * _currentEmitDistance and _endsOnShield. Targets are gathered in _targetList before the first is
 * struck, so the effects of a strike cannot change who is collected.
 */
namespace Tussle.Battle.Weapons;

/// <summary>A beam that reaches to the first wall or enemy shield, and hits all on it at the end of each step.</summary>
[ResMeta(typeof(WeaponEmitMeta))]
public sealed partial class WeaponEmit : Weapon
{
    /// <summary>
    /// Units are not among these layers, so the beam passes through them and can hit several in a
    /// row.
    /// </summary>
    private const uint BlockingLayers = (uint)(PhysicsLayer.BulletBlock | PhysicsLayer.Shield);
    private const uint HitLayers = (uint)(PhysicsLayer.Unit | PhysicsLayer.Shield);

    // A ray that ends exactly on a shield could miss it by rounding.
    private const long ShieldPenetration = 10_000;

    private readonly PoolObjectHandleList<Entity> _targetList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    /// <summary>
    /// The three delegates are made once in the constructor, because passing the methods directly
    /// would allocate a new delegate for each ray cast.
    /// </summary>
    private readonly Func<SimCollider, bool> _checkBlock;
    private readonly Func<SimCollider, bool> _checkCanAttack;
    private readonly Action<SimCollider> _collectAttackTarget;
    private WeaponEmitMeta _weaponMeta = null!;
    private BaseAttr _atkDistAttr = null!;
    private long _currentEmitDistance;
    private long _aimHalfAngleCos;
    /// <summary>
    /// Measured together with _currentEmitDistance and only valid with it.
    /// </summary>
    private bool _endsOnShield;
    /// <summary>
    /// Created at the first attack, kept for later ones and released in OnUninitialize. It may be
    /// null, and the attack then runs without it.
    /// </summary>
    private IEffectView? _weaponEffectObj;
    private uint _soundHandle;

    public WeaponEmit()
    {
        _checkBlock = CheckBlock;
        _checkCanAttack = CheckCanAttack;
        _collectAttackTarget = CollectAttackTarget;
    }

    public WeaponEmitMeta WeaponMeta => _weaponMeta;

    /// <summary>The length of the beam in the latest frame of a step.</summary>
    public long CurrentEmitDistance => _currentEmitDistance;

    public override WeaponCastType CastType => WeaponCastType.Direction;

    public override long CastDistance => FixedMath.FixMul(_atkDistAttr.Value, WeaponMeta.AtkDistance);

    public override long CastHeight => FixedMath.FixMul(WeaponMeta.EmitHeight, Transform.Scale);

    public override long CastAngle => WeaponMeta.Angle;

    public override TargetTypeMask TargetTypeMask => WeaponMeta.TargetType;

    public override CampTypeMask CampTypeMask => WeaponMeta.TargetCamp;

    public override void Warmup(object? resMeta, uint skinId)
    {
        base.Warmup(resMeta, skinId);
        if (resMeta is WeaponEmitMeta meta)
        {
            Warmupper.WarmupAudio(meta.AtkAudio, skinId);
            Warmupper.WarmupArtRes(meta.WeaponEffect, skinId);
            Warmupper.WarmupFunction(meta.Funcs, skinId);
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();

        _weaponMeta = (WeaponEmitMeta)BaseWeaponMeta;
        _atkDistAttr = Entity.Attr.GetAttr(AttrType.AttackDistanceRatio, create: true)!;
        _targetList.Clear();
        _currentEmitDistance = 0;
        _aimHalfAngleCos = AimHalfAngleCos;
        _endsOnShield = false;
    }

    protected override void OnUninitialize()
    {
        // The beam must be stopped before its effect is released and the field cleared.
        OnEndAttack();
        _weaponEffectObj?.Release();
        _weaponEffectObj = null;
        _weaponMeta = null!;
        _atkDistAttr = null!;
    }

    protected override void OnStartAttack()
    {
        var view = BattleHost.View;
        _soundHandle = view.PlaySound(WeaponMeta.AtkAudio, Entity.SkinId, ViewPlace.On(Entity), loop: true, SoundVolume);
        _weaponEffectObj ??= view.CreateEffect(WeaponMeta.WeaponEffect, Entity.SkinId, ViewPlace.At(Transform.Pos, CastHeight));
        _weaponEffectObj?.StartBeam(this);
    }

    protected override void OnEndAttack()
    {
        _weaponEffectObj?.StopBeam();
        BattleHost.View.StopSound(_soundHandle);
        _soundHandle = 0;
    }

    protected override void UpdateOneAttack()
    {
        var range = CastDistance;
        var end = Transform.Pos + CurAtkDir.FixMul(range);
        // The ray takes in all camps and leaves the choice to CheckBlock. With a range of 10 and
        // an enemy shield at 4 the length becomes 4 and _endsOnShield true; with nothing in the
        // way it is the full 10, and the null blocker counts as no shield.
        var blocked = Context.CollisionMgr.RayCast(
            Transform.Pos, end, ignoreStart: false, Entity.CampId, CampCheckType.All, BlockingLayers, _checkBlock,
            out var blocker, out var distance);

        _currentEmitDistance = blocked ? distance : range;
        _endsOnShield = IsShield(blocker);
    }

    protected override void OnEndOneAttack()
    {
        // A strike can cost the carrier this weapon, so the step is paid for first.
        Consume();
        ProcessOneShot();
    }

    private static bool IsShield(SimCollider? collider) => PhysicsUtility.Check(collider?.Mask ?? 0, PhysicsLayer.Shield);

    private void ProcessOneShot()
    {
        CollectTargets();

        // IsCarried is asked again before each strike, because the one before may have taken the
        // weapon away; the remaining targets are then spared. Entries that read as null are
        // skipped.
        for (var i = 0; i < _targetList.Count && IsCarried; i++)
        {
            if (_targetList[i] is { } target)
            {
                ProccsOnShot(target);
            }
        }

        _targetList.Clear();
    }

    // Every ray of a fan has the length that was measured along its middle.
    private void CollectTargets()
    {
        var rayCount = WeaponMeta.RayCount;
        // Three rays over 60 degrees start at -30 and step by 60 / 2 = 30. A single ray goes
        // straight ahead, which also avoids dividing by 0.
        var firstAngle = rayCount >= 2 ? -WeaponMeta.Angle / 2 : 0;
        var angleStep = rayCount >= 2 ? WeaponMeta.Angle / (rayCount - 1) : 0;
        // Only a shield gets the extra length. After a wall the rays stop at the measured point,
        // so they do not reach behind it.
        var length = _currentEmitDistance + (_endsOnShield ? ShieldPenetration : 0);
        var dir = CurAtkDir;

        _targetList.Clear();
        for (var i = 0; i < rayCount; i++)
        {
            var end = Transform.Pos + dir.Rotated(firstAngle + (i * angleStep)).FixMul(length);
            Context.CollisionMgr.RayCastAll(
                Transform.Pos, end, ignoreStart: false, Entity.CampId, CampCheckType.All, HitLayers, _checkCanAttack, _collectAttackTarget);
        }
    }

    /// <summary>
    /// A shield takes a positive value through its ComShield, and Funcs are not run for it; without
    /// that component nothing happens. Whatever else was hit goes through Strike, which also gets
    /// the negative values that heal.
    /// </summary>
    private void ProccsOnShot(Entity entity)
    {
        var value = ScaleByCarrier(WeaponMeta.AtkPoint, AttrType.AttackPointRatio);
        if (value > 0 && IsShield(entity.Physics2D?.MainCollider))
        {
            entity.GetComponent<ComShield>()?.SufferDamage(entity, AttackType.NormalAtk, value);
        }
        else
        {
            Strike(entity, value, WeaponMeta.Funcs);
        }
    }

    /// <summary>
    /// Walls stop the beam for everyone, shields only when they belong to another camp, so the
    /// carrier's own side can fire through its shields.
    /// </summary>
    private bool CheckBlock(SimCollider collider)
    {
        return PhysicsUtility.Check(collider.Mask, PhysicsLayer.BulletBlock)
            || (collider.UserData is Entity shield && shield.CampId != Entity.CampId);
    }

    /// <summary>
    /// Shields are judged by camp alone, while units must pass IsCandidate. Disabled entities are
    /// never hit.
    /// </summary>
    private bool CheckCanAttack(SimCollider collider)
    {
        return collider.UserData is Entity { Enabled: true } entity
            && (IsShield(collider) ? entity.CampId != Entity.CampId : IsCandidate(entity));
    }

    private void CollectAttackTarget(SimCollider collider)
    {
        // Neighbouring rays can cross the same entity; the check keeps it to one strike per step.
        if (collider.UserData is Entity entity && !_targetList.Contains(entity))
        {
            _targetList.Add(entity);
        }
    }
}
