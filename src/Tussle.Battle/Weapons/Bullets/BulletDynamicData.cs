namespace Tussle.Battle.Weapons;

/// <summary>What a firer arms a bullet with.</summary>
public struct BulletDynamicData
{
    public BulletGroup? Group;
    public AttackType AtkType;
    public ComGameUnit? Target;

    /// <summary>The direction of a directed bullet, the map point of a thrown one, or the offset to <see cref="Target"/>.</summary>
    public Vector2d TargetDirAxis;

    /// <summary>A unit that the bullet never hits.</summary>
    public ComGameUnit? IgnoreTarget;

    public long AtkPointRatio;
    public long AtkDistanceRatio;

    public static BulletDynamicData CreateBulletData(AttackType atkType, Entity? source)
    {
        return new BulletDynamicData { AtkType = atkType, AtkPointRatio = FixedMath.One, AtkDistanceRatio = FixedMath.One };
    }

    /// <summary>Without a target the axis is zero.</summary>
    public static BulletDynamicData CreateBulletData(AttackType atkType, Entity source, ComGameUnit? target)
    {
        var offset = target is null ? Vector2d.Zero : target.Entity.Transform2D.Pos - source.Transform2D.Pos;
        return CreateBulletData(atkType, source, offset) with { Target = target };
    }

    public static BulletDynamicData CreateBulletData(AttackType atkType, Entity? source, Vector2d dirAxis)
    {
        return CreateBulletData(atkType, source) with { TargetDirAxis = dirAxis };
    }
}
