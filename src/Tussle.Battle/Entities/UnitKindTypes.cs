namespace Tussle.Battle.Entities;

/// <summary>The monsters, towers and other special units, child entities and upgrades, for the type registry.</summary>
internal static class UnitKindTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(ComUpgrade), typeof(ComBatteryUnit));
    }
}
