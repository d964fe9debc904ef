namespace Tussle.Battle.Weapons;

/// <summary>Creates bullet entities the way every firer does.</summary>
public static class BulletLauncher
{
    /// <summary>
    /// A bullet with the firer's player, camp and skin, which the caller then arms with <see cref="ComBullet.InitBullet"/>.
    /// Null when the id names no entity, or one that is no bullet. With an <paramref name="owner"/>, it and its player own it.
    /// </summary>
    public static ComBullet? Create(Entity firer, uint resId, Vector2d pos, long height = 0, long angle = 0, Entity? owner = null)
    {
        owner ??= firer;

        // From the pool rather than one shared record, because a bullet may create others while it is being made.
        var info = ObjectPool<EntityCreateInfo>.DefaultAlloc().Reset();
        info.ResId = resId;
        info.Owner = owner;
        info.OwnerPlayer = owner.OwnerPlayer;
        info.CampId = firer.CampId;
        info.SkinId = firer.SkinId;
        info.Pos = pos;
        info.HeightPos = height;
        info.Angle = angle;

        var entity = firer.GameContext.EntityMgr.CreateEntity(info);
        ObjectPool<EntityCreateInfo>.DefaultRecycle(info.Reset());
        return entity?.Bullet;
    }

    /// <summary>Passes the firer's bullet speed ratio on to a bullet that is yet to be armed.</summary>
    public static ComBullet WithSpeedOf(this ComBullet bullet, Entity firer)
    {
        var ratio = firer.Attr.GetAttrValue(AttrType.BulletMoveSpeedRatio);
        if (ratio != FixedMath.One)
        {
            bullet.Entity.Attr.ChangeAttr(AttrType.MoveSpeed, AttrParam.Mul1, ratio, firer);
        }

        return bullet;
    }
}
