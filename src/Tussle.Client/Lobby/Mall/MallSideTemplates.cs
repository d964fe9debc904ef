namespace Tussle.Client.Lobby.Mall;

/// <summary>The mall's side offers: the new role and skin popup, the pastime, piece and daily rune pages and their cells.</summary>
internal static class MallSideTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIPopupNewRoleSkin>();
        Templates.Register<UIHallMallDayRune>();
        Templates.Register<UIMallDayRuneItem>();
        Templates.Register<UIHallMallChip>();
        Templates.Register<UIHallMallPastime>();
    }
}
