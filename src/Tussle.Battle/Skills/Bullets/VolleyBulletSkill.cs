namespace Tussle.Battle.Skills;

/// <summary>A skill whose shot is a fan of directed bullets, or a single bullet at a unit or a point.</summary>
public abstract class VolleyBulletSkill<TMeta> : BulletSkill<TMeta>
    where TMeta : VolleyMeta, new()
{
    public override CastType CastType => BulletCastType;

    public override long CastAngle => Meta.Angle;

    public override long TotalWidth => Meta.Width;

    protected void EmitBullet()
    {
        if (Meta.BulletCount < 1)
        {
            return;
        }

        switch (BulletCastType)
        {
            case CastType.Direction:
                CreateDirBullet();
                break;
            case CastType.Unit:
                CreateTargetBullet();
                break;
            case CastType.Pos:
                CreatePosBullet();
                break;
        }
    }

    protected abstract void CreateDirBullet();

    protected virtual void CreateTargetBullet() => FireAtTarget(Transform.Pos);

    protected virtual void CreatePosBullet() => FireAtPos(TargetPos);

    protected BulletFan FanAround(long aim, bool mayCloseRing = false) =>
        new(aim, Meta.BulletCount, Meta.Angle, Meta.Width, mayCloseRing);

    protected void FireFan(in BulletFan fan, Vector2d origin, long height = 0, bool grouped = false)
    {
        var group = grouped && fan.Count > 1 ? BulletGroup.Alloc() : null;
        for (var i = 0; i < fan.Count; i++)
        {
            var angle = fan.AngleOf(i);
            Fire(origin + fan.OffsetOf(i), height, angle, AimAlong(Vector2d.CreateRotation(angle)) with { Group = group });
        }

        if (group is { RefCnt: 0 })
        {
            group.Recycle();
        }
    }

    protected void FireAtTarget(Vector2d start)
    {
        if (TargetEntity.Value is { Enabled: true } target)
        {
            Fire(start, 0, (target.Transform2D.Pos - start).ToAngle(), AimAtUnit(target));
        }
    }

    protected void FireAtPos(Vector2d pos, long height = 0)
    {
        Fire(Transform.Pos, height, (pos - Transform.Pos).ToAngle(), AimAtPos(pos, TargetEntity));
    }

    /// <summary>Pushes the caster back against its aim.</summary>
    protected void Recoil(long distance, int timeMs)
    {
        if (distance <= 0)
        {
            return;
        }

        var param = Context.AllocActionParam<GaHitBackParam>();
        param.Source = Entity;
        param.Entity = Entity;
        param.Offset = TargetDir.FixMul(-distance);
        param.TimeMs = timeMs;
        param.ForbidOperation = false;
        Context.AddAction<GaHitBack>(param);
    }

    /// <summary>Where the nearest unit of a camp that the bullet hits stands, if its edge is inside the range.</summary>
    protected Vector2d? FindNearestTargetPos()
    {
        Vector2d? nearest = null;
        var best = CastDistance;
        var units = Context.GameUnitList;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            var distance = unit.EdgeDistanceTo(Transform.Pos);
            if (distance < best && CanSelect(unit) && CampType.Check(Entity, unit.Entity))
            {
                nearest = unit.Entity.Transform2D.Pos;
                best = distance;
            }
        }

        return nearest;
    }
}

/// <summary>The settings of a skill that fires volleys.</summary>
public abstract class VolleyMeta : BulletSkillBaseMeta
{
    /// <summary>The whole opening of the fan, in radians.</summary>
    [Fixed] public long Angle;

    /// <summary>The distance between the start points of the outermost bullets.</summary>
    [Fixed] public long Width;
}
