/*
 * Registers the guild's screens, pages and popups with Templates when the assembly's module is
 * initialised.
 */
namespace Tussle.Client.Lobby.Guild;

/// <summary>The guild screen, its pages and rows, and the guild popups.</summary>
internal static class GuildTemplates
{
    /// <summary>
    /// The runtime calls this once, before other code of the module is used, so no explicit call is
    /// needed. A further guild template of this kind needs its own line here.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallCorps>();
        Templates.Register<UIHallCorpsInfo>();
        Templates.Register<UIHallCorpsMembers>();
        Templates.Register<UIHallCorpsAttrPoint>();
        Templates.Register<UIHallCorpsBox>();
        Templates.Register<UIHallCorpsShop>();
        Templates.Register<UIHallCorpsShopConfirm>();
        Templates.Register<UIHallCorpsSearch>();
        Templates.Register<UIHallCorpsCreate>();
        Templates.Register<UIHallCorpsChangeLogo>();
        Templates.Register<UIHallCorpsChangeLvlLimit>();
        Templates.Register<UIHallCorpsChangeName>();
        Templates.Register<UIHallCorpsRecruit>();
    }
}
