/*
 * Creates BulletCount bullets at the executor's position and launches each one in two steps: the
 * launcher makes the bullet, then InitBullet gives it its launch data. The bullet's own type
 * decides whether that data holds a unit, a position or a direction. The unit to ignore and the
 * aim are resolved once before the loop, so the whole volley shares them.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCreateBullet"/>.</summary>
public sealed class FnCreateBulletMeta
{
    public AttackType AtkType = AttackType.Skill;
    [ResId(typeof(EntityRes))] public uint BulletResId;
    public int BulletCount;

    /// <summary>What to aim at. Without it, directed bullets fan out all round and thrown ones come down on the spot.</summary>
    public EntitySelection Target;

    /// <summary>A unit that the bullets pass through.</summary>
    public EntitySelection Ignore;
}

/// <summary>Fires bullets from where the executor is, on behalf of its root owner.</summary>
[ResMeta(typeof(FnCreateBulletMeta))]
public sealed class FnCreateBullet : Function<FnCreateBulletMeta>
{
    protected override bool Exec(FnCreateBulletMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (executor is not { HasTransform: true })
        {
            return false;
        }

        var owner = executor.GetOwnerEntity();
        var ignored = meta.Ignore.GetEntity(executor, target)?.Unit;
        var aim = meta.Target.GetPlaced(executor, target);
        for (var i = 0; i < meta.BulletCount; i++)
        {
            // A bullet that could not be created is skipped, and the others keep their index and
            // thus their angle in the fan.
            if (BulletLauncher.Create(executor, meta.BulletResId, executor.Transform2D.Pos, owner: owner) is { } bullet)
            {
                bullet.InitBullet(GetLaunchData(meta, bullet.BulletMeta.BulletType, executor, aim, i) with { IgnoreTarget = ignored });
            }
        }

        // True once the executor has a place, even if no bullet was created.
        return true;
    }

    protected override void Warmup(FnCreateBulletMeta meta, uint skinId) => Warmupper.WarmupEntity(meta.BulletResId, skinId);

    private static BulletDynamicData GetLaunchData(FnCreateBulletMeta meta, BulletType type, Entity executor, Entity? aim, int index)
    {
        return type switch
        {
            BulletType.Unit => BulletDynamicData.CreateBulletData(meta.AtkType, executor, aim?.Unit),
            BulletType.Pos => BulletDynamicData.CreateBulletData(meta.AtkType, executor, (aim ?? executor).Transform2D.Pos),
            BulletType.Direction =>
                BulletDynamicData.CreateBulletData(meta.AtkType, executor, GetDirection(meta, executor, aim, index)),
            _ => default,
        };
    }

    private static Vector2d GetDirection(FnCreateBulletMeta meta, Entity executor, Entity? aim, int index)
    {
        // Without an aim the circle is split evenly, starting at minus pi: with BulletCount 4,
        // indexes 0 to 3 give -pi, -pi/2, 0 and pi/2. With an aim the index plays no part, so all
        // bullets fly the same way. The division is reached only from the loop, where BulletCount
        // is at least 1.
        return aim is null
            ? Vector2d.CreateRotation((index * FixedMath.TwoPi / meta.BulletCount) - FixedMath.Pi)
            : (aim.Transform2D.Pos - executor.Transform2D.Pos).Normalized;
    }
}
