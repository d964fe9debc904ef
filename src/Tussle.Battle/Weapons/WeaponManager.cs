namespace Tussle.Battle.Weapons;

/// <summary>Makes weapons from their records, from a pool of free weapons per class that a battle's teardown drops.</summary>
public static class WeaponManager
{
    private static readonly ClassPool<Weapon> FreeWeapons = new();

    /// <summary>Null when the record names no kind of weapon.</summary>
    public static Weapon? CreateWeapon(Entity carrier, EquipmentRes res)
    {
        if (res.Type is null || FreeWeapons.Take(res.Type) is not { } weapon)
        {
            return null;
        }

        var start = AllocationSites.Enter();
        weapon.Initialize(carrier, res);
        AllocationSites.Leave(weapon, nameof(weapon.Initialize), start);
        return weapon;
    }

    /// <summary>Gives back a weapon that has been uninitialised. No code of it may still be running.</summary>
    public static void Recycle(Weapon weapon) => FreeWeapons.Return(weapon);

    public static void ClearPool() => FreeWeapons.Clear();

    public static List<(Type Type, int Count)> PoolMadeCounts() => FreeWeapons.MadeCounts();

    public static void RefillPool(List<(Type Type, int Count)> madeCounts) => FreeWeapons.Refill(madeCounts);
}
