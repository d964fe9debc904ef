namespace Tussle.Battle.Tests.Weapons;

/// <summary>The base of the weapon tests: a shooter of camp 1 at (10, 10) who faces right, and targets of 100 hit points.</summary>
public abstract class ShootingRange : IDisposable
{
    protected const PhysicsLayer UnitsAndWalls = PhysicsLayer.Unit | PhysicsLayer.BulletBlock | PhysicsLayer.Bullet;

    protected static readonly Vector2d Origin = V(10, 10);

    private Entity? _shooter;

    protected TestBattle Battle { get; private set; } = new();

    protected Entity Shooter => _shooter ??= Spawn(Origin, camp: 1, [.. Coms.Dummy(), Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl())]);

    protected ComWeaponCtrl Ctrl => Shooter.WeaponCtrl!;

    protected List<Entity> Bullets =>
        [.. Battle.Context.EntityMgr.EntityList.Where(entity => entity is { Bullet: not null, Destroyed: false })];

    public void Dispose()
    {
        Battle.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Tears the battle down and starts an empty one, with a new shooter, for a test that plays its scenario again.</summary>
    protected void StartAfresh()
    {
        Battle.Dispose();
        Battle = new TestBattle();
        _shooter = null;
    }

    protected static double Lost(Entity target) => 100 - target.Hp().FixToDouble();

    /// <summary>Runs a frame, so that queries find the new entity.</summary>
    protected Entity Spawn(Vector2d pos, uint camp, params ComResData[] components)
    {
        var entity = Battle.Spawn(Battle.DefineEntity(components), pos, camp);
        Battle.Step();
        return entity;
    }

    /// <summary>A unit with feet and a body, at an offset from the shooter.</summary>
    protected Entity Target(double dx, double dy = 0, uint camp = 2)
    {
        var components = Coms.Dummy();
        components.Select(entry => entry.Meta).OfType<ResMetaPhysics2D>().Single().AddBody = true;
        return Spawn(Origin + V(dx, dy), camp, components);
    }

    protected Entity Shield(Vector2d offset, uint camp = 2)
    {
        var collider = Coms.Circle(0.5, PhysicsLayer.Shield, listensTo: PhysicsLayer.Bullet);
        return Spawn(Origin + offset, camp, Coms.Transform(), collider, Coms.Of<ComShield>(new ResMetaShield()));
    }

    protected uint DefineBullet<T>(ResMetaBullet meta, double speed = 10, double radius = 0.1, PhysicsLayer listensTo = UnitsAndWalls)
        where T : ComBullet
    {
        return Battle.DefineEntity(
            Coms.Transform(height: 0),
            Coms.Circle(radius, PhysicsLayer.Bullet, listensTo),
            Coms.Of<ComMovement>(new ResMetaMovement { Speed = F(speed) }),
            Coms.Of<T>(meta));
    }

    protected ComBullet Fire(uint bulletId, Vector2d axis, Entity? firer = null, BulletGroup? group = null)
    {
        firer ??= Shooter;
        var bullet = BulletLauncher.Create(firer, bulletId, firer.Transform2D.Pos)!;
        bullet.InitBullet(BulletDynamicData.CreateBulletData(AttackType.Skill, firer, axis) with { Group = group });
        return bullet;
    }

    protected ComBullet FireAt(uint bulletId, Entity? target)
    {
        var bullet = BulletLauncher.Create(Shooter, bulletId, Shooter.Transform2D.Pos)!;
        bullet.InitBullet(BulletDynamicData.CreateBulletData(AttackType.Skill, Shooter, target?.Unit));
        return bullet;
    }

    /// <summary>Runs until the entity is destroyed, and returns where that happened.</summary>
    protected Vector2d RunOut(Entity entity)
    {
        Vector2d? end = null;
        entity.DestroyCallback += _ => end = entity.Transform2D.Pos;
        Battle.StepUntil(() => end is not null);
        return end!.Value;
    }

    protected T Equip<T>(WeaponMeta meta)
        where T : Weapon
    {
        Battle.Define(1, new EquipmentRes { ResId = 1, Type = typeof(T), Meta = meta });
        var weapon = (T)Ctrl.AddWeapon(1)!;
        Ctrl.RefreshWeaponSelection();
        return weapon;
    }

    /// <summary>Collects the time of each attack step, counted from now.</summary>
    protected List<long> NoteShotTimes()
    {
        var times = new List<long>();
        var start = Battle.Synchr.CurrentTimeMs;
        Ctrl.AtkOnShotCallback += _ => times.Add(Battle.Synchr.CurrentTimeMs - start);
        return times;
    }

    protected void Tap()
    {
        Ctrl.IsPressed = true;
        Ctrl.IsPressed = false;
    }
}
