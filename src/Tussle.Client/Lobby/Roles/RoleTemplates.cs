/*
 * Registers the role screens' templates when the module is initialised, so no other code has to
 * call Register.
 */
namespace Tussle.Client.Lobby.Roles;

/// <summary>The roles page and its two views.</summary>
internal static class RoleTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallRoleInfo>();
        Templates.Register<UIHallRoleInfoBase>();
        Templates.Register<UIHallRoleInfoDetail>();
        Templates.Register<UIRoleInfo>();
    }
}
