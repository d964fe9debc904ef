/*
 * Hands TypeFactory the component types of map objects, and then the types that hold the settings
 * of a single placed object, in one run of calls that keeps no state of its own.
 */
namespace Tussle.Battle.Maps;

/// <summary>The components of map objects and their per-instance settings, for the type registry.</summary>
internal static class MapTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(ComTerrain), typeof(ComTerrainGroup), typeof(ComTerrainHandler));
        TypeFactory.Register(typeof(ComArea), typeof(ComGridArea), typeof(ComGridMark));
        TypeFactory.Register(typeof(ComSwitch), typeof(ComCollisionSwitch), typeof(ComLink), typeof(ComPlatform));
        TypeFactory.Register(typeof(ComSpawner), typeof(ComSupplyBox), typeof(ComDyingPlayer), typeof(ComExpose));
        TypeFactory.Register(typeof(ComItem), typeof(ComExecItem), typeof(ComSkillItem));
        TypeFactory.Register(typeof(ComCarryItem), typeof(ComCarryPackage));
        TypeFactory.Register(typeof(ComPropItem), typeof(ComPropPackage), typeof(ComDropDown));
        // DynMetaSwitch is no component: ComSwitch asks its creation record for it when it is
        // initialized.
        TypeFactory.Register(typeof(DynMetaSwitch), typeof(DynSpawnerData), typeof(SkillItemDynMeta));
    }
}
