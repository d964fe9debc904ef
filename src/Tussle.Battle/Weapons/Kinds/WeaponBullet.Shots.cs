/*
 * Turns a shot request into bullet entities. EmitBullet and AutoEmitBullet settle on a target or a
 * direction, and EmitAt or EmitAlong then picks the routine for the aiming type. For directed and
 * positional bullets a target is first resolved into a direction or a point, so both paths end in
 * the same launch code. Directed volleys also advance the sweep angle and push the carrier back.
 * The weapon's settings and range attribute are read throughout, so shots may be fired only
 * between OnInitialize and OnUninitialize.
 */
namespace Tussle.Battle.Weapons;

// Each shot returns the number of bullets that it counts as, whether or not their entities could be made.
public sealed partial class WeaponBullet
{
    // Kept for reuse, so that a shot makes no garbage. More than one only when recoils overlap.
    private readonly List<(GaHitBack Action, GaHitBackParam Param)> _recoils = [];
    /// <summary>
    /// Phase of the sweep, carried from shot to shot. It is part of the state hash because it
    /// decides where the next directed shot goes.
    /// </summary>
    private long _biasAngle;

    private long MuzzleOffset => FixedMath.FixMul(Transform.Scale, WeaponMeta.EmitOffset);

    /// <summary>Fires at the remembered target, or along the aim without one.</summary>
    public int EmitBullet(BulletInfo info)
    {
        // The passed bullet has a say only when it is directed. Otherwise the normal bullet's type
        // holds, so a special bullet of type Unit in a weapon with a Pos bullet is fired at a
        // point.
        var type = info.BulletType == BulletType.Direction ? BulletType.Direction : _bulletInfo.BulletType;
        if (CurrentTarget?.Unit is { } target)
        {
            return EmitAt(info, type, target);
        }

        return EmitAlong(info, type, type == BulletType.Direction ? AimDirection : AxisOrFacing);
    }

    /// <summary>Fires at the nearest target or, if asked to, straight ahead without one.</summary>
    public int AutoEmitBullet(BulletInfo info, bool emitWhenNoTarget)
    {
        // Unlike in EmitBullet, a directed bullet that is passed in does not override the normal
        // bullet's type here.
        var type = _bulletInfo.BulletType;
        if (SelectNearestTarget(info) is { } target)
        {
            return EmitAt(info, type, target);
        }

        // Bullets of type None need no target, so they leave even when emitWhenNoTarget is false.
        return emitWhenNoTarget || type == BulletType.None ? EmitAlong(info, type, Transform.Direction) : 0;
    }

    private int EmitAt(BulletInfo info, BulletType type, ComGameUnit target) => type switch
    {
        BulletType.Direction => EmitDirectionBulletImpl(info, target),
        BulletType.Pos => EmitPosBulletImpl(info, target),
        BulletType.Unit => EmitUnitBulletImpl(info, target),
        _ => EmitNoTargetBulletImpl(info),
    };

    /// <summary>
    /// The length of the axis counts for Pos: an axis of length one half lands at half the cast
    /// distance. Unit bullets cannot fly without a unit, and their 0 tells UpdateOneAttack to play
    /// no sound and consume nothing.
    /// </summary>
    private int EmitAlong(BulletInfo info, BulletType type, Vector2d axis) => type switch
    {
        BulletType.Direction => EmitDirectionBulletImpl(info, axis),
        BulletType.Pos => EmitPosBulletImpl(info, Transform.Pos + axis.FixMul(CastDistance)),
        BulletType.Unit => 0,
        _ => EmitNoTargetBulletImpl(info),
    };

