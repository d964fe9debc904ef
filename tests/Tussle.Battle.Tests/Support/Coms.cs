namespace Tussle.Battle.Tests.Support;

/// <summary>Component entries for entity records that tests write in code.</summary>
public static partial class Coms
{
    public static ComResData Of<T>(object? meta = null, bool enable = true)
        where T : ComBase => new() { Type = typeof(T), Meta = meta, Enable = enable };

    public static ComResData Transform(double height = 1) => Of<ComTransform2D>(new ResMetaTransform2D { Height = F(height) });

    /// <summary>A round collider; <paramref name="mask"/> says what it is.</summary>
    public static ComResData Circle(
        double radius,
        PhysicsLayer mask,
        PhysicsLayer listensTo = PhysicsLayer.None,
        PhysicsLayer pushedBy = PhysicsLayer.None,
        ColliderFlag flag = 0) => Of<ComPhysics2D>(new ResMetaPhysics2D
        {
            Def = ShapeDefine.From(new ShapeCircleDefine { Radius = F(radius) }),
            Mask = mask,
            Category = listensTo,
            CMask = pushedBy,
            Flag = flag,
        });

    public static ComResData Wall(double width, double height) => Of<ComPhysics2D>(new ResMetaPhysics2D
    {
        Def = ShapeDefine.From(new ShapeRectDefine { Size = V(width, height) }),
        Mask = PhysicsLayer.Block | PhysicsLayer.BulletBlock,
        Flag = ColliderFlag.Static,
    });

    /// <summary>What every walking unit begins with: a transform, a body of radius 0.5 that walls stop, and legs.</summary>
    public static ComResData[] Walker(double speed = 5) =>
    [
        Transform(),
        Circle(0.5, PhysicsLayer.Unit, pushedBy: PhysicsLayer.Block),
        Of<ComMovement>(new ResMetaMovement { Speed = F(speed) }),
    ];

    /// <summary>A role without skills or weapons; append those.</summary>
    public static ComResData[] Role(double maxHp = 100, double speed = 5) =>
        [.. Walker(speed), Of<ComPlayerUnit>(new ResPlayerUnit { MaxHp = F(maxHp), DestroyOnDead = false })];

    /// <summary>A unit that stands still and takes hits.</summary>
    public static ComResData[] Dummy(double maxHp = 100) =>
        [.. Walker(), Of<DummyUnit>(new ResMetaGameUnit { MaxHp = F(maxHp) })];

    private sealed class DummyUnit : ComGameUnit
    {
        public override UnitType UnitType => UnitType.Monster;
    }
}
