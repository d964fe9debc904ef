namespace Tussle.Battle.Weapons;

/// <summary>The weapon kinds and the bullet components, for the type registry.</summary>
internal static class WeaponTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(ComBullet));
    }
}