    private int EmitDirectionBulletImpl(BulletInfo info, ComGameUnit target)
    {
        var aimed = target.Entity.Transform2D;
        // EmitPos is raised by the cast height for bullets that hit bodies, so both ends of the
        // offset are measured alike as long as the caller passes the current bullet, as
        // UpdateOneAttack does.
        var offset = (info.HitsBody ? aimed.BodyCenterPos : aimed.Pos) - EmitPos;
        var dir = ComDirectionBullet.GetPredictDir(
            offset, aimed.LastFrameVelocity, MuzzleOffset, info.Speed, info.MaxDistance, WeaponMeta.PredictRatio);
        return EmitDirectionBulletImpl(info, dir);
    }

    private int EmitDirectionBulletImpl(BulletInfo info, Vector2d dir)
    {
        var count = WeaponMeta.BulletCount;
        var height = info.HitsBody ? 0 : CastHeight;
        // Height is either kept as height or turned into a shift up the map, never both: a body
        // bullet gets height 0 and a shift of CastHeight, any other gets CastHeight and no shift.
        var muzzle = Transform.Pos + dir.FixMul(MuzzleOffset) + new Vector2d(0, CastHeight - height);
        // The sweep advances once per volley, so all its bullets share the same turn. The muzzle
        // and the recoil keep to the unswept direction.
        var (firstAngle, angleStep, halfGap) = GetSpread(dir.ToAngle() + AdvanceSweep());
        var group = count >= 2 && WeaponMeta.Group ? BulletGroup.Alloc() : null;

        for (var i = 0; i < count; i++)
        {
            var angle = firstAngle + (i * angleStep);
            // The factor runs from -(count - 1) to count - 1 in steps of 2: three bullets get -2,
            // 0 and 2 half gaps, which centres the row on the muzzle.
            var pos = muzzle + (halfGap * ((2 * i) - count + 1));
            var data = BulletDynamicData.CreateBulletData(AttackType.NormalAtk, Entity, Vector2d.CreateRotation(angle));
            Launch(info, pos, height, angle, data with { Group = group });
        }

        Recoil(dir);
        return count;
    }

    private int EmitPosBulletImpl(BulletInfo info, ComGameUnit target)
    {
        var aimed = target.Entity.Transform2D;
        // Only thrown bullets lead a moving target here, within their own throw times and
        // distance; others go for its present position, kept in range of the carrier.
        if (info.BulletMeta is not ResMetaThrowBullet meta)
        {
            return EmitPosBulletImpl(info, ComPosBullet.KeepInRange(Transform.Pos, aimed.Pos, info.MaxDistance));
        }

        var pos = ComPosBullet.GetPredictPos(
            Transform.Pos, aimed.Pos, aimed.LastFrameVelocity,
            meta.MinThrowTimeMs, meta.MaxThrowTimeMs, meta.MaxDistance, WeaponMeta.PredictRatio);
        return EmitPosBulletImpl(info, pos);
    }

    /// <summary>
    /// The whole volley goes to one point, without fan, sweep or recoil. It bypasses Launch, which
    /// would add the carrier's bonuses.
    /// </summary>
    private int EmitPosBulletImpl(BulletInfo info, Vector2d pos)
    {
        var data = BulletDynamicData.CreateBulletData(AttackType.NormalAtk, Entity, pos);
        for (var i = 0; i < WeaponMeta.BulletCount; i++)
        {
            BulletLauncher.Create(Entity, info.BulletId, Transform.Pos, CastHeight)?.InitBullet(data);
        }

        return WeaponMeta.BulletCount;
    }

    /// <summary>
    /// Fires one bullet whatever BulletCount says, and remembers the target, so a later EmitBullet
    /// aims at the same unit.
    /// </summary>
    private int EmitUnitBulletImpl(BulletInfo info, ComGameUnit target)
    {
        CurrentTarget = target.Entity;
        Launch(info, Transform.Pos, CastHeight, 0, BulletDynamicData.CreateBulletData(AttackType.NormalAtk, Entity, target));
        return 1;
    }

