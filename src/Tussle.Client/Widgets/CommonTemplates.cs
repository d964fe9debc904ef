/*
 * Registers the shared windows and widgets with Templates, one line for each type.
 */
namespace Tussle.Client.Widgets;

/// <summary>The windows and widgets that every feature uses.</summary>
internal static class CommonTemplates
{
    /// <summary>
    /// The runtime calls this by itself, before the first use of a method or static field in the
    /// assembly, so no start-up code has to.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UISystem>();
        Templates.Register<UIScreenLock>();
        Templates.Register<UIPopupTips>();
        Templates.Register<UIPopupTipsDialog>();
        Templates.Register<UIPopupDialog>();
        Templates.Register<UIPopupButtonMenu>();
        Templates.Register<UIPopupUsage>();
        Templates.Register<UIPressTips>();
        Templates.Register<UIPopupMarquee>();
        Templates.Register<UIStar>();
        Templates.Register<UISkinIcon>();
        Templates.Register<UIRoleIcon>();
        Templates.Register<UIChestIcon>();
    }
}
