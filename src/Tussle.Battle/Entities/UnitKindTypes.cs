/*
 * Register hands these component and settings classes to TypeFactory in groups and keeps no state.
 * Nothing here searches for types, so a new kind has to be named in one of the calls for this
 * method to register it.
 */
namespace Tussle.Battle.Entities;

/// <summary>The monsters, towers and other special units, child entities and upgrades, for the type registry.</summary>
internal static class UnitKindTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(ComMonsterUnit), typeof(ComHelpMonsterUnit), typeof(ComBossUnit), typeof(MonsterDynData));
        TypeFactory.Register(typeof(ComSlaveUnit), typeof(ComFairyUnit), typeof(ComFakePlayer), typeof(ComGhostPlayer));
        TypeFactory.Register(typeof(ComTowerUnit), typeof(ComOccupyTowerUnit), typeof(DynOccupyTowerUnit));
        TypeFactory.Register(typeof(ComNormalUnit), typeof(ComBatteryUnit));
        TypeFactory.Register(typeof(ComUpgrade), typeof(ComExpUpgrade), typeof(ComKillUpgrade), typeof(ComDeathUpgrade));
        TypeFactory.Register(typeof(ComChildEntity), typeof(ComEmpty));
    }
}
