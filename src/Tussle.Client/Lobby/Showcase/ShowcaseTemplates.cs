namespace Tussle.Client.Lobby.Showcase;

/// <summary>The windows that show off a role or a skin, and the challenge tickets' shop.</summary>
internal static class ShowcaseTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallSpecial>();
        Templates.Register<UIPopupRoleSkin>();
        Templates.Register<UIPopupBuyChallengeTicket>();
        Templates.Register<UIWraitstoneShopItem>();
        Templates.Register<UIPopupWraitstoneShop>();
    }
}