    private int EmitNoTargetBulletImpl(BulletInfo info)
    {
        // Forgets the target, so a later EmitBullet does not aim at a stale one.
        CurrentTarget = null;
        for (var i = 0; i < WeaponMeta.BulletCount; i++)
        {
            Launch(info, Transform.Pos, CastHeight, 0, BulletDynamicData.CreateBulletData(AttackType.NormalAtk, Entity));
        }

        return WeaponMeta.BulletCount;
    }

    // With the carrier's bonuses to speed and range, which thrown bullets do not get.
    private void Launch(BulletInfo info, Vector2d pos, long height, long angle, BulletDynamicData data)
    {
        // Must be set before InitBullet, which receives the data.
        data.AtkDistanceRatio = _atkDistAttr.Value;
        BulletLauncher.Create(Entity, info.BulletId, pos, height, angle)?.WithSpeedOf(Entity).InitBullet(data);
    }

    /// <summary>
    /// With an angle of 60 degrees and three bullets the step is 60 / 2 = 30, giving -30, 0 and 30
    /// around the centre. A full turn with four bullets steps by 360 / 4 = 90, giving -180, -90, 0
    /// and 90.
    /// </summary>
    private (long FirstAngle, long AngleStep, Vector2d HalfGap) GetSpread(long centerAngle)
    {
        var count = WeaponMeta.BulletCount;
        // A single bullet flies along the centre; going on would divide by count - 1, which is 0.
        if (count < 2)
        {
            return (centerAngle, 0, Vector2d.Zero);
        }

        // A full circle does not repeat its first bullet.
        var angleStep = WeaponMeta.Angle / (WeaponMeta.Angle < FixedMath.TwoPi ? count - 1 : count);
        // Half the gap between neighbours, at right angles to the centre. A width of 1200 with
        // three bullets gives 1200 / 2 / 2 = 300, so the outer two sit 600 to either side.
        var halfGap = Vector2d.CreateRotation(centerAngle + FixedMath.PiOver2).FixMul(WeaponMeta.Width / (count - 1) / 2);
        return (centerAngle - (WeaponMeta.Angle / 2), angleStep, halfGap);
    }

    // Returns how far this shot is turned from the aim.
    private long AdvanceSweep()
    {
        var arc = WeaponMeta.BiasAngle;
        if (arc <= 0)
        {
            return 0;
        }

        // The phase wraps at the full arc and keeps its sense of rotation. An arc of 360 degrees
        // with a step of 90 turns successive shots by -90, 0, 90 and -180.
        if (arc >= FixedMath.TwoPi)
        {
            _biasAngle = (_biasAngle + WeaponMeta.BiasStepAngle) % arc;
            return _biasAngle - FixedMath.Pi;
        }

        // The phase runs over twice the arc, and its second half is mirrored to sweep back. An arc
        // of 60 degrees with a step of 20 gives phases 20, 40, 60, 80, 100, 0 and turns of -10,
        // 10, 30, 10, -10, -30.
        _biasAngle = (_biasAngle + WeaponMeta.BiasStepAngle) % (2 * arc);
        var swept = _biasAngle >= arc ? (2 * arc) - _biasAngle : _biasAngle;
        return swept - (arc / 2);
    }

    private void Recoil(Vector2d dir)
    {
        if (WeaponMeta.BackOffset <= 0)
        {
            return;
        }

        var (action, param) = GetIdleRecoil();
        param.Source = Entity;
        param.Entity = Entity;
        param.Offset = dir.FixMul(-WeaponMeta.BackOffset);
        param.TimeMs = WeaponMeta.BackTimeMs;
        Context.AddAction(action, param);
    }

    private (GaHitBack Action, GaHitBackParam Param) GetIdleRecoil()
    {
        // Recoil writes into the returned param, so a pair whose action still runs must be passed
        // over.
        foreach (var recoil in _recoils)
        {
            if (!recoil.Action.Running)
            {
                return recoil;
            }
        }

        _recoils.Add((new GaHitBack(), new GaHitBackParam()));
        return _recoils[^1];
    }
}
