/*
 * Turns each step of the base attack cycle into one delayed blow. OnStartOneAttack fixes the frame
 * and direction, UpdateOneAttack waits for that frame, and StrikeCone then passes each unit in the
 * cone to DoAttack. The base advances CurrentTrickIndex only when a step runs to its end, so one
 * combo entry supplies the timing, damage and effects of the whole step. A hit may take the weapon
 * from its carrier, so IsCarried is asked again before the carrier is used.
 */
namespace Tussle.Battle.Weapons;

/// <summary>A close-combat weapon: each step is one blow of a combo, on every unit in a cone.</summary>
[ResMeta(typeof(WeaponMeleeMeta))]
public sealed partial class WeaponMelee : Weapon
{
    private WeaponMeleeMeta _weaponMeta = null!;
    private long _aimHalfAngleCos;
    private int _atkFrame;
    private long _atkCosAngle;
    private Vector2d _atkDir = Vector2d.Right;

    public WeaponMeleeMeta WeaponMeta => _weaponMeta;

    /// <summary>Fixed when a step starts.</summary>
    public override Vector2d CurAtkDir => _atkDir;

    public override WeaponCastType CastType => WeaponCastType.Direction;

    public override long AtkSpeed => WeaponMeta.AttackSpeed;

    public override long CastDistance => ScaleByCarrier(WeaponMeta.AtkDistance, AttrType.Scale);

    public override long CastAngle => WeaponMeta.AtkAngle;

    public override TargetTypeMask TargetTypeMask => WeaponMeta.TargetType;

    public override CampTypeMask CampTypeMask => WeaponMeta.TargetCamp;

    /// <summary>
    /// The base takes the combo index modulo this count, so it must not be 0; the meta's Validate
    /// requires an entry.
    /// </summary>
    public override int TrickCount => WeaponMeta.Tricks.Length;

    public override int TrickAnimIndex => Trick.AnimIndex;

    private WeaponMeleeTrickInfo Trick => WeaponMeta.Tricks[CurrentTrickIndex];

    public override void Warmup(object? resMeta, uint skinId)
    {
        base.Warmup(resMeta, skinId);
        foreach (var trick in (resMeta as WeaponMeleeMeta)?.Tricks ?? [])
        {
            Warmupper.WarmupAudio(trick.AtkAudio, skinId);
            Warmupper.WarmupAudio(trick.HitAudio, skinId);
            Warmupper.WarmupFunction(trick.Funcs, skinId);
            Warmupper.WarmupFunction(trick.SelfFn, skinId);
            Warmupper.WarmupArtRes([trick.HitEffect, trick.AtkEffect], skinId);
        }
    }

    protected override void OnInitialize()
    {
        // Must run first, as it sets the BaseWeaponMeta that is read below.
        base.OnInitialize();

        _weaponMeta = (WeaponMeleeMeta)BaseWeaponMeta;
        _atkDir = Vector2d.Right;
        _atkFrame = 0;

        // Rounding can put a unit straight behind just past -1, and a full circle must not miss it.
        _atkCosAngle = WeaponMeta.AtkAngle >= FixedMath.TwoPi ? long.MinValue : FixedMath.FixCos(WeaponMeta.AtkAngle / 2);
        _aimHalfAngleCos = AimHalfAngleCos;
    }

    protected override void OnUninitialize()
    {
        _weaponMeta = null!;
        CurrentTarget = null;
    }

    protected override void OnStartOneAttack()
    {
        // In a 1000 ms step that starts at 2000 ms, a ratio of 0.5 gives 2500 ms, or frame 50 if a
        // frame lasts 50 ms. The result is never a past frame, which the equality test in
        // UpdateOneAttack would miss.
        _atkFrame = FrameInStep(Trick.AtkTimeRatio);
        _atkDir = CurrentTarget is { } target ? DirectionTo(target) : AimDirection;
    }

    protected override void UpdateOneAttack()
    {
        if (FrameSynchr.CurrentFrame != _atkFrame)
        {
            return;
        }

        // Paid before the strike, so a miss costs a round too, and a hit that removes the weapon
        // cannot come first.
        Consume();
        if (StrikeCone() && IsCarried)
        {
            FunctionManager.ExecFunction(Trick.SelfFn, Context, Entity, Entity);
        }
    }

    protected override void ShowAtkEffect()
    {
        var trick = Trick;
        BattleHost.View.PlaySound(trick.AtkAudio, Entity.SkinId, ViewPlace.On(Entity), volume: SoundVolume);
        base.ShowAtkEffect();

        // The attached swing leaves the carrier's scale to its anchor; the free one has to
        // multiply it into height and size here.
        var place = trick.AeAttach
            ? ViewPlace.On(Entity, ViewAnchor.Scaled) with { Height = trick.AeHeight, Scale = WeaponMeta.AtkDistance }
            : ViewPlace.At(Transform.Pos, Transform.HeightPos + trick.AeHeight.FixMul(Transform.Scale)) with { Scale = CastDistance };
        Entity.Performer.ShowSwingEffect(trick.AtkEffect, place, trick.AeTime, trick.AeDir, _atkDir);
    }

    // Returns whether anything was within reach. A blow also hits what the carrier cannot see.
    private bool StrikeCone()
    {
        var center = Transform.Pos;
        var anyInReach = false;

        var nearby = Context.CollisionMgr.GetObjectsIncircle<Entity>(
            center, CastDistance, Entity.CampId, CampCheckType.All, (uint)PhysicsLayer.Unit);
        for (var i = 0; i < nearby.Count && IsCarried; i++)
        {
            var entity = nearby[i];
            // Enabled is asked here because an earlier hit in this loop may have changed it since
            // the query.
            if (!entity.Enabled || !base.CanAttack(entity))
            {
                continue;
            }

            anyInReach = true;
            var dir = (entity.Transform2D.Pos - center).Normalized;
            // With a cone of 90 degrees the limit is the cosine of 45, about 0.71: a unit 30
            // degrees off (0.87) is hit, one 60 degrees off (0.5) is not.
            if (dir.Dot(_atkDir) >= _atkCosAngle)
            {
                DoAttack(entity, dir);
            }
        }

        nearby.RecycleToObjectPool();
        return anyInReach;
    }

    // Works on copies, as the hit may take the weapon from its carrier.
    private void DoAttack(Entity entity, Vector2d dir)
    {
        var carrier = Entity;
        var trick = Trick;
        // The ratio scales healing as well: -10 points at a ratio of 1.5 become -15, and the unit
        // recovers 15.
        var attack = ScaleByCarrier(trick.AtkPoint, AttrType.AttackPointRatio);
        if (attack > 0)
        {
            entity.Unit?.TakeAttack(carrier, AttackType.NormalAtk, attack);
        }
        else
        {
            entity.Unit?.Recover(-attack, carrier);
        }

        FunctionManager.ExecFunction(trick.Funcs, carrier.GameContext, carrier, entity);

        var body = entity.Transform2D;
        // The direction points from carrier to target, so stepping back by the radius puts the
        // effect on the near edge, at half height. Without physics it sits at the centre.
        var impact = ViewPlace.At(body.Pos - dir.FixMul(entity.Physics2D?.Radius ?? 0), body.HeightPos + (body.Height / 2));
        BattleHost.View.ShowEffect(trick.HitEffect, carrier.SkinId, impact, trick.HeTime);
        BattleHost.View.PlaySound(trick.HitAudio, carrier.SkinId, ViewPlace.On(entity), volume: SoundVolume);
    }
}
