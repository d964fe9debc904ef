namespace Tussle.Client.Lobby.Mall;

/// <summary>The purchase confirmation and its panels.</summary>
internal static class MallTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallShopConfirm>();
        Templates.Register<UIHallShopConfirmRoleSkin>();
    }
}
