/*
 * Hands the weapon, bullet component and hook classes to TypeFactory in two batches. Both lists
 * are written out by hand and nothing is scanned, so Register covers a class only if its typeof
 * stands in one of them.
 */
namespace Tussle.Battle.Weapons;

/// <summary>The weapon kinds, the bullet components and the hook, for the type registry.</summary>
internal static class WeaponTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(WeaponBullet), typeof(WeaponEmit), typeof(WeaponLink), typeof(WeaponMelee));

        TypeFactory.Register(
            typeof(ComBullet),
            typeof(ComDirectionBullet),
            typeof(ComUnitBullet),
            typeof(ComPosBullet),
            typeof(ComDirBullet),
            typeof(ComReflectBullet),
            typeof(ComBackBullet),
            typeof(ComAroundBullet),
            typeof(ComTraceBullet),
            typeof(ComBounceBullet),
            typeof(ComThrowBullet),
            typeof(ComNoTargetBullet),
            typeof(ComHook),
            typeof(ComHookable),
            typeof(ComHookDynMeta));
    }
}
