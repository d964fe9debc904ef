using System.Reflection;

namespace Tussle.Battle.Weapons;

/// <summary>What a bullet is aimed at when it is launched.</summary>
public enum BulletType
{
    None,
    Unit,
    Pos,
    Direction,
}

/// <summary>Gives the launch type of a family of bullet components.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BulletTypeAttribute(BulletType bt) : Attribute
{
    public BulletType Type { get; } = bt;

    public static BulletType Get(Type? type) => type?.GetCustomAttribute<BulletTypeAttribute>(inherit: true)?.Type ?? BulletType.None;
}
