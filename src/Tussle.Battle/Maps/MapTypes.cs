namespace Tussle.Battle.Maps;

/// <summary>The components of map objects and their per-instance settings, for the type registry.</summary>
internal static class MapTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(ComTerrainHandler), typeof(ComExecItem), typeof(ComSkillItem));
        TypeFactory.Register(typeof(ComCarryItem), typeof(ComCarryPackage), typeof(ComPropPackage));
    }
}
