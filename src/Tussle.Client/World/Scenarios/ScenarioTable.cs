/*
 * Hands the start and end scenario classes to TypeFactory when the module loads.
 */
namespace Tussle.Client.World;

/// <summary>The start and end scenarios of the modes.</summary>
internal static class ScenarioTable
{
    /// <summary>
    /// The runtime calls this by itself, once. The end list has no counterpart to GssKill and
    /// GssHook; GameEndScenario.Create falls back on the plain GameEndScenario where it finds no
    /// class for a mode.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        TypeFactory.Register(
            typeof(GssCtrlDota), typeof(GssCtrlArea), typeof(GssEscort), typeof(GssFootball), typeof(GssFlag),
            typeof(GssTwoEscort), typeof(GssRugby), typeof(GssRobbery), typeof(GssKill), typeof(GssHook),
            typeof(GssSurvival), typeof(GssDefense), typeof(GssRobHens));
        TypeFactory.Register(
            typeof(GesDota), typeof(GesCtrlArea), typeof(GesEscort), typeof(GesFootball), typeof(GesFlag),
            typeof(GesTwoWayEscort), typeof(GesRugby), typeof(GesRobbery), typeof(GesSurvival), typeof(GesDefense),
            typeof(GesRobHens));
    }
}
