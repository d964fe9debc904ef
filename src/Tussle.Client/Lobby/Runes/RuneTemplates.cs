/*
 * Registers the rune windows and their cells with Templates in a module initializer, which the
 * runtime runs by itself before other code of the module.
 */
namespace Tussle.Client.Lobby.Runes;

/// <summary>The rune pages, the windows around them, and their cells.</summary>
internal static class RuneTemplates
{
    /// <summary>
    /// The attribute needs a method that is static, without parameters, returning void and
    /// reachable from the whole module.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallRuneItem>();
        Templates.Register<UIRuneItemBase>();
        Templates.Register<UIHallRuneUpgrade>();
        Templates.Register<UIHallRuneRoleUsedItem>();
        Templates.Register<UIHallRuneRoleItem>();
        Templates.Register<UIHallRune>();
        Templates.Register<UIPopupRune>();
        Templates.Register<UIHallRuneTJRuneItem>();
        Templates.Register<UIHallRuneTJItem>();
        Templates.Register<UIHallRuneTJ>();
        Templates.Register<UIHallDanItem>();
        Templates.Register<UIHallUnlockRune>();
    }
}
